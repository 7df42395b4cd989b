using Fandrel.Platform;
using Korvane.Publishing.Core;

namespace Korvane.Publishing.Engine;

/// <summary>
/// The component on the SDK's host object that turns the engine's pause, focus and quit notifications into one
/// lifecycle state and pushes it to the registered providers. One instance serves the process.
/// </summary>
public sealed class AppLifecycleUpdater : Behaviour, IAppLifecycleUpdater
{
    static AppLifecycleUpdater? instance;

    readonly List<IAppLifecycleStateProvider> providers = [];
    readonly HashSet<IAppLifecycleStateProvider> leaving = [];
    bool framed;

    /// <summary>The updater serving the process.</summary>
    public static AppLifecycleUpdater Instance => instance ?? throw new InvalidOperationException(
        "The default AppLifecycleUpdater instance could not be found. Add an AppLifecycleUpdater component to a scene object.");

    public AppLifecycleState State { get; private set; } = AppLifecycleState.Terminated;

    public void AddProvider(IAppLifecycleStateProvider provider)
    {
        leaving.Remove(provider);
        if (!providers.Contains(provider))
            providers.Add(provider);
        provider.State = State;
    }

    public void RemoveProvider(IAppLifecycleStateProvider provider)
    {
        if (providers.Contains(provider))
            leaving.Add(provider);
    }

    protected override void OnCreate()
    {
        if (instance is not null && !ReferenceEquals(instance, this) && !instance.Owner.IsDestroyed)
        {
            Owner.Remove(this);
            return;
        }
        instance = this;
        Owner.KeepAcrossLoads();
        SetState(AppLifecycleState.Launching);
    }

    protected override void OnFrame()
    {
        if (!framed)
        {
            framed = true;
            SetState(AppLifecycleState.Foregrounded);
        }
        providers.RemoveAll(leaving.Contains);
        leaving.Clear();
    }

    protected override void OnApplicationPause(bool paused) =>
        SetState(paused ? AppLifecycleState.Backgrounded : AppLifecycleState.Foregrounded);

    protected override void OnApplicationFocus(bool focused) =>
        SetState(focused ? (State == AppLifecycleState.Backgrounded ? AppLifecycleState.Inactive : AppLifecycleState.Foregrounded) : AppLifecycleState.Inactive);

    protected override void OnApplicationQuit() => SetState(AppLifecycleState.Terminated);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    void SetState(AppLifecycleState state)
    {
        if (state == State)
            return;
        State = state;
        foreach (var provider in providers.ToArray())
            if (!leaving.Contains(provider))
                provider.State = state;
    }
}
