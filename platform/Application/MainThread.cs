using System.Collections.Concurrent;

namespace Fandrel.Platform.Application;

/// <summary>
/// The game's main thread and its queue of work. Work posted from any thread runs on the main thread at its
/// place in the frame, right after input; an <see langword="await"/> on the main thread resumes there too, as
/// <see cref="Capture"/> installs the queue as the thread's synchronisation context.
/// </summary>
public static class MainThread
{
    static readonly Queue queue = new();
    static int threadId = -1;
    static TaskScheduler? scheduler;

    /// <summary>The synchronisation context whose posts run on the main thread.</summary>
    public static SynchronizationContext Context => queue;

    /// <summary>A task scheduler that runs its tasks on the main thread.</summary>
    public static TaskScheduler Scheduler =>
        scheduler ?? throw new InvalidOperationException("The main thread has not been captured yet.");

    /// <summary>Whether the calling thread is the main thread.</summary>
    public static bool IsCurrent => Environment.CurrentManagedThreadId == Volatile.Read(ref threadId);

    /// <summary>Called when work run by <see cref="Drain"/> throws; the remaining work still runs.</summary>
    public static event Action<Exception>? Faulted;

    /// <summary>
    /// Makes the calling thread the main thread and installs the queue as its synchronisation context. The host
    /// calls this once, on the thread that runs the frame loop, before any game code.
    /// </summary>
    public static void Capture()
    {
        Volatile.Write(ref threadId, Environment.CurrentManagedThreadId);
        SynchronizationContext.SetSynchronizationContext(queue);
        scheduler = TaskScheduler.FromCurrentSynchronizationContext();
    }

    /// <summary>Queues <paramref name="action"/> to run on the main thread during a later frame, from any thread.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        queue.Post(static state => ((Action)state!)(), action);
    }

    /// <summary>Runs <paramref name="action"/> at once on the main thread, otherwise queues it; the task completes after it ran.</summary>
    public static Task Run(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Run(() => { action(); return Task.CompletedTask; });
    }

    /// <summary>
    /// Starts <paramref name="work"/> at once on the main thread, otherwise queues it. The task completes when the
    /// task that <paramref name="work"/> returns completes, and fails with its failure.
    /// </summary>
    public static Task Run(Func<Task> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        if (IsCurrent) return work();
        return Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.None, Scheduler).Unwrap();
    }

    /// <summary>
    /// Runs the work queued before this call, in the order it was posted; work posted meanwhile waits for the
    /// next frame. The frame loop calls this on the main thread. An exception goes to <paramref name="faulted"/>,
    /// else to <see cref="Faulted"/>, and the remaining work still runs; with neither it is thrown. Answers how
    /// many items ran.
    /// </summary>
    public static int Drain(Action<Exception>? faulted = null)
    {
        var count = queue.Count;
        var ran = 0;
        while (ran < count && queue.TryTake(out var item))
        {
            ran++;
            try { item.Callback(item.State); }
            catch (Exception e)
            {
                var report = faulted ?? Faulted;
                if (report is null) throw;
                report(e);
            }
        }
        return ran;
    }

    sealed class Queue : SynchronizationContext
    {
        readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> items = new();

        public int Count => items.Count;

        public bool TryTake(out (SendOrPostCallback Callback, object? State) item) => items.TryDequeue(out item);

        public override void Post(SendOrPostCallback d, object? state) => items.Enqueue((d, state));

        public override void Send(SendOrPostCallback d, object? state)
        {
            if (IsCurrent) d(state);
            else throw new InvalidOperationException("Work cannot be sent to the main thread synchronously; post it.");
        }

        public override SynchronizationContext CreateCopy() => this;
    }
}
