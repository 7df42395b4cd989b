/*
 * Checks how MainThread queues and runs work, with MainLoop.Run supplying a captured main thread.
 * The frame delegates call Drain themselves, so each test decides when queued work may run.
 * Results are gathered in locals and asserted after the loop has ended and its thread has been
 * joined.
 */
using Fandrel.Platform.Application;

namespace Fandrel.Tests.Application;

/// <summary>
/// The captured main thread and its queue are shared by the whole process, so test classes that use
/// them join this collection by name.
/// </summary>
[CollectionDefinition(nameof(MainThreadTests), DisableParallelization = true)]
public sealed class MainThreadCollection;

[Collection(nameof(MainThreadTests))]
public sealed class MainThreadTests
{
    [Fact]
    public void Work_posted_from_other_threads_runs_on_the_main_thread_in_order_and_work_posted_while_draining_waits_a_frame()
    {
        var log = new List<string>();
        var mainId = -1;
        var frames = 0;
        MainLoop.Run(() =>
        {
            if (frames == 0)
            {
                // Blocking until the pool task ends puts both items in the queue, in order, before
                // the first drain.
                mainId = Environment.CurrentManagedThreadId;
                Task.Run(() =>
                {
                    MainThread.Post(() => log.Add($"a main={MainThread.IsCurrent}"));
                    MainThread.Post(() =>
                    {
                        log.Add("b");
                        // The item reads the frame number when it runs, not when it is posted. The
                        // first drain, in frame 1, runs a and b; c was queued during it and so
                        // logs frame 2.
                        MainThread.Post(() => log.Add($"c frame={frames}"));
                    });
                }).GetAwaiter().GetResult();
            }
            frames++;
            MainThread.Drain();
            return log.Count < 3;
        });

        Assert.Equal(["a main=True", "b", "c frame=2"], log);
    }

    [Fact]
    public void Running_asynchronous_work_from_a_pool_thread_completes_when_that_work_completes_and_carries_its_failure()
    {
        var steps = new List<string>();
        Task? succeeded = null, failed = null;
        MainLoop.Run(() =>
        {
            if (succeeded is null)
            {
                succeeded = Task.Run(() => MainThread.Run(async () =>
                {
                    steps.Add($"start main={MainThread.IsCurrent}");
                    await Task.Yield();
                    steps.Add($"resumed main={MainThread.IsCurrent}");
                }));
                failed = Task.Run(() => MainThread.Run(async () =>
                {
                    await Task.Yield();
                    throw new InvalidOperationException("broken");
                }));
            }
            // Each await hands its continuation back to this queue, so draining has to go on until
            // both tasks are complete.
            MainThread.Drain();
            return !(succeeded.IsCompleted && failed!.IsCompleted);
        });

        Assert.True(succeeded!.IsCompletedSuccessfully);
        Assert.Equal(["start main=True", "resumed main=True"], steps);
        // A task wraps its failure in an AggregateException, so the thrown exception is the inner
        // one.
        Assert.IsType<InvalidOperationException>(failed!.Exception?.InnerException);
    }

    [Fact]
    public void Running_on_the_main_thread_happens_at_once()
    {
        var ran = false;
        MainLoop.Run(() =>
        {
            var task = MainThread.Run(() => ran = true);
            // Nothing drains the queue in this loop, so the task can be complete here only if the
            // work ran inside the call. A failed assertion on this thread is caught by
            // MainLoop.Run and thrown again on the test's thread.
            Assert.True(task.IsCompletedSuccessfully);
            return false;
        });
        Assert.True(ran);
    }
}
