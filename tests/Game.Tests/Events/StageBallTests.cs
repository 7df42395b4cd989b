/*
 * Places a gate or a defender a short way ahead of the ball in a real event scene, sets the ball's
 * money and lets it run into the obstacle. PlaceGate and PlaceDefender measure from the ball's
 * position, so they are called once the scene exists and before it starts. The tests then poll the
 * ball's state until the meeting is over and compare money, speed, failure and reported events.
 * Amounts are in cents.
 */
using System.Numerics;
using Fandrel.Content.Events.Kit;
using Fandrel.Game;
using Fandrel.Tests.Core;

namespace Fandrel.Tests.Events;

/// <summary>The event ball's money and its defenders, played in the event scene.</summary>
public sealed class StageBallTests
{
    /// <summary>
    /// Division does not keep odd cents: 1234 by 2 gives 615, not 617, and by 1 gives 1230. A
    /// divisor of 0 gives the same as 1, and a percent gate leaves 800 as it was.
    /// </summary>
    [Theory]
    [InlineData(1234, Sign.divide, 2, 615)]
    [InlineData(1234, Sign.divide, 1, 1230)]
    [InlineData(1234, Sign.divide, 0, 1230)]
    [InlineData(333, Sign.multiply, 3, 999)]
    [InlineData(800, Sign.percent, 50, 800)]
    [InlineData(800, Sign.sum, 250, 1050)]
    [InlineData(800, Sign.subtract, 250, 550)]
    public void Gates_change_the_ball_s_money_in_whole_cents(int cents, Sign sign, int value, int expected)
    {
        using var scene = new StageScene();
        var gate = PlaceGate(scene, sign, value);
        scene.Ball.currentTotal = cents;
        scene.Start();
        Assert.True(scene.RunUntil(() => gate.hit, 5), "the ball passes the gate");
        Assert.Equal(expected, scene.Ball.currentTotal);
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 500)]
    [InlineData(2, 500)]
    [InlineData(3, 500)]
    public void A_defender_slows_the_ball_and_takes_its_event_s_drain_every_twentieth_of_a_second_until_it_lets_go(int eventIndex, int drain)
    {
        using var scene = new StageScene(eventIndex);
        PlaceDefender(scene, 1.5f);
        // Enough money that the drain cannot use it up, so the defender lets go by itself and the
        // ball does not fail.
        scene.Ball.currentTotal = 100_000;
        var losses = new List<int>();
        void Heard(int change, string reason)
        {
            // Changes are recorded only while a defender holds the ball, which keeps other money
            // changes out of the list.
            if (scene.Ball.activeSuperBowlEnemy is not null) losses.Add(change);
        }
        MoneyController.CoinsValueChanged += Heard;
        try
        {
            scene.Start();
            Assert.True(scene.RunUntil(() => scene.Ball.activeSuperBowlEnemy is not null, 5), "the defender takes hold");
            Assert.True(scene.RunUntil(() => scene.Ball.speed < 1.01f, 1), "the ball is slowed to a walk");
            Assert.True(scene.RunUntil(() => scene.Ball.activeSuperBowlEnemy is null, 5), "the defender lets go");
        }
        finally
        {
            // The event is static and outlives the scene, so the handler is removed even when an
            // assertion throws; otherwise later tests would still call it.
            MoneyController.CoinsValueChanged -= Heard;
        }
        // A check over all items passes on an empty list, so at least one loss is required first.
        // With a drain of 500, four losses would leave 98,000.
        Assert.NotEmpty(losses);
        Assert.All(losses, l => Assert.Equal(-drain, l));
        Assert.Equal(100_000 - drain * losses.Count, scene.Ball.currentTotal);
        Assert.True(scene.RunUntil(() => Math.Abs(scene.Ball.speed - scene.Ball.remote_speed) < 0.01f, 2), "the ball runs on at its speed");
        Assert.False(scene.Ball.Failed);
    }

    [Fact]
    public void A_ball_that_meets_a_defender_with_no_money_at_all_runs_on_at_its_speed_afterwards()
    {
        using var scene = new StageScene();
        PlaceDefender(scene, 1.5f);
        // With nothing to take, the drain must neither fail the ball nor push its money below
        // zero, and the slowed speed must still be restored.
        scene.Ball.currentTotal = 0;
        scene.Start();
        Assert.True(scene.RunUntil(() => scene.Ball.activeSuperBowlEnemy is not null, 5));
        Assert.True(scene.RunUntil(() => scene.Ball.activeSuperBowlEnemy is null, 10), "the defender lets go");
        Assert.True(scene.RunUntil(() => Math.Abs(scene.Ball.speed - scene.Ball.remote_speed) < 0.01f, 2), $"the ball stays at {scene.Ball.speed}");
        Assert.Equal(0, scene.Ball.currentTotal);
        Assert.False(scene.Ball.Failed);
    }

    [Fact]
    public void A_defender_that_drains_the_last_cent_fails_the_stage_once_with_its_failure_reported_as_enemy()
    {
        using var scene = new StageScene();
        PlaceDefender(scene, 1.5f);
        // Football's defender takes 100 at a time, so 300 is gone after exactly three drains and
        // lands on zero without passing it.
        scene.Ball.currentTotal = 300;
        var events = LabelEvents.During(() =>
        {
            scene.Start();
            Assert.True(scene.RunUntil(() => scene.Ball.Failed, 5), "the drain fails the ball");
            Assert.True(scene.RunUntil(() => StageScene.Pressable("btnRetry"), 10), "the failed screen opens");
        });
        Assert.Equal(0, scene.Ball.currentTotal);
        Assert.Equal(BallController.FailTypes.Enemy, scene.Ball.currentFailType);
        Assert.False(scene.Ball.finishing);
        Assert.Null(scene.Ball.activeSuperBowlEnemy);
        // Money that runs out exactly is no loss below zero to report; only the failed screen's opening is.
        Assert.Single(events, e => e == scene.Manager._currentGameEventData.failedEvent);
    }

    [Fact]
    public void A_gate_that_takes_the_money_below_zero_fails_the_stage_once_however_often_the_ball_is_failed_after()
    {
        using var scene = new StageScene();
        PlaceGate(scene, Sign.subtract, 2000);
        var events = LabelEvents.During(() =>
        {
            scene.Start();
            Assert.True(scene.RunUntil(() => scene.Ball.Failed, 5));
            // Two further failures and another loss come after the gate has already failed the
            // ball; none may change the recorded cause or send another report.
            scene.Ball.DropFail();
            scene.Ball.Failure();
            scene.Ball.currentTotal -= 100;
            Assert.True(scene.RunUntil(() => StageScene.Pressable("btnRetry"), 10), "the failed screen opens");
            // Waits 300 more frames, five seconds, so that a late duplicate report would still be
            // caught.
            scene.Step(300);
        });
        Assert.Equal(BallController.FailTypes.Gate, scene.Ball.currentFailType);
        // Once as the loss below zero, with its stage and cause, and once as the failed screen opens.
        Assert.Equal(2, events.Count(e => e == scene.Manager._currentGameEventData.failedEvent));
    }

    /// <summary>
    /// Event 2 has its gate at 37 until its introduction has been played and at 27 afterwards.
    /// Event 3 has 27 from the start, and event 0 keeps its gate in the middle at 0.
    /// </summary>
    [Theory]
    [InlineData(2, false, 37f)]
    [InlineData(2, true, 27f)]
    [InlineData(3, false, 27f)]
    [InlineData(0, false, 0f)]
    public void The_lighthouse_and_halloween_finish_gates_stand_aside_and_the_lighthouse_s_first_play_further(int eventIndex, bool introduced, float x)
    {
        using var scene = new StageScene(eventIndex, prefs: introduced ? [("lighthouse_tutorial_played", 1)] : []);
        Assert.Equal(x, scene.Manager._superBowlGate!.LocalPosition.X, 3);
    }

    /// <summary>
    /// Sets the gate 2 ahead of the ball and returns it, so that a test can wait for its hit flag.
    /// </summary>
    static Gate PlaceGate(StageScene scene, Sign sign, int value)
    {
        return StageKit.Gate(null, scene.Ball.Transform.Position.Z + 2f, new StageGate(sign, value));
    }

    static void PlaceDefender(StageScene scene, float ahead)
    {
        var defender = Content.Events.Football.FootballStages.Defender.Instantiate();
        var p = scene.Ball.Transform.Position;
        // The defender takes the ball's sideways position so that they meet, but stands at height
        // 0 instead of the ball's own height.
        defender.Transform.Position = new Vector3(p.X, 0, p.Z + ahead);
    }
}
