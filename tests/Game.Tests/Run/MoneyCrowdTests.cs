/*
 * Checks the crowd's two views of the same money: the exact total in cents, and the coins of 5, 25
 * and 50 that stand for it. The two can differ, because a few cents match no coin and because the
 * number of coins is capped. Tests either set the total directly, to check arithmetic alone, or
 * build real coins with CrowdOf, to check splitting, ring layout, falling and pooling. Sums,
 * losses, divisions and multiplications go through the crowd's own methods, which also notify
 * listeners in an order that is tested here.
 */
using System.Numerics;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;

namespace Fandrel.Tests.Run;

public sealed class MoneyCrowdTests
{
    [Fact]
    public void A_fresh_player_starts_with_one_fifty_cent_coin_showing_fifty_cents()
    {
        using var run = new RunScene();
        Assert.Equal([50], run.CoinValues);
        Assert.Equal(50, run.Crowd.currentTotal);
        Assert.Equal("$0.50", run.TotalText.Value);
    }

    /// <summary>
    /// The quotient is rounded down to a multiple of five: 1234 / 3 is 411.3 and gives 410.
    /// Dividing by 1 still rounds, 1234 to 1230, while a divisor of 0 leaves the total as it was.
    /// </summary>
    [Theory]
    [InlineData(25, 2, 10)]
    [InlineData(1234, 3, 410)]
    [InlineData(1234, 1, 1230)]
    [InlineData(100, 1, 100)]
    [InlineData(50, 0, 50)]
    public void Dividing_lowers_the_total_to_a_multiple_of_five(int cents, int divisor, int expected)
    {
        using var run = new RunScene();
        run.Crowd.currentTotal = cents;
        run.Crowd.Divide(divisor, GateCurrency.none);
        Assert.Equal(expected, run.Crowd.currentTotal);
    }

    /// <summary>
    /// 999 at 50 percent is 499.5 and gives 495. Two billion at 150 percent passes the int range
    /// and becomes int.MaxValue, which is not itself lowered to a multiple of five.
    /// </summary>
    [Theory]
    [InlineData(1000, 30, 300)]
    [InlineData(1000, 150, 1500)]
    [InlineData(1000, 100, 1000)]
    [InlineData(999, 50, 495)]
    [InlineData(2_000_000_000, 150, int.MaxValue)]
    public void A_percent_gate_leaves_that_share_lowered_to_a_multiple_of_five(int cents, int percent, int expected)
    {
        using var run = new RunScene();
        run.Crowd.currentTotal = cents;
        run.Crowd.Percent(percent, GateCurrency.none);
        Assert.Equal(expected, run.Crowd.currentTotal);
    }

    /// <summary>
    /// 1,500,000,000 doubled would be three billion, beyond an int, so the total stops at
    /// int.MaxValue. The coin count has to respect its cap even then.
    /// </summary>
    [Theory]
    [InlineData(50, 3, 150)]
    [InlineData(50, 1, 50)]
    [InlineData(1_500_000_000, 2, int.MaxValue)]
    public void Multiplying_adds_the_difference_and_saturates_at_the_largest_total(int cents, int factor, int expected)
    {
        using var run = new RunScene();
        run.Crowd.currentTotal = cents;
        run.Crowd.Multiply(factor, GateCurrency.none);
        Assert.Equal(expected, run.Crowd.currentTotal);
        Assert.True(run.Crowd.TotalSingleCoins <= run.Crowd.max);
    }

