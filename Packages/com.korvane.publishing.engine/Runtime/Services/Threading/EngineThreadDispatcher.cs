using Fandrel.Platform.Application;
using Korvane.Publishing.Core;

namespace Korvane.Publishing.Engine;

/// <summary>
/// Moves SDK work between the engine's main thread, whose queue the frame loop drains, and the thread pool.
/// The main thread is the one the host captured at start, before any SDK code ran.
/// </summary>
public sealed class EngineThreadDispatcher : IThreadDispatcher
{
    public IAwaitable SwitchToMainThread() => new Awaitable(runOnMainThread: true);

    public IAwaitable SwitchToBackgroundThread() => new Awaitable(runOnMainThread: false);

    public Task EnqueueOnMainThread(Action action) => EnqueueOnMainThread(() =>
    {
        action();
        return Task.CompletedTask;
    });

    /// <summary>Runs inline on the main thread; elsewhere the task follows the function's own task.</summary>
    public Task EnqueueOnMainThread(Func<Task> function) => MainThread.Run(function);

    public Task EnqueueOnBackgroundThread(Action action) => EnqueueOnBackgroundThread(() =>
    {
        action();
        return Task.CompletedTask;
    });

    /// <summary>Runs inline off the main thread; on it, the function is started on the pool.</summary>
    public Task EnqueueOnBackgroundThread(Func<Task> function) => MainThread.IsCurrent ? Task.Run(function) : function();

    /// <summary>A switch that continues at once when already on the wanted side.</summary>
    public readonly struct Awaitable(bool runOnMainThread) : IAwaitable, IAwaiter
    {
        public bool IsCompleted => MainThread.IsCurrent == runOnMainThread;

        public IAwaiter GetAwaiter() => this;

        public void GetResult()
        {
        }

        public void OnCompleted(Action continuation)
        {
            if (runOnMainThread)
                MainThread.Post(continuation);
            else
                ThreadPool.QueueUserWorkItem(static c => c(), continuation, preferLocal: false);
        }

        public void UnsafeOnCompleted(Action continuation)
        {
            if (runOnMainThread)
                MainThread.Post(continuation);
            else
                ThreadPool.UnsafeQueueUserWorkItem(static c => c(), continuation, preferLocal: false);
        }
    }
}
