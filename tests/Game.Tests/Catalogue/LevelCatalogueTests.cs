/*
 * Builds the real catalogue into levels and checks what gets placed, where the crowd can walk and
 * how the environments look and move. EveryKind writes one level with gates, roads, steps and
 * pickups, and EverythingOn holds the remote switches that keep the optional ones in it. The
 * placement and walking tests use both, while the environment tests need only an empty level.
 * Positions in EveryKind are tied to the expected heights and counts, so the two must change
 * together.
 */
using System.Numerics;
using Fandrel.Platform.Navigation;
using Fandrel.Platform.Rendering;
using static Fandrel.Tests.Catalogue.CatalogueLevel;

namespace Fandrel.Tests.Catalogue;

public sealed class LevelCatalogueTests
{
    /// <summary>
    /// The enemy's switch is absent on purpose: with enemies on, the coin trails would be taken
    /// away and the placement test would miss them.
    /// </summary>
    static readonly (string, string)[] EverythingOn =
    [
        ("ending_ab", "1"), ("tollbooth_lowering_active", "true"), ("raising_platform_active", "true"), ("raising_platform_with_button", "true"),
        ("magnet_enabled", "true"), ("gate_switcher_enabled", "true"), ("changing_gate_enabled", "true"), ("key_frequency_value", "-1"),
    ];

    /// <summary>
    /// Roads climb from height 0 at z 30 to 1 at z 40 and are back at 0 by z 50. The steps rise to
    /// 0.25 after z 56 and drop again at z 60. The walking test measures between these points, so
    /// moving an entry changes its expected heights.
    /// </summary>
    static string EveryKind() => Level(
        gates: string.Join(",",
            Pair(4, 8, Money(2, "none", "multiply"), Money(10, "cent", "subtract")),
            Pair(2, 14, Money(1, "dollar", "sum"), Money(50, "cent", "subtract"),
                """ "text00": "SUN", "text01": "HAT", "sprite01": "sun", "sprite02": "star", "text10": "RAIN", "text11": "BOOT", "sprite11": "rain", """)),
        singles: string.Join(",",
            Single(0, 0, 20, Money(25, "cent", "sum")),
            Single(1, 0, 24, Money(3, "none", "divide"), """ "direction": "left", "movingSpeed": 2.5, """),
            Single(3, 0, 28, Money(30, "cent", "sum"), """ "text00": "DOUBLE", "text01": "OR NOTHING", """),
            Single(5, 0, 70, Money(20, "cent", "sum")),
            Single(6, 0, 74, Money(30, "cent", "sum")),
            Single(7, 0, 78, Money(40, "cent", "sum")),
            Single(8, -0.5f, 82, Money(50, "cent", "sum")),
            Single(9, 0, 86, Money(10, "cent", "subtract"))),
        roads: string.Join(",", Entry(1, 0, 0), Entry(2, 0, 30), Entry(3, 0, 40, 1), Entry(4, 0, 50), Entry(0, 0, 55), Entry(1, 0, 65)),
        steps: string.Join(",", Entry(0, 0, 56), Entry(1, 0, 60, 0.25f)),
        coins: string.Join(",", Entry(0, 0.5f, 3), Entry(1, -0.5f, 5), Entry(2, 0, 10), Entry(3, -0.5f, 12), Entry(4, 0.5f, 16), Entry(5, 0, 32), Entry(6, 0, 62)),
        rotators: """{ "cameraOffset": [0.5, 0.2, 0], "objectData": """ + At(0, 0, 35) + " }",
        finish: 95);

