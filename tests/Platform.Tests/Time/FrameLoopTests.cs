/*
 * Pins down how the engine turns host time into frames and physics steps, and in which order the
 * parts of one step run. Each test builds a world or host on a stepped clock, advances it by
 * frames or seconds, and reads the static Time, Clock and Input or a journal filled by hooks.
 * Because time moves only when a test moves it, the exact counts and orders below can be asserted.
 */
using System.Collections;
using Fandrel.Platform;

namespace Fandrel.Tests;

public class FrameLoopTests
{
    /// <summary>
    /// One recorder serves as either kind of stage. Interpolate writes nothing, so it leaves no
    /// trace in the journal.
    /// </summary>
    sealed class Stage(List<string> journal, string name) : IFrameStage, IPhysicsStage
    {
        public void Run() => journal.Add(name);

        public void Step(float seconds) => journal.Add(name);

        public void Interpolate(float fraction) { }
    }

    [Fact]
    public void One_step_runs_its_parts_in_the_contract_order()
    {
        using var world = new TestWorld();
        // A frame of 1/60 s is shorter than a physics step of 1/50 s. With this frame's time
        // carried over, the measured frame has about 0.033 s, enough for one physics step.
        world.Frames();
        var journal = new List<string>();
        var engine = world.Engine;
        engine.PostedWork = new Stage(journal, "posted work");
        engine.Physics = new Stage(journal, "physics simulation");
        engine.PointerDispatch = new Stage(journal, "pointer dispatch");
        engine.Saving = new Stage(journal, "saving");
        var t = new SceneObject("o").Transform;
        Hooks? h = null;
        IEnumerator Routine(object? wait, string name)
        {
            while (true)
            {
                // A factory is called again on each pass, so every yield gets a newly requested
                // wait; a null wait resumes in the next frame.
                yield return wait is Func<object> make ? make() : wait;
                journal.Add(name);
            }
        }
        h = t.Owner.Add(new Hooks
        {
            Start = _ => journal.Add("start"),
            Physics = _ => journal.Add("physics hook"),
            Frame = _ => journal.Add("frame hook"),
            Late = _ => journal.Add("late hook"),
            Create = self =>
            {
                // Each routine yields before it first writes, so starting them here leaves the
                // journal empty until the measured frame.
                self.StartRoutine(Routine((Func<object>)(() => Wait.PhysicsStep), "physics routine"));
                self.StartRoutine(Routine(null, "routine"));
                self.StartRoutine(Routine((Func<object>)(() => Wait.EndOfFrame), "end-of-frame routine"));
                self.InvokeRepeating(() => journal.Add("delayed call"), 0, 1 / 60f);
            },
        });
        Tween.To(() => 0f, _ => { }, 1, 100).OnUpdate(() => journal.Add(Time.InPhysicsStep ? "physics tween" : "tween"));
        Tween.To(() => 0f, _ => { }, 1, 100).InPhysicsStep().OnUpdate(() => journal.Add(Time.InPhysicsStep ? "physics tween" : "tween"));
        // Destroy is called before the frame, yet its entry is expected near the end: destruction
        // is put off until after the end-of-frame routines.
        new SceneObject("doomed").Add(new Hooks { Destroyed = _ => journal.Add("destruction") }).Owner.Destroy();
        engine.Scenes.Register("next", 3, _ => journal.Add("scene load"));
        Scenes.Load("next");

        world.Frames();
        // The whole list is compared, so a part that ran twice or not at all fails as surely as
        // one out of order.
        Assert.Equal(
        [
            "posted work", "start",
            "physics hook", "physics routine", "physics tween", "physics simulation",
            "pointer dispatch", "frame hook", "routine", "delayed call", "tween", "late hook",
            "end-of-frame routine", "destruction", "scene load", "saving",
        ], journal);
    }

