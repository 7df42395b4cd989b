using Korvane.Publishing.Core;

namespace Fandrel.Tests;

/// <summary>A dispatcher for a test that plays every thread itself: work runs at once, where it is asked for.</summary>
sealed class InlineDispatcher : IThreadDispatcher
{
    public IAwaitable SwitchToMainThread() => new Done();
    public IAwaitable SwitchToBackgroundThread() => new Done();

    public Task EnqueueOnMainThread(Action action)
    {
        action();
        return Task.CompletedTask;
    }

    public Task EnqueueOnMainThread(Func<Task> function) => function();
    public Task EnqueueOnBackgroundThread(Action action) => EnqueueOnMainThread(action);
    public Task EnqueueOnBackgroundThread(Func<Task> function) => function();

    readonly struct Done : IAwaitable, IAwaiter
    {
        public bool IsCompleted => true;
        public IAwaiter GetAwaiter() => this;

        public void GetResult()
        {
        }

        public void OnCompleted(Action continuation) => continuation();
        public void UnsafeOnCompleted(Action continuation) => continuation();
    }
}
