/*
 * Drives TimerImpl through a fake clock, so that schedules run without real waiting, and once
 * through the system clock, where a tick runs on a pool thread. Ticks append to a shared list
 * whose order and length show the schedule, and the recording logger shows what became of
 * exceptions.
 */
using Korvane.Publishing.Core;
using Microsoft.Extensions.Time.Testing;

namespace Fandrel.Tests.Core;

public class TimerTests
{
    readonly FakeTimeProvider clock = new();
    readonly RecordingLogger logger = new();
    readonly List<string> ticks = [];

    [Theory]
    [InlineData(false, false, "1")]
    [InlineData(true, false, "0 1")]
    [InlineData(false, true, "1 2 3")]
    [InlineData(true, true, "0 1 2 3")]
    public void The_schedule_follows_tick_on_start_and_auto_reset(bool tickOnStart, bool autoReset, string expected)
    {
        using var timer = new TimerImpl(clock, logger.AsList());
        var seconds = 0;
        // The callback captures the variable seconds, not its value, so each tick records the
        // second at which it ran.
        timer.Start(() => ticks.Add(seconds.ToString()), TimeSpan.FromSeconds(1), tickOnStart, autoReset);
        // Gives a start tick its turn while seconds is still 0, so it is recorded as "0" and not
        // as "1".
        clock.Advance(TimeSpan.Zero);
        for (seconds = 1; seconds <= 3; seconds++)
            clock.Advance(TimeSpan.FromSeconds(1));

        Assert.Equal(expected, string.Join(" ", ticks));
        Assert.Equal(autoReset, timer.IsStarted);
    }

    [Fact]
    public void A_timer_started_twice_runs_only_the_second_schedule()
    {
        using var timer = new TimerImpl(clock, logger.AsList());
        timer.Start(() => ticks.Add("first"), TimeSpan.FromSeconds(1), false, true);
        clock.Advance(TimeSpan.FromSeconds(0.5));
        // This start comes at 0.5 s with a 2 s interval, so ticks fall at 2.5 s and 4.5 s, and the
        // last advance ends exactly at 4.5 s. A surviving first schedule would add its own ticks
        // from 1 s on.
        timer.Start(() => ticks.Add("second"), TimeSpan.FromSeconds(2), false, true);
        clock.Advance(TimeSpan.FromSeconds(4));

        Assert.Equal(["second", "second"], ticks);
        Assert.Equal(TimeSpan.FromSeconds(2), timer.Interval);
    }

    [Fact]
    public void A_stopped_timer_does_not_tick()
    {
        using var timer = new TimerImpl(clock, logger.AsList());
        timer.Start(() => ticks.Add("tick"), TimeSpan.FromSeconds(1), false, true);
        timer.Stop();
        clock.Advance(TimeSpan.FromSeconds(5));
        Assert.Empty(ticks);
        Assert.False(timer.IsStarted);
    }

    [Fact]
    public void A_tick_that_throws_is_logged_and_the_timer_keeps_going()
    {
        using var timer = new TimerImpl(clock, logger.AsList());
        timer.Start(() =>
        {
            ticks.Add("tick");
            throw new InvalidOperationException("tick broke");
        }, TimeSpan.FromSeconds(1), false, true);

        clock.Advance(TimeSpan.FromSeconds(2));

        Assert.Equal(["tick", "tick"], ticks);
        Assert.Equal(2, logger.Lines.Count(l => l.Level == LogLevel.Error && l.Exception?.Message == "tick broke"));
    }

    [Fact]
    public async Task A_tick_of_the_system_clock_that_throws_does_not_end_the_process()
    {
        var ticked = new TaskCompletionSource();
        using var timer = new TimerImpl(TimeProvider.System, logger.AsList());
        timer.Start(() =>
        {
            ticked.TrySetResult();
            throw new InvalidOperationException("on a pool thread");
        }, TimeSpan.Zero, true, false);

        await ticked.Task;
        // The tick signals before it throws, so the log line may come after the await. The bounded
        // loop lets a missing line end in a failed assertion and not a hang.
        for (var i = 0; i < 100_000 && logger.Lines.IsEmpty; i++)
            await Task.Yield();
        Assert.Contains(logger.Lines, l => l.Exception?.Message == "on a pool thread");
    }
}
