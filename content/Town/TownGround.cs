using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Content.Theme;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;
using static Fandrel.Content.Town.TownLayout;
using static Fandrel.Content.Town.TownShapes;

namespace Fandrel.Content.Town;

/// <summary>
/// The town's ground and everything fixed on it: the grassy island it stands on, the paved street and the paths to
/// the plots, the walls round each zone with their gate pillars, trees, lamps, flower beds and the garden with its
/// fountain behind the last gate. It is merged into few meshes; the walls are solid.
/// </summary>
static class TownGround
{
    const float Lift = 0.02f, IslandMargin = 2.2f, FrontLength = 10f, MowBand = 2f;
    static readonly Color Paving = new(0.84f, 0.79f, 0.95f), PavingEdge = new(0.64f, 0.56f, 0.84f);
    static readonly Color WallColor = new(1f, 0.91f, 0.80f), WallCap = new(0.72f, 0.46f, 0.58f);
    static readonly Color Lamp = new(0.26f, 0.22f, 0.46f), LampGlow = new(1f, 0.95f, 0.62f);
    static readonly Color Water = new(0.30f, 0.70f, 1f);

    /// <summary>The ground before the entry wall and under the coin lane, seen from the run; it is never hidden.</summary>
    public static SceneObject Front(Transform parent, Place place)
    {
        var o = new SceneObject("townFront", parent);
        var b = new MeshBuilder();
        Island(b, place, -FrontLength + EntryZ, EntryZ + 0.2f);
        Wall(b, new(-HalfWidth, 0, EntryZ), new(-GateHalfWidth, 0, EntryZ));
        Wall(b, new(GateHalfWidth, 0, EntryZ), new(HalfWidth, 0, EntryZ));
        Pillars(b, EntryZ, gold: true);
        WelcomeArch(b);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f]) Lodge(b, new(side * 5.2f, 0, EntryZ - 2.2f), side);
        for (int i = 0; i < 3; i++)
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                Tree(b, place, new(side * (3.3f + i * 2.2f), 0, EntryZ - 4.6f - (i % 2) * 1.4f), 7 + i * 3 + (side > 0 ? 1 : 0));
        o.Add(new MeshRenderer(b.ToMesh("town.front"), WorldMaterials.Painted));
        Solid(o.Transform, new(-HalfWidth, 0, EntryZ), new(-GateHalfWidth, 0, EntryZ));
        Solid(o.Transform, new(GateHalfWidth, 0, EntryZ), new(HalfWidth, 0, EntryZ));
        return o;
    }

    /// <summary>The inside of the town: its zones' ground, streets, walls and greenery.</summary>
    public static SceneObject Inside(Transform parent, Place place)
    {
        var o = new SceneObject("townGround", parent);
        var b = new MeshBuilder();
        Island(b, place, EntryZ, TownEnd);
        Street(b);
        for (int zone = 0; zone < Zones; zone++) Greenery(b, place, zone);
        Garden(b, place);
        // The side walls, the walls between the zones with their gates, and the end wall.
        Wall(b, new(-HalfWidth, 0, EntryZ), new(-HalfWidth, 0, TownEnd));
        Wall(b, new(HalfWidth, 0, EntryZ), new(HalfWidth, 0, TownEnd));
        Wall(b, new(-HalfWidth, 0, TownEnd), new(HalfWidth, 0, TownEnd));
        Solid(o.Transform, new(-HalfWidth, 0, EntryZ), new(-HalfWidth, 0, TownEnd));
        Solid(o.Transform, new(HalfWidth, 0, EntryZ), new(HalfWidth, 0, TownEnd));
        Solid(o.Transform, new(-HalfWidth, 0, TownEnd), new(HalfWidth, 0, TownEnd));
        for (int zone = 0; zone < Zones; zone++)
        {
            float z = GateZ(zone);
            Wall(b, new(-HalfWidth, 0, z), new(-GateHalfWidth, 0, z));
            Wall(b, new(GateHalfWidth, 0, z), new(HalfWidth, 0, z));
            Pillars(b, z, gold: false);
            Solid(o.Transform, new(-HalfWidth, 0, z), new(-GateHalfWidth, 0, z));
            Solid(o.Transform, new(GateHalfWidth, 0, z), new(HalfWidth, 0, z));
        }
        o.Add(new MeshRenderer(b.ToMesh("town.ground"), WorldMaterials.Painted));
        return o;
    }

    // A grassy island under the town from z0 to z1, with a sandy shore dropping into the sea. The lawn is mown in
    // bands across the town, so the ground reads as kept rather than as a flat green.
    static void Island(MeshBuilder b, Place place, float z0, float z1)
    {
        var grass = place.Scenery;
        float x = HalfWidth + IslandMargin;
        b.Box(new(-x - 1.2f, -1.2f, z0 - 0.6f), new(x + 1.2f, -0.25f, z1 + 1.2f), Flat(grass.Sand));
        b.Box(new(-x, -1f, z0), new(x, -0.01f, z1), Flat(grass.GrassEdge));
        Color light = Color.Lerp(grass.GrassTop, Color.White, 0.06f), dark = Color.Lerp(grass.GrassTop, grass.GrassEdge, 0.35f);
        for (float z = z0; z < z1 - 0.01f; z += MowBand)
        {
            float top = MathF.Min(z + MowBand, z1);
            bool even = (int)MathF.Floor(z / MowBand) % 2 == 0;
            Color c = even ? light : dark;
            // Each band darkens a little towards the island's edges.
            b.FlatQuad(new(-x, 0, z), new(-x, 0, top), new(x, 0, top), new(x, 0, z), (p, _) => Color.Lerp(c, grass.GrassEdge, MathF.Abs(p.X) / x * 0.3f));
        }
    }

    static void Street(MeshBuilder b)
    {
        b.Box(new(-StreetHalfWidth - 0.15f, 0, EntryZ - 9f), new(StreetHalfWidth + 0.15f, Lift, TownEnd - 0.4f), Flat(PavingEdge));
        b.Box(new(-StreetHalfWidth, Lift, EntryZ - 9f), new(StreetHalfWidth, Lift * 2, TownEnd - 0.4f), (p, _) =>
            ((int)MathF.Floor(p.Z / 0.8f) + (int)MathF.Floor((p.X + 8) / 0.8f)) % 2 == 0 ? Paving : Color.Lerp(Paving, PavingEdge, 0.35f));
        for (int item = 0; item < Zones * ItemsPerZone; item++)
        {
            var pad = Pad(item);
            float side = SideOf(item);
            float from = side * StreetHalfWidth, to = side * (PadX - PadSize / 2);
            b.Box(new(MathF.Min(from, to), 0, pad.Z - 0.55f), new(MathF.Max(from, to), Lift * 2, pad.Z + 0.55f), Flat(Paving));
        }
        for (int zone = 0; zone < Zones; zone++)
        {
            var circle = UpgradeCircle(zone);
            b.Box(new(StreetHalfWidth, 0, circle.Z - 0.55f), new(circle.X - 0.6f, Lift * 2, circle.Z + 0.55f), Flat(Paving));
        }
    }

    // Trees between the plots and along the walls, lamps along the street, a bed of flowers by each gate.
    static void Greenery(MeshBuilder b, Place place, int zone)
    {
        float south = ZoneSouth(zone);
        int seed = zone * 31;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (float depth in (ReadOnlySpan<float>)[0.9f, 6.1f, 11f, 15.2f])
                Tree(b, place, new(side * 6.85f, 0, south + depth), seed++);
            for (int i = 0; i < 3; i++)
                LampPost(b, new(side * (StreetHalfWidth + 0.3f), 0, south + 1.2f + i * 5.2f));
            FlowerBed(b, new(side * 4.7f, 0, south + ZoneDepth - 0.9f), place.Scenery.Foliage[(zone + (side > 0 ? 1 : 0)) % place.Scenery.Foliage.Count]);
        }
        // A small green with a bench opposite the last plot, behind the floor circle.
        var green = UpgradeCircle(zone) + new Vector3(2.5f, 0, 0);
        Tree(b, place, green + new Vector3(0.5f, 0, 1.1f), seed++);
        Bench(b, green + new Vector3(0.2f, 0, -0.9f));
    }

    // The arch over the entry gate with its garland, so the end of the road reads as a town's gate.
    static void WelcomeArch(MeshBuilder b)
    {
        float x = GateHalfWidth + 0.3f;
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Column(b, new(side * x, 2.3f, EntryZ), 0.16f, 1.5f, WallColor);
            b.Sphere(new(side * x, 3.95f, EntryZ), new(0.25f), 4, 8, Flat(Palette.Gold));
        }
        Block(b, new(0, 3.6f, EntryZ), new(2 * x + 0.5f, 0.5f, 0.3f), Palette.Violet);
        Block(b, new(0, 3.6f, EntryZ - 0.16f), new(2 * x + 0.2f, 0.34f, 0.04f), Palette.Gold);
        for (int i = 0; i < 9; i++)
        {
            float t = i / 8f, px = -x + t * 2 * x, py = 3.2f - 0.35f * (1 - MathF.Pow(2 * t - 1, 2));
            Color c = (i % 3) switch { 0 => Palette.Red, 1 => Palette.Gold, _ => Palette.Blue };
            Face(b, -Vector3.UnitZ, c, new(px - 0.14f, py, EntryZ - 0.2f), new(px + 0.14f, py, EntryZ - 0.2f), new(px, py - 0.3f, EntryZ - 0.2f));
        }
    }

    // A gatekeeper's lodge outside the wall, either side of the entry.
    static void Lodge(MeshBuilder b, Vector3 at, float side)
    {
        var m = new MeshBuilder();
        Walls(m, 2f, 1.8f, 1.5f, side < 0 ? new Color(1f, 0.80f, 0.62f) : new Color(0.68f, 0.84f, 1f));
        Gable(m, 2f, 1.8f, 1.5f, 0.9f, side < 0 ? Palette.Red : Palette.Violet);
        Door(m, -0.9f);
        Window(m, new(-0.55f, 0.9f, -0.9f), -Vector3.UnitZ, 0.36f, 0.44f);
        Window(m, new(0.55f, 0.9f, -0.9f), -Vector3.UnitZ, 0.36f, 0.44f);
        b.Append(m, Matrix4x4.CreateRotationY(side * 0.35f) * Matrix4x4.CreateTranslation(at));
    }

    static void Garden(MeshBuilder b, Place place)
    {
        float z = ZoneSouth(Zones) + GardenDepth / 2;
        Drum(b, new(0, 0, z), 1.6f, 0.45f, Stone, 20);
        Drum(b, new(0, 0.44f, z), 1.4f, 0.04f, Water, 20);
        Column(b, new(0, 0.4f, z), 0.18f, 1f, Stone);
        Drum(b, new(0, 1.35f, z), 0.6f, 0.12f, Stone, 14);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6 + 0.3f;
            Tree(b, place, new(MathF.Cos(a) * 5f, 0, z + MathF.Sin(a) * 2.8f), 90 + i);
        }
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f]) Bench(b, new(side * 2.6f, 0, z - 1.8f));
    }

    public static void Tree(MeshBuilder b, Place place, Vector3 at, int seed)
    {
        var colors = place.Scenery;
        bool pine = (seed * 7919 % 100) / 100f < place.PineShare;
        float height = 2.2f + seed * 37 % 10 * 0.12f;
        var tree = pine ? SceneryMesh.Pine(height + 0.6f, colors) : SceneryMesh.RoundTree(seed, height, colors.Foliage[seed % colors.Foliage.Count], colors);
        b.Append(tree, Matrix4x4.CreateRotationY(seed * 0.7f) * Matrix4x4.CreateTranslation(at));
    }

    static void LampPost(MeshBuilder b, Vector3 at)
    {
        Column(b, at, 0.06f, 1.9f, Lamp);
        Block(b, at + new Vector3(0, 0.08f, 0), new(0.22f, 0.16f, 0.22f), Lamp);
        b.Sphere(at + new Vector3(0, 2.05f, 0), new(0.17f), 4, 8, Flat(LampGlow));
        Cone(b, at + new Vector3(0, 2.15f, 0), 0.2f, 0.18f, Lamp, 8);
    }

    static void FlowerBed(MeshBuilder b, Vector3 at, Color bloom)
    {
        Block(b, at + new Vector3(0, 0.1f, 0), new(2.4f, 0.2f, 0.9f), Wood);
        Block(b, at + new Vector3(0, 0.2f, 0), new(2.2f, 0.06f, 0.7f), new Color(0.45f, 0.30f, 0.22f));
        for (int i = 0; i < 8; i++)
            b.Sphere(at + new Vector3(-0.95f + i * 0.27f, 0.32f, (i % 2 - 0.5f) * 0.3f), new(0.12f), 3, 6, Flat(i % 3 == 0 ? Palette.White : bloom));
    }

    static void Bench(MeshBuilder b, Vector3 at)
    {
        Block(b, at + new Vector3(0, 0.42f, 0), new(1.2f, 0.08f, 0.4f), Wood);
        Block(b, at + new Vector3(0, 0.7f, 0.18f), new(1.2f, 0.3f, 0.06f), Wood);
        foreach (float x in (ReadOnlySpan<float>)[-0.5f, 0.5f]) Block(b, at + new Vector3(x, 0.2f, 0), new(0.08f, 0.4f, 0.36f), Lamp);
    }

    /// <summary>A low wall between two points on the ground, with a cap and a pillar every few metres.</summary>
    static void Wall(MeshBuilder b, Vector3 from, Vector3 to)
    {
        var along = to - from;
        float length = along.Length();
        var mid = (from + to) / 2;
        bool alongX = MathF.Abs(along.X) > MathF.Abs(along.Z);
        Vector3 Size(float l, float h, float t) => alongX ? new(l, h, t) : new(t, h, l);
        Block(b, mid + new Vector3(0, WallHeight / 2, 0), Size(length, WallHeight, WallThickness), WallColor);
        Block(b, mid + new Vector3(0, WallHeight + 0.06f, 0), Size(length + 0.1f, 0.12f, WallThickness + 0.12f), WallCap);
        int posts = Math.Max(1, (int)(length / 3f));
        for (int i = 0; i <= posts; i++)
        {
            var at = Vector3.Lerp(from, to, i / (float)posts);
            Block(b, at + new Vector3(0, (WallHeight + 0.3f) / 2, 0), new(0.6f, WallHeight + 0.3f, 0.6f), WallColor.Scaled(0.94f));
            Block(b, at + new Vector3(0, WallHeight + 0.34f, 0), new(0.7f, 0.1f, 0.7f), WallCap);
        }
    }

    static void Pillars(MeshBuilder b, float z, bool gold)
    {
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var at = new Vector3(side * (GateHalfWidth + 0.3f), 0, z);
            Block(b, at + new Vector3(0, 1.1f, 0), new(0.6f, 2.2f, 0.7f), WallColor.Scaled(0.92f));
            Block(b, at + new Vector3(0, 2.25f, 0), new(0.75f, 0.12f, 0.85f), WallCap);
            b.Sphere(at + new Vector3(0, 2.5f, 0), new(0.22f), 4, 8, Flat(gold ? Palette.Gold : WallCap));
        }
    }

    /// <summary>An unseen solid wall the character cannot walk through.</summary>
    static void Solid(Transform parent, Vector3 from, Vector3 to)
    {
        var o = new SceneObject("wall", parent);
        o.Transform.LocalPosition = (from + to) / 2;
        var along = to - from;
        bool alongX = MathF.Abs(along.X) > MathF.Abs(along.Z);
        float length = along.Length() + WallThickness;
        o.Add(new BoxCollider { Size = alongX ? new(length, 3f, WallThickness + 0.2f) : new(WallThickness + 0.2f, 3f, length), Center = new(0, 1.5f, 0) });
    }
}
