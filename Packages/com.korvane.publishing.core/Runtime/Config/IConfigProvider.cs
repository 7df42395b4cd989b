namespace Korvane.Publishing.Core;

/// <summary>Keeps one configuration per type and pushes the SDK's remote configuration into each of them.</summary>
public interface IConfigProvider
{
    /// <summary>Completes with true once the first remote configuration has been pushed.</summary>
    Task<bool> WaitForRemoteConfigAsync();

    event Action OnRetrievedRemoteConfig;

    void Set<T>(T config) where T : Config;

    T Get<T>() where T : Config, new();

    void SetRemoteConfig(IDictionary<string, object?>? remoteConfig, IJsonSerializer? jsonSerializer);
}
