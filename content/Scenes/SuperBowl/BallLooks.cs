using System.Numerics;
using Fandrel.Content.Events.Football;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Content.Theme;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Scenes.SuperBowl;

/// <summary>The ball of each event, by event number: a football, a basketball, a striped buoy ball and a pumpkin.</summary>
static class BallLooks
{
    const float Radius = 0.2f;

    static SceneObject Look(Transform parent, string name, Mesh mesh)
    {
        var o = new SceneObject(name, parent);
        o.Add(new MeshRenderer(mesh, WorldMaterials.Painted));
        return o;
    }

    static readonly Color Leather = new(0.96f, 0.46f, 0.12f), LeatherDark = new(0.7f, 0.26f, 0.05f), Seam = new(0.16f, 0.08f, 0.05f);

    // Orange with the four dark seams: two round the middle, two curving over the sides.
    static readonly Lazy<Mesh> Basketball = new(() =>
    {
        var b = new MeshBuilder();
        b.Sphere(Vector3.Zero, new Vector3(Radius), 16, 24, (p, n) =>
        {
            var d = Vector3.Normalize(p);
            bool seam = MathF.Abs(d.Y) < 0.05f || MathF.Abs(d.X) < 0.05f || MathF.Abs(MathF.Sqrt(d.X * d.X + d.Y * d.Y) - 0.72f) < 0.04f;
            return seam ? Seam : Color.Lerp(LeatherDark, Leather, 0.55f + 0.45f * n.Y);
        });
        return b.ToMesh("ball.basketball");
    });

    // A harbour float in red and white bands.
    static readonly Lazy<Mesh> Buoy = new(() =>
    {
        var b = new MeshBuilder();
        b.Sphere(Vector3.Zero, new Vector3(Radius), 16, 24, (p, n) =>
        {
            int band = (int)MathF.Floor((p.Y / Radius + 1) * 3f);
            var c = band % 2 == 0 ? Palette.Red : Palette.White;
            return Color.Lerp(Color.Lerp(c, Palette.Ink, 0.35f), c, 0.6f + 0.4f * n.Y);
        });
        return b.ToMesh("ball.buoy");
    });

    static readonly Color PumpkinOrange = new(1f, 0.5f, 0.06f), PumpkinDark = new(0.66f, 0.24f, 0.02f), Stalk = new(0.3f, 0.45f, 0.12f), Glow = new(1f, 0.9f, 0.3f);

    // Ribbed, with a stalk, and a carved face that glows.
    static readonly Lazy<Mesh> Pumpkin = new(() =>
    {
        var b = new MeshBuilder();
        b.Sphere(Vector3.Zero, new Vector3(Radius * 1.1f, Radius * 0.9f, Radius * 1.1f), 14, 32, (p, n) =>
        {
            bool eye = p.Z > Radius * 0.7f && p.Y > 0.02f && p.Y < 0.08f && MathF.Abs(MathF.Abs(p.X) - 0.06f) < 0.03f;
            bool mouth = p.Z > Radius * 0.7f && p.Y < -0.02f && p.Y > -0.07f && MathF.Abs(p.X) < 0.09f;
            if (eye || mouth) return Glow;
            return Color.Lerp(PumpkinDark, PumpkinOrange, 0.5f + 0.5f * n.Y);
        }, d => 1f - 0.06f * MathF.Abs(MathF.Sin(MathF.Atan2(d.Z, d.X) * 5f)));
        b.Box(new Vector3(-0.02f, Radius * 0.85f, -0.02f), new Vector3(0.02f, Radius * 1.2f, 0.02f), (_, _) => Stalk);
        return b.ToMesh("ball.pumpkin");
    });

    // Last, so the models above are made first.
    public static readonly IReadOnlyList<Func<Transform, SceneObject>> All =
    [
        parent => Look(parent, "ball.football", FootballMeshes.Ball(0.17f, 0.27f)),
        parent => Look(parent, "ball.basketball", Basketball.Value),
        parent => Look(parent, "ball.lighthouse", Buoy.Value),
        parent => Look(parent, "ball.halloween", Pumpkin.Value),
    ];
}
