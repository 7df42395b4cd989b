/*
 * Checks coins, the key, the enemy, the magnet, the toll barrier and the ramp by letting a crowd
 * run into them. A test writes its pickups as level entries, and Started builds the level around
 * them and hands back a run already under way. RunTo then carries the crowd past the entries, and
 * the test reads the crowd's total, an object's active state or the height of a moving part.
 * Remote pairs go in with the level's constructor, so the switches are set before anything is
 * built.
 */
using System.Numerics;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Tests.Run;
using Fandrel.Platform.Rendering;
using static Fandrel.Tests.Catalogue.CatalogueLevel;

namespace Fandrel.Tests.Catalogue;

/// <summary>The catalogue's pickups and traps placed by a level file and met by a running crowd.</summary>
public sealed class CataloguePickupTests
{
    const int SavedLevel = 2;

    /// <summary>
    /// The crowd is formed after the build, from three coins worth 25 + 25 + 50 = 100, and the
    /// totals expected in the tests are counted from that 100. The start flag comes last, when both
    /// the level and the crowd are there.
    /// </summary>
    static CatalogueLevel Started(string coins, params (string, string)[] remote)
    {
        var level = new CatalogueLevel(SavedLevel, Level(coins: coins), remote);
        level.Build();
        level.Run.CrowdOf(25, 25, 50);
        level.Run.Game.didGameStart = true;
        return level;
    }

    /// <summary>
    /// Entry id 0 lays a trail of five coins that add 125 to the starting 100, giving 225; id 1
    /// lays one coin that adds 50, giving 150. The active count starts from the three coins of the
    /// starting crowd.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 225)]
    [InlineData(1, 1, 150)]
    public void Coin_trails_and_coins_take_the_skin_s_look_and_join_the_crowd(int id, int coins, int total)
    {
        using var level = Started(Entry(id, 0, 1.5f));
        var placed = level.Named("Collectable123");
        Assert.Equal(coins, placed.Count);
        Assert.All(placed, c => Assert.Equal(Coin.CollectableTag, c.Tag));

        level.Run.RunTo(5f);

        Assert.Equal(total, level.Run.Crowd.currentTotal);
        Assert.Equal(3 + coins, level.Run.Crowd.activeCoins.Count);
    }

    /// <summary>
    /// The skin's templates put their coins on a layer that ignores itself. A track coin that kept
    /// this layer would fail the Touch check against the crowd, so the copies must have been moved
    /// to another one.
    /// </summary>
    [Fact]
    public void Coins_on_the_track_stay_off_the_crowd_s_layer_so_crowd_coins_still_touch_them()
    {
        const int crowdLayer = 8;
        Layers.Name(crowdLayer, "Crowd");
        Layers.Ignore(crowdLayer, crowdLayer);
        // Started is not used here, as it would build the level before the skins below exist.
        using var level = new CatalogueLevel(SavedLevel, Level(coins: Entry(0, 0, 1.5f)));
        CoinTemplate OnCrowdLayer(int value) => new($"crowd{value}", value, 0.06f, () =>
        {
            var coin = RunScene.CoinTemplate(value).Instantiate();
            coin.Owner.Layer = crowdLayer;
            return coin.Owner;
        });
        new SceneObject("crowdSkins").Add(new SkinController { skins = [new Skin { id = 0, coinPrefabs = [OnCrowdLayer(5), OnCrowdLayer(25), OnCrowdLayer(50)] }] });

        level.Build();

        var copies = level.Named("Collectable123");
        Assert.Equal(5, copies.Count);
        Assert.All(copies, c => Assert.True(Layers.Touch(c.Layer, crowdLayer)));
        // The layer rules are static, so the pair is made to touch again for the tests that
        // follow.
        Layers.Ignore(crowdLayer, crowdLayer, false);
    }

    [Fact]
    public void The_key_counts_once_and_leaves_its_sparkle_with_the_level()
    {
        using var level = Started(Entry(2, 0, 1.5f), ("key_frequency_value", "-1"));
        var key = level.Named("key").Single();
        Assert.True(key.ActiveSelf);

        level.Run.RunTo(1.4f);

        Assert.Equal(1, GameManager.Keys);
        Assert.False(key.ActiveSelf);
        // The key is inactive by now and would hide a child of its own, so the emitter must hang
        // from the level's root to go on playing.
        var sparkle = level.Root.GetAllInChildren<ParticleEmitter>().Single(p => p.Name == "collectParticles");
        Assert.Same(level.Root.Transform, sparkle.Transform.Parent);
        Assert.True(sparkle.IsAlive);
    }

