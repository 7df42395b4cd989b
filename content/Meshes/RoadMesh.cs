using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Meshes;

/// <summary>
/// A piece of road from z = 0 to its length along +z, in neutral colours for the track's shared materials to tint:
/// a deck lighter down its middle with darker skirts, and striped kerbs along its edges, split into the coloured and
/// the white bands. A piece may climb or fall by <c>rise</c> over its length.
/// </summary>
public static class RoadMesh
{
    public const float Thickness = 0.6f;
    public const float KerbRadius = 0.2f;
    const float StripeLength = 0.8f;
    const int Columns = 6;
    const int KerbSteps = 6;

    static readonly Color Middle = Color.White;
    static readonly Color Edge = new(0.84f, 0.84f, 0.88f);
    static readonly Color Side = new(0.58f, 0.55f, 0.68f);

    /// <summary>The deck and its skirts.</summary>
    public static Mesh Deck(float width, float length, float rise = 0, string name = "road.deck")
    {
        var b = new MeshBuilder();
        var half = width / 2;
        var rows = Math.Max(1, (int)MathF.Ceiling(length / 2));
        for (var r = 0; r <= rows; r++)
            for (var c = 0; c <= Columns; c++)
            {
                var x = -half + width * c / Columns;
                var z = length * r / rows;
                var across = MathF.Abs(x) / half;
                b.Vertex(new(x, 0, z), Vector3.UnitY, Color.Lerp(Middle, Edge, across * across), new((float)c / Columns, z / width));
            }
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < Columns; c++)
            {
                int a = r * (Columns + 1) + c, d = a + Columns + 1;
                b.Quad(a, d, d + 1, a + 1);
            }
        Vector2[] skirt = [new(half, 0), new(half, -Thickness), new(-half, -Thickness), new(-half, 0)];
        b.Sweep(skirt.AsSpan(0, 2), 0, length, (p, _) => Color.Lerp(Side, Edge, 1 + p.Y / Thickness));
        b.Sweep(skirt.AsSpan(1, 2), 0, length, (_, _) => Side.Scaled(0.8f));
        b.Sweep(skirt.AsSpan(2, 2), 0, length, (p, _) => Color.Lerp(Side, Edge, 1 + p.Y / Thickness));
        // Ends, so a step or a gap shows a face rather than a hollow.
        foreach (var z in (ReadOnlySpan<float>)[0f, length])
        {
            var n = z == 0 ? -Vector3.UnitZ : Vector3.UnitZ;
            var a = new Vector3(-half, 0, z);
            var c = new Vector3(half, -Thickness, z);
            if (z == 0) b.FlatQuad(a, new(half, 0, z), c, new(-half, -Thickness, z), (_, _) => Side);
            else b.FlatQuad(a, new(-half, -Thickness, z), c, new(half, 0, z), (_, _) => Side);
        }
        return Sloped(b, length, rise).ToMesh(name);
    }

    /// <summary>The kerbs' bands: the even ones when <paramref name="odd"/> is false, the odd ones when it is true.</summary>
    public static Mesh Kerbs(float width, float length, bool odd, float rise = 0, string name = "road.kerbs")
    {
        var b = new MeshBuilder();
        var half = width / 2;
        var stripes = Math.Max(1, (int)MathF.Round(length / StripeLength));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var section = new Vector2[KerbSteps + 1];
            for (var i = 0; i <= KerbSteps; i++)
            {
                var a = MathF.PI * (1 - (float)i / KerbSteps);
                section[i] = new(side * half + MathF.Cos(a) * KerbRadius, MathF.Sin(a) * KerbRadius);
            }
            for (var s = odd ? 1 : 0; s < stripes; s += 2)
                b.Sweep(section, length * s / stripes, length * (s + 1) / stripes, (_, n) => Color.Lerp(new Color(0.8f, 0.8f, 0.84f), Color.White, MathF.Max(0, n.Y)));
        }
        return Sloped(b, length, rise).ToMesh(name);
    }

    /// <summary>A block of road <paramref name="height"/> thick whose top lies at y = 0, <paramref name="length"/> long.</summary>
    public static Mesh Block(float width, float length, float height, string name = "road.block")
    {
        var b = new MeshBuilder();
        var half = width / 2;
        b.Box(new(-half, -height, 0), new(half, 0, length), (p, n) => n.Y > 0.5f
            ? Color.Lerp(Middle, Edge, MathF.Pow(MathF.Abs(p.X) / half, 2))
            : Color.Lerp(Color.Lerp(Side, Edge, 0.5f), Edge, Math.Clamp(1 + p.Y / height, 0, 1)));
        return b.ToMesh(name);
    }

    // A shear lifts the far end by the rise while keeping every section upright.
    static MeshBuilder Sloped(MeshBuilder flat, float length, float rise)
    {
        if (rise == 0) return flat;
        var sloped = new MeshBuilder();
        var shear = Matrix4x4.Identity;
        shear.M32 = rise / length;
        sloped.Append(flat, shear);
        return sloped;
    }
}
