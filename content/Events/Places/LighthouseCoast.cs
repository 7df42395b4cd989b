/*
 * Generates the coast's meshes in code and hangs them under scene objects. Build assembles
 * everything above water under one root, calling the private helpers for rocks, foam, tower and
 * searchlight; Beam and Underwater are separate entry points that attach to a parent the caller
 * supplies. Parts line up through SeaLevel, TowerAt and TowerHeight, so changing one of these
 * moves the tower, its rock and its beam together. Each scattering step seeds its own Random, so a
 * layout repeats on every build, but adding or reordering draws inside a step changes whatever is
 * drawn after it.
 */
using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Content.Theme;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Events.Places;

/// <summary>
/// The lighthouse coast by night: a dark sea with foaming swells, rocky islets and pine-topped islands under a
/// starry sky, a red and white lighthouse on its rock sweeping its beam over the water, and a harbour searchlight.
/// Under the surface lie a sandy seabed, weed, coral and shoals of fish.
/// </summary>
static class LighthouseCoast
{
    public const float SeaLevel = -0.9f;
    const float SeaSize = 1200f;
    /// <summary>
    /// Measured from TowerAt, which lies at sea level. The wall itself starts 1.6 up, so it is 13.4
    /// tall.
    /// </summary>
    const float TowerHeight = 15f;
    static readonly Vector3 TowerAt = new(11f, SeaLevel, 104f);

    /// <summary>
    /// Rock and RockTop must stay above Look: static fields initialise in textual order, and Look
    /// copies both into its mountain colours.
    /// </summary>
    static readonly Color Rock = new(0.24f, 0.22f, 0.36f), RockTop = new(0.36f, 0.34f, 0.50f);
    static readonly Color Red = new(0.94f, 0.2f, 0.26f), White = new(0.98f, 0.97f, 1f), Iron = new(0.16f, 0.16f, 0.28f);
    static readonly Color Foam = new(0.72f, 0.9f, 1f);

    public static readonly Place Look = new()
    {
        Name = "lighthouse",
        SkyTop = new(0.04f, 0.06f, 0.26f),
        Horizon = new(0.22f, 0.30f, 0.62f),
        SeaDeep = new(0.02f, 0.10f, 0.34f),
        SeaShallow = new(0.10f, 0.36f, 0.62f),
        Sun = new(0.70f, 0.78f, 1f),
        SkyLight = new(0.40f, 0.46f, 0.80f),
        GroundLight = new(0.26f, 0.24f, 0.46f),
        Shadow = new(0.22f, 0.16f, 0.52f),
        Track = Theme.Places.Winter.Track,
        Scenery = new()
        {
            GrassTop = new(0.26f, 0.52f, 0.46f),
            GrassEdge = new(0.18f, 0.38f, 0.40f),
            Sand = new(0.72f, 0.68f, 0.80f),
            Shallows = new(0.16f, 0.40f, 0.60f),
            Trunk = new(0.32f, 0.22f, 0.26f),
            Foliage = [new(0.20f, 0.48f, 0.48f), new(0.28f, 0.56f, 0.50f)],
            Pine = new(0.12f, 0.36f, 0.40f),
            MountainFoot = Rock,
            MountainTop = RockTop,
            Snow = new(0.44f, 0.44f, 0.60f),
            CloudTop = new(0.50f, 0.54f, 0.82f),
            CloudBottom = new(0.24f, 0.26f, 0.52f),
        },
    };

