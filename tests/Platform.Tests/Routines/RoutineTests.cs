/*
 * Checks how routines started on a Behaviour advance, wait, nest, stop and fail. StartRoutine runs
 * the enumerator at once up to its first yield; after that the world's frames resume it when the
 * yielded wait is over. Tests write to a journal, often through the shared Steps enumerator, then
 * run a counted number of frames and compare the lines. Time.Scale and the returned handle's
 * IsRunning are the other things they steer by or read.
 */
using System.Collections;
using Fandrel.Platform;

namespace Fandrel.Tests;

public class RoutineTests
{
    /// <summary>
    /// Yields the given waits one by one and journals "begin" before the first and "after i" once
    /// wait i is over. A wait given as a function is made only when the routine gets to it. A null
    /// waits for the next frame.
    /// </summary>
    static IEnumerator Steps(List<string> journal, params object?[] waits)
    {
        journal.Add("begin");
        for (int i = 0; i < waits.Length; i++)
        {
            yield return waits[i] is Func<object?> make ? make() : waits[i];
            journal.Add($"after {i}");
        }
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait_then_once_a_frame()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var h = new SceneObject("o").Add(new Hooks());
        var r = h.StartRoutine(Steps(journal, null, null));
        Assert.Equal(["begin"], journal);
        world.Frames();
        Assert.Equal(["begin", "after 0"], journal);
        world.Frames();
        Assert.Equal(["begin", "after 0", "after 1"], journal);
        // The second wait was the last, so the routine runs to its end within that same frame.
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void A_routine_survives_its_behaviour_being_disabled_and_ends_when_its_object_is_deactivated()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var o = new SceneObject("o");
        var h = o.Add(new Hooks());
        var r = h.StartRoutine(Steps(journal, null, null, null));
        h.Enabled = false;
        world.Frames();
        Assert.Equal(["begin", "after 0"], journal);
        o.Hide();
        // Hidden and shown again before any frame runs: the routine must already be over from the
        // hiding and not pick up again.
        o.Show();
        world.Frames(3);
        Assert.Equal(["begin", "after 0"], journal);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var o = new SceneObject("o");
        var h = o.Add(new Hooks());
        o.Hide();
        // The cast makes null a single wait; a bare null would be taken as the whole params array.
        // StartRoutine still returns a handle here, one that isn't running.
        var r = h.StartRoutine(Steps(journal, (object?)null));
        Assert.Empty(journal);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Scaled_waits_stop_at_time_scale_zero_while_real_time_and_next_frame_waits_go_on()
    {
        using var world = new TestWorld();
        var scaled = new List<string>();
        var real = new List<string>();
        var frame = new List<string>();
        var h = new SceneObject("o").Add(new Hooks());
        Time.Scale = 0;
        h.StartRoutine(Steps(scaled, (Func<object?>)(() => Wait.Seconds(0.5f))));
        h.StartRoutine(Steps(real, (Func<object?>)(() => Wait.RealSeconds(0.5f))));
        h.StartRoutine(Steps(frame, (Func<object?>)(() => Wait.NextFrame)));
        world.Seconds(1);
        Assert.Equal(["begin"], scaled);
        Assert.Equal(["begin", "after 0"], real);
        Assert.Equal(["begin", "after 0"], frame);
        Time.Scale = 1;
        // The frozen second must not count towards the wait: 0.5 s is 30 frames, so it is still
        // waiting after 29 and done on the next.
        world.Frames(29);
        Assert.Equal(["begin"], scaled);
        world.Frames(1);
        Assert.Equal(["begin", "after 0"], scaled);
    }

    [Fact]
    public void A_seconds_wait_resumes_on_the_first_frame_at_or_after_its_time()
    {
        using var world = new TestWorld();
        float resumedAt = -1;
        IEnumerator Body()
        {
            yield return Wait.Seconds(0.25f);
            resumedAt = Time.Now;
        }
        new SceneObject("o").Add(new Hooks()).StartRoutine(Body());
        world.Seconds(1);
        // Up to one frame late is right, since a routine can resume only on a frame; the last term
        // allows for float rounding.
        Assert.InRange(resumedAt, 0.25f, 0.25f + 1 / 60f + 1e-4f);
    }

    [Fact]
    public void Nested_routines_run_inline_and_a_handle_can_be_awaited()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var h = new SceneObject("o").Add(new Hooks());
        IEnumerator Inner(string name)
        {
            journal.Add($"{name} in");
            yield return null;
            journal.Add($"{name} out");
        }
        IEnumerator Outer()
        {
            // A yielded enumerator runs as part of this routine, whereas the handle below belongs
            // to a routine of its own that this one waits for.
            yield return Inner("nested");
            journal.Add("after nested");
            yield return h.StartRoutine(Inner("other"));
            journal.Add("after other");
        }
        h.StartRoutine(Outer());
        world.Frames(4);
        Assert.Equal(["nested in", "nested out", "after nested", "other in", "other out", "after other"], journal);
    }

