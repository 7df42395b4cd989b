/*
 * Plays the money men's course from the start tap to its obstacles, a failed run and the finish
 * line, and checks the leader's gait, legs and total. Progress is measured by the leader's Z,
 * which the tests wait on before they steer or assert. A restart replaces MoneyManPlayer.instance,
 * so tests keep the first player and wait for the reference to change. Leader and Z follow the
 * live instance and so read the new man after a restart.
 */
using Fandrel.Content.Scenes.MoneyMan;
using Fandrel.Game;

namespace Fandrel.Tests.Bodies;

/// <summary>The money men's scene played as a player plays it: tap to start, then drag to steer.</summary>
public sealed class MoneyManRunTests
{
    /// <summary>
    /// Distances along the course: the two Past values lie just beyond their obstacle, so its
    /// effect has landed when the wait ends.
    /// </summary>
    const float PastFirstBar = 20.5f, PastGrinder = 39.5f, GrinderZ = 37f;

    static MoneyManController Leader => MoneyManPlayer.instance!.moneyMen[0];

    static float Z => Leader.Transform.Position.Z;

    [Fact]
    public void Running_down_the_middle_a_bar_takes_the_left_leg_and_he_limps_then_the_grinder_wears_his_legs_away_and_he_crawls()
    {
        using var scene = new BodyScene(MoneyManScene.Register, MoneyManScene.BuildIndex);
        Assert.Contains("TAP TO START", scene.Texts);
        Assert.Equal(AnimationState.idle, Leader.state);
        int startTotal = MoneyManPlayer.instance!.currentTotal;
        // The bound is 36 slots times the smallest coin, 5 cents, which is 180.
        Assert.True(startTotal >= 36 * 5, "every slot of the leader holds a coin");

        Assert.True(scene.Tap("tapToStartButton"));
        Assert.Equal(AnimationState.walking, Leader.state);
        Assert.True(scene.RunUntil(() => Z > PastFirstBar));
        Assert.Equal(AnimationState.injuredL, Leader.state);
        Assert.False(Leader.leftLeg.isActive);
        Assert.True(Leader.rightLeg.isActive);

        // He holds the middle until the bar has taken his leg, then has four units left for the
        // ten-frame drag to bring him over the grinder.
        Assert.True(scene.RunUntil(() => Z > GrinderZ - 4f));
        scene.Press();
        scene.Drag(260);
        Assert.True(Leader.Transform.LocalPosition.X > 0.3f, "the drag steers him onto the grinder's half");
        Assert.True(scene.RunUntil(() => Z > PastGrinder));
        Assert.Equal(AnimationState.crawling, Leader.state);
        Assert.False(Leader.leftLeg.isActive || Leader.rightLeg.isActive);
        Assert.Contains(scene.Texts, t => t.StartsWith('$'));
    }

    [Fact]
    public void A_loss_with_nothing_left_on_the_men_stops_them_and_the_course_starts_again()
    {
        using var scene = new BodyScene(MoneyManScene.Register, MoneyManScene.BuildIndex);
        Assert.True(scene.Tap("tapToStartButton"));
        scene.host.Step(30);
        var first = MoneyManPlayer.instance!;
        // A loss larger than all he carries strips every coin and stops at zero; unlike the girl,
        // he does not go into debt.
        Leader.Subtract(int.MaxValue, GateCurrency.cent);
        Assert.Equal(0, first.currentTotal);
        Assert.True(Leader.move, "emptied, he still runs: the run fails only at the next loss");

        Leader.Subtract(5, GateCurrency.cent);
        Assert.False(Leader.move);
        // The failed run restarts by itself, with no tap, within three seconds.
        Assert.True(scene.RunUntil(() => MoneyManPlayer.instance != first, 3));
        scene.host.Step(3);
        Assert.Contains("TAP TO START", scene.Texts);
        Assert.True(MoneyManPlayer.instance!.currentTotal > 0, "the men are whole again");
        Assert.Equal(0f, Leader.Transform.Position.Z, 1);
    }

    [Fact]
    public void The_finish_line_plays_the_course_again()
    {
        using var scene = new BodyScene(MoneyManScene.Register, MoneyManScene.BuildIndex);
        Assert.True(scene.Tap("tapToStartButton"));
        var first = MoneyManPlayer.instance;
        // He is not steered here, so he meets what stands in the middle and must still get to the
        // end.
        Assert.True(scene.RunUntil(() => MoneyManPlayer.instance != first, 40));
        Assert.Contains("TAP TO START", scene.Texts);
    }
}