    [Fact]
    public void A_drawn_frame_catches_up_at_most_five_steps()
    {
        using var world = new TestWorld();
        var clock = world.Host.SteppedClock;
        // Two and a half steps are due: two run and the half is carried over, so the next half
        // step of time completes the third.
        clock.Advance(2.5 / 60);
        world.Engine.Frame();
        Assert.Equal(2, Time.FrameCount);
        clock.Advance(0.5 / 60);
        world.Engine.Frame();
        Assert.Equal(3, Time.FrameCount);
        // Sixty steps are due but only five run, taking the count from 3 to 8.
        clock.Advance(1.0);
        world.Engine.Frame();
        Assert.Equal(8, Time.FrameCount);
        // One step of time gives one step, 9 in all. The 55 left over were dropped; had they been
        // kept, this frame would have run five again.
        clock.Advance(1 / 60.0);
        world.Engine.Frame();
        Assert.Equal(9, Time.FrameCount);
    }

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 0)]
    public void Physics_steps_every_fiftieth_of_a_second_of_scaled_time(float scale, int expected)
    {
        using var world = new TestWorld();
        int steps = 0;
        new SceneObject("o").Add(new Hooks { Physics = _ => steps++ });
        // Physics follows scaled time: one second at scale 0.5 is half a second, or 25 steps of
        // 1/50 s.
        Time.Scale = scale;
        world.Seconds(1);
        Assert.Equal(expected, steps);
    }

    [Fact]
    public void Time_tells_scaled_unscaled_and_real_seconds_apart()
    {
        using var world = new TestWorld();
        world.Seconds(1);
        Time.Scale = 0;
        world.Seconds(1);
        // Only the first of the two seconds ran at scale 1, so scaled time stops at 1 while the
        // others reach 2. Frames go on at scale 0, giving 120.
        Assert.Equal(1, Time.Now, 4);
        Assert.Equal(2, Time.UnscaledNow, 4);
        Assert.Equal(2, Time.RealSinceStart, 4);
        Assert.Equal(0, Time.Delta);
        Assert.Equal(1 / 60f, Time.UnscaledDelta, 6);
        Assert.Equal(120, Time.FrameCount);
    }

    [Fact]
    public void The_wall_clocks_come_from_the_host()
    {
        var start = new DateTimeOffset(2026, 3, 7, 20, 30, 0, TimeSpan.Zero);
        using var world = new TestWorld(startUtc: start);
        world.Seconds(90);
        Assert.Equal(start.UtcDateTime.AddSeconds(90), Clock.UtcNow);
        Assert.Equal(new DateOnly(2026, 3, 7), Clock.LocalDate);
        Assert.Equal(start.AddSeconds(90).ToUnixTimeSeconds(), Clock.UnixSeconds);
    }

    [Fact]
    public void A_local_start_time_is_kept_in_its_zone()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("plus9", TimeSpan.FromHours(9), "plus9", "plus9");
        var host = new HeadlessHost(SteppedClock.AtLocal(new DateTime(2026, 3, 7, 23, 59, 0), zone));
        host.Start();
        // Two minutes from 23:59 cross midnight to 00:01 local time. Nine hours earlier is 15:01
        // UTC, still on the day before.
        host.Run(120);
        Assert.Equal(new DateTime(2026, 3, 8, 0, 1, 0), Clock.LocalNow);
        Assert.Equal(new DateTime(2026, 3, 7, 15, 1, 0), Clock.UtcNow);
    }

    [Fact]
    public void Input_from_the_host_arrives_at_the_next_step_and_a_tap_within_one_step_gives_both_edges()
    {
        using var world = new TestWorld();
        var seen = new List<string>();
        new SceneObject("o").Add(new Hooks
        {
            Frame = _ => seen.Add($"{Input.PointerDown} {Input.PointerHeld} {Input.PointerUp} {Input.PointerEvents.Count}"),
        });
        // Press and release both arrive before the next step, so that step shows both edges and
        // two events, but not held.
        world.Host.Tap(new System.Numerics.Vector2(540, 960));
        world.Frames();
        world.Host.Press(new System.Numerics.Vector2(10, 20));
        world.Frames(2);
        world.Host.Key(Key.Escape, true);
        world.Frames();
        // Read after the frame has ended: the key's edge stays visible until a further step. The
        // fourth entry shows that a key leaves the pointer state alone.
        Assert.True(Input.KeyHeld(Key.Escape));
        Assert.True(Input.KeyDown(Key.Escape));
        Assert.Equal(["True False True 2", "True True False 1", "False True False 0", "False True False 0"], seen);
        Assert.Equal(new System.Numerics.Vector2(10, 20), Input.PointerPosition);
    }
}
