/*
 * Checks how the crowd a run begins with is bought, boosted, stored and rebuilt. A fresh RunScene
 * starts with one 50-cent coin, which is why 50 appears in the expected sums. Purchases are kept
 * in the static StartingCoinOrder and StartingCoinLevel, and ResetSkin builds the crowd again from
 * them, while ResetSkinForLottery must preserve the total reached during the run. Tests therefore
 * compare the total, the coins and the stored order before and after a rebuild.
 */
using Fandrel.Game;

namespace Fandrel.Tests.Run;

public sealed class StartingCoinsTests
{
    [Fact]
    public void A_bought_coin_joins_the_crowd_and_the_next_crowd_is_built_with_it()
    {
        using var run = new RunScene();
        run.ForgetNotifications();
        run.Crowd.AddStartingCoin();
        int bought = Assert.Single(GameManager.StartingCoinOrder);
        Assert.Contains(bought, new[] { 5, 25, 50 });
        Assert.Equal(2, GameManager.StartingCoinLevel);
        Assert.Equal(2, run.Crowd.activeCoins.Count);
        Assert.Equal(50 + bought, run.Crowd.currentTotal);
        // One notification is expected, and the total label must already show the new sum when it
        // is raised: 55, 75 or 100 cents.
        Assert.Equal([$"changed {bought} start, showing {Extensions.FormatCentsToUSD(50 + bought, true)}"], run.Notifications);

        // The rebuild has to find the bought coin in the stored order, so the total stays the same
        // instead of falling back to 50.
        run.Crowd.ResetSkin();
        Assert.Equal(50 + bought, run.Crowd.currentTotal);
        Assert.Equal(50 + bought, run.Crowd.startingCoinNumber);
    }

    [Fact]
    public void Bought_coins_are_five_twenty_five_and_fifty_cents_about_sixty_thirty_ten()
    {
        // Both platform keys are set, so the result does not depend on which of them the running
        // platform reads.
        using var run = new RunScene(remote: [("coin_size_ios", "1"), ("coin_size_android", "1")]);
        for (int i = 0; i < 400; i++) run.Crowd.AddStartingCoin();
        var order = GameManager.StartingCoinOrder;
        // Of 400 draws about 240, 120 and 40 are expected; the ranges allow for random spread
        // around them.
        Assert.InRange(order.Count(v => v == 5), 200, 280);
        Assert.InRange(order.Count(v => v == 25), 90, 150);
        Assert.InRange(order.Count(v => v == 50), 20, 65);
        Assert.Equal(50 + order.Sum(), run.Crowd.currentTotal);
    }

    [Theory]
    [InlineData(new int[0], 3000)]
    [InlineData(new[] { 5, 5, 25 }, 3000)]
    public void The_boost_replaces_the_crowd_by_at_least_sixty_fifty_cent_coins(int[] bought, int total)
    {
        using var run = new RunScene();
        GameManager.StartingCoinOrder = bought;
        run.Crowd.UpgradeStartingCoinsToMax();
        // Sixty coins of 50 make 3000. The second case owns just 50 + 35 = 85 cents, so the boost
        // lifts it to the same 3000.
        Assert.Equal(total, run.Crowd.currentTotal);
        Assert.All(run.Crowd.activeCoins, c => Assert.Equal(50, c.value));
        Assert.Equal(60, run.Crowd.activeCoins.Count);

        run.Crowd.ResetSkin();
        Assert.Equal(total, run.Crowd.currentTotal);
        Assert.True(run.Crowd.maximized);
    }

    [Fact]
    public void A_huge_boost_fills_the_crowd_and_counts_the_rest_at_once()
    {
        using var run = new RunScene(remote: [("startbig_value", "2147483647")]);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        run.Crowd.UpgradeStartingCoinsToMax();
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1), $"the boost took {clock.Elapsed.TotalSeconds:0.0} s");
        // The crowd stops at its maximum number of coins, and the total stays at the largest int
        // instead of overflowing. The time limit rules out handling the remaining value coin by
        // coin.
        Assert.Equal(run.Crowd.max, run.Crowd.TotalSingleCoins);
        Assert.Equal(int.MaxValue, run.Crowd.currentTotal);
    }

    [Fact]
    public void A_stored_coin_that_is_no_coin_counts_as_five_cents()
    {
        using var run = new RunScene();
        GameManager.StartingCoinOrder = [25, 7];
        GameManager.StartingCoinLevel = 3;
        run.Crowd.ResetSkin();
        // The stored 7 matches no coin and becomes 5, so the crowd is 50 + 25 + 5 = 80.
        Assert.Equal(80, run.Crowd.currentTotal);
        Assert.Equal([50, 25, 5], run.CoinValues);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_skin_prize_rebuilds_the_crowd_and_keeps_the_runs_total(bool boughtMeanwhile, bool boosted)
    {
        using var run = new RunScene();
        if (boosted) run.Crowd.UpgradeStartingCoinsToMax();
        run.Crowd.Sum(1235, GateCurrency.cent);
        if (boughtMeanwhile) run.Crowd.AddStartingCoin();
        int before = run.Crowd.currentTotal;
        var oldCoins = run.Crowd.activeCoins.ToArray();
        run.Crowd.ResetSkinForLottery();
        // The step comes before the check that the old coins are destroyed; coins of the former
        // skin must not live on beside the new ones.
        run.host.Step();
        Assert.Equal(before, run.Crowd.currentTotal);
        if (run.Crowd.capped) Assert.Equal(run.Crowd.max, run.Crowd.TotalSingleCoins);
        else Assert.InRange(run.CoinMoney, before - 4, before);
        Assert.All(oldCoins, c => Assert.True(c.IsDestroyed));
    }

    [Fact]
    public void A_skin_prize_after_losses_below_the_starting_crowd_still_keeps_the_total()
    {
        using var run = new RunScene();
        GameManager.StartingCoinOrder = [50, 50];
        GameManager.StartingCoinLevel = 3;
        run.Crowd.ResetSkin();
        run.Crowd.Subtract(100, GateCurrency.cent);
        run.Crowd.ResetSkinForLottery();
        // The starting crowd is 150 and the loss leaves 50. Rebuilding must not raise the total to
        // 150 again, and the coins must agree with it.
        Assert.Equal(50, run.Crowd.currentTotal);
        Assert.Equal(50, run.CoinMoney);
    }
}
