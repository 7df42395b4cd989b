using Korvane.Publishing.Core;

namespace Korvane.Publishing.Engine;

/// <summary>The lifecycle state as the SDK's parts read it; it starts as Terminated until the updater pushes one.</summary>
public sealed class AppLifecycleStateProvider : IAppLifecycleStateProvider, IDisposable
{
    readonly IAppLifecycleUpdater updater;
    readonly IReadOnlyCollection<ILogger> loggers;
    AppLifecycleState state = AppLifecycleState.Terminated;

    public AppLifecycleStateProvider(IAppLifecycleUpdater updater, IReadOnlyCollection<ILogger> loggers)
    {
        this.updater = updater;
        this.loggers = loggers;
        updater.AddProvider(this);
    }

    public event Action<AppLifecycleState, AppLifecycleState>? OnStateChanged;

    public AppLifecycleState State
    {
        get => state;
        set
        {
            if (value == state)
                return;
            var old = state;
            loggers.LogDebug("AppLifecycle state changed from " + old + " to " + value);
            state = value;
            OnStateChanged?.Invoke(old, value);
        }
    }

    public void Dispose() => updater.RemoveProvider(this);
}
