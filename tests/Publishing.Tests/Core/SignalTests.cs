/*
 * Checks how TryUpdate treats a signal: called with a flag and a result, it returns the source to
 * hold from then on, either the same instance or a new one. A true flag with a result completes
 * it, while a false flag or a null result leaves it waiting. A completed source cannot be reset,
 * so a changed outcome comes back on a new source and the old task keeps its first result.
 */
using Korvane.Publishing.Core;

namespace Fandrel.Tests.Core;

public class SignalTests
{
    [Fact]
    public async Task A_signal_completes_then_re_arms_and_a_new_value_comes_on_a_new_source()
    {
        var pending = TaskCompletionSourceExt.NewSignal<bool>();

        var completed = pending.TryUpdate(true, true);
        Assert.Same(pending, completed);
        Assert.True(await completed.Task);
        Assert.Same(completed, completed.TryUpdate(true, true));

        var rearmed = completed.TryUpdate(false, false);
        Assert.NotSame(completed, rearmed);
        Assert.False(rearmed.Task.IsCompleted);
        Assert.Same(rearmed, rearmed.TryUpdate(false, true));

        var other = completed.TryUpdate(true, false);
        Assert.NotSame(completed, other);
        Assert.False(await other.Task);
        Assert.True(await completed.Task);
    }

    [Fact]
    public void An_absent_result_re_arms_a_completed_signal()
    {
        var started = TaskCompletionSourceExt.NewSignal<bool?>().TryUpdate(true, true);
        var absent = started.TryUpdate(true, null);
        Assert.NotSame(started, absent);
        Assert.False(absent.Task.IsCompleted);

        var text = TaskCompletionSourceExt.NewSignal<string?>();
        Assert.Same(text, text.TryUpdate(true, null));
        Assert.True(text.TryUpdate(true, "id").Task.IsCompletedSuccessfully);
    }

    [Fact]
    public async Task Waiters_do_not_run_inside_the_completers_lock()
    {
        // Only the completing thread holds the lock, so a waiter that sees it held ran inline inside the completer.
        var gate = new object();
        var signal = TaskCompletionSourceExt.NewSignal<bool>();
        bool heldLock = true;
        // ExecuteSynchronously asks for the waiter to run on the completing thread, the very case
        // the signal must prevent. Starting heldLock at true means only the waiter's own reading
        // can satisfy the assertion.
        var waiter = signal.Task.ContinueWith(_ => heldLock = Monitor.IsEntered(gate),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

        lock (gate)
            signal.TryUpdate(true, true);
        await waiter;

        Assert.False(heldLock);
    }
}
