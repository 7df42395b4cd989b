using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Meshes;

/// <summary>
/// A straight piece of track from z = 0 to its length along +z, its surface at y = 0: a slab lighter down its
/// middle, with a rounded kerb striped in two colours along each edge.
/// </summary>
public static class TrackMesh
{
    public const float Thickness = 0.6f;
    public const float KerbRadius = 0.2f;
    public const float StripeLength = 0.8f;

    const int Columns = 8;
    const int KerbSteps = 7;

    public static Mesh Segment(float width, float length, TrackColors colors, string name = "track") =>
        SegmentBuilder(width, length, colors).ToMesh(name);

    public static MeshBuilder SegmentBuilder(float width, float length, TrackColors colors)
    {
        var b = new MeshBuilder();
        var half = width / 2;
        var rows = Math.Max(1, (int)MathF.Ceiling(length / 2));

        // Surface: a grid, so the gradient across it and the light along it have vertices to live on.
        var start = b.VertexCount;
        for (var r = 0; r <= rows; r++)
            for (var c = 0; c <= Columns; c++)
            {
                var x = -half + width * c / Columns;
                var z = length * r / rows;
                var across = MathF.Abs(x) / half;
                var colour = Color.Lerp(colors.Middle, colors.Edge, across * across);
                b.Vertex(new(x, 0, z), Vector3.UnitY, colour, new((float)c / Columns, z / width));
            }
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < Columns; c++)
            {
                int a = start + r * (Columns + 1) + c, d = a + Columns + 1;
                b.Quad(a, d, d + 1, a + 1);
            }

        // Sides and underside, darker, so the slab reads as solid from the islands' level.
        Vector2[] skirt = [new(half, 0), new(half, -Thickness), new(-half, -Thickness), new(-half, 0)];
        b.Sweep(skirt.AsSpan(0, 2), 0, length, (p, _) => Color.Lerp(colors.Side, colors.Edge, 1 + p.Y / Thickness));
        b.Sweep(skirt.AsSpan(1, 2), 0, length, (_, _) => colors.Side);
        b.Sweep(skirt.AsSpan(2, 2), 0, length, (p, _) => Color.Lerp(colors.Side, colors.Edge, 1 + p.Y / Thickness));

        // Kerbs: a half-round rail on each edge, in bands of two colours.
        var stripes = Math.Max(1, (int)MathF.Round(length / StripeLength));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var section = new Vector2[KerbSteps + 1];
            for (var i = 0; i <= KerbSteps; i++)
            {
                var a = MathF.PI * (1 - (float)i / KerbSteps);
                section[i] = new(side * half + MathF.Cos(a) * KerbRadius, MathF.Sin(a) * KerbRadius);
            }
            for (var s = 0; s < stripes; s++)
            {
                var colour = s % 2 == 0 ? colors.StripeA : colors.StripeB;
                b.Sweep(section, length * s / stripes, length * (s + 1) / stripes, (p, n) => Color.Lerp(colour.Scaled(0.82f), colour, MathF.Max(0, n.Y)));
            }
        }
        return b;
    }
}
