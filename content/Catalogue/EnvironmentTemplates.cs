using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Content.Theme;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Catalogue;

/// <summary>
/// The scenery around a level, one template a place: the sea a little below the road at the template's origin, islands with their trees
/// along both sides of a track of up to 200 m and beyond its tower, ranges of mountains and banks of clouds. Each
/// stretch of islands is one mesh, so the parts behind the camera are culled; the clouds are two and the mountains
/// one, so the world costs a few draws.
/// </summary>
static class EnvironmentTemplates
{
    // The scenery is drawn at a third of its built size: islands a few metres across beside a two-metre road.
    const float Scale = 1 / 3f;
    // Built units either side of the track's middle that no island reaches into.
    const float ClearHalfWidth = 3.6f;
    const float From = -60f, To = 1050f, Stretch = 150f;
    const float SeaSize = 2400f;
    /// <summary>How far below the road the sea lies, in metres.</summary>
    const float SeaBelowRoad = 0.9f;
    /// <summary>Metres a bank of clouds drifts sideways and back, and the seconds it takes.</summary>
    const float CloudDrift = 4f, CloudDriftSeconds = 28f;
    /// <summary>How far off, in metres, a stretch of islands (50 m long) is drawn in its plainer copy, where its trees are a few pixels tall.</summary>
    const float FarIslandsMetres = 45f;

    public static IReadOnlyList<Template> All() => [.. Places.All.Select((place, i) => Environment(place, 101 + 17 * i))];

    static Template Environment(Place place, int seed)
    {
        // The world is built once a place; every level set there shares its meshes.
        var pieces = new Lazy<List<Piece>>(() => Pieces(place, seed));
        return new("environment." + place.Name, () =>
        {
            var root = new SceneObject("environment." + place.Name) { Tag = EnvironmentColor.EnvItemTag };
            var world = new SceneObject("world", root.Transform);
            world.Transform.LocalPosition = new Vector3(0, -SeaBelowRoad, 0);
            world.Transform.LocalScale = new Vector3(Scale);
            foreach (var piece in pieces.Value)
            {
                var o = new SceneObject(piece.Mesh.Name, world.Transform);
                o.Transform.LocalPosition = piece.At;
                o.Add(new MeshRenderer(piece.Mesh, piece.Material) { CastsShadows = piece.Shadows, FarMesh = piece.Far, FarDistance = FarIslandsMetres });
                if (piece.Drift != 0)
                    o.Add(new Oscillator { isMove = true, isPos = true, movementVector = new Vector3(piece.Drift * CloudDrift, 0, 0), period = CloudDriftSeconds });
            }
            return root;
        });
    }

    /// <param name="Drift">The side a bank of clouds drifts to first, -1 or 1; 0 for scenery that stays put.</param>
    /// <param name="Far">A plainer copy drawn when the piece's middle is far off, and for its shadow.</param>
    readonly record struct Piece(Mesh Mesh, Material Material, Vector3 At, bool Shadows, int Drift = 0, Mesh? Far = null);

    static List<Piece> Pieces(Place place, int seed)
    {
        var pieces = new List<Piece> { new(SceneryMesh.Sea(SeaSize, 24), WorldMaterials.Sea(place.SeaDeep, place.SeaShallow), new Vector3(0, 0, SeaSize * 0.35f), false) };
        var random = new Random(seed);
        // Banks of clouds drift to either side in turn: those drifting alike are one mesh.
        MeshBuilder[] clouds = [new(), new()];
        int stretch = 0;
        for (var z = From; z < To; z += Stretch, stretch++)
        {
            // Each stretch is built about its middle, so that its distance from the camera chooses its plainer copy.
            var middle = z + Stretch / 2;
            var spots = Islands(random, z, z + Stretch).Select(s => s with { Z = s.Z - middle }).ToList();
            var name = $"islands.{stretch}";
            pieces.Add(new(WorldMesh.Islands(seed + stretch, spots, place.Scenery, place.PineShare, name), WorldMaterials.Painted, new Vector3(0, 0, middle), true,
                Far: WorldMesh.Islands(seed + stretch, spots, place.Scenery, place.PineShare, name + ".far", far: true)));
            clouds[stretch % 2].Append(WorldMesh.CloudBank(seed + 50 + stretch, 5, new(-160, 16, z + 60), new(160, 34, z + Stretch + 60), 26, place.Scenery), Matrix4x4.Identity);
        }
        pieces.Add(new(clouds[0].ToMesh("clouds.0", uvs: false), WorldMaterials.Clouds, Vector3.Zero, false, 1));
        pieces.Add(new(clouds[1].ToMesh("clouds.1", uvs: false), WorldMaterials.Clouds, Vector3.Zero, false, -1));
        // The mountains stand far off on both sides all along: one mesh.
        var mountains = new MeshBuilder();
        for (var range = 0; range < 5; range++)
        {
            var z = 170f + range * 210f;
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                mountains.Append(WorldMesh.MountainRange(seed + 90 + range * 2 + (side > 0 ? 1 : 0), 5, 0, 160, 26, place.Scenery),
                    Matrix4x4.CreateTranslation(side * 150, 0, z + side * 40));
        }
        mountains.Append(WorldMesh.MountainRange(seed + 200, 12, 0, 520, 30, place.Scenery), Matrix4x4.CreateTranslation(0, 0, To + 160));
        pieces.Add(new(mountains.ToMesh("mountains", uvs: false), WorldMaterials.Distant, Vector3.Zero, false));
        return pieces;
    }

    // Islands in two files beside the road, near ones large and close, others further out, never on the road.
    static List<WorldMesh.IslandSpot> Islands(Random random, float from, float to)
    {
        var spots = new List<WorldMesh.IslandSpot>();
        var i = 0;
        for (var z = from; z < to; z += 7f + (float)random.NextDouble() * 4f, i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var r = 3.0f + (float)random.NextDouble() * 2.6f;
            spots.Add(new(side * (ClearHalfWidth + r + 1f + (float)random.NextDouble() * 4f), z + (float)random.NextDouble() * 3, r));
            if (random.NextDouble() < 0.45)
                spots.Add(new(-side * (r + 16 + (float)random.NextDouble() * 18), z + 4, r * (0.8f + 0.3f * (float)random.NextDouble())));
        }
        return spots;
    }
}
