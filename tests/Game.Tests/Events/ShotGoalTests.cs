namespace Fandrel.Tests.Events;

/// <summary>The launch events' final shot, played through the pointer: where the aim stood at the tap decides it.</summary>
public sealed class ShotGoalTests
{
    [Theory]
    [InlineData(1, 0f, true)]
    [InlineData(1, 12f, false)]
    [InlineData(2, 0f, true)]
    [InlineData(2, -12f, false)]
    [InlineData(3, 0f, true)]
    [InlineData(3, 12f, false)]
    public void A_launch_aimed_straight_drops_through_the_goal_hoop_and_one_aimed_wide_misses(int eventIndex, float aim, bool wins)
    {
        using var scene = new StageScene(eventIndex, videos: true, prefs: [("lighthouse_tutorial_played", 1)]);
        scene.Start();
        scene.Run(scene.Better);
        Assert.True(scene.Ball.finishing && !scene.Ball.Failed, "the ball never reached the shot");
        Assert.True(scene.Ball.currentTotal >= scene.Ball.currentNeedDollar, $"finished with {scene.Ball.currentTotal} of {scene.Ball.currentNeedDollar}");
        scene.Lift();
        scene.KickWhenAimed(degrees: 1.5f, offset: aim);
        Assert.True(scene.RunUntil(() => scene.Manager.notAgainFinishControl, 8), "the shot was never decided");
        Assert.Equal(wins, scene.Manager.isWin);
    }
}
