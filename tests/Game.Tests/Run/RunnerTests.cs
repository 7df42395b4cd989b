/*
 * Covers the runner from touch input to the end of a run: drag smoothing, the track's side limits,
 * waiting and pausing, winning, losing and the hand-over to the tower. The Runner helper extends a
 * RunScene with input, forward motion and a lead coin, and the tests then drive simulated touches
 * or call the runner directly. Finishing is provoked by a tagged trigger on the track. Timed
 * effects are checked just before and just after they are due, so both too early and too late
 * fail.
 */
using System.Numerics;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.Run;

public sealed class RunnerTests
{
    static readonly Vector2 Centre = new(540, 700);

    /// <summary>A run whose runner reads the drag, moves itself forward and carries a lead coin.</summary>
    static (RunScene Run, InputMovement Input, Coin Lead) Runner(int level = 0, params (string, string)[] remote)
    {
        var run = new RunScene(level, remote: remote);
        var input = run.Runner.Owner.Add<InputMovement>();
        run.Runner.inputMovement = input;
        run.Runner.Owner.Add<ForwardMovement>();
        // Template 2 is the 50-cent coin. It is parented to the runner without keeping its world
        // position, so it travels with the runner until it is released.
        var lead = run.Pool.Instantiate(run.Skin.coinPrefabs[2], Vector3.Zero, Quaternion.Identity)!;
        lead.Transform.SetParent(run.Runner.Transform, false);
        run.Runner.originCoin = lead;
        run.host.Step();
        return (run, input, lead);
    }

    static SceneObject Trigger(string tag, float z)
    {
        var o = new SceneObject(tag) { Tag = tag };
        o.Transform.Position = new Vector3(0, 0, z);
        // Two units wide, it spans the 0.8 the runner can steer to either side, so the runner
        // cannot miss it.
        o.Add(new BoxCollider { IsTrigger = true, Size = new(2f, 1f, 0.1f) });
        return o;
    }

    [Fact]
    public void A_drag_swallows_its_first_sideways_frame_then_ramps_in_smoothly()
    {
        var (run, input, _) = Runner();
        // The helper returns a tuple, which cannot itself be disposed, so the scene is put in a
        // using variable of its own.
        using var _run = run;
        run.host.Press(Centre);
        run.host.Step();
        Assert.Equal(0.1f, input.touchNormalizer);
        Assert.Equal(Vector2.Zero, input.InputDeltaAsAngle());

        run.host.Move(Centre + new Vector2(40, 0));
        run.host.Step();
        // The first 40 pixels sideways are dropped on purpose, so a drag does not begin with a
        // jolt.
        Assert.Equal(Vector2.Zero, input.InputDeltaAsAngle());

        run.host.Move(Centre + new Vector2(80, 0));
        run.host.Step();
        // Two frames of 1/60 second at a rate of 10 lift the factor from 0.1 to about 0.433. The
        // 40 new pixels then give 40 * 0.25 * 0.4 * 0.433, about 1.73.
        float ramp = 0.1f + 2 * 10f / 60f;
        Assert.Equal(ramp, input.touchNormalizer, 4);
        Assert.Equal(40 * 0.25f * 0.4f * ramp, input.InputDeltaAsAngle().X, 4);

        run.host.Release(Centre + new Vector2(80, 0));
        run.host.Step();
        Assert.Equal(Vector2.Zero, input.InputDeltaAsAngle());
        Assert.Equal(Vector2.Zero, input.prevAngleV);
        // The release frame clears the angle, and the ramp is back at 0.1 a step later, ready for
        // the next drag.
        run.host.Step();
        Assert.Equal(0.1f, input.touchNormalizer);
    }