    [Fact]
    public void A_gain_updates_the_total_before_telling_listeners_and_a_loss_after()
    {
        using var run = new RunScene();
        // Drops whatever building the scene has already reported, so the list below holds just
        // these three calls.
        run.ForgetNotifications();
        run.Crowd.Sum(25, GateCurrency.cent);
        run.Crowd.Subtract(30, GateCurrency.cent);
        run.Crowd.Sum(0, GateCurrency.cent);
        // The shown text tells the order. The gain reports $0.75, already raised from $0.50; the
        // loss of 30 also reports $0.75, because listeners hear of it before the total falls to
        // $0.45. The order of "changed" and "passed" swaps as well, and a gain of zero still sends
        // both.
        Assert.Equal(
        [
            "changed 25 gate, showing $0.75", "passed 1",
            "passed -1", "changed -30 gate, showing $0.75",
            "changed 0 gate, showing $0.45", "passed 0",
        ], run.Notifications);
        Assert.Equal("$0.45", run.TotalText.Value);
    }

    [Fact]
    public void Subtracting_five_from_quarters_breaks_one_into_change_and_removes_exactly_five()
    {
        using var run = new RunScene();
        // No five-cent coin is present, so a quarter has to be broken. The coins must still add up
        // to 70 afterwards, for example as two quarters and four fives.
        run.CrowdOf(25, 25, 25);
        run.Crowd.Subtract(5, GateCurrency.cent);
        Assert.Equal(70, run.Crowd.currentTotal);
        Assert.Equal(70, run.CoinMoney);
    }

    /// <summary>
    /// The total falls by the exact loss, but the coins fall by the loss rounded down to five: 7
    /// removes 5, 12 removes 10, 3 removes nothing and 29 removes 25. The shown sum can therefore
    /// stand a few cents above the total.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 5 }, 7, 3, 5)]
    [InlineData(new[] { 50 }, 12, 38, 40)]
    [InlineData(new[] { 50 }, 3, 47, 50)]
    [InlineData(new[] { 25, 5 }, 29, 1, 5)]
    public void A_loss_with_a_few_cents_no_coin_can_match_stops_and_leaves_them_on_display(int[] crowd, int loss, int total, int shown)
    {
        using var run = new RunScene();
        run.CrowdOf(crowd);
        run.Crowd.Subtract(loss, GateCurrency.cent);
        Assert.Equal(total, run.Crowd.currentTotal);
        Assert.Equal(shown, run.CoinMoney);
    }

    [Fact]
    public void Losing_the_whole_total_fails_the_run_once()
    {
        using var run = new RunScene();
        run.Crowd.Subtract(50, GateCurrency.cent);
        Assert.Equal(0, run.Crowd.currentTotal);
        // The runner's switched-off collider is the sign of failure read here; a total of exactly
        // zero is enough to cause it.
        Assert.False(run.Runner.Get<BoxCollider>()!.Enabled);
        Assert.Empty(run.Crowd.activeCoins);
    }

    /// <summary>
    /// The split is random, so only its bounds are checked: known coin values, never more than the
    /// amount, and at most 4 cents short. An amount of 4 therefore gives no coins, and 1234 gives
    /// coins worth 1230.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(50)]
    [InlineData(1234)]
    [InlineData(99_999)]
    public void An_amount_splits_into_coins_whose_value_is_within_five_cents_of_it(int cents)
    {
        using var run = new RunScene();
        var parts = run.Crowd.SeperateRandomCoins(cents);
        Assert.All(parts, p => Assert.Contains(p, new[] { 5, 25, 50 }));
        Assert.InRange(cents - parts.Sum(), 0, 4);
    }

    [Fact]
    public void Splitting_a_huge_amount_stops_at_the_limit_and_a_huge_gain_spawns_no_more_than_the_cap()
    {
        using var run = new RunScene();
        // Without the limit, int.MaxValue cents would need over 42 million coins even if all were
        // fifties.
        Assert.Equal(91, run.Crowd.SeperateRandomCoins(int.MaxValue, 91).Count);
        run.Crowd.Sum(int.MaxValue, GateCurrency.cent);
        // The second gain starts from a total already at the largest int, where any plain addition
        // would wrap.
        run.Crowd.Sum(int.MaxValue, GateCurrency.cent);
        Assert.Equal(int.MaxValue, run.Crowd.currentTotal);
        Assert.Equal(run.Crowd.max, run.Crowd.TotalSingleCoins);
        Assert.True(run.Crowd.capped);
    }