    [Fact]
    public void A_level_built_from_the_catalogue_places_every_kind_and_starts_without_a_fault()
    {
        using var level = new CatalogueLevel(2, EveryKind(), EverythingOn);

        level.Build();

        // With enemies off the enemy leaves at start, and the coin trails stay.
        var placed = level.Root.Transform.Children.Select(c => c.Owner.Name).ToList();
        // Sequences are compared in order, so this fixes the order of the root's children as well
        // as their names. Roads are not among them, because they hang under the navigation baker.
        // Loose particle objects are left out of the comparison.
        Assert.Equal(
        [
            "gate.pair", "gate.pictures", "gate.plain", "gate.moving", "gate.texts", "gate.changing", "gate.random", "gate.constant", "gate.rewarded", "gate.switchable",
            "coinTrail", "coin", "key", "magnet", "tollBarrier", "ramp", "platform.base", "navigationBaker", "environment.islands",
            "step.up", "step.down", "endingObject", "highscoreObject", "cameraRotatorObject",
        ], placed.Where(n => n != "collectParticles"));
        // One child for each of the six road entries.
        Assert.Equal(6, level.Builder.navigationBaker!.Transform.ChildCount);
        // Five coins from the trail and one from the single coin entry.
        Assert.Equal(6, level.Named("Collectable123").Count);
    }

    /// <summary>
    /// At z 35 and 45 the crowd is halfway along the 10-long slopes between heights 0 and 1, hence
    /// 0.5. At z 58 it stands on the raised step, and at 10 and 62 on level road.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(35, 0.5f)]
    [InlineData(45, 0.5f)]
    [InlineData(58, 0.25f)]
    [InlineData(62, 0)]
    public void The_crowd_walks_on_roads_slopes_and_steps(float z, float height)
    {
        using var level = new CatalogueLevel(0, EveryKind(), EverythingOn);

        level.Build();

        // The probe starts 0.1 above the expected ground and a little off the centre line; the
        // height found must then match to two decimals.
        Assert.True(Navigation.TryGetHeight(new Vector3(0.3f, height + 0.1f, z), out float ground), $"no ground at z {z}");
        Assert.Equal(height, ground, 2);
    }

    [Fact]
    public void Every_environment_is_a_different_place_of_sea_islands_mountains_and_clouds()
    {
        using var level = new CatalogueLevel(0, Level());
        var seas = new List<Material>();
        // The templates are instantiated directly, so the level is never built here and serves
        // only to supply the catalogue and a running engine.
        foreach (var template in level.Catalogue.environmentList)
        {
            var world = template.Instantiate();
            // Mesh names such as "clouds.x" are cut at the first dot, so several meshes of one
            // kind count as a single name.
            var names = world.GetAllInChildren<MeshRenderer>().Select(r => r.Mesh!.Name.Split('.')[0]).Distinct().Order();
            Assert.Equal(["clouds", "islands", "mountains", "sea"], names);
            seas.Add(world.GetAllInChildren<MeshRenderer>().Single(r => r.Mesh!.Name == "sea").Material!);
            world.DestroyNow();
        }
        // Four different shade colours are needed, so two environments sharing one would bring the
        // count down if there are four templates.
        Assert.Equal(4, seas.Select(m => m.ShadeColor).Distinct().Count());
    }

    [Fact]
    public void Clouds_drift_to_either_side_while_islands_and_mountains_stay_put()
    {
        using var level = new CatalogueLevel(0, Level());
        level.Build();
        var world = level.Named("environment.islands").Single().GetAllInChildren<MeshRenderer>().ToList();
        // Keyed by renderer, so that a mesh is later compared with its own starting place.
        var before = world.ToDictionary(r => r, r => r.Transform.Position);

        level.Run.host.Step(60 * 7);

        var clouds = world.Where(r => r.Mesh!.Name.StartsWith("clouds.", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(clouds);
        // The distance is taken without its sign, so this line proves only that the clouds moved,
        // and not too far. The two checks below ask for at least one cloud going each way.
        Assert.All(clouds, r => Assert.InRange(MathF.Abs(r.Transform.Position.X - before[r].X), 0.5f, 4f));
        Assert.Contains(clouds, r => r.Transform.Position.X > before[r].X);
        Assert.Contains(clouds, r => r.Transform.Position.X < before[r].X);
        Assert.All(world.Except(clouds), r => Assert.Equal(before[r], r.Transform.Position));
    }
}
