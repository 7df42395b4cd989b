using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Town.Characters;

/// <summary>
/// The characters' preview: a round of lawn on a stone base where the chosen townsperson stands and dances, placed
/// where the skins preview's camera looks, so that the shop's characters menu and the town's offers show it in the
/// open band above their cards. It starts switched off.
/// </summary>
public static class CharacterStage
{
    /// <summary>Small enough for a whole character to stand in the band the camera leaves above a card.</summary>
    const float FigureScale = 0.33f;
    /// <summary>The stage stands this far under the skins' podium, so the character stands in that band, clear of the top bar.</summary>
    const float Below = 0.09f;
    const float LawnRadius = 0.36f, BaseHeight = 0.1f, LawnHeight = 0.03f;

    static readonly Color Stone = new(0.62f, 0.58f, 0.78f), StoneDark = new(0.36f, 0.30f, 0.58f);
    static readonly Color Grass = new(0.45f, 0.82f, 0.32f), GrassLight = new(0.62f, 0.92f, 0.40f);

    /// <summary>The stage, what shows a character on it and the animator that makes them dance.</summary>
    public sealed record Stage(SceneObject Parent, CharacterUIController Preview, Animator Animator);

    /// <summary>The stage standing at <paramref name="where"/>, the character turned half towards the sun on the camera's right.</summary>
    public static Stage Build(Vector3 where)
    {
        var o = new SceneObject("characterParent");
        o.Transform.Position = where - new Vector3(0, Below, 0);
        o.Add(new MeshRenderer(StageMesh.Value, WorldMaterials.Painted));
        var cast = CharacterCast.Build("characterPreview", o.Transform);
        cast.Holder.Transform.LocalPosition = new Vector3(0, BaseHeight + LawnHeight, 0);
        cast.Holder.Transform.LocalScale = new Vector3(FigureScale);
        cast.Holder.Transform.LocalEulerAngles = new Vector3(0, 145, 0);
        var preview = o.Add(new CharacterUIController { characterList = cast.Models });
        // On show the arms hang free: there is no stack to carry.
        cast.Animator.SetLayerWeight(CharacterMoves.FreeLayer, 1);
        o.SetActive(false);
        return new Stage(o, preview, cast.Animator);
    }

    static readonly Lazy<Mesh> StageMesh = new(() =>
    {
        var b = new MeshBuilder();
        Vector2[] stone = [new(0, 0), new(LawnRadius + 0.04f, 0), new(LawnRadius + 0.04f, BaseHeight * 0.8f), new(LawnRadius, BaseHeight), new(0, BaseHeight)];
        b.Lathe(stone, 40, (p, _) => Color.Lerp(StoneDark, Stone, Math.Clamp(p.Y / BaseHeight, 0, 1)));
        Vector2[] lawn = [new(0, BaseHeight), new(LawnRadius - 0.01f, BaseHeight), new(LawnRadius - 0.02f, BaseHeight + LawnHeight), new(0, BaseHeight + LawnHeight)];
        b.Lathe(lawn, 40, (p, n) => n.Y > 0.5f && MathF.Sin(p.X * 31f) * MathF.Sin(p.Z * 29f) > 0.4f ? GrassLight : Grass);
        // A few tufts and flowers on the lawn's rim.
        for (int i = 0; i < 9; i++)
        {
            float a = i * MathF.Tau / 9 + 0.3f;
            var at = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * (LawnRadius - 0.07f) + new Vector3(0, BaseHeight + LawnHeight, 0);
            bool flower = i % 3 == 0;
            b.Sphere(at, new Vector3(0.04f, flower ? 0.03f : 0.045f, 0.04f), 4, 8, (_, _) => flower ? new Color(1f, 0.5f, 0.7f) : GrassLight);
        }
        return b.ToMesh("characterStage");
    });
}
