namespace Korvane.Publishing.Core;

public sealed class ExtensionManager(IReflectionHelper reflectionHelper) : IExtensionManager
{
    readonly Lock loadLock = new();
    readonly List<Extension> extensions = [];
    bool loaded;

    /// <summary>Creates each extension once and keeps the enabled ones; a second call does nothing.</summary>
    public void Load(KorvanePublishingBase root)
    {
        lock (loadLock)
        {
            if (loaded)
                return;
            loaded = true;
            foreach (var extension in reflectionHelper.GetInstancesOf<Extension>([root]))
                if (extension.IsEnabled)
                    extensions.Add(extension);
        }
    }

    public void OnInitializing() => Each(e => e.OnInitializing());
    public void InitServices() => Each(e => e.InitServices());
    public void OnInitialized() => Each(e => e.OnInitialized());
    public void OnStarted() => Each(e => e.OnStarted());
    public void OnStopped() => Each(e => e.OnStopped());

    public void Dispose()
    {
        Each(e => e.Dispose());
        lock (loadLock)
            extensions.Clear();
    }

    void Each(Action<Extension> hook)
    {
        Extension[] current;
        lock (loadLock)
            current = [.. extensions];
        foreach (var extension in current)
            hook(extension);
    }
}
