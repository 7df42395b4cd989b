using Fandrel.Platform.Application;

namespace Fandrel.Tests;

/// <summary>A thread that plays the engine's main thread: it owns the main queue and drains it until disposed.</summary>
public sealed class MainLoop : IDisposable
{
    readonly ManualResetEventSlim stop = new();
    readonly Thread thread;
    readonly TaskCompletionSource<int> captured = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public MainLoop()
    {
        thread = new Thread(Run) { IsBackground = true, Name = "main" };
        thread.Start();
    }

    public Task<int> ThreadId => captured.Task;

    void Run()
    {
        MainThread.Capture();
        captured.SetResult(Environment.CurrentManagedThreadId);
        while (!stop.Wait(1))
            MainThread.Drain();
    }

    /// <summary>Runs <paramref name="work"/> on the main thread and hands back its outcome.</summary>
    public Task<T> On<T>(Func<Task<T>> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        MainThread.Post(async () =>
        {
            try
            {
                done.SetResult(await work());
            }
            catch (Exception exception)
            {
                done.SetException(exception);
            }
        });
        return done.Task;
    }

    public void Dispose()
    {
        stop.Set();
        thread.Join();
        stop.Dispose();
    }
}

/// <summary>Tests that share the process-wide main thread and preferences store run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection : ICollectionFixture<MainLoop>
{
    public const string Name = "engine";
}