    /// <summary>
    /// The remote price "0.5" becomes a value of 50, which takes the total from 100 to 50. The
    /// trail at z 4 must leave no coin behind, not even an inactive one, since Named would find it.
    /// </summary>
    [Fact]
    public void The_enemy_costs_its_remote_price_once_and_takes_the_coin_trails_away()
    {
        using var level = Started(string.Join(",", Entry(0, 0.6f, 4), Entry(3, 0, 1.5f)),
            ("enemy_active", "true"), ("enemy_start_level", "1"), ("enemy_1", "0.5"));
        Assert.Empty(level.Named("Collectable123"));
        var enemy = level.Named("enemy").Single();
        Assert.Equal(50, enemy.Get<CollectableEnemy>()!.value);

        level.Run.RunTo(3f);

        Assert.Equal(50, level.Run.Crowd.currentTotal);
        Assert.False(enemy.ActiveSelf);
    }

    [Fact]
    public void The_magnet_pulls_crowd_coins_and_their_money_out_of_the_run()
    {
        using var level = Started(Entry(4, 0, 1.5f), ("magnet_enabled", "true"));

        level.Run.RunTo(3.5f);

        // Comparing the total with the run's coin money catches a coin that is pulled away while
        // its value stays in the total, or the reverse.
        Assert.True(level.Run.Crowd.currentTotal < 100, $"the total is still {level.Run.Crowd.currentTotal}");
        Assert.Equal(level.Run.CoinMoney, level.Run.Crowd.currentTotal);
    }

    /// <summary>
    /// The lane is set after the build and before the run. At x -0.5 the runner meets the button
    /// and the bar goes up; at 0.5 it misses the button and the run finishes as a failure.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, false)]
    [InlineData(0.5f, true)]
    public void The_toll_barrier_opens_from_its_button_in_the_left_lane_and_fails_the_run_otherwise(float lane, bool fails)
    {
        using var level = Started(Entry(5, 0, 1), ("tollbooth_lowering_active", "true"));
        level.Run.Runner.Transform.Position = new(lane, 0, 0);

        level.Run.RunTo(6f);

        Assert.Equal(fails, level.Run.Game.isFinish);
        // Both sides are negated, so this asks that the "ending" object be active exactly when the
        // run fails.
        Assert.Equal(!fails, !level.Named("ending").Single().ActiveSelf);
        // The tip is a point 2.4 along the barrier's own x axis, taken to world space, so its
        // height shows how far the bar has turned: under 1 is closed, over 2 is open.
        var barTip = level.Named("barrier").Single().Transform.TransformPoint(new Vector3(2.4f, 0, 0));
        Assert.True(fails ? barTip.Y < 1f : barTip.Y > 2f, $"the bar's tip stands at {barTip.Y}");
    }

    [Fact]
    public void The_ramp_stands_raised_until_the_runner_rolls_over_its_button_and_then_lies_flat_on_the_road()
    {
        using var level = Started(Entry(6, 0, 1), ("raising_platform_active", "true"), ("raising_platform_with_button", "true"));
        level.Run.host.Step(30);
        var hinge = level.Named("rampHinge").Single().Get<RampHandler>()!;
        var deck = level.Named("deck").Single().Transform;
        Assert.True(FarEnd(deck).Y > 1.5f, $"the raised deck's far end is at {FarEnd(deck).Y}");
        Assert.True(hinge.openRamp.Owner.ActiveSelf && hinge.openRamp.Owner.Get<MeshRenderer>()!.Enabled);

        level.Run.RunTo(2f);
        // The extra steps give the deck time to come down after the button is met; its far end
        // must then be at height 0 to one decimal.
        level.Run.host.Step(40);

        Assert.True(hinge.notAgain);
        Assert.Equal(0f, FarEnd(deck).Y, 1);
    }

    [Fact]
    public void Without_its_switch_the_ramp_and_its_button_are_gone()
    {
        using var level = Started(Entry(6, 0, 1));

        Assert.False(level.Named("rampHinge").Single().ActiveSelf);
        Assert.False(level.Named("openRamp").Single().ActiveSelf);
    }

    /// <summary>
    /// Takes a point 5.2 along the deck's own z axis to world space. Its height tells a raised deck
    /// from a flat one without reading any angle.
    /// </summary>
    static Vector3 FarEnd(Transform deck) => deck.TransformPoint(new Vector3(0, 0, 5.2f));
}