    [Fact]
    public void The_first_six_coins_close_ring_one_and_the_seventh_starts_ring_two_straight_ahead()
    {
        using var run = new RunScene();
        run.CrowdOf(5, 5, 5, 5, 5, 5, 5, 5);
        var pivot = run.Crowd.newCoinPoint.Position;
        var offsets = run.Crowd.activeCoins.Select(c => c.Transform.Position - pivot).Select(d => new Vector2(d.X, d.Z)).ToArray();
        Assert.All(offsets[..6], o => Assert.Equal(0.28f, o.Length(), 3));
        // X before Z measures the angle from straight ahead. Adding 360 brings negative angles
        // into range, so -60 becomes 300, and the last remainder turns a value rounded up to 360
        // back into 0.
        var angles = offsets[..6].Select(o => (int)MathF.Round((MathF.Atan2(o.X, o.Y) * 180 / MathF.PI + 360) % 360) % 360).Order();
        Assert.Equal([0, 60, 120, 180, 240, 300], angles);
        Assert.Equal(new Vector2(0, 0.56f), offsets[6], new Vector2Comparer());
        Assert.Equal(0.56f, offsets[7].Length(), 3);
        Assert.Same(run.Crowd.activeCoins[6].Transform, run.Crowd.localTopCoin);
        // The collider reaches forward with the front coin: the seventh stands 0.56 ahead, and the
        // centre is 0.1 less.
        Assert.Equal(0.56f - 0.1f, run.Crowd.collider!.Center.Z, 3);
        Assert.All(run.Crowd.activeCoins, c => Assert.Same(run.Crowd.Transform, c.Transform.Parent));
    }

    [Fact]
    public void Eight_rings_lie_where_the_pivot_turned_to_each_coin_would_put_them_on_a_turned_runner()
    {
        using var run = new RunScene();
        // The runner is turned and moved, and the crowd and pivot are shifted off centre, so a
        // layout that mixed up local and world axes would not pass.
        run.Runner.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.05f, 0);
        run.Runner.Transform.Position = new Vector3(3, 1, 40);
        run.Crowd.Transform.LocalPosition = new Vector3(0.8f, 0, 0);
        run.Crowd.newCoinPoint.LocalPosition = new Vector3(0.1f, 0, 0.2f);
        // Six coins in the first ring, twelve in the second… up to the eighth.
        run.CrowdOf(Enumerable.Repeat(5, 6 * (1 + 2 + 3 + 4 + 5 + 6 + 7 + 8)).ToArray());