    public static SceneObject Build()
    {
        var root = new SceneObject("place.lighthouse");
        var world = root.Transform;
        PlaceParts.Place(world, SceneryMesh.Sea(SeaSize, 24, "lighthouse.sea"), WorldMaterials.Sea(Look.SeaDeep, Look.SeaShallow), at: new Vector3(0, SeaLevel, 300));
        PlaceParts.Place(world, Rocks(), WorldMaterials.Painted, true);
        PlaceParts.Place(world, WorldMesh.Islands(41, Islands(), Look.Scenery, 0.85f, "lighthouse.islands"), WorldMaterials.Painted, true, new Vector3(0, SeaLevel, 0));
        PlaceParts.Place(world, WorldMesh.Mountains(42, 9, 0, 320, 26, Look.Scenery, "lighthouse.headlands"), WorldMaterials.Distant, at: new Vector3(0, SeaLevel, 250));
        Waves(world);
        Lighthouse(world);
        Searchlight(world, new Vector3(-4.5f, 7f, 30f));
        // The halo's disc is centred 4 behind the moon, at z 304, and its radius of 40 against the
        // moon's 11 leaves a wide glow showing around it.
        PlaceParts.Moon(world, "lighthouse", new Vector3(34f, 60f, 300f), 11f, new(0.86f, 0.9f, 1f), new(1f, 1f, 0.94f), 4f, 40f, new Color(0.22f, 0.28f, 0.5f));
        return root;
    }

    /// <summary>The lighthouse's beam, turned on with the ambience: a long cone of light from its lantern.</summary>
    public static SceneObject Beam(Transform parent)
    {
        var beam = new SceneObject("spotLight", parent);
        // The lamp sits 16.2 above the sea, inside the lantern glass, which spans 15.25 to 17.25
        // on the same scale.
        beam.Transform.Position = TowerAt + new Vector3(0, TowerHeight + 1.2f, 0);
        beam.Transform.LocalEulerAngles = new Vector3(0, -120, 0);
        // The animated cone is a child of its own, so the fixed position and yaw stay on the
        // parent and the halo, a sibling, is not carried along by the sweep.
        var sweep = new SceneObject("lightBeam", beam.Transform);
        var b = new MeshBuilder();
        Cone(b, 40f, 0.5f, 6f, new Color(1f, 0.94f, 0.62f).Scaled(0.42f));
        sweep.Add(new MeshRenderer(b.ToMesh("lighthouse.beam"), PlaceMaterials.Glow) { CastsShadows = false });
        sweep.Add<LightBeamAnimation>();
        var lamp = new MeshBuilder();
        PlaceParts.Halo(lamp, Vector3.Zero, 3.5f, new Color(1f, 0.9f, 0.55f).Scaled(0.9f));
        var halo = new SceneObject("lanternHalo", beam.Transform);
        halo.Add(new MeshRenderer(lamp.ToMesh("lighthouse.halo"), PlaceMaterials.Glow) { CastsShadows = false });
        // The halo is a flat disc that would thin to a line seen from the side, so it has to keep
        // facing the viewer.
        halo.Add<LookAtCamera>();
        return beam;
    }

    /// <summary>A searchlight over the harbour mouth that sweeps across the track from side to side.</summary>
    public static SceneObject Searchlight(Transform parent, Vector3 at)
    {
        // The holder keeps the place given by the caller, while the child inside it carries the
        // cone and its controller.
        var holder = new SceneObject("searchlight", parent);
        holder.Transform.Position = at;
        var light = new SceneObject("light", holder.Transform);
        var b = new MeshBuilder();
        Cone(b, 18f, 0.3f, 2.4f, new Color(0.7f, 0.86f, 1f).Scaled(0.28f));
        light.Add(new MeshRenderer(b.ToMesh("lighthouse.searchlight"), PlaceMaterials.Glow) { CastsShadows = false });
        light.Add<LightController>();
        return holder;
    }

    // A cone of light along +z from its apex, fading to nothing at its far end.
    static void Cone(MeshBuilder b, float length, float from, float to, Color color)
    {
        const int segments = 18;
        // Indices count from here, so the cone can also go into a builder that already holds
        // vertices.
        var first = b.VertexCount;
        // Runs one step past the last segment: the 19th pair repeats the first position, which
        // lets the final quad close the ring without wrapping its indices.
        for (var s = 0; s <= segments; s++)
        {
            var a = MathF.Tau * s / segments;
            var d = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            b.Vertex(d * from, d, color);
            // Black adds nothing under the additive glow material, so blending from the colour to
            // black makes the light die away along the cone.
            b.Vertex(d * to + new Vector3(0, 0, length), d, Color.Black);
        }
        for (var s = 0; s < segments; s++)
        {
            // Each step adds a near vertex, then a far one, so near vertices have even offsets and
            // far ones odd. Segment 0 joins 0, 2, 3 and 1.
            int a0 = first + s * 2;
            b.Quad(a0, a0 + 2, a0 + 3, a0 + 1);
        }
    }

