/*
 * Specifies single tweens: start values, easing, loops, relative and physics timing, pausing,
 * killing and callbacks. Each test starts a TestWorld, creates tweens on a new transform or
 * through Tween.To and Tween.Value, and advances time by frames of 1/60 s or by seconds. It then
 * compares the value with a point worked out by hand, which is why many tests ask for linear
 * easing. The handle returned on creation is used later to pause, resume or kill the tween, or to
 * ask whether it still lives.
 */
using System.Numerics;
using Fandrel.Platform;

namespace Fandrel.Tests;

public class TweenTests
{
    const float Step = 1 / 60f;

    static Transform NewTransform(string name = "o") => new SceneObject(name).Transform;

    [Fact]
    public void A_tween_takes_its_start_value_at_its_first_update_after_the_delay()
    {
        using var world = new TestWorld();
        var t = NewTransform();
        // The object is moved to 5 during the delay, and the tween must start from there: half a
        // second into the move it is at 7.5. A start taken at creation would be 0 and give 5.
        t.LocalMoveX(10, 1).Delay(0.5f).Ease(Ease.Linear);
        world.Seconds(0.25);
        t.LocalPosition = new Vector3(5, 0, 0);
        world.Seconds(0.25);
        Assert.Equal(5, t.LocalPosition.X, 3);
        world.Seconds(0.5);
        Assert.Equal(7.5f, t.LocalPosition.X, 2);
        world.Seconds(0.5);
        Assert.Equal(10, t.LocalPosition.X, 3);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        using var world = new TestWorld();
        var t = NewTransform();
        t.LocalMoveX(1, 1);
        world.Frames(30);
        // Out-quad at half time is 1 - (1 - 0.5)² = 0.75; a linear tween would give 0.5.
        Assert.Equal(0.75f, t.LocalPosition.X, 3);
    }

    [Fact]
    public void A_back_curve_overshoots_further_with_a_larger_overshoot_and_still_ends_on_its_target()
    {
        using var world = new TestWorld();
        var plain = NewTransform("plain");
        var strong = NewTransform("strong");
        plain.LocalMoveX(1, 1).Ease(Ease.OutBack);
        // On the standard back curve an overshoot s peaks at 1 + 4s³ / (27(s + 1)²). For 6 that is
        // about 1.65, above the bound of 1.5, while the default peaks near 1.1.
        strong.LocalMoveX(1, 1).Ease(Ease.OutBack, 6f);
        float plainPeak = 0, strongPeak = 0;
        // The peak lies between start and end, so it has to be sampled after each frame.
        for (int i = 0; i < 60; i++)
        {
            world.Frames(1);
            plainPeak = MathF.Max(plainPeak, plain.LocalPosition.X);
            strongPeak = MathF.Max(strongPeak, strong.LocalPosition.X);
        }
        Assert.InRange(plainPeak, 1.09f, 1.11f);
        Assert.True(strongPeak > 1.5f, $"peak {strongPeak}");
        world.Frames(2);
        Assert.Equal(1f, strong.LocalPosition.X, 3);
    }

    [Fact]
    public void A_tween_runs_on_an_inactive_object()
    {
        using var world = new TestWorld();
        var t = NewTransform();
        t.Owner.Hide();
        t.ScaleTo(2, 0.5f);
        world.Seconds(0.6);
        Assert.Equal(new Vector3(2), t.LocalScale);
    }

    [Fact]
    public void A_tween_vanishes_with_its_destroyed_target_without_calling_back()
    {
        using var world = new TestWorld();
        var t = NewTransform();
        bool called = false;
        var tween = t.MoveTo(Vector3.One, 0.5f).OnComplete(() => called = true);
        // A few frames first, so that the target is destroyed while its tween is already running.
        world.Frames(3);
        t.Owner.Destroy();
        world.Seconds(1);
        Assert.False(called);
        Assert.False(tween.IsActive);
        // The tween must be gone from the target's count, not merely idle.
        Assert.Equal(0, Tween.CountFor(t));
    }

