using System.Numerics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Meshes;

/// <summary>
/// Whole stretches of scenery merged into single meshes, so a world of dozens of islands, trees, peaks and clouds
/// costs a handful of draws. They are drawn in their vertex colours, so they keep no texture coordinates.
/// </summary>
public static class WorldMesh
{
    const float TreeHeight = 3.2f;
    const int MaxTreesAnIsland = 5;

    /// <summary>A place on the sea for an island: its centre on the water and its radius.</summary>
    public readonly record struct IslandSpot(float X, float Z, float Radius);

    /// <summary>
    /// Islands at the given spots, each with a few trees on its grass, as one mesh; <paramref name="far"/> builds the
    /// same islands and trees with fewer facets, to be seen from afar.
    /// </summary>
    public static Mesh Islands(int seed, IReadOnlyList<IslandSpot> spots, SceneryColors colors, float pineShare, string name = "islands", bool far = false)
    {
        var random = new Random(seed);
        var world = new MeshBuilder();
        foreach (var spot in spots)
        {
            var height = spot.Radius * (0.22f + 0.1f * (float)random.NextDouble());
            world.Append(SceneryMesh.Island(random.Next(), spot.Radius, height, colors, far), Matrix4x4.CreateTranslation(spot.X, 0, spot.Z));
            var trees = Math.Min(MaxTreesAnIsland, 1 + (int)(spot.Radius / 1.4f));
            for (var t = 0; t < trees; t++)
            {
                var angle = (float)random.NextDouble() * MathF.Tau;
                var along = trees == 1 ? 0.1f : 0.2f + 0.45f * (float)random.NextDouble();
                var r = spot.Radius * along;
                var ground = height * (1 - MathF.Pow(along / 0.78f, 2) * 0.85f) - 0.05f;
                var size = TreeHeight * (0.75f + 0.5f * (float)random.NextDouble()) * MathF.Min(1.3f, spot.Radius / 3f + 0.5f);
                var tree = random.NextDouble() < pineShare
                    ? SceneryMesh.Pine(size * 1.2f, colors, far)
                    : SceneryMesh.RoundTree(random.Next(), size, colors.Foliage[random.Next(colors.Foliage.Count)], colors, far);
                world.Append(tree, Matrix4x4.CreateRotationY(angle) * Matrix4x4.CreateTranslation(spot.X + MathF.Cos(angle) * r, ground, spot.Z + MathF.Sin(angle) * r));
            }
        }
        return world.ToMesh(name, uvs: false);
    }

    /// <summary>A range of <paramref name="count"/> peaks spread along x at depth <paramref name="z"/>, as one mesh.</summary>
    public static Mesh Mountains(int seed, int count, float z, float spread, float height, SceneryColors colors, string name = "mountains") =>
        MountainRange(seed, count, z, spread, height, colors).ToMesh(name, uvs: false);

    /// <summary>The shape of <see cref="Mountains"/>, to be merged with others.</summary>
    public static MeshBuilder MountainRange(int seed, int count, float z, float spread, float height, SceneryColors colors)
    {
        var random = new Random(seed);
        var world = new MeshBuilder();
        for (var i = 0; i < count; i++)
        {
            var x = -spread / 2 + spread * (i + 0.5f) / count + ((float)random.NextDouble() - 0.5f) * spread / count * 0.6f;
            var h = height * (0.6f + 0.5f * (float)random.NextDouble());
            world.Append(SceneryMesh.Mountain(random.Next(), h, h * 1.1f, colors),
                Matrix4x4.CreateTranslation(x, 0, z + ((float)random.NextDouble() - 0.5f) * height));
        }
        return world;
    }

    /// <summary>Clouds scattered over a band of sky, as one mesh.</summary>
    public static Mesh Clouds(int seed, int count, Vector3 min, Vector3 max, float width, SceneryColors colors, string name = "clouds") =>
        CloudBank(seed, count, min, max, width, colors).ToMesh(name, uvs: false);

    /// <summary>The shape of <see cref="Clouds"/>, to be merged with others.</summary>
    public static MeshBuilder CloudBank(int seed, int count, Vector3 min, Vector3 max, float width, SceneryColors colors)
    {
        var random = new Random(seed);
        var world = new MeshBuilder();
        for (var i = 0; i < count; i++)
        {
            var at = new Vector3(
                min.X + (max.X - min.X) * (float)random.NextDouble(),
                min.Y + (max.Y - min.Y) * (float)random.NextDouble(),
                min.Z + (max.Z - min.Z) * (float)random.NextDouble());
            world.Append(SceneryMesh.Cloud(random.Next(), width * (0.7f + 0.6f * (float)random.NextDouble()), colors), Matrix4x4.CreateTranslation(at));
        }
        return world;
    }
}
