using System.Numerics;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Navigation;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Catalogue;

/// <summary>
/// What the crowd runs on: the navigation baker that roads go under, the roads, the steps and the platforms
/// beneath. Each piece starts at its origin and runs along +z; its solid collider is the ground the crowd keeps to.
/// </summary>
static class TrackTemplates
{
    public const float RoadWidth = 2.0f;
    const float GroundInset = 0.15f;
    const float StepHeight = 0.25f, StepLength = 4f;
    const float BaseWidth = 3.2f, BaseThickness = 0.5f;
    /// <summary>The bank under the level lies this far below the road, so the two never meet in one plane.</summary>
    const float BaseBelowRoad = 0.12f;
    /// <summary>A step stands this much proud of the road piece it starts, which would otherwise share its top.</summary>
    const float StepLip = 0.01f;
    const float CrossingWidth = 2.6f, CrossingDepth = 3f;

    public static Template<NavigationBake> NavigationBaker() => new("navigationBaker", () =>
    {
        var o = new SceneObject("navigationBaker");
        var surface = o.Add<WalkableSurface>();
        o.Add(new NavigationBake { surface = surface });
        return o;
    });

    public static IReadOnlyList<RoadData> Roads() =>
    [
        Road("road.10", 10, 0),
        Road("road.30", 30, 0),
        Road("road.up", 10, 1f),
        Road("road.down", 10, -1f),
        Road("road.5", 5, 0),
    ];

    static RoadData Road(string name, float length, float rise)
    {
        // Meshes are built once a template and shared by every piece of road it places.
        var deck = new Lazy<Mesh>(() => RoadMesh.Deck(RoadWidth, length, rise));
        var kerbs = new Lazy<Mesh>(() => RoadMesh.Kerbs(RoadWidth, length, false, rise));
        var white = new Lazy<Mesh>(() => RoadMesh.Kerbs(RoadWidth, length, true, rise));
        return new(new Template<RoadScript>(name, () =>
        {
            var o = new SceneObject(name);
            o.Add(new MeshRenderer(deck.Value, TrackMaterials.Platform));
            o.Add(new MeshRenderer(kerbs.Value, TrackMaterials.Sides) { CastsShadows = false });
            o.Add(new MeshRenderer(white.Value, TrackMaterials.KerbWhite) { CastsShadows = false });
            Ground(o.Transform, length, rise, RoadMesh.Thickness);
            o.Add(new RoadScript { height = rise });
            return o;
        }));
    }

    /// <summary>
    /// The solid the crowd walks on: the road's width less its kerbs, tilted along a slope. A slab on its own object,
    /// so a sloped piece can turn it without turning the meshes.
    /// </summary>
    static void Ground(Transform piece, float length, float rise, float thickness, float top = 0)
    {
        var o = new SceneObject("ground", piece);
        var slope = MathF.Atan2(rise, length);
        var run = MathF.Sqrt(length * length + rise * rise);
        o.Transform.LocalPosition = new Vector3(0, top + rise / 2, length / 2);
        o.Transform.LocalEulerAngles = new Vector3(-slope * 180f / MathF.PI, 0, 0);
        o.Add(new BoxCollider { Size = new(RoadWidth - 2 * GroundInset, thickness, run), Center = new(0, -thickness / 2, 0) });
    }

    public static IReadOnlyList<Template> Steps() => [Step("step.up", StepHeight), Step("step.down", -StepHeight)];

    static Template Step(string name, float top)
    {
        var thickness = RoadMesh.Thickness + MathF.Max(0, top);
        var body = new Lazy<Mesh>(() => RoadMesh.Block(RoadWidth, StepLength, thickness));
        var kerbs = new Lazy<Mesh>(() => RoadMesh.Kerbs(RoadWidth, StepLength, false));
        var white = new Lazy<Mesh>(() => RoadMesh.Kerbs(RoadWidth, StepLength, true));
        return new(name, () =>
        {
            var o = new SceneObject(name) { Tag = EnvironmentColor.StepTag };
            var block = new SceneObject("block", o.Transform);
            block.Transform.LocalPosition = new Vector3(0, top + StepLip, 0);
            block.Add(new MeshRenderer(body.Value, TrackMaterials.Jumps));
            block.Add(new MeshRenderer(kerbs.Value, TrackMaterials.Sides) { CastsShadows = false });
            block.Add(new MeshRenderer(white.Value, TrackMaterials.KerbWhite) { CastsShadows = false });
            Ground(block.Transform, StepLength, 0, thickness, -StepLip);
            return o;
        });
    }

    public static IReadOnlyList<Template> Platforms() => [BasePlatform(), WaterCrossing()];

    // A broad bank of ground under the whole level, one metre long until the level stretches it.
    static Template BasePlatform()
    {
        var mesh = new Lazy<Mesh>(BaseMesh);
        return new("platform.base", () =>
        {
            var o = new SceneObject("platform.base");
            o.Add(new MeshRenderer(mesh.Value, TrackMaterials.Platform) { CastsShadows = false });
            return o;
        });
    }

    static Mesh BaseMesh()
    {
        var b = new MeshBuilder();
        var half = BaseWidth / 2;
        var top = new Color(0.80f, 0.78f, 0.92f);
        var y = -BaseBelowRoad;
        var foot = new Color(0.50f, 0.46f, 0.68f);
        Vector2[] section = [new(half + 0.4f, y - BaseThickness - 0.6f), new(half, y - BaseThickness * 0.3f), new(half - 0.15f, y), new(-half + 0.15f, y), new(-half, y - BaseThickness * 0.3f), new(-half - 0.4f, y - BaseThickness - 0.6f)];
        b.Sweep(section, 0, 1, (p, _) => Color.Lerp(foot, top, Math.Clamp(1 + (p.Y - y) / (BaseThickness + 0.6f), 0, 1)));
        return b.ToMesh("platform.base");
    }

    // Stone piers carrying the road over the water, one pair every metre until the level stretches them.
    static Template WaterCrossing()
    {
        var mesh = new Lazy<Mesh>(CrossingMesh);
        return new("platform.crossing", () =>
        {
            var o = new SceneObject("platform.crossing");
            o.Add(new MeshRenderer(mesh.Value, WorldMaterials.Painted));
            return o;
        });
    }

    static Mesh CrossingMesh()
    {
        var b = new MeshBuilder();
        var stone = new Color(0.86f, 0.82f, 0.94f);
        var wet = new Color(0.46f, 0.50f, 0.72f);
        var half = CrossingWidth / 2;
        b.Box(new(-half, -0.35f, 0), new(half, 0, 1), (p, n) => n.Y > 0.5f ? stone : Color.Lerp(wet, stone, 1 + p.Y / 0.35f));
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            b.Box(new(side * (half - 0.25f) - 0.2f, -CrossingDepth, 0.3f), new(side * (half - 0.25f) + 0.2f, -0.35f, 0.7f),
                (p, _) => Color.Lerp(wet, stone, Math.Clamp(1 + p.Y / CrossingDepth, 0, 1)));
        return b.ToMesh("platform.crossing");
    }
}
