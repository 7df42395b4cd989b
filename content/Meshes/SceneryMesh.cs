using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Meshes;

/// <summary>
/// The pieces of a world: islands, round trees and pines, mountains, clouds and the sea. Each is built from a
/// seed, so one seed always gives the same shape, and coloured with gradients in its vertices.
/// </summary>
public static class SceneryMesh
{
    const int IslandRings = 6, IslandSegments = 18;
    /// <summary>Rings and segments of an island seen from afar, where a few pixels show it.</summary>
    const int FarIslandRings = 3, FarIslandSegments = 11;
    /// <summary>Segments round a trunk and a pine's cones, and rings and segments of a round crown: near, and from afar.</summary>
    const int TrunkSegments = 6, ConeSegments = 8, CrownRings = 6, CrownSegments = 10;
    const int FarTrunkSegments = 3, FarConeSegments = 5, FarCrownRings = 3, FarCrownSegments = 6;
    /// <summary>Rings and segments of a cloud's puffs: soft blobs whose outline the haze blurs.</summary>
    const int PuffRings = 5, PuffSegments = 8;
    const float GrassShare = 0.78f;
    const float SkirtDepth = 0.9f;

    /// <summary>
    /// An island about <paramref name="radius"/> across its beach, its grass rising to <paramref name="height"/>
    /// in the middle, its beach meeting the sea at y = 0 and its flank going on down under the water.
    /// </summary>
    public static MeshBuilder Island(int seed, float radius, float height, SceneryColors colors, bool far = false)
    {
        int ringCount = far ? FarIslandRings : IslandRings, segments = far ? FarIslandSegments : IslandSegments;
        var random = new Random(seed);
        var phases = new float[3];
        for (var i = 0; i < phases.Length; i++)
            phases[i] = (float)random.NextDouble() * MathF.Tau;
        float Shore(float angle) => 1 + 0.12f * MathF.Sin(2 * angle + phases[0]) + 0.08f * MathF.Sin(3 * angle + phases[1]) + 0.05f * MathF.Sin(5 * angle + phases[2]);

        var b = new MeshBuilder();
        var top = b.Vertex(new(0, height, 0), Vector3.UnitY, colors.GrassTop);
        // Rings out from the middle: grass, then beach to the water line, then the flank under it.
        (float R, float H, Color C)[] rings = new (float, float, Color)[ringCount + 3];
        for (var k = 0; k < ringCount; k++)
        {
            var t = (k + 1f) / ringCount;
            rings[k] = (GrassShare * t, height * (1 - t * t * 0.85f), Color.Lerp(colors.GrassTop, colors.GrassEdge, t));
        }
        rings[ringCount] = (GrassShare + 0.02f, height * 0.1f, colors.Sand);
        rings[ringCount + 1] = (1f, 0.02f, colors.Sand);
        rings[ringCount + 2] = (1.12f, -SkirtDepth, colors.Shallows);

        var previous = -1;
        foreach (var ring in rings)
        {
            var first = b.VertexCount;
            for (var s = 0; s < segments; s++)
            {
                var a = MathF.Tau * s / segments;
                var r = radius * ring.R * Shore(a);
                b.Vertex(new(MathF.Cos(a) * r, ring.H, MathF.Sin(a) * r), Vector3.UnitY, ring.C);
            }
            b.StitchRing(top, previous, first, segments);
            previous = first;
        }
        b.SmoothNormals();
        return b;
    }

    /// <summary>A round tree: a tapering trunk and a lumpy crown, lighter where it faces the sky.</summary>
    public static MeshBuilder RoundTree(int seed, float height, Color crown, SceneryColors colors, bool far = false)
    {
        var random = new Random(seed);
        var b = new MeshBuilder();
        var trunk = height * 0.45f;
        Vector2[] profile = [new(0, 0), new(height * 0.07f, 0), new(height * 0.045f, trunk), new(0, trunk)];
        b.Lathe(profile, far ? FarTrunkSegments : TrunkSegments, (p, _) => Color.Lerp(colors.Trunk.Scaled(0.8f), colors.Trunk, p.Y / trunk));
        var size = height * 0.42f;
        var p1 = (float)random.NextDouble() * MathF.Tau;
        var p2 = (float)random.NextDouble() * MathF.Tau;
        b.Sphere(new(0, trunk + size * 0.75f, 0), new(size, size * 0.92f, size), far ? FarCrownRings : CrownRings, far ? FarCrownSegments : CrownSegments,
            (_, n) => Color.Lerp(crown.Scaled(0.72f), Color.Lerp(crown, Color.White, 0.22f), 0.5f + 0.5f * n.Y),
            d => 1 + 0.07f * MathF.Sin(3 * d.X + p1) * MathF.Sin(3 * d.Z + p2));
        return b;
    }

