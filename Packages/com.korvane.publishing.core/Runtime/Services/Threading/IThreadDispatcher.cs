namespace Korvane.Publishing.Core;

/// <summary>Moves work between the main thread, where every engine call happens, and the thread pool.</summary>
public interface IThreadDispatcher
{
    IAwaitable SwitchToMainThread();
    IAwaitable SwitchToBackgroundThread();
    Task EnqueueOnMainThread(Action action);
    Task EnqueueOnMainThread(Func<Task> function);
    Task EnqueueOnBackgroundThread(Action action);
    Task EnqueueOnBackgroundThread(Func<Task> function);
}