    static List<WorldMesh.IslandSpot> Islands() =>
    [
        new(-14f, 18f, 5f), new(16f, 34f, 6f), new(-18f, 62f, 7f), new(-11f, 96f, 4.5f), new(24f, 76f, 6f),
        new(-26f, 128f, 8f), new(28f, 140f, 7f), new(-36f, 40f, 9f), new(40f, 10f, 8f), new(-8f, 150f, 6f),
    ];

    // Rocky islets close beside the track, and the lighthouse's own rock.
    static Mesh Rocks()
    {
        // The islets draw their shape seeds in list order and the tower's rock draws last, so
        // adding or removing an islet also reshapes that rock.
        var random = new Random(43);
        var b = new MeshBuilder();
        var colors = Look.Scenery;
        foreach (var (x, z, size) in (ReadOnlySpan<(float, float, float)>)[(-5.5f, 8f, 1.6f), (6f, 22f, 2f), (-6.5f, 44f, 2.4f), (5.5f, 58f, 1.4f), (-5f, 80f, 1.8f), (7f, 86f, 1.6f), (-7f, 112f, 2.2f)])
            b.Append(SceneryMesh.Mountain(random.Next(), size * 1.2f, size * 1.5f, colors), Matrix4x4.CreateTranslation(x, SeaLevel, z));
        // Scaling comes before the move, flattening the rock about its own origin. The other way
        // round, the height of TowerAt would be scaled too, lifting the rock from -0.9 to -0.72.
        b.Append(SceneryMesh.Mountain(random.Next(), 3f, 6f, colors), Matrix4x4.CreateScale(1f, 0.8f, 1f) * Matrix4x4.CreateTranslation(TowerAt));
        return b.ToMesh("lighthouse.rocks");
    }

    // Lines of foam on the swell, each rising and falling on its own.
    static void Waves(Transform world)
    {
        var random = new Random(44);
        for (var i = 0; i < 14; i++)
        {
            var b = new MeshBuilder();
            var side = i % 2 == 0 ? -1f : 1f;
            var x = side * (4f + (float)random.NextDouble() * 14f);
            // Fourteen waves, 11 apart, run from z -6 to 137, alternating left and right and
            // staying 4 to 18 from the middle.
            var z = -6f + i * 11f;
            var length = 5f + (float)random.NextDouble() * 5f;
            // The profile is a low ridge 0.12 high. Dividing by that height colours the edges like
            // shallow water and the crest as full foam.
            b.Sweep([new(-length / 2, 0), new(0, 0.12f), new(length / 2, 0)], -0.35f, 0.35f, (p, _) => Color.Lerp(Look.SeaShallow, Foam, p.Y / 0.12f));
            // Placed half a unit down, the crest rests 0.38 below sea level and shows only once
            // the wave effect lifts it.
            var wave = PlaceParts.Place(world, b.ToMesh("lighthouse.wave"), WorldMaterials.Painted, at: new Vector3(x, SeaLevel - 0.5f, z));
            wave.Transform.LocalEulerAngles = new Vector3(0, (float)random.NextDouble() * 30 - 15, 0);
            // The growing delay, from 0 to 3.9, keeps neighbouring waves out of step.
            wave.Add(new OceanWaveEffect { height = 1, delay = i * 0.3f });
        }
    }