    [Fact]
    public void Tweens_never_cancel_each_other_the_newest_writes_last_and_each_calls_back()
    {
        using var world = new TestWorld();
        var t = NewTransform();
        var done = new List<string>();
        // Both tweens write X in every frame, so the later one decides what is seen. They end in
        // the same frame, and their callbacks come in order of creation.
        t.LocalMoveX(10, 0.5f).OnComplete(() => done.Add("first"));
        t.LocalMoveX(-10, 0.5f).OnComplete(() => done.Add("second"));
        world.Seconds(0.6);
        Assert.Equal(-10, t.LocalPosition.X, 3);
        Assert.Equal(["first", "second"], done);
    }

    [Fact]
    public void An_axis_tween_writes_only_its_axis()
    {
        using var world = new TestWorld();
        var t = NewTransform();
        t.MoveY(4, 1).Ease(Ease.Linear);
        t.LocalMoveZ(2, 1).Ease(Ease.Linear);
        world.Frames(30);
        // X changes halfway through both tweens. A tween that wrote back a whole remembered vector
        // would reset it to 0.
        t.Position = t.Position with { X = 7 };
        world.Frames(30);
        Assert.Equal(new Vector3(7, 4, 2), t.Position);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_zero_or_negative_duration_jumps_to_the_end_and_still_calls_back(float seconds)
    {
        using var world = new TestWorld();
        var t = NewTransform();
        int calls = 0;
        // An endless loop of no length could never finish by playing, so it is expected to jump to
        // its end and call back once, like the plain tween below.
        t.LocalMoveTo(new Vector3(1, 2, 3), seconds).Loops(-1).OnComplete(() => calls++);
        Tween.To(() => 0f, _ => { }, 1f, seconds).OnComplete(() => calls++);
        world.Frames(2);
        Assert.Equal(new Vector3(1, 2, 3), t.LocalPosition);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Killing_an_endless_loop_with_completion_ends_it_at_its_end_value_and_calls_back()
    {
        using var world = new TestWorld();
        var t = NewTransform();
        int calls = 0;
        var spin = t.LocalMoveX(3, 0.4f).Loops(-1, LoopKind.Yoyo).OnComplete(() => calls++);
        // At 1.1 s the third pass (0.8 to 1.2 s) is under way, heading forward to 3.
        world.Seconds(1.1);
        spin.Kill(complete: true);
        Assert.Equal(3, t.LocalPosition.X, 4);
        Assert.Equal(1, calls);
        Assert.False(spin.IsActive);
        // Further frames and a second kill must change nothing: the value stays and the callback
        // count remains 1.
        world.Frames(5);
        Assert.Equal(3, t.LocalPosition.X, 4);
        spin.Kill(complete: true);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Each round lasts 1 s. At 2.5 s the third round is half done: 0.5 for Restart and Yoyo, and 2
    /// + 0.5 for Incremental, which adds each round to the last. At 1.5 s Yoyo is halfway back.
    /// After the end, Yoyo rests at 1 because three passes finish on a forward one.
    /// </summary>
    [Theory]
    [InlineData(LoopKind.Restart, 2.5f, 1f, 0.5f)]
    [InlineData(LoopKind.Yoyo, 2.5f, 1f, 0.5f)]
    [InlineData(LoopKind.Yoyo, 1.5f, 1f, 0.5f)]
    [InlineData(LoopKind.Incremental, 2.5f, 1f, 2.5f)]
    [InlineData(LoopKind.Restart, 3.5f, 1f, 1f)]
    [InlineData(LoopKind.Yoyo, 3.5f, 1f, 1f)]
    [InlineData(LoopKind.Incremental, 3.5f, 1f, 3f)]
    public void Three_rounds_of_a_looping_tween_go_through_the_expected_values(LoopKind kind, float at, float end, float expected)
    {
        using var world = new TestWorld();
        var t = NewTransform();
        t.LocalMoveX(end, 1).Ease(Ease.Linear).Loops(3, kind);
        // Rounded before the cast, which would otherwise cut off a fraction; 2.5 s becomes 150
        // frames.
        world.Frames((int)Math.Round(at * 60));
        Assert.Equal(expected, t.LocalPosition.X, 3);
    }

    [Fact]
    public void Only_unscaled_tweens_move_while_time_is_frozen()
    {
        using var world = new TestWorld();
        var scaled = NewTransform("scaled");
        var unscaled = NewTransform("unscaled");
        scaled.LocalMoveX(1, 0.5f);
        unscaled.LocalMoveX(1, 0.5f).Unscaled();
        // Frames go on at scale 0, but with no scaled time in them, so the scaled tween stays at
        // exactly 0 while the other finishes.
        Time.Scale = 0;
        world.Seconds(1);
        Assert.Equal(0, scaled.LocalPosition.X);
        Assert.Equal(1, unscaled.LocalPosition.X);
    }

    [Fact]
    public void A_relative_tween_moves_by_the_amount_from_where_it_starts()
    {
        using var world = new TestWorld();
        var t = NewTransform();
        // The start must differ from 0 to tell the two kinds apart: a relative move ends at 6000,
        // an absolute one would stay at 3000.
        t.LocalPosition = new Vector3(0, 0, 3000);
        t.LocalMoveZ(3000, 1).Relative();
        t.LocalRotateTo(new Vector3(0, 0, -88), 1).Relative();
        world.Seconds(1.1);
        Assert.Equal(6000, t.LocalPosition.Z, 2);
        Assert.Equal(-88, Euler.Signed(t.LocalEulerAngles.Z), 2);
    }

    [Fact]
    public void A_rotation_tween_takes_the_short_way_round()
    {
        using var world = new TestWorld();
        var t = NewTransform();
        // From 350 the short way to 0 is 10 degrees upwards, passing 355 halfway. The long way
        // down would pass 175.
        t.LocalEulerAngles = new Vector3(0, 350, 0);
        t.LocalRotateTo(Vector3.Zero, 1).Ease(Ease.Linear);
        world.Frames(30);
        Assert.Equal(355, t.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void A_looping_incremental_turn_spins_whole_turns()
    {
        using var world = new TestWorld();
        var t = NewTransform();
        // A full turn takes 36 frames, so 9 frames give -90 degrees, read as 270, and 36 more
        // arrive at the same angle. Going the short way would not move at all, since -360 and 0
        // are the same rotation.
        t.LocalTurn(Vector3.UnitY, -360, 0.6f).Ease(Ease.Linear).Loops(-1, LoopKind.Incremental);
        world.Frames(9);
        Assert.Equal(270, t.LocalEulerAngles.Y, 2);
        world.Frames(36);
        Assert.Equal(270, t.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void Punches_and_shakes_end_where_they_began()
    {
        using var world = new TestWorld();
        var t = NewTransform();
        t.LocalPosition = new Vector3(1, 2, 3);
        bool moved = false;
        t.PunchScale(new Vector3(0.2f), 0.3f, 1, 1);
        t.PunchPosition(Vector3.UnitY * 12, 0.6f, 1, 1).Ease(Ease.OutElastic);
        // The shake lasts 0.15 s and is over before the tenth frame, so its movement has to be
        // noted during its updates.
        t.ShakeRotation(0.15f, 2, 40).OnUpdate(() => moved |= t.LocalRotation != Quaternion.Identity);
        world.Frames(10);
        Assert.NotEqual(Vector3.One, t.LocalScale);
        // Outlasts the longest of the three, 0.6 s. The comparisons that follow are exact, so no
        // remainder of a swing may be left behind.
        world.Seconds(1);
        Assert.True(moved);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.Equal(new Vector3(1, 2, 3), t.Position);
        Assert.Equal(Quaternion.Identity, t.LocalRotation);
    }

    [Fact]
    public void A_jump_lands_on_its_end_after_rising_above_the_line()
    {
        using var world = new TestWorld();
        var t = NewTransform();
        float highest = 0;
        // The highest point is only sampled once per update, hence the comparison to one decimal
        // place.
        t.Jump(new Vector3(4, 0, 0), 2, 1, 1).Ease(Ease.Linear).OnUpdate(() => highest = Math.Max(highest, t.Position.Y));
        world.Seconds(1.1);
        Assert.Equal(new Vector3(4, 0, 0), t.Position);
        Assert.Equal(2, highest, 1);
    }

    [Fact]
    public void A_paused_tween_holds_until_resumed()
    {
        using var world = new TestWorld();
        var t = NewTransform();
        var tween = t.LocalMoveX(1, 1).Ease(Ease.Linear);
        world.Frames(30);
        tween.Pause();
        Assert.False(tween.IsPlaying);
        // The pause is longer than the whole tween, so any time counted during it would finish the
        // move. The 30 frames after resuming supply exactly the missing half.
        world.Seconds(2);
        Assert.Equal(0.5f, t.LocalPosition.X, 3);
        tween.Resume();
        world.Frames(30);
        Assert.Equal(1, t.LocalPosition.X, 3);
    }

    [Fact]
    public void Killing_a_targets_tweens_stops_them_and_completion_is_optional()
    {
        using var world = new TestWorld();
        var t = NewTransform();
        int calls = 0;
        t.LocalMoveX(1, 1).OnComplete(() => calls++);
        t.ScaleTo(3, 1).OnComplete(() => calls++);
        world.Frames(10);
        // Both tweens jump to their ends and call back, though only 10 of their 60 frames have
        // passed.
        t.KillTweens(complete: true);
        Assert.Equal((1f, 3f, 2), (t.LocalPosition.X, t.LocalScale.X, calls));
        t.LocalMoveX(5, 1).OnComplete(() => calls++);
        world.Frames(10);
        // Without completion the move stops where it is, short of 5, and the count stays at 2.
        t.KillTweens();
        world.Seconds(2);
        Assert.True(t.LocalPosition.X < 5);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_stale_handle_does_nothing_once_its_tween_is_recycled()
    {
        using var world = new TestWorld();
        var a = NewTransform("a");
        var b = NewTransform("b");
        var old = a.LocalMoveX(1, 0.1f);
        // The first tween is over before the second is made, so the second may take its place in
        // storage. If the old handle still reached that place, Kill would stop the new tween and X
        // would stay at 0.
        world.Seconds(0.2);
        var fresh = b.LocalMoveX(1, 1).Ease(Ease.Linear);
        old.Kill();
        old.Pause();
        world.Frames(30);
        Assert.True(fresh.IsPlaying);
        Assert.Equal(0.5f, b.LocalPosition.X, 3);
    }

    [Fact]
    public void A_throwing_callback_is_recorded_and_other_tweens_go_on()
    {
        using var world = new TestWorld();
        var t = NewTransform();
        // This callback throws at 0.1 s while the other tween still has as long again to run, so
        // that one shows whether updating goes on.
        t.LocalMoveX(1, 0.1f).OnComplete(() => throw new InvalidOperationException("callback"));
        t.LocalMoveY(1, 0.2f);
        world.Seconds(0.3);
        Assert.Equal(1, t.LocalPosition.Y, 4);
        Assert.Single(world.TakeFaults());
    }

    [Fact]
    public void Physics_tweens_advance_in_physics_steps_only()
    {
        using var world = new TestWorld();
        int updates = 0;
        // Lasts 10 s so that it cannot end during the test. One second holds 50 physics steps but
        // 60 frames, so the count shows which of the two drives it.
        Tween.To(() => 0f, _ => { }, 1f, 10).InPhysicsStep().OnUpdate(() =>
        {
            updates++;
            Assert.True(Time.InPhysicsStep);
        });
        world.Seconds(1);
        Assert.Equal(50, updates);
    }

    [Fact]
    public void Generic_tweens_drive_numbers_vectors_and_colours()
    {
        using var world = new TestWorld();
        float number = 0;
        Vector3 vector = default;
        var colour = Color.White;
        // To reads its start through the getter and writes through the setter. Value is given both
        // ends, 10 and 20, and only reports where it is.
        Tween.To(() => number, v => number = v, 8, 0.5f);
        Tween.To(() => vector, v => vector = v, Vector3.One, 0.5f);
        Tween.To(() => colour, c => colour = c, Color.Clear, 0.5f);
        float seen = -1;
        Tween.Value(10, 20, 0.5f, v => seen = v).Ease(Ease.Linear);
        world.Seconds(0.6);
        Assert.Equal((8f, Vector3.One, Color.Clear, 20f), (number, vector, colour, seen));
    }

    [Fact]
    public void Killing_with_completion_from_inside_its_own_callbacks_ends_once()
    {
        using var world = new TestWorld();
        var t = NewTransform();
        int completions = 0;
        // Must be assigned before the lambda below may capture it. The lambda sees the variable
        // and not its value at that time, so it finds the real handle when it runs.
        Tween spin = default;
        spin = t.LocalMoveX(1, 1).Loops(-1).OnUpdate(() => spin.Kill(complete: true)).OnComplete(() => completions++);
        // The kill comes from inside the tween's own update in the first frame; the other frames
        // would reveal a second completion or a loop that lives on.
        world.Frames(3);
        Assert.Equal(1, completions);
        Assert.False(spin.IsActive);
    }
}
