using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Meshes;

/// <summary>
/// Collects vertices and triangles for a <see cref="Mesh"/>. A triangle's front is where
/// <c>Cross(b - a, c - a)</c> points, so every shape here is wound to face outwards.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Color> colors = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> indices = [];

    /// <summary>Colours a vertex from its position and normal, in the shape's own space.</summary>
    public delegate Color Shade(Vector3 position, Vector3 normal);

    public int VertexCount => positions.Count;
    public int TriangleCount => indices.Count / 3;

    public int Vertex(Vector3 position, Vector3 normal, Color color, Vector2 uv = default)
    {
        positions.Add(position);
        normals.Add(normal);
        colors.Add(color);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Two triangles a-b-c and a-c-d.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A flat quad of its own vertices, facing where <c>Cross(b - a, c - a)</c> points.</summary>
    public void FlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Shade shade)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        Quad(Vertex(a, n, shade(a, n), new(0, 0)), Vertex(b, n, shade(b, n), new(1, 0)),
             Vertex(c, n, shade(c, n), new(1, 1)), Vertex(d, n, shade(d, n), new(0, 1)));
    }

    /// <summary>
    /// Joins a ring of <paramref name="segments"/> vertices from <paramref name="ring"/> on to the ring before it
    /// from <paramref name="previous"/>, or, for the first ring (<paramref name="previous"/> below 0), to the
    /// single vertex <paramref name="centre"/>.
    /// </summary>
    public void StitchRing(int centre, int previous, int ring, int segments)
    {
        for (var s = 0; s < segments; s++)
        {
            var s1 = (s + 1) % segments;
            if (previous < 0)
                Triangle(centre, ring + s1, ring + s);
            else
                Quad(previous + s, previous + s1, ring + s1, ring + s);
        }
    }

    /// <summary>
    /// Spins a profile of (radius, height) points about the y axis. Each step of the profile gets its own ring of
    /// vertices, so corners stay crisp while the way round stays smooth. A profile that starts and ends on the axis
    /// makes a closed solid; it should run outwards along the bottom first, so that it faces out.
    /// </summary>
    public void Lathe(ReadOnlySpan<Vector2> profile, int segments, Shade shade, float startAngle = 0)
    {
        for (var i = 0; i + 1 < profile.Length; i++)
        {
            var p0 = profile[i];
            var p1 = profile[i + 1];
            if (p0 == p1)
                continue;
            var tangent = p1 - p0;
            var n2 = Vector2.Normalize(new Vector2(tangent.Y, -tangent.X));
            var ring0 = positions.Count;
            for (var j = 0; j <= segments; j++)
            {
                var angle = startAngle + MathF.Tau * j / segments;
                var dir = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
                var normal = Vector3.Normalize(dir * n2.X + Vector3.UnitY * n2.Y);
                var a = dir * p0.X + Vector3.UnitY * p0.Y;
                var b = dir * p1.X + Vector3.UnitY * p1.Y;
                var u = (float)j / segments;
                Vertex(a, normal, shade(a, normal), new(u, 0));
                Vertex(b, normal, shade(b, normal), new(u, 1));
            }
            for (var j = 0; j < segments; j++)
            {
                int a0 = ring0 + j * 2, a1 = a0 + 1, b0 = a0 + 2, b1 = a0 + 3;
                // Skip the triangle that collapses where the profile touches the axis.
                if (p0.X > 0)
                    Triangle(a0, a1, b0);
                if (p1.X > 0)
                    Triangle(b0, a1, b1);
            }
        }
    }

    /// <summary>
    /// A closed, smooth blob: a sphere of <paramref name="radii"/> about <paramref name="centre"/>, its surface pushed
    /// in and out by <paramref name="bump"/> (a factor of the radius for each unit direction; null keeps it round).
    /// </summary>
    public void Sphere(Vector3 centre, Vector3 radii, int rings, int segments, Shade shade, Func<Vector3, float>? bump = null)
    {
        var start = positions.Count;
        for (var r = 0; r <= rings; r++)
        {
            var polar = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var azimuth = MathF.Tau * s / segments;
                var dir = r == 0 ? Vector3.UnitY : r == rings ? -Vector3.UnitY
                    : new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                var k = bump?.Invoke(dir) ?? 1f;
                var p = centre + dir * radii * k;
                var n = Vector3.Normalize(dir / radii);
                Vertex(p, n, shade(p - centre, n), new((float)s / segments, (float)r / rings));
            }
        }
        var row = segments + 1;
        for (var r = 0; r < rings; r++)
            for (var s = 0; s < segments; s++)
            {
                int a = start + r * row + s, b = a + 1, c = a + row + 1, d = a + row;
                if (r > 0)
                    Triangle(a, b, d);
                if (r < rings - 1)
                    Triangle(b, c, d);
            }
    }

    /// <summary>
    /// Pushes a cross-section of (x, y) points along z from <paramref name="z0"/> to <paramref name="z1"/>, smooth
    /// across the section. The section runs so that its outside is on the left going from point to point, seen
    /// looking along +z; the ends stay open.
    /// </summary>
    public void Sweep(ReadOnlySpan<Vector2> section, float z0, float z1, Shade shade)
    {
        var n = section.Length;
        var start = positions.Count;
        for (var i = 0; i < n; i++)
        {
            var before = section[Math.Max(0, i - 1)];
            var after = section[Math.Min(n - 1, i + 1)];
            var t = Vector2.Normalize(after - before);
            var normal = new Vector3(-t.Y, t.X, 0);
            foreach (var z in (ReadOnlySpan<float>)[z0, z1])
            {
                var p = new Vector3(section[i].X, section[i].Y, z);
                Vertex(p, normal, shade(p, normal), new((float)i / (n - 1), z));
            }
        }
        for (var i = 0; i + 1 < n; i++)
        {
            int a0 = start + i * 2, a1 = a0 + 1, b0 = a0 + 2, b1 = a0 + 3;
            Quad(a0, a1, b1, b0);
        }
    }

    /// <summary>
    /// A ring in the x-y plane about <paramref name="centre"/>: a tube of radius <paramref name="tube"/> bent round
    /// a circle of radius <paramref name="radius"/>, from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/>
    /// (0 along +x, counter-clockwise towards +y). A full turn is closed; a part ring is capped at both ends.
    /// </summary>
    public void Torus(Vector3 centre, float radius, float tube, int segments, int sides, Shade shade, float fromDegrees = 0, float toDegrees = 360)
    {
        var full = MathF.Abs(toDegrees - fromDegrees) >= 360;
        var start = positions.Count;
        for (var i = 0; i <= segments; i++)
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / segments) * MathF.PI / 180;
            var along = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            for (var j = 0; j <= sides; j++)
            {
                var b = MathF.Tau * j / sides;
                var n = along * MathF.Cos(b) + Vector3.UnitZ * MathF.Sin(b);
                var p = centre + along * radius + n * tube;
                Vertex(p, n, shade(p - centre, n), new((float)i / segments, (float)j / sides));
            }
        }
        var row = sides + 1;
        for (var i = 0; i < segments; i++)
            for (var j = 0; j < sides; j++)
            {
                int a = start + i * row + j, b = a + row;
                Quad(a, b, b + 1, a + 1);
            }
        if (full)
            return;
        foreach (var (degrees, outward) in new[] { (fromDegrees, -1f), (toDegrees, 1f) })
        {
            var a = degrees * MathF.PI / 180;
            var along = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            var n = new Vector3(-along.Y, along.X, 0) * outward * MathF.Sign(toDegrees - fromDegrees);
            var c = centre + along * radius;
            var rim = new Vector3[sides + 1];
            for (var j = 0; j <= sides; j++)
            {
                var b = MathF.Tau * j / sides;
                rim[j] = c + (along * MathF.Cos(b) + Vector3.UnitZ * MathF.Sin(b)) * tube;
            }
            Fan(c, rim, n, (p, m) => shade(p - centre, m));
        }
    }

    /// <summary>
    /// A flat fan from <paramref name="centre"/> over the points of <paramref name="rim"/> in turn, facing
    /// <paramref name="normal"/> whichever way the rim runs.
    /// </summary>
    public void Fan(Vector3 centre, ReadOnlySpan<Vector3> rim, Vector3 normal, Shade shade)
    {
        var ci = Vertex(centre, normal, shade(centre, normal));
        var first = positions.Count;
        foreach (var p in rim)
            Vertex(p, normal, shade(p, normal));
        for (var j = 0; j + 1 < rim.Length; j++)
        {
            int p0 = first + j, p1 = first + j + 1;
            if (Vector3.Dot(Vector3.Cross(positions[p0] - centre, positions[p1] - centre), normal) > 0)
                Triangle(ci, p0, p1);
            else
                Triangle(ci, p1, p0);
        }
    }

    /// <summary>A closed box between two corners, its colour taken per face corner.</summary>
    public void Box(Vector3 min, Vector3 max, Shade shade)
    {
        Vector3 P(int x, int y, int z) => new(x == 0 ? min.X : max.X, y == 0 ? min.Y : max.Y, z == 0 ? min.Z : max.Z);
        FlatQuad(P(0, 0, 0), P(1, 0, 0), P(1, 0, 1), P(0, 0, 1), shade); // bottom
        FlatQuad(P(0, 1, 0), P(0, 1, 1), P(1, 1, 1), P(1, 1, 0), shade); // top
        FlatQuad(P(0, 0, 0), P(0, 1, 0), P(1, 1, 0), P(1, 0, 0), shade); // near (-z)
        FlatQuad(P(0, 0, 1), P(1, 0, 1), P(1, 1, 1), P(0, 1, 1), shade); // far (+z)
        FlatQuad(P(0, 0, 0), P(0, 0, 1), P(0, 1, 1), P(0, 1, 0), shade); // left (-x)
        FlatQuad(P(1, 0, 0), P(1, 1, 0), P(1, 1, 1), P(1, 0, 1), shade); // right (+x)
    }

    /// <summary>
    /// A flat polygon pushed up by <paramref name="height"/>: a closed prism with a lid, walls and a floor.
    /// The outline turns from +x towards +z (anticlockwise on a plan with x to the right and z up the page) and must
    /// be star-shaped about its centroid.
    /// </summary>
    public void Extrude(ReadOnlySpan<Vector2> outline, float bottom, float height, Shade shade)
    {
        var centroid = Vector2.Zero;
        foreach (var p in outline)
            centroid += p;
        centroid /= outline.Length;
        var top = bottom + height;
        foreach (var (y, n) in new[] { (top, Vector3.UnitY), (bottom, -Vector3.UnitY) })
        {
            var c = new Vector3(centroid.X, y, centroid.Y);
            var ci = Vertex(c, n, shade(c, n), new(0.5f, 0.5f));
            var first = VertexCount;
            foreach (var p in outline)
            {
                var v = new Vector3(p.X, y, p.Y);
                Vertex(v, n, shade(v, n));
            }
            for (var i = 0; i < outline.Length; i++)
            {
                int a = first + i, b = first + (i + 1) % outline.Length;
                if (n.Y > 0)
                    Triangle(ci, b, a);
                else
                    Triangle(ci, a, b);
            }
        }
        for (var i = 0; i < outline.Length; i++)
        {
            var p0 = outline[i];
            var p1 = outline[(i + 1) % outline.Length];
            FlatQuad(new(p0.X, bottom, p0.Y), new(p0.X, top, p0.Y), new(p1.X, top, p1.Y), new(p1.X, bottom, p1.Y), shade);
        }
    }

    /// <summary>
    /// A low pyramid over a flat polygon: a closed shell whose sides rise from the outline at
    /// <paramref name="bottom"/> to a point <paramref name="height"/> above its centroid, each side a flat facet,
    /// so an emblem catches light on one half of each arm and shade on the other. The outline turns as for
    /// <see cref="Extrude"/>.
    /// </summary>
    public void Pyramid(ReadOnlySpan<Vector2> outline, float bottom, float height, Shade shade)
    {
        var centroid = Vector2.Zero;
        foreach (var p in outline)
            centroid += p;
        centroid /= outline.Length;
        var apex = new Vector3(centroid.X, bottom + height, centroid.Y);
        var under = new Vector3(centroid.X, bottom, centroid.Y);
        for (var i = 0; i < outline.Length; i++)
        {
            var p0 = new Vector3(outline[i].X, bottom, outline[i].Y);
            var p1 = new Vector3(outline[(i + 1) % outline.Length].X, bottom, outline[(i + 1) % outline.Length].Y);
            var n = Vector3.Normalize(Vector3.Cross(p1 - apex, p0 - apex));
            Triangle(Vertex(apex, n, shade(apex, n)), Vertex(p1, n, shade(p1, n)), Vertex(p0, n, shade(p0, n)));
            var down = -Vector3.UnitY;
            Triangle(Vertex(under, down, shade(under, down)), Vertex(p0, down, shade(p0, down)), Vertex(p1, down, shade(p1, down)));
        }
    }

    /// <summary>Adds another builder's shape moved by <paramref name="transform"/>.</summary>
    public void Append(MeshBuilder other, Matrix4x4 transform)
    {
        var start = positions.Count;
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (var i = 0; i < other.positions.Count; i++)
        {
            var n = Vector3.TransformNormal(other.normals[i], normalMatrix);
            Vertex(Vector3.Transform(other.positions[i], transform), n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY, other.colors[i], other.uvs[i]);
        }
        var flip = transform.GetDeterminant() < 0;
        for (var i = 0; i < other.indices.Count; i += 3)
            Triangle(start + other.indices[i], start + other.indices[flip ? i + 2 : i + 1], start + other.indices[flip ? i + 1 : i + 2]);
    }

    /// <summary>Gives every triangle its own vertices and its face's normal, for a cut-stone, low-poly look.</summary>
    public MeshBuilder Faceted()
    {
        var result = new MeshBuilder();
        for (var i = 0; i < indices.Count; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var cross = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            if (cross.LengthSquared() < 1e-14f)
                continue;
            var n = Vector3.Normalize(cross);
            result.Triangle(result.Vertex(positions[a], n, colors[a], uvs[a]), result.Vertex(positions[b], n, colors[b], uvs[b]), result.Vertex(positions[c], n, colors[c], uvs[c]));
        }
        return result;
    }

    /// <summary>Sets each vertex's normal from the triangles around it, for shapes bent by hand.</summary>
    public void SmoothNormals(int from = 0)
    {
        for (var i = from; i < normals.Count; i++)
            normals[i] = Vector3.Zero;
        for (var i = 0; i < indices.Count; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            if (a < from && b < from && c < from)
                continue;
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            foreach (var v in (ReadOnlySpan<int>)[a, b, c])
                if (v >= from)
                    normals[v] += face;
        }
        for (var i = from; i < normals.Count; i++)
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
    }

    /// <summary>Recolours every vertex.</summary>
    public void Recolor(Shade shade)
    {
        for (var i = 0; i < positions.Count; i++)
            colors[i] = shade(positions[i], normals[i]);
    }

    /// <summary>Sets every vertex's texture coordinate from its position.</summary>
    public void MapUvs(Func<Vector3, Vector2> map)
    {
        for (var i = 0; i < positions.Count; i++)
            uvs[i] = map(positions[i]);
    }

    /// <summary>The mesh built so far.</summary>
    /// <param name="name">The mesh's name.</param>
    /// <param name="uvs">Whether it keeps its texture coordinates: a mesh drawn in its vertex colours alone needs none.</param>
    public Mesh ToMesh(string name, bool uvs = true) =>
        new([.. positions], [.. indices], [.. normals], [.. colors], uvs ? [.. this.uvs] : null) { Name = name };
}