    // The tower: white with red bands, a dark gallery and the glowing lantern under its red cap.
    static void Lighthouse(Transform world)
    {
        var b = new MeshBuilder();
        const float bottom = 1.6f, radius = 1.5f, topRadius = 1f, bands = 4;
        // Points are radius and height, from the bottom up. Beginning and ending at radius 0
        // closes the tower at both ends.
        Vector2[] profile = [new(0, bottom), new(radius, bottom), new(topRadius, TowerHeight), new(0, TowerHeight)];
        b.Lathe(profile, 20, (p, n) =>
        {
            var t = (p.Y - bottom) / (TowerHeight - bottom);
            // Each of the 4 bands is a white and red pair, so the height is cut into 8 stripes. At
            // height 4, t is about 0.18, which gives stripe 1, odd and therefore red; the foot is
            // stripe 0, white.
            var band = (int)MathF.Floor(t * bands * 2) % 2 == 0 ? White : Red;
            return Color.Lerp(band.Scaled(0.82f), band, 0.5f + 0.5f * n.X);
        });
        b.Lathe([new(0, TowerHeight), new(1.7f, TowerHeight), new(1.7f, TowerHeight + 0.25f), new(0, TowerHeight + 0.25f)], 20, (_, _) => Iron);
        b.Torus(new Vector3(0, TowerHeight + 0.9f, 0), 1.65f, 0.05f, 24, 4, (_, _) => Iron);
        // The cap starts exactly where the lantern glass ends and is 0.1 wider, so it overhangs
        // the glass.
        b.Lathe([new(0, TowerHeight + 2.25f), new(1.05f, TowerHeight + 2.25f), new(0.2f, TowerHeight + 3.4f), new(0, TowerHeight + 3.6f)], 16, (_, n) => Color.Lerp(Red.Scaled(0.7f), Red, 0.5f + 0.5f * n.Y));
        // A door and windows up the tower.
        b.Box(new(-0.35f, bottom, -radius - 0.02f), new(0.35f, bottom + 1.3f, -radius + 0.2f), (_, _) => Iron);
        PlaceParts.Place(world, b.ToMesh("lighthouse.tower"), WorldMaterials.Painted, true, TowerAt);
        // Glass and windows go in a mesh apart from the tower because they need the unlit lamp
        // material to stay bright at night.
        var lantern = new MeshBuilder();
        lantern.Lathe([new(0, TowerHeight + 0.25f), new(0.95f, TowerHeight + 0.25f), new(0.95f, TowerHeight + 2.25f), new(0, TowerHeight + 2.25f)], 12, (_, _) => new Color(1f, 0.92f, 0.55f));
        for (var k = 0; k < 4; k++)
        {
            var y = bottom + 3f + k * 2.6f;
            // Each window is 2.6 higher and 1.2 radians further round than the last, so they climb
            // in a spiral, starting on the door's side.
            var a = k * 1.2f;
            var at = new Vector3(MathF.Sin(a) * -1.32f, y, MathF.Cos(a) * -1.32f);
            lantern.Box(at - new Vector3(0.18f, 0.3f, 0.18f), at + new Vector3(0.18f, 0.3f, 0.18f), (_, _) => new Color(1f, 0.86f, 0.45f));
        }
        PlaceParts.Place(world, lantern.ToMesh("lighthouse.lantern"), PlaceMaterials.Lamp, at: TowerAt);
    }

