/*
 * Covers the life of a coin: drawn from a pool of 100 per value, returned and cleaned, replaced
 * when destroyed, and placed in a level as a collectable that the crowd can pick up. RunScene
 * supplies the pool, skin, crowd and game, and the tests read the pool's lists directly. Creation,
 * replacement and removal are checked after host steps, so most scene changes here are followed by
 * a Step before the assertions.
 */
using System.Numerics;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Navigation;
using Fandrel.Platform.Physics;

namespace Fandrel.Tests.Run;

public sealed class CoinPoolTests
{
    [Fact]
    public void Taking_one_coin_more_than_the_pool_holds_makes_exactly_one_new_coin()
    {
        using var run = new RunScene();
        // A snapshot is needed because pool5 empties as coins are taken; it later tells the pooled
        // coins from the newly made one.
        var filled = run.Pool.pool5.ToHashSet();
        Assert.Equal(100, filled.Count);
        // ToList runs the 101 draws once. Left lazy, each later assertion would enumerate again
        // and take further coins from the pool.
        var taken = Enumerable.Range(0, 101).Select(_ => run.Pool.GetAvailableCoinOrCreate(5)!).ToList();
        Assert.Equal(101, taken.Distinct().Count());
        Assert.Single(taken, c => !filled.Contains(c));
        Assert.Empty(run.Pool.pool5);
        // The pool has no coins worth 10, and such a request gives null instead of a coin of
        // another value.
        Assert.Null(run.Pool.GetAvailableCoinOrCreate(10));
    }

