using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Skins;

/// <summary>
/// The skins preview: a violet podium high above the start of the track with three gold-rimmed plinths, one for
/// each coin of the skin shown, and the camera that frames it from the front, a little from above, so the podium
/// sits in the open upper part of the shop and the new-skin screen. Both start switched off.
/// </summary>
public static class SkinPreviewStand
{
    /// <summary>Above and behind the track's start, clear of every level.</summary>
    static readonly Vector3 Where = new(0, 40f, -30f);
    /// <summary>Far enough back for the three coins to fill the width of a portrait screen.</summary>
    static readonly Vector3 CameraOffset = new(0, 0.62f, -2.9f);
    /// <summary>Looking down past the podium, so that it stands in the open band above the shop's card.</summary>
    const float CameraPitchDegrees = 17f, FieldOfView = 40f;
    const int Priority = 60;
    const float PlinthSpacing = 0.36f, PlinthRadius = 0.13f, PlinthHeight = 0.1f, PodiumRadius = 0.62f, PodiumHeight = 0.12f;

    static readonly Color Podium = new(0.52f, 0.36f, 0.98f), PodiumDark = new(0.27f, 0.14f, 0.66f);
    static readonly Color Plinth = new(1f, 0.97f, 0.9f), PlinthRim = new(1f, 0.74f, 0.1f);

    /// <summary>The podium (the skins' parent), the camera object and the three coin stands, left to right.</summary>
    public static (SceneObject Stand, SceneObject Camera, IReadOnlyList<SceneObject> Placements) Build()
    {
        var stand = new SceneObject("skinParent");
        stand.Transform.Position = Where;
        stand.Add(new MeshRenderer(PodiumMesh(), WorldMaterials.Painted));
        var placements = new List<SceneObject>();
        for (int i = 0; i < 3; i++)
        {
            var plinth = new SceneObject("plinth." + i, stand.Transform);
            plinth.Transform.LocalPosition = new Vector3((i - 1) * PlinthSpacing, PodiumHeight, i == 1 ? -0.08f : 0.04f);
            plinth.Add(new MeshRenderer(PlinthMesh(), WorldMaterials.Painted));
            var place = new SceneObject("displayPlacement." + i, plinth.Transform);
            place.Transform.LocalPosition = new Vector3(0, PlinthHeight, 0);
            placements.Add(place);
        }
        var camera = new SceneObject("skinsCamera");
        camera.Transform.Position = Where + CameraOffset;
        camera.Transform.LocalEulerAngles = new Vector3(CameraPitchDegrees, 0, 0);
        camera.Add(new VirtualCamera { Priority = Priority, FieldOfView = FieldOfView, Near = 0.05f, Aims = false });
        stand.Hide();
        camera.Hide();
        return (stand, camera, [placements[0], placements[1], placements[2]]);
    }

    static readonly Lazy<Mesh> podium = new(() =>
    {
        var b = new MeshBuilder();
        Vector2[] profile = [new(0, 0), new(PodiumRadius, 0), new(PodiumRadius, PodiumHeight * 0.7f), new(PodiumRadius - 0.03f, PodiumHeight), new(0, PodiumHeight)];
        b.Lathe(profile, 48, (p, _) => Color.Lerp(PodiumDark, Podium, Math.Clamp(p.Y / PodiumHeight, 0, 1)));
        return b.ToMesh("skinPodium");
    });

    static readonly Lazy<Mesh> plinth = new(() =>
    {
        var b = new MeshBuilder();
        Vector2[] profile = [new(0, 0), new(PlinthRadius, 0), new(PlinthRadius, PlinthHeight * 0.8f), new(PlinthRadius * 0.92f, PlinthHeight), new(0, PlinthHeight)];
        b.Lathe(profile, 32, (p, _) => p.Y > PlinthHeight * 0.75f ? PlinthRim : Plinth);
        return b.ToMesh("skinPlinth");
    });

    static Mesh PodiumMesh() => podium.Value;

    static Mesh PlinthMesh() => plinth.Value;
}
