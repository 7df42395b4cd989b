namespace Korvane.Publishing.Core;

/// <summary>The root's configuration registry; safe for concurrent use.</summary>
public sealed class ConfigProvider : IConfigProvider
{
    readonly Lock registryLock = new();
    readonly List<KeyValuePair<Type, Config>> registry = [];
    IDictionary<string, object?>? remoteConfig;
    IJsonSerializer? jsonSerializer;
    TaskCompletionSource<bool> remoteSignal = TaskCompletionSourceExt.NewSignal<bool>();

    public event Action? OnRetrievedRemoteConfig;

    public Task<bool> WaitForRemoteConfigAsync()
    {
        lock (registryLock)
            return remoteSignal.Task;
    }

    public T Get<T>() where T : Config, new()
    {
        lock (registryLock)
        {
            if (Find(typeof(T)) is T existing)
                return existing;
            var created = new T();
            Set(created);
            return created;
        }
    }

    public void Set<T>(T config) where T : Config
    {
        ArgumentNullException.ThrowIfNull(config);
        lock (registryLock)
        {
            config.SetRemoteConfig(remoteConfig, jsonSerializer);
            var index = registry.FindIndex(entry => entry.Key == typeof(T));
            if (index < 0)
                registry.Add(new(typeof(T), config));
            else
                registry[index] = new(typeof(T), config);
        }
    }

    /// <summary>
    /// Stores the dictionary and pushes it into every configuration in first-registration order; a configuration
    /// that throws stops the push there, before the notification and the signal.
    /// </summary>
    public void SetRemoteConfig(IDictionary<string, object?>? remoteConfig, IJsonSerializer? jsonSerializer)
    {
        lock (registryLock)
        {
            this.remoteConfig = remoteConfig;
            this.jsonSerializer = jsonSerializer;
            foreach (var entry in registry.ToArray())
                entry.Value.SetRemoteConfig(remoteConfig, jsonSerializer);
        }
        OnRetrievedRemoteConfig?.Invoke();
        lock (registryLock)
            remoteSignal = remoteSignal.TryUpdate(true, true);
    }

    Config? Find(Type type)
    {
        foreach (var entry in registry)
            if (entry.Key == type)
                return entry.Value;
        return null;
    }
}
