using System.Numerics;

namespace Fandrel.Platform.Rendering;

/// <summary>
/// Triangles to draw: positions with normals, vertex colours and texture coordinates, and indices three to a triangle.
/// The renderer uploads a mesh once, again whenever <see cref="Version"/> moves on, and again when a mesh it let go
/// of is drawn once more, so the data stays here. It is kept in the form the renderer sends: colours as four bytes,
/// and indices in 16 bits where they reach every vertex.
/// </summary>
public sealed class Mesh
{
    /// <summary>The most vertices a mesh's indices reach in 16 bits.</summary>
    public const int ShortIndexVertices = ushort.MaxValue + 1;

    Vector3[] positions = [];
    Vector3[] normals = [];
    uint[] colors = [];
    Vector2[] uvs = [];
    ushort[] shortIndices = [];
    int[]? wideIndices;

    /// <summary>A name for logs and tools.</summary>
    public string Name { get; set; } = "mesh";

    /// <summary>Vertex positions in the mesh's own space.</summary>
    public ReadOnlySpan<Vector3> Positions => positions;
    /// <summary>One unit normal a vertex.</summary>
    public ReadOnlySpan<Vector3> Normals => normals;
    /// <summary>
    /// One colour a vertex, multiplied with the material's colour, packed as <see cref="Color.ToRgba32"/> does
    /// (<see cref="Color.FromRgba32"/> reads it back).
    /// </summary>
    public ReadOnlySpan<uint> Colors => colors;
    /// <summary>
    /// One texture coordinate a vertex, (0, 0) at the texture's bottom left; none for a mesh given none, which is
    /// drawn as if every vertex had (0, 0).
    /// </summary>
    public ReadOnlySpan<Vector2> Uvs => uvs;
    /// <summary>
    /// Vertex indices, three to a triangle, clockwise seen from the front (with +x right, +y up and +z forward, the
    /// front is then where <c>Cross(b - a, c - a)</c> points).
    /// </summary>
    public MeshIndices Indices => wideIndices is null ? new(shortIndices) : new(wideIndices);
    /// <summary>The box holding every vertex.</summary>
    public Bounds Bounds { get; private set; }
    /// <summary>Moves on at every change of the data.</summary>
    public int Version { get; private set; }
    /// <summary>The number of vertices.</summary>
    public int VertexCount => positions.Length;

    /// <summary>An empty mesh.</summary>
    public Mesh() { }

    /// <summary>A mesh of the given data; see <see cref="Set"/>.</summary>
    public Mesh(Vector3[] positions, int[] indices, Vector3[]? normals = null, Color[]? colors = null, Vector2[]? uvs = null) =>
        Set(positions, indices, normals, colors, uvs);

    /// <summary>
    /// Replaces the data. Missing normals are computed from the triangles and missing colours are white; without
    /// texture coordinates the mesh keeps none (see <see cref="Uvs"/>). The mesh keeps the arrays of positions, normals and texture coordinates; colours
    /// are copied into their packed form, and indices too where they fit in 16 bits.
    /// </summary>
    /// <exception cref="ArgumentException">An array has the wrong length or an index is out of range.</exception>
    public void Set(Vector3[] positions, int[] indices, Vector3[]? normals = null, Color[]? colors = null, Vector2[]? uvs = null)
    {
        int n = positions.Length;
        if (indices.Length % 3 != 0)
            throw new ArgumentException("indices come three to a triangle", nameof(indices));
        foreach (var i in indices)
            if ((uint)i >= (uint)n)
                throw new ArgumentException($"index {i} is outside the {n} vertices", nameof(indices));
        if (normals is not null && normals.Length != n)
            throw new ArgumentException("one normal a vertex", nameof(normals));
        if (colors is not null && colors.Length != n)
            throw new ArgumentException("one colour a vertex", nameof(colors));
        if (uvs is not null && uvs.Length != n)
            throw new ArgumentException("one texture coordinate a vertex", nameof(uvs));

        this.positions = positions;
        shortIndices = n <= ShortIndexVertices ? Packed(indices) : [];
        wideIndices = n <= ShortIndexVertices ? null : indices;
        this.normals = normals ?? ComputeNormals(positions, indices);
        this.colors = colors is null ? Filled(n, Color.White.ToRgba32()) : Packed(colors);
        this.uvs = uvs ?? [];
        Bounds = Bounds.Enclosing(positions);
        Version++;
    }

    static Vector3[] ComputeNormals(Vector3[] positions, int[] indices)
    {
        var n = new Vector3[positions.Length];
        for (int i = 0; i < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (int i = 0; i < n.Length; i++)
            n[i] = SafeNormalize(n[i]);
        return n;
    }

    static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : Vector3.UnitY;

    static ushort[] Packed(int[] indices)
    {
        var packed = new ushort[indices.Length];
        for (int i = 0; i < indices.Length; i++)
            packed[i] = (ushort)indices[i];
        return packed;
    }

    static uint[] Packed(Color[] colors)
    {
        var packed = new uint[colors.Length];
        for (int i = 0; i < colors.Length; i++)
            packed[i] = colors[i].ToRgba32();
        return packed;
    }

    static T[] Filled<T>(int n, T value)
    {
        var a = new T[n];
        Array.Fill(a, value);
        return a;
    }
}