    /// <summary>
    /// The world under the surface along the track from <paramref name="fromZ"/> to <paramref name="toZ"/>: a sandy
    /// seabed with weed, coral and rocks, shoals of fish and a treasure chest; shown while the camera is under water.
    /// </summary>
    public static SceneObject Underwater(Transform parent, float fromZ, float toZ, float bedY)
    {
        var root = new SceneObject("underwaterEnvironment", parent);
        root.Add<UnderwaterLook>();
        // Stretches with different starts get different layouts, while the same start repeats its
        // own. The fraction is dropped, so 20.2 and 20.9 share a seed.
        var random = new Random(45 + (int)fromZ);
        var bed = new MeshBuilder();
        var sand = new Color(0.32f, 0.38f, 0.58f);
        PlaceParts.Ground(bed, -14f, 14f, fromZ - 10, toZ + 10, bedY, 2f, (x, z) =>
            Color.Lerp(sand, sand.Scaled(0.8f), 0.5f + 0.5f * MathF.Sin(x * 0.9f + z * 0.4f)));
        Color[] coral = [new(1f, 0.36f, 0.5f), new(1f, 0.6f, 0.24f), new(0.7f, 0.4f, 1f), new(0.3f, 0.9f, 0.8f)];
        // Planting overshoots each end by 8, within the 10 by which the sand does, so nothing
        // stands past the bed's edge.
        for (var z = fromZ - 8; z < toZ + 8; z += 1.6f)
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var x = side * (1.6f + (float)random.NextDouble() * 8f);
                if (random.NextDouble() < 0.5)
                {
                    // A frond of weed, swaying in the current through its lean.
                    var h = 0.8f + (float)random.NextDouble() * 1.6f;
                    var weed = new MeshBuilder();
                    weed.Lathe([new(0, 0), new(0.1f, 0), new(0.06f, h * 0.6f), new(0, h)], 5, (p, _) => Color.Lerp(new(0.1f, 0.5f, 0.36f), new(0.4f, 0.9f, 0.5f), p.Y / h));
                    // The weed leans about its root by up to 0.25 radians either way and is then
                    // moved into place; moving first would swing it around the bed's origin. It is
                    // baked into the bed mesh, so the lean is fixed.
                    bed.Append(weed, Matrix4x4.CreateRotationZ(((float)random.NextDouble() - 0.5f) * 0.5f) * Matrix4x4.CreateTranslation(x, bedY, z));
                }
                else
                {
                    var c = coral[random.Next(coral.Length)];
                    var s = 0.25f + (float)random.NextDouble() * 0.35f;
                    // The centre is 0.6 of s up but the half-height is 0.8 of s, which sinks the
                    // coral's base into the sand: at s 0.5, by about 0.1. The last function swells
                    // and pinches the radius by up to 18 percent for a knobbly surface.
                    bed.Sphere(new Vector3(x, bedY + s * 0.6f, z), new Vector3(s, s * 0.8f, s), 5, 8, (_, n) => Color.Lerp(c.Scaled(0.7f), c, 0.5f + 0.5f * n.Y),
                        d => 1 + 0.18f * MathF.Sin(d.X * 9) * MathF.Sin(d.Z * 9));
                }
            }
        PlaceParts.Place(root.Transform, bed.ToMesh("underwater.bed"), WorldMaterials.Painted);
        var fish = new MeshBuilder();
        Color[] fins = [new(1f, 0.7f, 0.2f), new(0.4f, 0.8f, 1f), new(1f, 0.4f, 0.6f)];
        for (var i = 0; i < 26; i++)
        {
            var c = fins[i % fins.Length];
            // Fish keep 2 to 8 to either side, leaving the middle clear, and swim 0.8 to 3.3 above
            // the bed.
            var at = new Vector3((random.NextDouble() < 0.5 ? -1 : 1) * (2f + (float)random.NextDouble() * 6f), bedY + 0.8f + (float)random.NextDouble() * 2.5f, fromZ + (float)random.NextDouble() * (toZ - fromZ));
            fish.Sphere(at, new Vector3(0.08f, 0.12f, 0.22f), 4, 8, (_, n) => Color.Lerp(c.Scaled(0.75f), c, 0.5f + 0.5f * n.Y));
            // The tail is a thin fin overlapping the body's -z end by 0.02, so the fish head
            // towards +z.
            fish.Box(at + new Vector3(-0.01f, -0.1f, -0.34f), at + new Vector3(0.01f, 0.1f, -0.2f), (_, _) => c.Scaled(0.85f));
        }
        PlaceParts.Chest(root.Transform, new Vector3(-2.2f, bedY, (fromZ + toZ) / 2), 30);
        PlaceParts.Chest(root.Transform, new Vector3(2.6f, bedY, toZ - 4), -40);
        var shoal = PlaceParts.Place(root.Transform, fish.ToMesh("underwater.fish"), WorldMaterials.Painted);
        // The fish share one mesh, so this moves the whole shoal as a single body.
        shoal.Add(new Oscillator { isMove = true, isPos = true, movementVector = new Vector3(0.6f, 0.2f, 1.2f), period = 6f });
        // Handed back switched off; the caller has to activate it when the camera goes under.
        root.SetActive(false);
        return root;
    }
}
