namespace Fandrel.Platform.Rendering;

/// <summary>
/// A mesh's vertex indices, three to a triangle: 16 bits each while the mesh has at most
/// <see cref="Mesh.ShortIndexVertices"/> vertices, 32 bits otherwise.
/// </summary>
public readonly ref struct MeshIndices
{
    /// <summary>The indices when they are 16-bit, otherwise empty.</summary>
    public ReadOnlySpan<ushort> Short { get; }
    /// <summary>The indices when they are 32-bit, otherwise empty.</summary>
    public ReadOnlySpan<int> Wide { get; }
    /// <summary>Whether the indices are 16-bit.</summary>
    public bool IsShort { get; }

    internal MeshIndices(ReadOnlySpan<ushort> indices)
    {
        Short = indices;
        IsShort = true;
    }

    internal MeshIndices(ReadOnlySpan<int> indices) => Wide = indices;

    /// <summary>The number of indices.</summary>
    public int Length => IsShort ? Short.Length : Wide.Length;

    /// <summary>The index at <paramref name="i"/>.</summary>
    public int this[int i] => IsShort ? Short[i] : Wide[i];

    /// <summary>A copy of the indices.</summary>
    public int[] ToArray()
    {
        if (!IsShort)
            return Wide.ToArray();
        var copy = new int[Short.Length];
        for (int i = 0; i < copy.Length; i++)
            copy[i] = Short[i];
        return copy;
    }
}
