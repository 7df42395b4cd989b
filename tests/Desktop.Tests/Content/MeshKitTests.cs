/*
 * Checks the geometry of the kit meshes on their index, position, normal and colour data, without
 * opening a window. Solids must be watertight and face outwards; open surfaces need only face up
 * overall and have normals that agree with their triangles. Weld serves the solid test by giving
 * vertices at the same place one id, since a mesh may repeat a position for different normals or
 * colours. The remaining tests hold the coin and the island world to limits on triangles, size and
 * shades.
 */
using System.Numerics;
using Fandrel.Content.Meshes;
using Fandrel.Content.Theme;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Tests.Content;

public class MeshKitTests
{
    static readonly SceneryColors Colors = Places.Islands.Scenery;

    /// <summary>
    /// Each name needs an arm in Solid, which throws for one it doesn't know.
    /// </summary>
    public static TheoryData<string> Solids => ["coin", "coin.far", "post", "pane", "tree", "pine", "cloud", "key", "magnet", "chest.body", "chest.lid"];

    static Mesh Solid(string name) => name switch
    {
        "coin" => CoinMesh.Near(),
        "coin.far" => CoinMesh.Far(),
        "post" => GateMesh.Post(Palette.GateGain),
        "pane" => GateMesh.Pane(1.6f, 1.4f),
        "tree" => SceneryMesh.RoundTree(3, 2.5f, Colors.Foliage[0], Colors).ToMesh("tree"),
        "pine" => SceneryMesh.Pine(3f, Colors).ToMesh("pine"),
        "cloud" => SceneryMesh.Cloud(5, 6f, Colors).ToMesh("cloud"),
        "key" => PickupMesh.Key(),
        "magnet" => PickupMesh.Magnet(),
        "chest.body" => PickupMesh.ChestBody(),
        "chest.lid" => PickupMesh.ChestLid(),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void A_solid_is_closed_and_faces_outwards(string name)
    {
        var mesh = Solid(name);
        // Edges are compared by welded id, because two triangles that meet at a hard edge may use
        // separate vertices there.
        var weld = Weld(mesh);
        var p = mesh.Positions;
        var ix = mesh.Indices;

        // Closed and consistently wound: every edge is met once in each direction.
        var edges = new Dictionary<(int, int), int>();
        for (var i = 0; i < ix.Length; i += 3)
            for (var k = 0; k < 3; k++)
            {
                // The remainder leads the last corner back to the first: triangle (4, 7, 9) gives
                // 4-7, 7-9 and 9-4. Two equal ids would mean a triangle collapsed to a line or a
                // point.
                var e = (weld[ix[i + k]], weld[ix[i + (k + 1) % 3]]);
                Assert.NotEqual(e.Item1, e.Item2);
                edges[e] = edges.GetValueOrDefault(e) + 1;
            }
        foreach (var ((a, b), count) in edges)
        {
            // In a closed surface the neighbour runs along the shared edge the other way. A second
            // use in the same direction means a flipped or an extra triangle; no use in reverse
            // means a hole.
            Assert.True(count == 1, $"{name}: edge {p[a]}-{p[b]} is used {count} times one way");
            Assert.True(edges.ContainsKey((b, a)), $"{name}: edge {p[a]}-{p[b]} is open");
        }

        // Outwards: the enclosed volume is positive, and every vertex normal leans the way its triangle faces.
        var volume = 0f;
        for (var i = 0; i < ix.Length; i += 3)
        {
            Vector3 a = p[ix[i]], b = p[ix[i + 1]], c = p[ix[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // Each triangle spans a tetrahedron with the origin, whose signed volume is a sixth of
            // this product. Over a closed mesh the parts outside the shape cancel, wherever the
            // origin lies, and an inside-out mesh sums to a negative volume.
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6;
            // The small negative limit lets a normal at right angles to its triangle pass despite
            // rounding.
            for (var k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(face, mesh.Normals[ix[i + k]]) > -1e-6f, $"{name}: a normal points into the shape at {p[ix[i + k]]}");
        }
        Assert.True(volume > 0, $"{name}: volume {volume}");
    }

    [Theory]
    [InlineData("track")]
    [InlineData("island")]
    [InlineData("mountain")]
    [InlineData("sea")]
    [InlineData("pool")]
    public void An_open_surface_faces_the_sky_where_it_is_seen(string name)
    {
        var mesh = name switch
        {
            "track" => TrackMesh.Segment(5, 12, Places.Islands.Track),
            "island" => SceneryMesh.Island(2, 4, 1, Colors).ToMesh("island"),
            "mountain" => SceneryMesh.Mountain(4, 12, 13, Colors).ToMesh("mountain"),
            "sea" => SceneryMesh.Sea(200),
            _ => GateMesh.Pool(2, 3),
        };
        var p = mesh.Positions;
        var ix = mesh.Indices;
        // Sums the upward part of each triangle's cross product, which is twice its area seen from
        // above. Steep or overhanging triangles may therefore exist as long as the surface as a
        // whole faces up.
        var up = 0f;
        for (var i = 0; i < ix.Length; i += 3)
        {
            var face = Vector3.Cross(p[ix[i + 1]] - p[ix[i]], p[ix[i + 2]] - p[ix[i]]);
            // A triangle without area has a zero cross product, and the normal check below would
            // then pass whatever the normal was.
            Assert.True(face.LengthSquared() > 0, $"{name}: a triangle has no area");
            for (var k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(face, mesh.Normals[ix[i + k]]) > -1e-6f, $"{name}: a normal disagrees with its triangle");
            up += face.Y;
        }
        Assert.True(up > 0, $"{name} faces down");
    }

    [Fact]
    public void The_near_coin_shows_a_darker_groove_and_the_far_coin_is_a_small_fraction_of_its_triangles()
    {
        var near = CoinMesh.Near();
        var far = CoinMesh.Far();
        Assert.InRange(far.Indices.Length / 3, 20, 60);
        // Both lengths count indices, so the ratio is that of the triangles: a far coin of 40
        // needs a near one of more than 240.
        Assert.True(far.Indices.Length * 6 < near.Indices.Length, $"{far.Indices.Length / 3} against {near.Indices.Length / 3} triangles");

        // Faces look along z and the coin is one across.
        Assert.Equal(1f, near.Bounds.Extents.X * 2, 2);
        // Extents are half sizes, so the coin is less than 0.2 thick.
        Assert.True(near.Bounds.Extents.Z < 0.1f);
        var reds = near.Colors.ToArray().Select(c => Color.FromRgba32(c).R).ToArray();
        // Red stands in for brightness: some vertex must be below 0.7 while another has it full.
        Assert.True(reds.Min() < 0.7f, "no groove is darker than the rim");
        Assert.Contains(1f, reds);
    }

    [Fact]
    public void A_world_of_islands_and_trees_is_one_mesh_with_gradients()
    {
        var spots = Enumerable.Range(0, 12).Select(i => new WorldMesh.IslandSpot(i * 10 - 60, 40 + i % 3 * 8, 3 + i % 4)).ToList();
        var islands = WorldMesh.Islands(7, spots, Colors, 0.3f);
        // Counted as drawn, in bytes: the place's ten flat colours become several times as many shades.
        var colours = islands.Colors.ToArray().Distinct().Count();
        Assert.True(colours > 30, $"only {colours} colours");
        Assert.True(islands.Bounds.Max.Y > 2, "no trees stand above the islands");
        Assert.True(islands.Indices.Length / 3 < 40_000, $"{islands.Indices.Length / 3} triangles");
    }

    /// <summary>
    /// Returns one id per vertex, the same for all vertices whose positions round to the same
    /// ten-thousandth.
    /// </summary>
    static int[] Weld(Mesh mesh)
    {
        var ids = new Dictionary<(int, int, int), int>();
        var map = new int[mesh.Positions.Length];
        for (var i = 0; i < map.Length; i++)
        {
            var p = mesh.Positions[i] * 10000;
            var key = ((int)MathF.Round(p.X), (int)MathF.Round(p.Y), (int)MathF.Round(p.Z));
            // The count is read before the new key goes in, so ids run 0, 1, 2 in order of first
            // appearance.
            if (!ids.TryGetValue(key, out var id))
                ids[key] = id = ids.Count;
            map[i] = id;
        }
        return map;
    }
}
