/*
 * Checks the rules of a money man's body on the small rig that MoneyMen builds: how lost coins
 * change his gait, height and limbs, and how gains and losses in cents turn into coins. Each test
 * seats coins, knocks some off or changes the total, then reads the limbs or the player's
 * currentTotal. No run is played; frames are stepped only where the engine has to act. Disposing
 * the rig throws if a hook faulted, so each test also checks for that.
 */
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;

namespace Fandrel.Tests.Bodies;

public sealed class MoneyManRuleTests
{
    /// <summary>
    /// The drop is the smaller of the two empty counts, so the leg with more coins sets his height:
    /// 8 and 1 empty sink him by 1, 3 and 10 by 3. With both legs gone he crawls and does not sink.
    /// Five empty against none still counts as walking.
    /// </summary>
    [Theory]
    [InlineData(8, 1, AnimationState.injuredL, 1)]
    [InlineData(1, 8, AnimationState.injuredR, 1)]
    [InlineData(10, 0, AnimationState.injuredL, 0)]
    [InlineData(3, 10, AnimationState.injuredR, 3)]
    [InlineData(10, 10, AnimationState.crawling, 0)]
    [InlineData(5, 0, AnimationState.walking, 0)]
    [InlineData(4, 4, AnimationState.walking, 4)]
    public void His_gait_follows_his_legs_and_he_sinks_by_the_coins_his_shorter_leg_lacks(int emptyLeft, int emptyRight, AnimationState gait, int sunk)
    {
        using var men = new MoneyMen();
        men.FillAll();
        men.KnockEnd(men.LeftLeg, emptyLeft);
        men.KnockEnd(men.RightLeg, emptyRight);
        men.Man.CheckAnimationState();
        Assert.Equal(gait, men.Man.state);
        Assert.Equal(-sunk * men.Man.coinSize, men.Man.Transform.LocalPosition.Y, 5);
    }

    [Fact]
    public void A_knock_in_the_middle_of_the_body_takes_every_coin_after_it_and_the_arms_connected_to_it()
    {
        using var men = new MoneyMen();
        men.FillAll();
        int before = men.Player.currentTotal;
        // The hit is on the fourth of seven body slots, so four body coins go, and with them four
        // from each arm: 12 coins of 50, or 600 cents.
        men.Body.GotHit(men.Body.limbCoins[3].coin!);
        Assert.Equal([true, true, true, false, false, false, false], men.Body.limbCoins.Select(s => s.IsRemovable));
        Assert.False(men.ArmL.isActive || men.ArmR.isActive);
        Assert.True(men.LeftLeg.isActive && men.RightLeg.isActive);
        Assert.Equal(before - 50 * (4 + 4 + 4), men.Player.currentTotal);
    }

    [Fact]
    public void A_limb_of_ten_coins_tapers_at_both_ends()
    {
        using var men = new MoneyMen();
        men.FillAll();
        men.host.Step(3);
        var widths = men.LeftLeg.limbCoins.Select(s => MathF.Round(s.coin!.follow.mesh.LocalScale.X, 3)).ToArray();
        Assert.Equal([0.8f, 0.9f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, 0.9f], widths);
    }

    [Fact]
    public void Taking_20_cents_off_a_50_knocks_it_off_makes_change_in_free_slots_and_takes_exactly_20()
    {
        using var men = new MoneyMen();
        men.Fill(50);
        Assert.Equal(50, men.Player.currentTotal);
        // The only coin is worth more than the loss, so it comes off whole and 30 cents return as
        // smaller coins. The body is first in the pairs' order, so that is where the 50 sat.
        men.Man.Subtract(20, GateCurrency.cent);
        Assert.Equal(30, men.Player.currentTotal);
        Assert.All(men.Body.limbCoins.Where(s => s.IsRemovable), s => Assert.NotEqual(50, s.coin!.value));
    }

    /// <summary>
    /// Losses are taken in whole fives and the rest is dropped: 3 and 4 take nothing, 7 takes 5,
    /// and 22 takes 20, which leaves 5 of the 25 as change.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 5 }, 3, 10)]
    [InlineData(new[] { 5, 5 }, 7, 5)]
    [InlineData(new[] { 25 }, 4, 25)]
    [InlineData(new[] { 25 }, 22, 5)]
    public void A_remainder_below_the_smallest_coin_stays_on_the_body_and_the_loss_ends(int[] coins, int taken, int left)
    {
        using var men = new MoneyMen();
        men.Fill(coins);
        men.Man.Subtract(taken, GateCurrency.cent);
        Assert.Equal(left, men.Player.currentTotal);
    }

    [Theory]
    [InlineData(100, 1000)]
    [InlineData(100, 600)]
    [InlineData(2000, 1200)]
    public void Change_is_made_only_of_the_coins_there_are_even_when_a_rich_total_asks_for_more_kinds(int value, int total)
    {
        using var men = new MoneyMen();
        men.Player.currentTotal = total;
        var change = men.Man.SeperateRandomCoins(value);
        Assert.Equal(value, change.Sum());
        Assert.All(change, c => Assert.Contains(c, (int[])[5, 25, 50]));
    }

    [Fact]
    public void A_middling_total_makes_change_from_the_first_four_kinds()
    {
        using var men = new MoneyMen();
        men.Man.coins = [5, 25, 50, 100, 200];
        men.Player.currentTotal = 600;
        // With no coin above 100, this value needs at least 200 coins, which gives a wrongly
        // allowed 200 plenty of chances to show up.
        var change = men.Man.SeperateRandomCoins(20_000);
        Assert.Contains(100, change);
        Assert.DoesNotContain(200, change);
    }

    [Fact]
    public void Paired_limbs_of_unequal_length_take_turns_until_the_shorter_runs_out()
    {
        using var men = new MoneyMen(unequalArms: [2, 4]);
        var a = men.ArmL.limbCoins;
        var b = men.ArmR.limbCoins;
        Assert.Equal([a[0], b[0], a[1], b[1], b[2], b[3]], men.Arms.pairedLimbList);
    }

    [Fact]
    public void A_grinder_under_a_man_with_no_coins_left_takes_nothing_and_breaks_nothing()
    {
        using var men = new MoneyMen();
        // The zone is given no position, so it lies at the origin, where the man stands.
        var zone = new SceneObject("grinder") { Tag = MoneyManController.ObstacleZoneTag };
        zone.Add(new BoxCollider { IsTrigger = true, Size = new(2, 2, 2) });
        men.host.Step(20);
        Assert.Equal(0, men.Player.currentTotal);
        // This second pass shows that the grinder does reach him: it wears away all 75 cents, so
        // the zero before came from having no coins.
        men.Fill(25, 50);
        men.host.Step(20);
        Assert.Equal(0, men.Player.currentTotal);
    }

    [Fact]
    public void A_vast_gain_on_full_bodies_is_lost_at_once_and_totals_hold_at_the_largest()
    {
        using var men = new MoneyMen();
        men.FillAll();
        int full = men.Player.currentTotal;
        // A gain needs free slots to become coins. All 35 are taken here, so the total stays at
        // 1750 cents.
        men.Man.Multiply(int.MaxValue, GateCurrency.none);
        men.Man.Sum(int.MaxValue, GateCurrency.none);
        Assert.Equal(full, men.Player.currentTotal);
        // The cast comes before the product, so it is worked out as a long and reaches Saturate
        // without wrapping.
        Assert.Equal(int.MaxValue, BodyMoney.Saturate((long)int.MaxValue * 3));
    }
}
