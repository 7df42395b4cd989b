using Fandrel.Content.Materials;
using Fandrel.Content.Theme;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Events.Shot;

/// <summary>
/// The stars that fly from a scored basket into the screen's star row: one for each of the basketball, lighthouse
/// and halloween events, carried in front of the camera and hidden until a basket.
/// </summary>
public static class StarModels
{
    static readonly Color[] Colors = [Palette.Gold, new(0.35f, 0.9f, 1f), new(1f, 0.55f, 0.1f)];

    /// <summary>Builds the camera's star holder and answers its three stars, by event number less one.</summary>
    public static IReadOnlyList<Transform> Build()
    {
        var anchor = new SceneObject("starAnchor");
        anchor.Add<CameraAnchor>();
        return [.. Colors.Select((color, i) =>
        {
            var star = new SceneObject("star." + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), anchor.Transform);
            star.Add(new MeshRenderer(ShotMesh.Star(color, "star"), WorldMaterials.Painted) { CastsShadows = false });
            star.Hide();
            return star.Transform;
        })];
    }
}