    [Fact]
    public void Until_and_while_waits_check_their_condition_each_frame()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        bool open = false;
        var h = new SceneObject("o").Add(new Hooks());
        h.StartRoutine(Steps(journal, (Func<object?>)(() => Wait.Until(() => open))));
        h.StartRoutine(Steps(journal, (Func<object?>)(() => Wait.While(() => !open))));
        world.Frames(5);
        Assert.Equal(["begin", "begin"], journal);
        open = true;
        world.Frames();
        Assert.Equal(["begin", "begin", "after 0", "after 0"], journal);
    }

    [Fact]
    public void Physics_step_and_end_of_frame_waits_resume_in_their_place_in_the_frame()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var h = new SceneObject("o").Add(new Hooks
        {
            Physics = _ => journal.Add("physics hook"),
            Frame = _ => journal.Add("frame hook"),
            Late = _ => journal.Add("late hook"),
        });
        IEnumerator AtEnd()
        {
            yield return Wait.EndOfFrame;
            journal.Add("end of frame");
        }
        IEnumerator InPhysics()
        {
            yield return Wait.PhysicsStep;
            journal.Add("physics routine");
        }
        world.Seconds(0.02);
        journal.Clear();
        h.StartRoutine(AtEnd());
        h.StartRoutine(InPhysics());
        // Two frames last about 0.033 s, longer than a physics step of 0.02 s, so a step falls
        // within them.
        world.Frames(2);
        int end = journal.IndexOf("end of frame"), late = journal.IndexOf("late hook");
        Assert.True(end > late);
        int physicsRoutine = journal.IndexOf("physics routine");
        // The routine must resume right after the physics hook, with nothing in between. If it
        // never resumed, the index would be -1 and the lookup would throw.
        Assert.Equal("physics hook", journal[physicsRoutine - 1]);
    }

    [Fact]
    public void A_throwing_routine_ends_and_is_recorded_while_others_go_on()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var h = new SceneObject("o").Add(new Hooks());
        IEnumerator Bad()
        {
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
        // Started before the healthy routine, so that a failure which broke off the round would
        // keep the other from advancing.
        var bad = h.StartRoutine(Bad());
        h.StartRoutine(Steps(journal, null, null));
        world.Frames(2);
        Assert.False(bad.IsRunning);
        Assert.Equal(["begin", "after 0", "after 1"], journal);
        Assert.Equal("routine broke", Assert.Single(world.TakeFaults()).Message);
    }

    [Fact]
    public void Stopping_a_routine_ends_it_before_its_next_step()
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        var h = new SceneObject("o").Add(new Hooks());
        var a = h.StartRoutine(Steps(journal, null, null));
        h.StopRoutine(a);
        h.StartRoutine(Steps(journal, (object?)null));
        h.StopAllRoutines();
        world.Frames(3);
        // Both "begin" lines were written inside StartRoutine, before the stops; no "after" may
        // follow.
        Assert.Equal(["begin", "begin"], journal);
    }

    /// <summary>
    /// Guards against a wait object being handed out again while a routine still holds it. The
    /// reuser's first second ends at frame 60 and it yields the same object again; at frame 61
    /// another routine asks for new waits. If one of those were the kept object, the two routines
    /// would disturb each other's times.
    /// </summary>
    [Fact]
    public void A_kept_wait_yielded_twice_is_never_handed_to_two_routines()
    {
        using var world = new TestWorld();
        var h = new SceneObject("o").Add(new Hooks());
        var kept = Wait.Seconds(1);
        var journal = new List<string>();
        IEnumerator Reuser()
        {
            yield return kept;
            yield return kept;
            journal.Add(FormattableString.Invariant($"reuser {Time.Now:0.00}"));
        }
        IEnumerator Others()
        {
            var a = Wait.Seconds(0.25f);
            var b = Wait.Seconds(3);
            // A failure here is recorded as a fault of the routine and doesn't reach the test
            // directly, but the "others" line would then be missing from the journal.
            Assert.NotSame(a, b);
            yield return b;
            journal.Add(FormattableString.Invariant($"others {Time.Now:0.00}"));
        }
        h.StartRoutine(Reuser());
        world.Frames(61);
        h.StartRoutine(Others());
        world.Seconds(5);
        // Two waits of 1 s end at 2.00. The others start at frame 61, about 1.02 s, and 3 s more
        // gives 4.02.
        Assert.Equal(["reuser 2.00", "others 4.02"], journal);
    }
}
