/*
 * Checks that Mesh fills in missing data, refuses inconsistent data and packs what it stores, and
 * that Bounds can be transformed. The tests build meshes on a shared unit square or a generated
 * grid, then read back normals, colours, indices and the version.
 */
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Wound so that the first triangle's edges, (0,0,1) and (1,0,1), have a cross product along
    /// +Y, which is the normal expected below.
    /// </summary>
    static readonly Vector3[] Square = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(1, 0, 0)];

    [Fact]
    public void Missing_normals_face_where_the_winding_says_and_missing_colours_are_white()
    {
        var mesh = new Mesh(Square, [0, 1, 2, 0, 2, 3]);
        foreach (var n in mesh.Normals)
            Assert.Equal(Vector3.UnitY, n);
        Assert.All(mesh.Colors.ToArray(), c => Assert.Equal(Color.White, Color.FromRgba32(c)));
        Assert.Equal(new Bounds(new(0.5f, 0, 0.5f), new(0.5f, 0, 0.5f)), mesh.Bounds);
    }

    [Fact]
    public void Every_change_moves_the_version_on_so_the_renderer_uploads_again()
    {
        var mesh = new Mesh(Square, [0, 1, 2]);
        int before = mesh.Version;
        // Same positions, other triangle: a change of the indices alone must count.
        mesh.Set(Square, [0, 2, 3]);
        Assert.NotEqual(before, mesh.Version);
    }

    /// <summary>
    /// Against the four vertices of the square: an unfinished triangle, an index past 3, a negative
    /// index, one normal for four vertices, and two colours for four.
    /// </summary>
    public static TheoryData<int[], Vector3[]?, Color[]?> Faulty => new()
    {
        { [0, 1], null, null },
        { [0, 1, 4], null, null },
        { [0, 1, -1], null, null },
        { [0, 1, 2], [Vector3.UnitY], null },
        { [0, 1, 2], null, [Color.White, Color.White] },
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void Inconsistent_data_is_refused_before_it_reaches_the_renderer(int[] indices, Vector3[]? normals, Color[]? colors)
    {
        var mesh = new Mesh(Square, [0, 1, 2]);
        int version = mesh.Version;
        // Throws accepts exactly ArgumentException, so a derived type such as
        // ArgumentOutOfRangeException would fail.
        Assert.Throws<ArgumentException>(() => mesh.Set(Square, indices, normals, colors));
        Assert.Equal(version, mesh.Version);
    }

    [Fact]
    public void Colours_read_back_from_their_packed_bytes()
    {
        Color[] colours = [new(1, 0, 0), new(0.2f, 0.4f, 0.6f, 0.5f), Color.White, new(0, 0, 0, 0)];
        var mesh = new Mesh(Square, [0, 1, 2, 0, 2, 3], colors: colours);
        // Compared in packed form, because a channel such as 0.5 falls between two byte values.
        // Pure red, with only zeros and ones, survives the trip exactly.
        Assert.Equal(colours.Select(c => c.ToRgba32()), mesh.Colors.ToArray());
        Assert.Equal(new Color(1, 0, 0), Color.FromRgba32(mesh.Colors[0]));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(Mesh.ShortIndexVertices, true)]
    [InlineData(Mesh.ShortIndexVertices + 1, false)]
    public void Indices_are_16_bit_as_far_as_they_reach_every_vertex_and_32_bit_beyond(int vertices, bool isShort)
    {
        var positions = new Vector3[vertices];
        for (int i = 0; i < positions.Length; i++)
            positions[i] = new Vector3(i % 256, i / 256, 0);
        // Uses the highest vertex, whose index would wrap or be cut off if the narrow form were
        // kept one vertex too long.
        int[] indices = [0, vertices - 2, vertices - 1, vertices - 1, 1, 0];
        var mesh = new Mesh(positions, indices);
        Assert.Equal(isShort, mesh.Indices.IsShort);
        Assert.Equal(indices, mesh.Indices.ToArray());
        Assert.Equal(vertices - 1, mesh.Indices[2]);
    }

    [Fact]
    public void A_moved_and_turned_box_is_held_by_its_transformed_bounds()
    {
        var box = new Bounds(Vector3.Zero, new Vector3(1, 2, 3));
        // Row vectors: the turn comes first, then the shift. A quarter turn about y swaps the x
        // and z extents, 1 and 3, and leaves y at 2.
        var m = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0, 0);
        var moved = box.Transformed(m);
        Assert.Equal(10, moved.Center.X, 4);
        Assert.Equal(3, moved.Extents.X, 4);
        Assert.Equal(2, moved.Extents.Y, 4);
        Assert.Equal(1, moved.Extents.Z, 4);
    }
}
