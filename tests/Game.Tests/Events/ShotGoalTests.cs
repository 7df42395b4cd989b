using Fandrel.Game;

namespace Fandrel.Tests.Events;

/// <summary>The launch events' final shot, played through the pointer: where the aim stood at the tap decides it.</summary>
public sealed class ShotGoalTests
{
    public static TheoryData<int, int, float, bool> Aims()
    {
        var cases = new TheoryData<int, int, float, bool>();
        foreach (int eventIndex in (int[])[1, 2, 3])
            foreach (int stage in (int[])[0, 4])
                foreach (var (aim, wins) in ((float, bool)[])[(0f, true), (-1.5f, true), (1.5f, true), (4.5f, false), (-8f, false)])
                    cases.Add(eventIndex, stage, aim, wins);
        return cases;
    }

    /// <summary>
    /// Only the aim decides: within a degree and a half of straight the ball drops through the goal hoop, a few degrees wide it
    /// misses, on every stage; and a missed shot never shows the goal's praise word before the failed screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Aims))]
    public void A_launch_aimed_straight_drops_through_the_goal_hoop_and_one_aimed_wide_misses(int eventIndex, int stage, float aim, bool wins)
    {
        using var scene = new StageScene(eventIndex, stage, videos: true, extraCents: 100_000, prefs: [("lighthouse_tutorial_played", 1)]);
        scene.Start();
        scene.Run(scene.Better);
        Assert.True(scene.Ball.finishing && !scene.Ball.Failed, "the ball never reached the shot");
        Assert.True(scene.Ball.currentTotal >= scene.Ball.currentNeedDollar, $"finished with {scene.Ball.currentTotal} of {scene.Ball.currentNeedDollar}");
        scene.Lift();
        scene.KickWhenAimed(degrees: 0.4f, offset: aim);
        var info = InfoTextManager.Instance!._infoText;
        var goalWord = Localizations.Get(scene.Manager._currentGameEventData.customEventBasketFloatingTextStrings[0]);
        bool praised = false;
        Assert.True(scene.RunUntil(() =>
        {
            praised |= info.Owner.ActiveInHierarchy && info.Value == goalWord;
            return scene.Manager.notAgainFinishControl;
        }, 8), "the shot was never decided");
        Assert.Equal(wins, scene.Manager.isWin);
        if (!wins) Assert.False(praised, $"a missed shot showed \"{goalWord}\"");
    }

    [Theory]
    [InlineData(1, 0.75f)]
    [InlineData(2, 0.75f)]
    [InlineData(2, -0.75f)]
    [InlineData(3, 0.75f)]
    public void A_ball_steered_to_a_side_of_the_track_before_the_finish_still_scores_when_aimed_straight(int eventIndex, float side)
    {
        using var scene = new StageScene(eventIndex, videos: true, extraCents: 100_000, prefs: [("lighthouse_tutorial_played", 1)]);
        scene.Start();
        Assert.True(scene.RunUntil(() =>
        {
            if (scene.Ball.finishing || scene.Ball.Failed) return true;
            var x = scene.Ball.Transform.LocalPosition.X;
            scene.Host.Move(Platform.Input.PointerPosition + new System.Numerics.Vector2(Math.Clamp((side - x) * 120f, -40f, 40f), 0));
            return false;
        }, 60), "the ball never reached the finish");
        Assert.True(scene.Ball.finishing && !scene.Ball.Failed, "the ball never reached the shot");
        Assert.Equal(side, scene.Ball.Transform.LocalPosition.X, 2);
        scene.Lift();
        scene.KickWhenAimed(degrees: 1.5f);
        // The body that flies stands right under the ball that the player sees at its shoot position.
        var carrier = Launcher.Instance!.Transform.Position;
        var ball = scene.Ball.ball!.Position;
        Assert.Equal(ball.X, carrier.X, 2);
        Assert.True(scene.RunUntil(() => scene.Manager.notAgainFinishControl, 8), "the shot was never decided");
        Assert.True(scene.Manager.isWin, "a straight shot missed because the ball had been steered aside before the finish");
    }
}
