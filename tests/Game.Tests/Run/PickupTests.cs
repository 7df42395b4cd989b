/*
 * Checks the things a runner meets on the track: keys, enemies, toll barriers and raising ramps.
 * Helpers build each object with trigger boxes tagged with the game's own constants. Remote values
 * given to RunScene switch most features on, and objects settle whether they appear during their
 * first host steps, so tests step before reading visibility. RunTo then carries the runner and
 * crowd through the triggers, and a further timed run lets movements finish before the end state
 * is read.
 */
using System.Numerics;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Haptics;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Tests.Run;

public sealed class PickupTests
{
    /// <summary>
    /// The start level of 1 keeps the level from being what hides an enemy in the level 4 scenes.
    /// </summary>
    static readonly (string, string)[] EnemiesOn = [("enemy_active", "true"), ("enemy_start_level", "1")];

    /// <summary>
    /// A rotation and its negated quaternion are the same turn, so the sign of the dot product is
    /// dropped. The bound of 0.9999 allows about 1.6 degrees of difference.
    /// </summary>
    static void AssertTurned(Vector3 euler, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(Euler.ToRotation(euler), actual)) > 0.9999f, $"expected {euler}, turned {Euler.FromRotation(actual)}");

    static SceneObject Trigger(string tag, float z, Transform? parent = null)
    {
        var o = new SceneObject(tag, parent) { Tag = tag };
        o.Transform.Position = new Vector3(0, 0, z);
        o.Add(new BoxCollider { IsTrigger = true, Size = new(2f, 1f, 0.1f) });
        return o;
    }

    /// <summary>
    /// The step after adding the key lets it decide whether to show itself, so callers can read its
    /// state at once.
    /// </summary>
    static CollectableKey Key(RunScene run, float z)
    {
        var key = Trigger(MovementController.KeyTag, z).Add<CollectableKey>();
        run.host.Step();
        return key;
    }

    /// <summary>
    /// The second and third rows each change one value of the first: three keys held, or twelve
    /// skins owned, is enough to hide the key. With no remote frequency, level 2 shows a key and
    /// level 3 doesn't; a frequency of 2 shows one on level 3, 0 shows none on level 5, and -1
    /// shows one on level 1 but not on level 0.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 1, null, true)]
    [InlineData(2, 3, 1, null, false)]
    [InlineData(2, 2, 12, null, false)]
    [InlineData(3, 2, 1, null, false)]
    [InlineData(0, 0, 1, "-1", false)]
    [InlineData(1, 0, 1, "-1", true)]
    [InlineData(5, 0, 1, "0", false)]
    [InlineData(3, 0, 1, "2", true)]
    public void A_key_is_placed_on_every_few_levels_while_the_chest_has_skins_to_give(int level, int keys, int ownedSkins, string? frequency, bool shown)
    {
        var remote = frequency is null ? [] : new[] { ("key_frequency_value", frequency) };
        using var run = new RunScene(level, remote: remote);
        GameManager.Keys = keys;
        SkinProgress.UnlockedSkins = [.. SkinProgress.AllSkinsArray.Take(ownedSkins)];
        var key = Key(run, 5f);
        Assert.Equal(shown, key.Owner.ActiveSelf);
    }

    [Fact]
    public void A_key_touched_by_the_runner_and_the_crowd_counts_once_and_the_count_stops_at_three()
    {
        using var run = new RunScene(level: 2);
        var key = Key(run, 1f);
        Assert.True(key.Owner.ActiveSelf);
        run.RunTo(1.5f);
        Assert.False(key.Owner.ActiveSelf);
        Assert.Equal(1, GameManager.Keys);
        // A second collect of the same key must change nothing, since both the runner and the
        // coins can reach it.
        key.Collect();
        Assert.Equal(1, GameManager.Keys);

        GameManager.Keys = 3;
        run.Hub.Collect(key);
        Assert.Equal(3, GameManager.Keys);
    }

    [Fact]
    public void A_key_struck_by_the_whole_crowd_beside_the_runner_counts_once()
    {
        using var run = new RunScene(level: 2);
        run.CrowdOf(50, 50, 50, 25, 25, 5, 5);
        var key = Key(run, 1f);
        // Off to the side, the box spans X 0.2 to 0.7, where the coins around the runner can
        // strike it too.
        key.Transform.Position = new Vector3(0.45f, 0, 1f);
        key.Get<BoxCollider>()!.Size = new(0.5f, 1f, 0.1f);
        run.RunTo(2f);
        Assert.False(key.Owner.ActiveSelf);
        Assert.Equal(1, GameManager.Keys);
    }

    /// <summary>
    /// Halves go to the even cent: 12.5 becomes 12 and 13.5 becomes 14.
    /// </summary>
    [Theory]
    [InlineData("0.125", 12)]
    [InlineData("0.135", 14)]
    [InlineData("1.05", 105)]
    public void An_enemy_is_priced_from_its_remote_dollars_in_whole_cents(string dollars, int cents)
    {
        using var run = new RunScene(level: 4, remote: [.. EnemiesOn, ("enemy_1", dollars)]);
        var enemy = new SceneObject("enemy").Add(new CollectableEnemy { remoteEnemyName = "enemy_1" });
        run.host.Step();
        Assert.Equal(cents, enemy.value);
    }

    [Fact]
    public void Without_enemies_an_enemy_leaves_the_level_and_a_jumping_one_hides()
    {
        using (var run = new RunScene(level: 4))
        {
            var enemy = new SceneObject("enemy").Add(new CollectableEnemy { remoteEnemyName = "enemy_1" });
            run.host.Step();
            Assert.False(enemy.Exists());
        }
        // The first scene is disposed before this one starts. Here enemies are on, yet the jumping
        // enemy is only hidden, whereas the plain one above was removed from the level.
        using (var run = new RunScene(level: 4, remote: EnemiesOn))
        {
            var jumper = new SceneObject("jumper").Add(new CollectableEnemy { remoteEnemyName = "enemy_1", isAnotherModeEnemy = true });
            run.host.Step();
            Assert.False(jumper.Owner.ActiveSelf);
            Assert.False(jumper.enemyAnotherMode);
        }
    }

    [Fact]
    public void The_crowd_striking_an_enemy_pays_its_price_once_and_the_enemy_goes()
    {
        using var run = new RunScene(level: 4, remote: [.. EnemiesOn, ("enemy_1", "0.25")]);
        run.CrowdOf(50, 50, 50);
        var enemyObject = new SceneObject("enemy");
        var enemy = enemyObject.Add(new CollectableEnemy { remoteEnemyName = "enemy_1" });
        // The tagged trigger is a child, while the enemy component sits on its parent, so a strike
        // has to be traced upwards to find the price.
        Trigger(Coin.CollectableEnemyTag, 2f, enemyObject.Transform);
        run.host.Step();
        run.RunTo(3f);
        Assert.False(enemy.Owner.ActiveSelf);
        // Three fifties less one price of 25 leave 125; charging again for each coin that strikes
        // would leave less.
        Assert.Equal(125, run.Crowd.currentTotal);
    }

    /// <summary>A toll barrier: its button at z 1 and, at z 2, the closed bar's "Barrier" trigger, which opening hides.</summary>
    static BarrierControl Barrier(RunScene run)
    {
        var root = new SceneObject("barrierControl");
        var bar = new SceneObject("barrier", root.Transform).Transform;
        // The button stands one unit before the bar, so a runner going straight ahead reaches it
        // first.
        var button = Trigger(MovementController.BarrierOpenTag, 1f, root.Transform);
        // Starts red, so that the green read after opening shows the change.
        button.Add(new MeshRenderer { Material = new Material { Color = new Color(1, 0, 0, 1) } });
        var ending = Trigger(MovementController.BarrierTag, 2f, root.Transform);
        var barrier = root.Add(new BarrierControl { barrier = bar, barrierOpenBtn = button.Transform, ending = ending, openButtonMinY = -0.05f });
        run.host.Step();
        return barrier;
    }

    [Fact]
    public void Touching_the_button_first_opens_the_barrier_and_the_run_goes_on()
    {
        using var run = new RunScene(level: 3, remote: [("tollbooth_lowering_active", "true")]);
        var barrier = Barrier(run);
        run.Runner.move = true;
        run.RunTo(3f);
        // Leaves time for the bar to swing and the button to sink before their final positions are
        // compared.
        run.host.Run(1.1);
        Assert.False(barrier.barrierOpenBtn.Owner.Get<BoxCollider>()!.Enabled);
        Assert.False(barrier.ending!.ActiveSelf);
        AssertTurned(new(0, 0, -90), barrier.barrier.LocalRotation);
        Assert.Equal(-0.05f, barrier.barrierOpenBtn.LocalPosition.Y, 3);
        Assert.Equal(new Color(0, 1, 0, 1), barrier.barrierOpenBtn.Owner.Get<MeshRenderer>()!.Material!.Color);
        Assert.True(run.Runner.move);
        Assert.False(run.Game.isFinish);
    }

    [Fact]
    public void Touching_the_closed_barrier_fails_the_run_whatever_the_total()
    {
        using var run = new RunScene(level: 3, remote: [("tollbooth_lowering_active", "true")]);
        var barrier = Barrier(run);
        // With the button's collider off, the runner passes it without opening the bar and meets
        // the closed barrier.
        barrier.barrierOpenBtn.Owner.Get<BoxCollider>()!.Enabled = false;
        // A total of $1,000 shows that money can't save the run here.
        run.Crowd.currentTotal = 100_000;
        var lead = run.Pool.Instantiate(run.Skin.coinPrefabs[2], Vector3.Zero, Quaternion.Identity)!;
        run.Runner.originCoin = lead;
        run.Runner.move = true;
        run.RunTo(2.5f);
        Assert.True(run.Game.isFinish);
        Assert.True(run.Game.isEnding);
        Assert.False(run.Runner.move);
        run.host.Run(1.1);
        Assert.True(run.Runner.notSoundPlayCoin1);
    }

    [Fact]
    public void Without_the_remote_switch_the_barrier_stays_hidden()
    {
        using var run = new RunScene(level: 3);
        Assert.False(Barrier(run).Owner.ActiveSelf);
    }

    /// <summary>
    /// Holds the handler together with the objects it switches, so a test can read the effect on
    /// each group.
    /// </summary>
    sealed class Ramp
    {
        public required RampHandler Handler;
        public required SceneObject Normal, RampOnly, Coins, Disabled;
        public required Gate First, Second;
    }

    /// <summary>
    /// Nothing is stepped here: each test steps the host itself once the whole ramp is wired, since
    /// the handler acts on all these lists.
    /// </summary>
    static Ramp BuildRamp(RunScene run)
    {
        // Both gates start as additions of 1, so the subtraction signs and prices seen later can
        // only come from the ramp.
        var first = run.Gate(Sign.sum, 1, z: 8f);
        var second = run.Gate(Sign.sum, 1, z: 8f);
        var normal = new SceneObject("originalGates");
        var rampOnly = new SceneObject("originalGatesForRampLevel");
        var coins = new SceneObject("coins");
        var disabled = new SceneObject("disabledObjects");
        var rampObject = new SceneObject("ramp");
        var button = Trigger(MovementController.OpenRampTag, 1f, rampObject.Transform);
        button.Add(new MeshRenderer());
        var handler = rampObject.Add(new RampHandler
        {
            openRamp = button.Transform,
            gates = [first, second],
            listOfGateNumbers = [5f, 2.5f],
            originalGates = [normal],
            originalGatesForRampLevel = [rampOnly],
            coins = [coins],
            disabledObjects = [disabled],
            openRampBtnMinY = -0.1f,
        });
        return new Ramp { Handler = handler, Normal = normal, RampOnly = rampOnly, Coins = coins, Disabled = disabled, First = first, Second = second };
    }

    /// <summary>
    /// The listed disabled objects are hidden in this case too, although the normal gates and coins
    /// stay.
    /// </summary>
    [Fact]
    public void Without_the_ramp_switch_the_level_keeps_its_normal_gates_and_coins()
    {
        using var run = new RunScene(level: 3);
        var ramp = BuildRamp(run);
        run.host.Step();
        Assert.False(ramp.Handler.Owner.ActiveSelf);
        Assert.False(ramp.Handler.openRamp.Owner.ActiveSelf);
        Assert.False(ramp.Disabled.ActiveSelf);
        Assert.True(ramp.Normal.ActiveSelf);
        Assert.True(ramp.Coins.ActiveSelf);
        Assert.False(ramp.RampOnly.ActiveSelf);
    }

    [Fact]
    public void A_raised_ramp_shows_its_prices_on_dead_subtraction_gates_and_opens_once_to_its_button()
    {
        using var run = new RunScene(level: 3, remote: [("raising_platform_active", "true"), ("raising_platform_with_button", "true")]);
        var ramp = BuildRamp(run);
        run.host.Step();
        Assert.False(ramp.Normal.ActiveSelf);
        Assert.True(ramp.RampOnly.ActiveSelf);
        run.host.Run(0.4);
        // Prices pair with gates by position: 5 goes to the first gate and 2.5 to the second,
        // shown without a trailing zero.
        Assert.Equal(["-$5", "-$2.5"], new[] { ramp.First.texts[0].Value, ramp.Second.texts[0].Value });
        Assert.All(new[] { ramp.First, ramp.Second }, g => Assert.Equal(Sign.subtract, g.sign));
        // These gates are for display: with their colliders off, the runner can't set off their
        // subtraction.
        Assert.All(new[] { ramp.First, ramp.Second }, g => Assert.False(g.Owner.Get<BoxCollider>()!.Enabled));
        Assert.True(ramp.Handler.openRamp.Owner.ActiveSelf);
        AssertTurned(ramp.Handler.startEulerAngle, ramp.Handler.Transform.LocalRotation);

        run.RunTo(1.5f);
        Assert.True(ramp.Handler.notAgain);
        run.host.Run(0.5);
        AssertTurned(ramp.Handler.endEulerAngle, ramp.Handler.Transform.LocalRotation);
        Assert.Equal(-0.1f, ramp.Handler.openRamp.Position.Y, 3);
        // The pulses are counted after the first opening, so that the second Open call can be
        // shown to add none.
        int pulses = Haptics.Recent().Count(p => p == HapticPulse.Medium);
        Assert.True(pulses > 0);
        ramp.Handler.Open();
        run.host.Run(0.5);
        Assert.Equal(pulses, Haptics.Recent().Count(p => p == HapticPulse.Medium));
    }

    [Fact]
    public void The_ramp_button_lifted_out_of_the_level_leaves_with_it()
    {
        // Only the platform switch is given, without the button one, so the button is taken out of
        // the ramp and its renderer turned off.
        using var run = new RunScene(level: 3, remote: [("raising_platform_active", "true")]);
        var ramp = BuildRamp(run);
        run.host.Run(0.5);
        Assert.Null(ramp.Handler.openRamp.Parent);
        Assert.False(ramp.Handler.openRamp.Owner.Get<MeshRenderer>()!.Enabled);
        // The button no longer has a parent, so destroying the ramp doesn't reach it through the
        // hierarchy; the handler has to remove it as it goes, or it would stay behind.
        ramp.Handler.Owner.Destroy();
        run.host.Step();
        Assert.False(ramp.Handler.openRamp.Exists());
    }
}
