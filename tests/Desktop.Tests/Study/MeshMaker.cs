/*
 * Collects vertices and triangle indices in lists and turns them into a Mesh. Vertex appends a
 * vertex and returns its index; Triangle and Quad take such indices with a facing direction and
 * settle the winding, so callers need not order corners by hand. Box, Frustum and Ball add to the
 * maker they are called on and return it for chaining, until Build copies the lists out. Pane,
 * Pool and Coin each fill a maker of their own and return the finished mesh.
 */
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Tests.Study;

/// <summary>Builds small meshes for the rendering study; triangles are wound to face where their normal points.</summary>
sealed class MeshMaker
{
    /// <summary>
    /// The four vertex lists run in step: entry i of each belongs to vertex i, so add to them only
    /// through Vertex. Three entries of idx make one triangle.
    /// </summary>
    readonly List<Vector3> p = [], n = [];
    readonly List<Color> c = [];
    readonly List<Vector2> uv = [];
    readonly List<int> idx = [];

    /// <summary>
    /// Equal positions are not merged, which lets faces that meet at a corner keep their own
    /// normals and colours. The normal may have any length but zero, which would normalise to NaN.
    /// </summary>
    public int Vertex(Vector3 pos, Vector3 normal, Color color, Vector2 texcoord = default)
    {
        p.Add(pos);
        n.Add(Vector3.Normalize(normal));
        c.Add(color);
        uv.Add(texcoord);
        return p.Count - 1;
    }

    /// <summary>A triangle facing along <paramref name="facing"/>.</summary>
    public void Triangle(int a, int b, int d, Vector3 facing)
    {
        // The cross product's sign tells which way a, b, d turn. In Pane(2, 3, ...) the first
        // three corners give (0, 0, 6), which against a facing of -z is -6, so b and d swap. A
        // triangle without area gives 0 and keeps its order.
        if (Vector3.Dot(Vector3.Cross(p[b] - p[a], p[d] - p[a]), facing) < 0)
            (b, d) = (d, b);
        idx.Add(a);
        idx.Add(b);
        idx.Add(d);
    }

    /// <summary>
    /// Corners must follow one another around the outline, because the split runs along the
    /// diagonal from a to d.
    /// </summary>
    public void Quad(int a, int b, int d, int e, Vector3 facing)
    {
        Triangle(a, b, d, facing);
        Triangle(a, d, e, facing);
    }

    public Mesh Build(string name) => new([.. p], [.. idx], [.. n], [.. c], [.. uv]) { Name = name };

    /// <summary>A flat rectangle in the x-y plane facing -z (towards a camera behind it), texture upright.</summary>
    public static Mesh Pane(float w, float h, Color color)
    {
        var m = new MeshMaker();
        var f = -Vector3.UnitZ;
        int a = m.Vertex(new(-w / 2, 0, 0), f, color, new(0, 0));
        int b = m.Vertex(new(w / 2, 0, 0), f, color, new(1, 0));
        int d = m.Vertex(new(w / 2, h, 0), f, color, new(1, 1));
        int e = m.Vertex(new(-w / 2, h, 0), f, color, new(0, 1));
        m.Quad(a, b, d, e, f);
        return m.Build("pane");
    }

