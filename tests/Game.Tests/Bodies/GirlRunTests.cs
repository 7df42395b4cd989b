/*
 * Plays the girl's scene by tapping start and dragging to one side, and checks her wealth title,
 * model and total along the way. Two tests run the course; the others call the money rules
 * directly or set currentTotal by hand. The helpers read the live GirlController.instance, which
 * is replaced when the course restarts, so the first test keeps the old instance to notice the
 * change.
 */
using Fandrel.Content.Scenes.Girl;
using Fandrel.Game;

namespace Fandrel.Tests.Bodies;

/// <summary>The girl's scene played through the pointer, and her money rules.</summary>
public sealed class GirlRunTests
{
    static readonly string[] Titles = ["HOMELESS", "POOR", "ORDINARY", "WEALTHY", "RICH"];

    static GirlController Girl => GirlController.instance!;

    static string? Title(BodyScene scene) => scene.Texts.FirstOrDefault(t => Titles.Contains(t));

    [Fact]
    public void Keeping_left_she_climbs_every_tier_to_rich_then_falls_back_and_the_finish_plays_the_course_again()
    {
        using var scene = new BodyScene(GirlScene.Register, GirlScene.BuildIndex);
        Assert.Equal("HOMELESS", Title(scene));
        Assert.Contains("$0.50", scene.Texts);
        var first = Girl;
        Assert.True(scene.Tap("tapToStartButton"));
        scene.Press();
        scene.Drag(-300);

        var seen = new List<string>();
        var models = new List<string>();
        Assert.True(scene.RunUntil(() =>
        {
            // The restart puts a new controller in place. Stopping before the title is read keeps
            // the new run's HOMELESS out of the list.
            if (GirlController.instance != first) return true;
            // A title is recorded only when it differs from the last one, so a tier held for many
            // frames counts once.
            if (Title(scene) is { } title && (seen.Count == 0 || seen[^1] != title))
            {
                seen.Add(title);
                models.Add(Girl.girlObject!.Name);
            }
            return false;
        }, 40));

        Assert.Equal(["HOMELESS", "POOR", "ORDINARY", "WEALTHY", "RICH", "ORDINARY"], seen);
        Assert.Equal(["girl.ragged", "girl.ragged", "girl.smart", "girl.smart", "girl.gilded", "girl.smart"], models);
        scene.host.Step(2);
        Assert.Equal("HOMELESS", Title(scene));
        Assert.Contains("$0.50", scene.Texts);
        Assert.Contains("TAP TO START", scene.Texts);
    }

    [Fact]
    public void Keeping_right_losses_leave_her_in_debt_still_running_and_the_percent_gate_changes_nothing()
    {
        using var scene = new BodyScene(GirlScene.Register, GirlScene.BuildIndex);
        Assert.True(scene.Tap("tapToStartButton"));
        scene.Press();
        scene.Drag(300);
        const float PercentRowZ = 48f;
        Assert.True(scene.RunUntil(() => Girl.Transform.Position.Z > PercentRowZ - 1f));
        int before = Girl.currentTotal;
        Assert.True(before < 0, "the ten-dollar loss took her below nothing");
        Assert.True(scene.RunUntil(() => Girl.Transform.Position.Z > PercentRowZ + 1f));
        Assert.Equal(before, Girl.currentTotal);
        Assert.Equal("HOMELESS", Title(scene));
        Assert.True(Girl.move);
    }

    /// <summary>
    /// A tier includes its lower edge: 999,999 cents is still tier 2 and 1,000,000 is tier 3. Debt
    /// falls in tier 0.
    /// </summary>
    [Theory]
    [InlineData(-500, 0)]
    [InlineData(9_999, 0)]
    [InlineData(10_000, 1)]
    [InlineData(999_999, 2)]
    [InlineData(1_000_000, 3)]
    [InlineData(100_000_000, 4)]
    [InlineData(int.MaxValue, 4)]
    public void A_total_falls_in_its_wealth_tier(int cents, int tier) => Assert.Equal(tier, GirlController.TierOf(cents));

    /// <summary>
    /// The quotient is rounded, then cut toward zero to a five: 1234 / 3 = 411.33 gives 411, then
    /// 410, and -1234 / 3 gives -410.
    /// </summary>
    [Theory]
    [InlineData(1234, 3, 410)]
    [InlineData(25, 2, 10)]
    [InlineData(1233, 1, 1230)]
    [InlineData(-1234, 3, -410)]
    public void Dividing_rounds_half_to_even_and_lowers_to_a_multiple_of_five(int cents, int divisor, int expected) =>
        Assert.Equal(expected, BodyMoney.Divided(cents, divisor));

    [Fact]
    public void Gains_past_the_largest_total_hold_at_it_and_show_the_richest_tier()
    {
        using var scene = new BodyScene(GirlScene.Register, GirlScene.BuildIndex);
        Girl.currentTotal = 100_000_000;
        // The product, 100,000,000 times 1000, does not fit an int and would wrap if it were not
        // held at the limit.
        Girl.Multiply(1000, GateCurrency.none);
        Assert.Equal(int.MaxValue, Girl.currentTotal);
        Girl.Sum(int.MaxValue, GateCurrency.none);
        Assert.Equal(int.MaxValue, Girl.currentTotal);
        Assert.Equal("RICH", Title(scene));
        // Only ten above the smallest int, a loss of 100 would wrap round to a huge gain; held at
        // the limit, it leaves her HOMELESS.
        Girl.currentTotal = int.MinValue + 10;
        Girl.Subtract(100, GateCurrency.none);
        Assert.Equal(int.MinValue, Girl.currentTotal);
        Assert.Equal("HOMELESS", Title(scene));
    }
}
