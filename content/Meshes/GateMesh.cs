using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Meshes;

/// <summary>
/// The parts of a gate: a rounded post with a ball on top, the glass pane hung between two posts, and the pool
/// of the pane's light on the track. Sizes are in metres, standing on y = 0, centred on x = 0.
/// </summary>
public static class GateMesh
{
    public const float PostRadius = 0.09f;
    public const float PostHeight = 2.0f;
    public const float BallRadius = 0.14f;
    public const float PaneThickness = 0.08f;
    /// <summary>The pane's lower edge sits this high, so coins pass under its glow.</summary>
    public const float PaneLift = 0.15f;

    const int PostSegments = 12;

    /// <summary>A post: white at its foot, tinted towards <paramref name="tint"/> up its length, with a ball on top.</summary>
    public static Mesh Post(Color tint, string name = "gate.post")
    {
        var b = new MeshBuilder();
        Vector2[] profile =
        [
            new(0, 0), new(PostRadius * 1.5f, 0), new(PostRadius * 1.5f, 0.08f), new(PostRadius, 0.12f),
            new(PostRadius, PostHeight), new(0, PostHeight),
        ];
        b.Lathe(profile, PostSegments, (p, _) => Color.Lerp(tint, Color.Lerp(tint, Color.White, 0.35f), p.Y / PostHeight));
        var ballColour = Color.Lerp(tint, Color.White, 0.75f);
        b.Sphere(new(0, PostHeight + BallRadius * 0.8f, 0), new(BallRadius), 8, PostSegments, (p, n) => Color.Lerp(ballColour, Color.White, MathF.Max(0, n.Y)));
        return b.ToMesh(name);
    }

    /// <summary>
    /// The pane between two posts <paramref name="width"/> apart: a thin slab whose texture coordinates run 0 to 1
    /// across its face, so the glass shader can brighten its edges. Vertex alpha fades a little towards the top.
    /// </summary>
    public static Mesh Pane(float width, float height, string name = "gate.pane")
    {
        var b = new MeshBuilder();
        var min = new Vector3(-width / 2, PaneLift, -PaneThickness / 2);
        var max = new Vector3(width / 2, PaneLift + height, PaneThickness / 2);
        b.Box(min, max, (p, _) => new Color(1, 1, 1, 0.95f - 0.2f * (p.Y - min.Y) / height));
        var size = max - min;
        b.MapUvs(p => new((p.X - min.X) / size.X, (p.Y - min.Y) / size.Y));
        return b.ToMesh(name);
    }

    /// <summary>
    /// A pool of light on the ground: a flat ellipse, full in the middle and fading to nothing at its edge; drawn
    /// additively in the pane's colour.
    /// </summary>
    public static Mesh Pool(float width, float depth, string name = "gate.pool")
    {
        const int rings = 6, segments = 28;
        var b = new MeshBuilder();
        var centre = b.Vertex(new(0, 0.01f, 0), Vector3.UnitY, Color.White, new(0.5f, 0.5f));
        var previous = -1;
        for (var r = 1; r <= rings; r++)
        {
            var t = (float)r / rings;
            var alpha = MathF.Pow(1 - t, 1.6f);
            var ring = b.VertexCount;
            for (var s = 0; s < segments; s++)
            {
                var a = MathF.Tau * s / segments;
                var p = new Vector3(MathF.Cos(a) * width / 2 * t, 0.01f, MathF.Sin(a) * depth / 2 * t);
                b.Vertex(p, Vector3.UnitY, new Color(1, 1, 1, alpha), new(0.5f + p.X / width, 0.5f + p.Z / depth));
            }
            b.StitchRing(centre, previous, ring, segments);
            previous = ring;
        }
        return b.ToMesh(name);
    }
}