    /// <summary>A flat disc on the ground whose colour fades out towards its edge.</summary>
    public static Mesh Pool(float rx, float rz, Color color, int segments = 24)
    {
        var m = new MeshMaker();
        int centre = m.Vertex(Vector3.Zero, Vector3.UnitY, color);
        int first = -1, prev = -1;
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            // The last step reuses the first rim vertex to close the ring, so 24 segments give 25
            // vertices with the centre. Alpha 0 at the rim, blended with the centre's own alpha,
            // makes the fade.
            int v = i == segments ? first : m.Vertex(new(MathF.Cos(a) * rx, 0, MathF.Sin(a) * rz), Vector3.UnitY, color.WithAlpha(0));
            if (i == 0)
                first = v;
            else
                m.Triangle(centre, prev, v, Vector3.UnitY);
            prev = v;
        }
        return m.Build("pool");
    }

    /// <summary>A box from <paramref name="min"/> to <paramref name="max"/>, its top coloured apart from its sides.</summary>
    public MeshMaker Box(Vector3 min, Vector3 max, Color top, Color side)
    {
        // Corners 0 to 3 go round the bottom and 4 to 7 round the top in the same order, so i + 4
        // lies straight above i.
        Vector3[] corners = [new(min.X, min.Y, min.Z), new(max.X, min.Y, min.Z), new(max.X, min.Y, max.Z), new(min.X, min.Y, max.Z),
                             new(min.X, max.Y, min.Z), new(max.X, max.Y, min.Z), new(max.X, max.Y, max.Z), new(min.X, max.Y, max.Z)];
        // Each face has four vertices of its own to keep its normal flat. Corners at min.Y take
        // low, which darkens the sides downwards.
        void Face(int i0, int i1, int i2, int i3, Vector3 normal, Color color, Color low)
        {
            int a = Vertex(corners[i0], normal, corners[i0].Y > min.Y ? color : low);
            int b = Vertex(corners[i1], normal, corners[i1].Y > min.Y ? color : low);
            int d = Vertex(corners[i2], normal, corners[i2].Y > min.Y ? color : low);
            int e = Vertex(corners[i3], normal, corners[i3].Y > min.Y ? color : low);
            Quad(a, b, d, e, normal);
        }
        var lowSide = side.Scaled(0.8f);
        // The underside gets no face, so a box adds 20 vertices and 10 triangles.
        Face(4, 5, 6, 7, Vector3.UnitY, top, top);
        Face(0, 1, 5, 4, -Vector3.UnitZ, side, lowSide);
        Face(2, 3, 7, 6, Vector3.UnitZ, side, lowSide);
        Face(1, 2, 6, 5, Vector3.UnitX, side, lowSide);
        Face(3, 0, 4, 7, -Vector3.UnitX, side, lowSide);
        return this;
    }

    /// <summary>An upright frustum from radius <paramref name="r0"/> at y0 to <paramref name="r1"/> at y1, capped on top.</summary>
    public MeshMaker Frustum(Vector3 at, float r0, float r1, float y0, float y1, Color bottom, Color top, int segments, Color? cap = null)
    {
        var ring0 = new int[segments + 1];
        var ring1 = new int[segments + 1];
        // The normal leans upwards by the radius lost per unit of height. From radius 2 to 1 over
        // a height of 2 the slope is 0.5, and (1, 0.5) is square to the side's direction (-1, 2).
        // y0 and y1 must differ.
        float slope = (r0 - r1) / (y1 - y0);
        for (int i = 0; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var normal = Vector3.Normalize(dir + new Vector3(0, slope, 0));
            ring0[i] = Vertex(at + dir * r0 + new Vector3(0, y0, 0), normal, bottom);
            ring1[i] = Vertex(at + dir * r1 + new Vector3(0, y1, 0), normal, top);
        }
        for (int i = 0; i < segments; i++)
        {
            float a = (i + 0.5f) * MathF.Tau / segments;
            // Both rings end on a copy of their first vertex, so i + 1 needs no wrap-around.
            Quad(ring0[i], ring0[i + 1], ring1[i + 1], ring1[i], new Vector3(MathF.Cos(a), 0, MathF.Sin(a)));
        }
        // A radius of 0 ends in a point and needs no cap. The rim repeats ring1's positions
        // because the cap's normals point straight up.
        if (cap is { } capColor && r1 > 0)
        {
            int centre = Vertex(at + new Vector3(0, y1, 0), Vector3.UnitY, capColor);
            var rim = new int[segments + 1];
            for (int i = 0; i <= segments; i++)
            {
                float a = i * MathF.Tau / segments;
                rim[i] = Vertex(at + new Vector3(MathF.Cos(a) * r1, y1, MathF.Sin(a) * r1), Vector3.UnitY, Color.Lerp(capColor, top, 0.35f));
            }
            for (int i = 0; i < segments; i++)
                Triangle(centre, rim[i], rim[i + 1], Vector3.UnitY);
        }
        return this;
    }

    /// <summary>A low-poly ball shaded from <paramref name="low"/> at its bottom to <paramref name="high"/> at its top.</summary>
    public MeshMaker Ball(Vector3 at, Vector3 radius, Color low, Color high, int rings = 6, int segments = 10)
    {
        var grid = new int[rings + 1, segments + 1];
        for (int r = 0; r <= rings; r++)
        {
            // phi runs from 0 at the top to pi at the bottom, so row 0 takes high and the last row
            // low.
            float phi = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float th = MathF.Tau * s / segments;
                var dir = new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                grid[r, s] = Vertex(at + dir * radius, dir, Color.Lerp(low, high, 1f - r / (float)rings));
            }
        }
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                float phi = MathF.PI * (r + 0.5f) / rings, th = MathF.Tau * (s + 0.5f) / segments;
                var outward = new Vector3(MathF.Sin(phi) * MathF.Cos(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(th));
                // Row 0 is a single point repeated, so one triangle of each quad there has no
                // area.
                Quad(grid[r, s], grid[r, s + 1], grid[r + 1, s + 1], grid[r + 1, s], outward);
            }
        return this;
    }

    /// <summary>
    /// A coin standing in the x-y plane with its face towards -z: a raised rim with a darker groove inside it and a
    /// star emblem; vertex brightness carries the relief.
    /// </summary>
    public static Mesh Coin(float radius, float thickness, int segments = 28)
    {
        var m = new MeshMaker();
        float half = thickness / 2;
        var rimColor = Color.White;
        var groove = new Color(0.55f, 0.55f, 0.55f);
        var face = new Color(0.85f, 0.85f, 0.85f);
        var emblem = new Color(1f, 1f, 1f);
        // radii of the rings from the edge inwards and their depth from the face
        (float R, float Z, Color C)[] rings = [(1f, 0f, rimColor), (0.86f, 0f, rimColor), (0.8f, 0.05f, groove), (0.74f, 0.02f, face)];
        foreach (float side in new[] { -1f, 1f })
        {
            var facing = new Vector3(0, 0, side);
            var ids = new int[rings.Length, segments + 1];
            for (int r = 0; r < rings.Length; r++)
                for (int s = 0; s <= segments; s++)
                {
                    float a = s * MathF.Tau / segments;
                    var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                    // Tilting the normals outwards at the rim's inner edge and inwards at the
                    // groove shades the step between them as a slope.
                    float tilt = r == 1 ? 0.55f : r == 2 ? -0.5f : 0f;
                    var normal = Vector3.Normalize(facing + dir * tilt);
                    // Z counts in units of four thicknesses: the groove's 0.05 lies 0.2
                    // thicknesses below the rim, the face's 0.02 lies 0.08 below.
                    ids[r, s] = m.Vertex(dir * rings[r].R * radius + facing * (half - rings[r].Z * thickness * 4), normal, rings[r].C);
                }
            for (int r = 0; r + 1 < rings.Length; r++)
                for (int s = 0; s < segments; s++)
                    m.Quad(ids[r, s], ids[r, s + 1], ids[r + 1, s + 1], ids[r + 1, s], facing);
            // The 0.02 here and in lift repeats the last ring's Z; change them together or the
            // face is no longer flat.
            int faceCentre = m.Vertex(facing * (half - 0.02f * thickness * 4), facing, face);
            for (int s = 0; s < segments; s++)
                m.Triangle(faceCentre, ids[rings.Length - 1, s], ids[rings.Length - 1, s + 1], facing);
            // a raised star emblem standing just above the face
            float lift = half - 0.02f * thickness * 4 + thickness * 0.12f;
            // The star's outline lies 0.04 thicknesses above the rim and its centre 0.12 above, so
            // the emblem rises to a low peak.
            int centre = m.Vertex(facing * (lift + thickness * 0.08f), facing, emblem);
            const int Points = 5;
            var star = new int[Points * 2 + 1];
            for (int i = 0; i <= Points * 2; i++)
            {
                float a = MathF.PI / 2 + i * MathF.PI / Points;
                // Even steps are the star's tips and odd ones its notches, 36 degrees apart from
                // straight up; step 10 repeats step 0.
                float rr = (i % 2 == 0 ? 0.56f : 0.25f) * radius;
                var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                star[i] = m.Vertex(dir * rr + facing * lift, Vector3.Normalize(facing + dir * 0.7f), emblem);
            }
            for (int i = 0; i < Points * 2; i++)
                m.Triangle(centre, star[i], star[i + 1], facing);
        }
        var edge0 = new int[segments + 1];
        var edge1 = new int[segments + 1];
        for (int s = 0; s <= segments; s++)
        {
            float a = s * MathF.Tau / segments;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            // The edge repeats the outer ring's positions with normals pointing outwards, which
            // keeps a hard crease between edge and rim.
            edge0[s] = m.Vertex(dir * radius - Vector3.UnitZ * half, dir, groove);
            edge1[s] = m.Vertex(dir * radius + Vector3.UnitZ * half, dir, groove);
        }
        for (int s = 0; s < segments; s++)
        {
            float a = (s + 0.5f) * MathF.Tau / segments;
            m.Quad(edge0[s], edge0[s + 1], edge1[s + 1], edge1[s], new Vector3(MathF.Cos(a), MathF.Sin(a), 0));
        }
        return m.Build("coin");
    }
}
