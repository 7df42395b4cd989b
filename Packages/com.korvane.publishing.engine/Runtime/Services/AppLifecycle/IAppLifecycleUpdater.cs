using Korvane.Publishing.Core;

namespace Korvane.Publishing.Engine;

/// <summary>Pushes the application's lifecycle state into the providers registered with it.</summary>
public interface IAppLifecycleUpdater
{
    /// <summary>Adds the provider and pushes the current state into it at once.</summary>
    void AddProvider(IAppLifecycleStateProvider provider);

    /// <summary>The provider gets no further state; it leaves the set at the next frame.</summary>
    void RemoveProvider(IAppLifecycleStateProvider provider);
}
