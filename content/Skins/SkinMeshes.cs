using System.Numerics;
using Fandrel.Content.Meshes;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Skins;

/// <summary>
/// The meshes of a designed coin: the body spun round its outline with a raised rim, a darker groove and a flat
/// face, the emblem struck in the metal on both faces, and a second, painted mesh for the parts that carry colours
/// of their own. The coin is one unit across; its faces look along the track.
/// </summary>
public static class SkinMeshes
{
    const float HalfThickness = CoinMesh.HalfThickness, FaceHeight = CoinMesh.FaceHeight;
    const float DonutHalfThickness = 0.11f;
    const int DonutSection = 14;

    static readonly Color Rim = CoinMesh.Rim, Face = CoinMesh.Face;

    /// <summary>Turns the spun shape's y axis onto z, so the faces look along the track.</summary>
    static readonly Matrix4x4 FaceForward = Matrix4x4.CreateRotationX(MathF.PI / 2);
    static readonly Matrix4x4 BackFace = Matrix4x4.CreateScale(1, -1, 1);

    /// <summary>A stand-in that draws nothing, for a coin's painted parts when the coin is far away.</summary>
    public static readonly Lazy<Mesh> Nothing = new(() => new Mesh([Vector3.Zero, Vector3.Zero, Vector3.Zero], [0, 1, 2]) { Name = "coin.nothing" });

    /// <summary>The metal mesh and, when the coin has them, the painted and the glowing meshes.</summary>
    public static (Mesh Metal, Mesh? Paint, Mesh? Glow) Near(SkinDesign design, CoinLook look, string name)
    {
        var metal = new MeshBuilder();
        var paint = new MeshBuilder();
        var glow = new MeshBuilder();
        var outline = ToLathePlane(CoinShapes.Outline(design.Outline));
        if (design.Donut) Donut(paint, outline, design.BodyPaint ?? Rim);
        else if (design.BodyPaint is { } body) Spin(paint, outline, CoinMesh.Relief(look.InnerRing), c => Tint(body, c));
        else Spin(metal, outline, CoinMesh.Relief(look.InnerRing), c => c);
        float face = design.Donut ? DonutHalfThickness + 0.004f : FaceHeight;
        foreach (var part in look.Emblem)
        {
            var target = part.Enamel is null ? metal : part.Glows ? glow : paint;
            var colour = part.Enamel ?? Rim;
            var one = new MeshBuilder();
            if (part.Ring is not null && design.Donut) Glaze(one, outline, colour);
            else if (part.Ring is { } ring)
            {
                Vector2[] band = [new(ring.Inner, face - 0.004f), new(ring.Outer, face - 0.004f), new(ring.Outer, face + part.Rise), new(ring.Inner, face + part.Rise), new(ring.Inner, face - 0.004f)];
                Spin(one, outline, [.. band.Select(p => (p.X, p.Y, Rim))], _ => colour);
            }
            else if (part.Enamel is null) one.Pyramid(ToLathePlane(part.Shape), face - 0.002f, part.Rise, (_, _) => colour);
            else one.Extrude(ToLathePlane(part.Shape), face - 0.002f, part.Rise, (_, _) => colour);
            target.Append(one, Matrix4x4.Identity);
            target.Append(one, BackFace);
        }
        if (design.Faceted) metal = metal.Faceted();
        return (Finish(metal, name), paint.VertexCount > 0 ? Finish(paint, name + ".paint") : null,
            glow.VertexCount > 0 ? Finish(glow, name + ".glow") : null);
    }

    /// <summary>The far coin: the plain outline as a slab of about a hundred triangles.</summary>
    public static Mesh Far(SkinDesign design, string name)
    {
        var outline = ToLathePlane(Decimate(CoinShapes.Outline(design.Outline), 16));
        float h = design.Donut ? DonutHalfThickness : HalfThickness;
        var b = new MeshBuilder();
        Spin(b, outline, [(0f, -h, Face), (1f, -h, Face), (1f, h, Rim), (0f, h, Face)], c => design.BodyPaint is { } body ? Tint(body, c) : c);
        return Finish(b, name);
    }

    static Mesh Finish(MeshBuilder shape, string name)
    {
        var coin = new MeshBuilder();
        coin.Append(shape, FaceForward);
        return coin.ToMesh(name);
    }

    static Color Tint(Color paint, Color relief) => new(paint.R * relief.R, paint.G * relief.G, paint.B * relief.B, paint.A);

    /// <summary>
    /// Spins a profile of (fraction of the outline, height) points round the outline, each step of the profile a
    /// ring of its own so the rim's corners stay crisp.
    /// </summary>
    static void Spin(MeshBuilder b, Vector2[] outline, (float S, float H, Color C)[] profile, Func<Color, Color> colour)
    {
        int n = outline.Length;
        for (int k = 0; k + 1 < profile.Length; k++)
        {
            var (s0, h0, c0) = profile[k];
            var (s1, h1, c1) = profile[k + 1];
            if (s0 == s1 && h0 == h1) continue;
            int from = b.VertexCount;
            for (int j = 0; j <= n; j++)
            {
                var o = outline[j % n];
                b.Vertex(new Vector3(o.X * s0, h0, o.Y * s0), Vector3.UnitY, colour(c0));
                b.Vertex(new Vector3(o.X * s1, h1, o.Y * s1), Vector3.UnitY, colour(c1));
            }
            for (int j = 0; j < n; j++)
            {
                int a0 = from + j * 2, a1 = a0 + 1, b0 = a0 + 2, b1 = a0 + 3;
                if (s0 > 0) b.Triangle(a0, a1, b0);
                if (s1 > 0) b.Triangle(b0, a1, b1);
            }
            b.SmoothNormals(from);
        }
    }

    /// <summary>A ring of dough: a round section spun round the outline, with a hole in the middle.</summary>
    static void Donut(MeshBuilder b, Vector2[] outline, Color dough)
    {
        const float Centre = 0.64f, Across = 0.34f;
        var section = new (float, float, Color)[DonutSection + 1];
        for (int i = 0; i <= DonutSection; i++)
        {
            float phi = MathF.PI + MathF.Tau * i / DonutSection;
            section[i] = (Centre + Across * MathF.Cos(phi), DonutHalfThickness * MathF.Sin(phi), Rim);
        }
        Spin(b, outline, section, c => Tint(dough, c));
    }

    /// <summary>Icing over the top of the ring of dough, running down a little past its widest.</summary>
    static void Glaze(MeshBuilder b, Vector2[] outline, Color icing)
    {
        const float Centre = 0.64f, Across = 0.355f, Over = 0.22f;
        var section = new (float, float, Color)[DonutSection + 1];
        for (int i = 0; i <= DonutSection; i++)
        {
            float phi = -Over + (MathF.PI + 2 * Over) * i / DonutSection;
            section[i] = (Centre + Across * MathF.Cos(phi), (DonutHalfThickness + 0.012f) * MathF.Sin(phi), Rim);
        }
        Spin(b, outline, section, _ => icing);
    }

    /// <summary>The face's x-up plan turned onto the spun shape's plane, running the way the spinning runs.</summary>
    static Vector2[] ToLathePlane(Vector2[] shape) => [.. shape.Reverse().Select(p => new Vector2(p.X, -p.Y))];

    static Vector2[] Decimate(Vector2[] shape, int keep) =>
        shape.Length <= keep ? shape : [.. Enumerable.Range(0, keep).Select(i => shape[i * shape.Length / keep])];
}