    /// <summary>A pine: a short trunk under three stacked cones, cut into facets.</summary>
    public static MeshBuilder Pine(float height, SceneryColors colors, bool far = false)
    {
        var b = new MeshBuilder();
        var trunk = height * 0.2f;
        b.Lathe([new(0, 0), new(height * 0.06f, 0), new(height * 0.05f, trunk), new(0, trunk)], far ? FarTrunkSegments : TrunkSegments - 1, (_, _) => colors.Trunk);
        for (var tier = 0; tier < 3; tier++)
        {
            var bottom = trunk + tier * height * 0.22f;
            var width = height * (0.3f - tier * 0.07f);
            var tip = bottom + height * 0.38f;
            Vector2[] cone = [new(0, bottom), new(width, bottom), new(0, tip)];
            b.Lathe(cone, far ? FarConeSegments : ConeSegments, (p, _) => Color.Lerp(colors.Pine.Scaled(0.7f), Color.Lerp(colors.Pine, Color.White, 0.15f), (p.Y - bottom) / (tip - bottom)), startAngle: tier * 0.4f);
        }
        return b.Faceted();
    }

    /// <summary>A faceted mountain <paramref name="height"/> high, with snow on its upper third.</summary>
    public static MeshBuilder Mountain(int seed, float height, float radius, SceneryColors colors)
    {
        const int rings = 4, segments = 9;
        var random = new Random(seed);
        var b = new MeshBuilder();
        var peak = b.Vertex(new(0, height, 0), Vector3.UnitY, colors.Snow);
        var previous = -1;
        for (var k = 1; k <= rings; k++)
        {
            var t = (float)k / rings;
            var first = b.VertexCount;
            for (var s = 0; s < segments; s++)
            {
                var a = MathF.Tau * s / segments + (k % 2) * 0.3f;
                var r = radius * t * (0.8f + 0.4f * (float)random.NextDouble());
                var y = k == rings ? -0.5f : height * (1 - MathF.Pow(t, 0.8f)) * (0.9f + 0.2f * (float)random.NextDouble());
                var h = MathF.Max(0, y) / height;
                var colour = h > 0.6f ? colors.Snow : Color.Lerp(colors.MountainFoot, colors.MountainTop, h / 0.6f);
                b.Vertex(new(MathF.Cos(a) * r, y, MathF.Sin(a) * r), Vector3.UnitY, colour);
            }
            b.StitchRing(peak, previous, first, segments);
            previous = first;
        }
        return b.Faceted();
    }

    /// <summary>A cloud of a few soft puffs along x, white on top and tinted underneath.</summary>
    public static MeshBuilder Cloud(int seed, float width, SceneryColors colors)
    {
        var random = new Random(seed);
        var b = new MeshBuilder();
        var puffs = 4 + random.Next(0, 3);
        for (var i = 0; i < puffs; i++)
        {
            var t = puffs == 1 ? 0.5f : (float)i / (puffs - 1);
            var middle = 1 - MathF.Abs(t - 0.5f) * 2;
            var r = width * (0.14f + 0.12f * middle) * (0.85f + 0.3f * (float)random.NextDouble());
            var centre = new Vector3((t - 0.5f) * width * 0.75f, r * 0.35f + middle * width * 0.05f, ((float)random.NextDouble() - 0.5f) * width * 0.12f);
            b.Sphere(centre, new(r, r * 0.8f, r * 0.9f), PuffRings, PuffSegments, (_, n) => Color.Lerp(colors.CloudBottom, colors.CloudTop, MathF.Min(1, 0.35f + 0.65f * (n.Y + 0.3f))));
        }
        return b;
    }

    /// <summary>A flat square of sea, <paramref name="size"/> across, divided so fog and light vary over it.</summary>
    public static Mesh Sea(float size, int divisions = 16, string name = "sea")
    {
        var b = new MeshBuilder();
        for (var r = 0; r <= divisions; r++)
            for (var c = 0; c <= divisions; c++)
            {
                var p = new Vector3(-size / 2 + size * c / divisions, 0, -size / 2 + size * r / divisions);
                b.Vertex(p, Vector3.UnitY, Color.White, new(p.X / 10, p.Z / 10));
            }
        for (var r = 0; r < divisions; r++)
            for (var c = 0; c < divisions; c++)
            {
                int a = r * (divisions + 1) + c, d = a + divisions + 1;
                b.Quad(a, d, d + 1, a + 1);
            }
        return b.ToMesh(name);
    }
}