        // The pivot turned to each coin's angle in turn, its forward read back.
        var pivot = run.Crowd.newCoinPoint;
        var offset = run.Crowd.coinInstOffset;
        // A second pivot under the same parent does the reference turning, so the crowd's own
        // pivot keeps the rotation that is compared at the end.
        var turned = new SceneObject("turnedPivot", pivot.Parent).Transform;
        turned.LocalPosition = pivot.LocalPosition;
        int coin = 0;
        for (int line = 1; line <= 8; line++)
        {
            for (int i = 0; i < 6 * line; i++, coin++)
            {
                // The division is in whole degrees, so rings 7 and 8 step by 8 and 7 degrees
                // rather than 8.57 and 7.5. The expected places depend on this; exact angles would
                // miss the coins there.
                turned.LocalEulerAngles = new Vector3(0, 360 / (6 * line) * i, 0);
                var f = turned.Forward;
                var at = run.Crowd.activeCoins[coin].Transform.Position;
                // Within what handing the coin to the crowd, which keeps its place in the world, rounds off.
                Assert.Equal(turned.Position.X + offset.Z * offset.X * f.X * line, at.X, 1e-4f);
                Assert.Equal(turned.Position.Z + offset.Z * f.Z * line, at.Z, 1e-4f);
            }
        }
        // The pivot is left turned to the last coin's angle.
        Assert.Equal(turned.LocalRotation, pivot.LocalRotation);
    }

    sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Vectors within the tolerance count as equal, and equal values must share a hash code;
        /// one constant for all keeps that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    /// <summary>
    /// The spacing stays at 1 out to 0.99 from the middle and has become 1.35 by 1.2.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(-0.99f, 1f)]
    [InlineData(1.2f, 1.35f)]
    public void Near_the_track_edge_the_rings_narrow(float sideways, float spacing)
    {
        using var run = new RunScene();
        run.Crowd.Transform.LocalPosition = new Vector3(sideways, 0, 0);
        Assert.Equal(spacing, run.Crowd.coinInstOffset2.X, 3);
    }

    [Fact]
    public void At_the_cap_gains_only_count_and_a_later_loss_throws_copies_until_it_goes_below_what_was_shown()
    {
        // The cap is set to four coins under both platform keys, so the result doesn't depend on
        // which one is read.
        using var run = new RunScene(remote: [("coin_size_ios", "4"), ("coin_size_android", "4")]);
        run.CrowdOf(5, 5, 5, 5);
        run.Crowd.Sum(50, GateCurrency.cent);
        Assert.Equal(70, run.Crowd.currentTotal);
        Assert.Equal(4, run.Crowd.TotalSingleCoins);
        Assert.True(run.Crowd.capped);
        // The value on show when the cap was reached: four fives make 20, while the total goes on
        // to 70.
        Assert.Equal(20, run.Crowd.moneyAtTime);

        // 70 less 40 is 30, still above the 20 on show, so the crowd keeps its four coins and
        // stays capped.
        run.Crowd.Subtract(40, GateCurrency.cent);
        Assert.Equal(30, run.Crowd.currentTotal);
        Assert.Equal([5, 5, 5, 5], run.CoinValues);
        Assert.True(run.Crowd.capped);

        // 30 less 20 is 10, below the 20 on show, so coins really leave and the cap is lifted.
        run.Crowd.Subtract(20, GateCurrency.cent);
        Assert.Equal(10, run.Crowd.currentTotal);
        Assert.Equal(10, run.CoinMoney);
        Assert.False(run.Crowd.capped);
    }

    [Fact]
    public void Coins_that_leave_the_crowd_fall_and_return_to_the_pool_two_seconds_later()
    {
        using var run = new RunScene();
        run.CrowdOf(25, 25);
        // Counted after the crowd is built, because building it may itself take coins from the
        // pool.
        int pooled = run.Pool.pool25.Count;
        var before = run.Crowd.activeCoins.ToArray();
        run.Crowd.Subtract(25, GateCurrency.cent);
        var leaving = Assert.Single(before.Except(run.Crowd.activeCoins));
        float height = leaving.Transform.Position.Y;
        run.host.Run(1);
        Assert.Single(run.Crowd.activeCoins);
        Assert.Equal(pooled, run.Pool.pool25.Count);
        Assert.True(leaving.Transform.Position.Y < height - 1, "the coin falls");
        // Brings the wait to 2.1 seconds, just past the two after which the coin is returned.
        run.host.Run(1.1);
        Assert.Equal(pooled + 1, run.Pool.pool25.Count);
        Assert.False(leaving.Owner.ActiveSelf);
    }

    [Fact]
    public void Returning_the_crowd_puts_every_coin_back_in_the_pool()
    {
        using var run = new RunScene();
        run.CrowdOf(5, 25, 50, 50);
        int before = run.Pool.pool5.Count + run.Pool.pool25.Count + run.Pool.pool50.Count;
        run.Crowd.RecycleAll();
        // The three pools are added up, since the four coins go back to different ones by value.
        Assert.Equal(before + 4, run.Pool.pool5.Count + run.Pool.pool25.Count + run.Pool.pool50.Count);
        Assert.All(run.Crowd.activeCoins, c => Assert.False(c.Owner.ActiveSelf));
    }
}
