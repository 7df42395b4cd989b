namespace Korvane.Publishing.Core;

/// <summary>
/// The entry class of an SDK package. The root creates one with itself as the only constructor argument and
/// drives its hooks phase by phase; a subclass must have a public constructor taking the root.
/// </summary>
public abstract class Extension(KorvanePublishingBase korvanePublishing) : IDisposable
{
    public KorvanePublishingBase KorvanePublishing { get; } = korvanePublishing;

    public virtual bool IsEnabled => true;

    public virtual void OnInitializing()
    {
    }

    /// <summary>Registers this package's services; lookups across packages wait for <see cref="OnInitialized"/>.</summary>
    public virtual void InitServices()
    {
    }

    public virtual void OnInitialized()
    {
    }

    public virtual void OnStarted()
    {
    }

    public virtual void OnStopped()
    {
    }

    public virtual void Dispose() => GC.SuppressFinalize(this);
}