    [Fact]
    public void A_handed_out_coin_is_a_clean_crowd_coin()
    {
        using var run = new RunScene();
        var coin = run.Pool.GetAvailableCoinOrCreate(25)!;
        // Every property that the assertions below check is first put in the wrong state, so a
        // reset that skips one of them shows up.
        coin.magnetized = coin.plinkod = true;
        coin.Owner.Tag = "Untagged";
        coin.follow.rb!.IsKinematic = false;
        coin.follow.coinCollider!.IsTrigger = false;
        run.Pool.Remove(coin);
        // Other pooled coins may be handed out first, so the draw repeats until the same object
        // comes back; only then do the checks say anything about the reset.
        var again = run.Pool.Instantiate(run.Skin.coinPrefabs[1], new Vector3(0, 0, 4), Quaternion.Identity)!;
        while (again != coin) again = run.Pool.Instantiate(run.Skin.coinPrefabs[1], Vector3.Zero, Quaternion.Identity)!;
        Assert.False(coin.magnetized || coin.plinkod);
        Assert.Equal(Coin.CoinTag, coin.Owner.Tag);
        Assert.True(coin.follow.rb.IsKinematic);
        Assert.True(coin.follow.coinCollider.IsTrigger);
        Assert.True(coin.Get<NavAgent>()!.Enabled);
        Assert.True(coin.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void A_coin_given_back_to_a_full_pool_goes_instead_of_lying_loose()
    {
        // Coins already taken from the pool would leave room for the extra one, so the list is
        // first brought up to its limit of 100.
        using var run = new RunScene();
        while (run.Pool.pool50.Count < 100) run.Pool.Remove(run.Skin.coinPrefabs[2].Instantiate());
        var extra = run.Skin.coinPrefabs[2].Instantiate();
        run.Pool.Remove(extra);
        run.host.Step();
        Assert.Equal(100, run.Pool.pool50.Count);
        Assert.True(extra.IsDestroyed);
    }

    [Fact]
    public void The_pool_refills_only_for_another_skin_and_replaces_coins_that_were_destroyed()
    {
        using var run = new RunScene();
        var first = run.Pool.pool5[0];
        // Reset with an unchanged skin must keep the filled lists, which the identical first coin
        // shows.
        run.Pool.Reset();
        Assert.Same(first, run.Pool.pool5[0]);

        // Destroying a pooled coin leaves a dead entry in the list. RejoinCoins has to swap it for
        // a live one and keep the count at 100.
        run.Pool.pool25[3].Owner.DestroyNow();
        run.Pool.RejoinCoins();
        Assert.Equal(100, run.Pool.pool25.Count);
        Assert.All(run.Pool.pool25, c => Assert.False(c.IsDestroyed));
    }

    [Fact]
    public void A_second_pool_removes_itself_and_the_first_survives_scene_loads()
    {
        using var run = new RunScene();
        var second = new SceneObject("coinPool2").Add(new CoinPool { skins = [run.Skin] });
        run.host.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(run.Pool, CoinPool.instance);
        Assert.Contains(run.Pool.Owner, run.host.Engine!.Scenes.Kept.Roots);
    }

    /// <summary>
    /// Makes a level whose only child is one 25 coin at z = 5. It is marked collectable before the
    /// step, so the pool's skin copy can take its place.
    /// </summary>
    static SceneObject Level(RunScene run, out Coin placed)
    {
        var level = new SceneObject("level");
        var template = RunScene.CoinTemplate(25);
        placed = template.Instantiate(new Vector3(0, 0, 5), Quaternion.Identity, level.Transform);
        placed.follow.collectable = true;
        run.host.Step();
        return level;
    }

    [Fact]
    public void A_placed_collectable_becomes_a_copy_of_the_current_skin_that_goes_with_its_level()
    {
        using var run = new RunScene();
        var level = Level(run, out var placed);
        run.host.Step();
        Assert.True(placed.IsDestroyed);
        var copy = Assert.Single(level.GetAllInChildren<Coin>());
        Assert.Equal("Collectable123", copy.Owner.Name);
        Assert.Equal(Coin.CollectableTag, copy.Owner.Tag);
        Assert.Equal(new Vector3(0, 0, 5), copy.Transform.Position);
        Assert.True(copy.follow.collectable);
        // The copy is a child of the level, so it must disappear with it and not stay behind in
        // the scene or the pool.
        level.DestroyNow();
        Assert.DoesNotContain(SceneObject.FindAll<Coin>(), c => c.Owner.Name == "Collectable123");
    }

    [Fact]
    public void With_enemies_on_a_level_shows_no_collectable_coins()
    {
        using var run = new RunScene(remote: [("enemy_active", "true")]);
        RemoteHandler.instance!.CheckRemoteValues();
        var level = Level(run, out _);
        run.host.Step();
        Assert.Empty(level.GetAllInChildren<Coin>());
    }

    [Fact]
    public void A_running_crowd_collects_a_coin_it_touches_and_the_coin_joins_it()
    {
        using var run = new RunScene();
        var level = Level(run, out _);
        run.host.Step();
        var copy = level.GetInChildren<Coin>()!;
        run.Game.StartGame();
        // Starting the game sends notifications of its own; dropping them leaves only those caused
        // by the pickup.
        run.ForgetNotifications();
        // The coin lies at z = 5, so running to 5.2 makes the crowd touch it, and the total goes
        // from 50 to 50 + 25 = 75.
        run.RunTo(5.2f);
        Assert.Equal(75, run.Crowd.currentTotal);
        Assert.Contains(copy, run.Crowd.activeCoins);
        Assert.Same(run.Crowd.Transform, copy.Transform.Parent);
        Assert.Equal(["changed 25 collection, showing $0.75", "passed 1"], run.Notifications);
    }

    [Fact]
    public void Follow_stop_on_an_inactive_coin_does_nothing()
    {
        using var run = new RunScene();
        var coin = run.Pool.pool5[0];
        coin.follow.Stop();
        run.host.Step(2);
        Assert.True(coin.follow.Enabled);
        Assert.True(coin.follow.rb!.IsKinematic);
    }

    [Fact]
    public void On_the_first_level_crowd_coins_spill_at_the_finish_and_the_layout_stops()
    {
        using var run = new RunScene();
        run.CrowdOf(5, 5, 5);
        var finish = new SceneObject("finish") { Tag = Coin.FinishTag };
        finish.Transform.Position = new Vector3(0, 0, 2);
        finish.Add(new BoxCollider { IsTrigger = true, Size = new(3, 2, 0.2f) });
        run.RunTo(2.6f);
        Assert.True(run.Game.isEnding);
        Assert.All(run.Crowd.activeCoins, c => Assert.True(c.follow.isEnded));
        Assert.All(run.Crowd.activeCoins, c => Assert.False(c.follow.rb!.IsKinematic));
        // ReorderCoins would pull coins back into formation; after the finish it must leave the
        // spilled coins where physics has put them.
        var before = run.Crowd.activeCoins[0].Transform.LocalPosition;
        run.Crowd.ReorderCoins();
        Assert.Equal(before, run.Crowd.activeCoins[0].Transform.LocalPosition);
    }
}