    [Fact]
    public void A_vertical_drag_does_not_use_up_the_swallowed_frame()
    {
        var (run, input, _) = Runner();
        using var _run = run;
        run.host.Press(Centre);
        run.host.Step();
        input.InputDeltaAsAngle();
        run.host.Move(Centre + new Vector2(0, 40));
        run.host.Step();
        Assert.NotEqual(0f, input.InputDeltaAsAngle().Y);
        // Upward movement passes through at once and leaves the flag unset, so the first sideways
        // frame after it is still the one to be swallowed.
        Assert.False(input.firstDataReceived);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void Steering_hard_to_one_side_holds_the_runner_within_the_track(int side)
    {
        var (run, _, lead) = Runner();
        using var _run = run;
        run.Game.StartGame();
        Assert.Equal(3.9f, run.Runner.speed);
        run.host.Press(Centre);
        run.host.Step();
        // The finger travels 30 pixels a frame for 120 frames, 3600 in all, far more than is
        // needed to reach the limit of 0.8 on either side.
        for (int i = 1; i <= 120; i++)
        {
            run.host.Move(Centre + new Vector2(side * 30 * i, 0));
            run.host.Step();
        }
        Assert.Equal(side * 0.8f, run.Runner.Transform.LocalPosition.X, 4);
        Assert.True(run.Runner.Transform.Position.Z > 3f, "the runner keeps rolling forward while it steers");
        Assert.NotEqual(Quaternion.Identity, lead.Transform.Rotation);
    }

    [Fact]
    public void A_tap_without_movement_moves_nothing_sideways()
    {
        var (run, _, _) = Runner();
        using var _run = run;
        run.Game.StartGame();
        run.host.Tap(Centre);
        run.host.Step(10);
        Assert.Equal(0f, run.Runner.Transform.LocalPosition.X);
    }

    [Fact]
    public void The_runner_waits_until_the_run_starts_and_while_it_is_paused()
    {
        var (run, _, _) = Runner();
        using var _run = run;
        run.host.Step(30);
        // Half a second without a started game must leave the runner exactly at zero.
        Assert.Equal(0f, run.Runner.Transform.Position.Z);
        run.Game.StartGame();
        run.host.Step(30);
        float z = run.Runner.Transform.Position.Z;
        // Thirty frames at speed 3.9 cover about 3.9 * 0.5 = 1.95 units; the range leaves room for
        // start-up frames.
        Assert.InRange(z, 1.5f, 2.5f);
        run.Game.isGamePaused = true;
        run.host.Step(30);
        Assert.Equal(z, run.Runner.Transform.Position.Z);
    }

    [Fact]
    public void Winning_the_first_level_slows_to_a_halt_over_two_seconds_and_completes_after_one()
    {
        var (run, _, lead) = Runner(level: 0);
        using var _run = run;
        Trigger(MovementController.FinishTag, 1f);
        run.Game.StartGame();
        // At 3.9 units a second the trigger one unit ahead is reached in about a quarter of a
        // second, well inside the limit of two.
        Assert.True(run.host.RunUntil(() => run.Game.isFinish, 2));
        Assert.True(run.Game.isEnding);
        Assert.False(run.Runner.move);
        Assert.Null(run.Runner.originCoin);
        Assert.Null(lead.Transform.Parent);
        // With the collider off, the runner's own trigger no longer touches anything while it
        // rolls to a halt.
        Assert.False(run.Runner.Get<Collider>()!.Enabled);

        // After 0.9 seconds the level is unchanged and the runner still moves; at 1.1 the level
        // has advanced, and at 2.1 the speed is zero.
        run.host.Run(0.9);
        Assert.Equal(0, GameManager.Level);
        Assert.InRange(run.Runner.speed, 0.01f, 3.9f);
        run.host.Run(0.2);
        Assert.Equal(1, GameManager.Level);
        run.host.Run(1);
        Assert.Equal(0f, run.Runner.speed);
    }

    [Fact]
    public void Losing_shows_the_failed_screen_a_second_later_and_a_second_loss_starts_nothing()
    {
        var (run, _, _) = Runner();
        using var _run = run;
        var failed = new SceneObject("levelFailedScreen", run.Hub.Transform).Add(new CanvasGroup { Alpha = 0 });
        // The screen starts hidden, so finding it active later proves that the loss showed it.
        failed.Owner.Hide();
        SetFailedScreen(run.Hub, failed);
        run.Game.StartGame();
        run.host.Step();
        run.Runner.Stop(false);
        run.host.Run(0.9);
        Assert.False(failed.Owner.ActiveSelf);
        Assert.False(run.Runner.notSoundPlayCoin1);
        run.host.Run(0.2);
        Assert.True(failed.Owner.ActiveSelf);
        Assert.True(run.Runner.notSoundPlayCoin1);

        run.Hub.CloseLevelFailed();
        // The run is already lost, so this call must not start another countdown; 1.5 seconds is
        // longer than the one-second delay it would need.
        run.Runner.Stop(false);
        run.host.Run(1.5);
        Assert.False(failed.Owner.ActiveSelf);
        Assert.Equal(0, GameManager.Level);
    }

    /// <summary>
    /// The property is set by reflection, and nameof makes a rename of it break the build instead
    /// of the test run.
    /// </summary>
    static void SetFailedScreen(UIController hub, CanvasGroup screen) =>
        typeof(UIController).GetProperty(nameof(UIController.levelFailedScreen))!.SetValue(hub, screen);

    [Fact]
    public void The_released_lead_coin_leaves_with_its_level()
    {
        var (run, _, lead) = Runner();
        using var _run = run;
        run.Runner.Stop(true);
        run.host.Step();
        // Releasing the lead coin does not destroy it, yet destroying the runner's object must
        // still take it along, or it would remain in the next level.
        Assert.True(lead.Exists());
        run.Runner.Owner.Destroy();
        run.host.Step();
        Assert.False(lead.Exists());
    }

    [Fact]
    public void A_short_crowd_still_climbs_the_tower_three_units()
    {
        var (run, _, _) = Runner(level: 3, ("highscore_multiplier", "0"));
        using var _run = run;
        run.Runner.MoveToHighScore();
        // A multiplier of 0 makes the computed climb zero, so the result shows the lower limit of
        // three units.
        Assert.Equal(3f, run.Runner.HighScoreMoveAmount);
    }

    [Fact]
    public void A_later_level_halts_at_the_finish_and_hands_every_coin_to_the_tower()
    {
        var (run, _, _) = Runner(level: 3, ("highscore_multiplier", "10"));
        using var _run = run;
        GameManager.ending_ab = 1;
        var tower = HighScoreTower.Build(run, 20f);
        var mover = tower.HighScoreMover;
        run.CrowdOf(50, 50, 25, 5);
        // The coins are worth 130, and the total is raised to 305 by hand so that 175 cents have
        // no coin of their own.
        run.Crowd.currentTotal = 130 + 175;
        Trigger(MovementController.FinishTag, 1f);
        run.Game.StartGame();
        Assert.True(run.host.RunUntil(() => run.Game.isFinish, 2));
        // Here the speed is zero at once, unlike the first level, where it runs down over two
        // seconds.
        Assert.Equal(0f, run.Runner.speed);
        Assert.False(run.Runner.move);
        // Four crowd coins, and 175 cents above them count as three 50-cent and one 25-cent coin.
        Assert.Equal(10 * 8 * 0.06f, run.Runner.HighScoreMoveAmount, 4);
        run.host.Run(0.5);
        Assert.Empty(run.Crowd.activeCoins);
        // The mover receives the four real coins; the four counted for the surplus lengthen the
        // climb without becoming coins.
        Assert.Equal(4, mover.Children.Count(c => c.Owner.Get<Coin>() is not null));
        Assert.True(tower.moving);
        run.host.Run(5.5);
        Assert.Equal(20f + 4.8f, mover.Position.Z, 3);
    }
}
