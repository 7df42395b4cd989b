using System.Numerics;
using Fandrel.Content.Meshes;
using Fandrel.Content.Theme;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Events.Football;

/// <summary>The football field's models: turf with its yard lines, the goal posts, the ball and a defender's parts.</summary>
static class FootballMeshes
{
    public const float FieldHalfWidth = 4.5f, LaneHalfWidth = 1.2f;
    public const float PieceLength = 10f;

    static readonly Color TurfLight = new(0.36f, 0.78f, 0.26f), TurfDark = new(0.22f, 0.62f, 0.2f), TurfEdge = new(0.12f, 0.42f, 0.2f);
    static readonly Color Chalk = new(0.97f, 0.98f, 1f);
    public static readonly Color PostYellow = new(1f, 0.84f, 0.12f), PostShade = new(0.86f, 0.56f, 0.04f);

    /// <summary>Ten metres of field: mown stripes, a yard line every five metres, sidelines, and short ticks down the middle.</summary>
    public static Mesh Turf() => Cached("football.turf", () =>
    {
        var b = new MeshBuilder();
        const int Stripes = 4;
        for (int i = 0; i < Stripes; i++)
        {
            float z0 = PieceLength * i / Stripes, z1 = PieceLength * (i + 1) / Stripes;
            var c = i % 2 == 0 ? TurfLight : TurfDark;
            b.FlatQuad(new(-FieldHalfWidth, 0, z0), new(-FieldHalfWidth, 0, z1), new(FieldHalfWidth, 0, z1), new(FieldHalfWidth, 0, z0),
                (p, _) => Color.Lerp(c, TurfEdge, MathF.Pow(MathF.Abs(p.X) / FieldHalfWidth, 3) * 0.6f));
        }
        foreach (float z in (ReadOnlySpan<float>)[0f, 5f])
            b.FlatQuad(new(-FieldHalfWidth + 0.3f, 0.004f, z - 0.05f), new(-FieldHalfWidth + 0.3f, 0.004f, z + 0.05f), new(FieldHalfWidth - 0.3f, 0.004f, z + 0.05f), new(FieldHalfWidth - 0.3f, 0.004f, z - 0.05f), (_, _) => Chalk);
        foreach (float x in (ReadOnlySpan<float>)[-FieldHalfWidth + 0.3f, FieldHalfWidth - 0.3f])
            b.FlatQuad(new(x - 0.06f, 0.004f, 0), new(x - 0.06f, 0.004f, PieceLength), new(x + 0.06f, 0.004f, PieceLength), new(x + 0.06f, 0.004f, 0), (_, _) => Chalk);
        for (int t = 1; t < 10; t++)
        {
            if (t == 5) continue;
            foreach (float x in (ReadOnlySpan<float>)[-1.6f, 1.6f])
                b.FlatQuad(new(x - 0.15f, 0.004f, t - 0.03f), new(x - 0.15f, 0.004f, t + 0.03f), new(x + 0.15f, 0.004f, t + 0.03f), new(x + 0.15f, 0.004f, t - 0.03f), (_, _) => Chalk);
        }
        // The ground's edge, so the field reads as a raised pitch from the camera.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = side * FieldHalfWidth;
            if (side < 0) b.FlatQuad(new(x, 0, 0), new(x, -0.6f, 0), new(x, -0.6f, PieceLength), new(x, 0, PieceLength), (_, _) => TurfEdge);
            else b.FlatQuad(new(x, 0, PieceLength), new(x, -0.6f, PieceLength), new(x, -0.6f, 0), new(x, 0, 0), (_, _) => TurfEdge);
        }
        return b.ToMesh("football.ground");
    });

    /// <summary>Ten metres of end zone in the home team's colour, striped so it reads at a glance.</summary>
    public static Mesh EndZone(Color team) => Cached("football.endzone." + team, () =>
    {
        var b = new MeshBuilder();
        b.FlatQuad(new(-FieldHalfWidth, 0.002f, 0), new(-FieldHalfWidth, 0.002f, PieceLength), new(FieldHalfWidth, 0.002f, PieceLength), new(FieldHalfWidth, 0.002f, 0),
            (p, _) => ((int)MathF.Floor(p.Z / 1.25f) % 2 == 0) ? team : Color.Lerp(team, Palette.White, 0.18f));
        return b.ToMesh("football.ground");
    });

    /// <summary>An H of goal posts: a padded base, the stem, the crossbar at <paramref name="barHeight"/> and two uprights.</summary>
    public static Mesh Posts(float halfWidth, float barHeight, float upright, float radius) => Cached("football.posts", () =>
    {
        var b = new MeshBuilder();
        Color Shade(Vector3 _, Vector3 n) => n.X > 0.3f || n.Z < -0.3f ? PostShade : PostYellow;
        b.Box(new(-0.25f, 0, -0.25f), new(0.25f, 0.9f, 0.25f), (_, n) => n.Y > 0.5f ? Palette.Blue : Palette.BlueDark);
        b.Box(new(-radius, 0.9f, -radius), new(radius, barHeight, radius), Shade);
        b.Box(new(-halfWidth - radius, barHeight - radius, -radius), new(halfWidth + radius, barHeight + radius, radius), Shade);
        foreach (float x in (ReadOnlySpan<float>)[-halfWidth, halfWidth])
        {
            b.Box(new(x - radius, barHeight, -radius), new(x + radius, barHeight + upright, radius), Shade);
            b.Box(new(x - radius * 1.6f, barHeight + upright, -radius * 1.6f), new(x + radius * 1.6f, barHeight + upright + 0.35f, radius * 1.6f), (_, _) => Palette.Red);
        }
        return b.ToMesh("football.posts");
    });

    /// <summary>The ball: a brown spheroid along z with pale end stripes and white laces on top.</summary>
    public static Mesh Ball(float radius, float length) => Cached("football.ball", () =>
    {
        var b = new MeshBuilder();
        var leather = new Color(0.62f, 0.3f, 0.12f);
        var dark = new Color(0.36f, 0.15f, 0.05f);
        b.Sphere(Vector3.Zero, new Vector3(radius, radius, length), 14, 20, (p, n) =>
        {
            float along = MathF.Abs(p.Z) / length;
            if (along is > 0.55f and < 0.66f) return Palette.White;
            return Color.Lerp(leather, dark, 0.35f - 0.35f * n.Y);
        }, dir => 1f - 0.08f * MathF.Abs(dir.Z));
        b.Box(new(-0.012f, radius * 0.96f, -length * 0.3f), new(0.012f, radius * 1.06f, length * 0.3f), (_, _) => Palette.White);
        for (int i = -3; i <= 3; i++)
            b.Box(new(-radius * 0.3f, radius * 0.95f, i * length * 0.08f - 0.008f), new(radius * 0.3f, radius * 1.05f, i * length * 0.08f + 0.008f), (_, _) => Palette.White);
        return b.ToMesh("football.ball");
    });

    /// <summary>A kicking tee: a low orange cone with a cup at its top for the ball's point.</summary>
    public static Mesh Tee() => Cached("football.tee", () =>
    {
        var b = new MeshBuilder();
        Vector2[] profile = [new(0, 0), new(0.1f, 0), new(0.1f, 0.015f), new(0.045f, 0.05f), new(0.05f, 0.07f), new(0, 0.06f)];
        b.Lathe(profile, 16, (_, n) => Color.Lerp(Palette.OrangeDark, Palette.Orange, 0.5f + 0.5f * n.Y));
        return b.ToMesh("football.tee");
    });

    /// <summary>A defender's body: jersey and shoulder pads, in the team's colour.</summary>
    public static Mesh Body(Color team) => Cached("football.body." + team, () =>
    {
        var b = new MeshBuilder();
        var shade = Color.Lerp(team, Palette.Ink, 0.35f);
        b.Sphere(new(0, 0.22f, 0), new(0.2f, 0.24f, 0.14f), 8, 12, (_, n) => Color.Lerp(shade, team, 0.5f + 0.5f * n.Y));
        b.Sphere(new(0, 0.4f, 0), new(0.3f, 0.09f, 0.17f), 6, 12, (_, n) => Color.Lerp(shade, team, 0.6f + 0.4f * n.Y));
        b.Box(new(-0.07f, 0.24f, 0.13f), new(0.07f, 0.34f, 0.15f), (_, _) => Palette.White);
        return b.ToMesh("football.body");
    });

    /// <summary>A helmeted head with its face mask.</summary>
    public static Mesh Head(Color team) => Cached("football.head." + team, () =>
    {
        var b = new MeshBuilder();
        var skin = new Color(0.93f, 0.72f, 0.55f);
        b.Sphere(Vector3.Zero, new(0.15f, 0.15f, 0.16f), 8, 12, (p, n) => p.Z > 0.06f && p.Y < 0.04f ? skin : Color.Lerp(Color.Lerp(team, Palette.Ink, 0.3f), team, 0.5f + 0.5f * n.Y));
        b.Box(new(-0.015f, 0.05f, -0.16f), new(0.015f, 0.16f, 0.1f), (_, _) => Palette.White);
        b.Box(new(-0.11f, -0.06f, 0.13f), new(0.11f, -0.035f, 0.18f), (_, _) => Palette.SilverShade);
        b.Box(new(-0.11f, 0.0f, 0.13f), new(0.11f, 0.02f, 0.18f), (_, _) => Palette.SilverShade);
        return b.ToMesh("football.head");
    });

    /// <summary>A limb hanging from its joint: an arm in the team's sleeve or a leg in white with a dark boot.</summary>
    public static Mesh Limb(Color top, Color boot, float length, float radius) => Cached("football.limb." + top + boot + length, () =>
    {
        var b = new MeshBuilder();
        b.Sphere(new(0, -length / 2, 0), new(radius, length / 2, radius), 6, 8, (p, n) => p.Y < -length * 0.8f ? boot : Color.Lerp(top, Palette.Ink, 0.25f - 0.25f * n.Y));
        return b.ToMesh("football.limb");
    });

    static readonly Dictionary<string, Mesh> cache = [];

    static Mesh Cached(string key, Func<Mesh> build)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(key, out var mesh)) cache[key] = mesh = build();
            return mesh;
        }
    }
}
