namespace Korvane.Publishing.Core;

/// <summary>
/// One package's configuration: each value is the one set by code, else the SDK's remote value, else a default.
/// A subclass has a parameterless constructor.
/// </summary>
public abstract class Config
{
    /// <summary>Picks this configuration's keys out of the latest remote configuration; null clears every remote value.</summary>
    public virtual void SetRemoteConfig(IDictionary<string, object?>? remoteConfig, IJsonSerializer? jsonSerializer)
    {
    }
}
