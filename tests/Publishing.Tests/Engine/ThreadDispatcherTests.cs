/*
 * Checks that EngineThreadDispatcher brings code to the engine's main thread and away from it,
 * judged by comparing managed thread ids. The tests themselves run off the main thread; MainLoop
 * tells them its id and runs code on it.
 */
using Korvane.Publishing.Engine;

namespace Fandrel.Tests.Engine;

[Collection(EngineCollection.Name)]
public class ThreadDispatcherTests(MainLoop main)
{
    readonly EngineThreadDispatcher dispatcher = new();

    [Fact]
    public async Task Switching_reaches_the_wanted_thread_and_is_immediate_when_already_there()
    {
        var mainId = await main.ThreadId;
        var fromPool = await Task.Run(async () =>
        {
            await dispatcher.SwitchToMainThread();
            var onMain = Environment.CurrentManagedThreadId;
            // Looks at the awaiter without awaiting it: already completed means that an await here
            // would go on at once instead of being queued.
            var stayed = dispatcher.SwitchToMainThread().GetAwaiter().IsCompleted;
            await dispatcher.SwitchToBackgroundThread();
            return (onMain, stayed, back: Environment.CurrentManagedThreadId);
        });

        Assert.Equal(mainId, fromPool.onMain);
        Assert.True(fromPool.stayed);
        Assert.NotEqual(mainId, fromPool.back);
        // The test body is already off the main thread, so there is nothing to switch.
        Assert.True(dispatcher.SwitchToBackgroundThread().GetAwaiter().IsCompleted);
    }

    [Fact]
    public async Task Work_queued_for_the_main_thread_completes_with_its_asynchronous_part_and_carries_its_fault()
    {
        var mainId = await main.ThreadId;
        var steps = new List<int>();
        var gate = new TaskCompletionSource();

        var queued = dispatcher.EnqueueOnMainThread(async () =>
        {
            steps.Add(Environment.CurrentManagedThreadId);
            await gate.Task;
            // Records -1 and no thread id, as the test does not fix where the work resumes after
            // the gate.
            steps.Add(-1);
        });
        while (steps.Count == 0)
            await Task.Yield();
        // The first step has run but the gate is closed, so the task must stand for the whole
        // asynchronous work and not just its start.
        Assert.False(queued.IsCompleted);
        gate.SetResult();
        await queued;

        Assert.Equal([mainId, -1], steps);
        await Assert.ThrowsAsync<InvalidOperationException>(() =>
            dispatcher.EnqueueOnMainThread(() => Task.FromException(new InvalidOperationException("broken"))));
    }

    [Fact]
    public async Task Background_work_leaves_the_main_thread()
    {
        var mainId = await main.ThreadId;
        // Starts on the main thread on purpose; from a pool thread a different id would prove
        // nothing.
        var ranOn = await main.On(async () =>
        {
            var thread = 0;
            await dispatcher.EnqueueOnBackgroundThread(() => thread = Environment.CurrentManagedThreadId);
            return thread;
        });
        Assert.NotEqual(mainId, ranOn);
    }
}
