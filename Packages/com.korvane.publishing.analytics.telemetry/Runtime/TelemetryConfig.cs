using Korvane.Publishing.Core;

namespace Korvane.Publishing.Analytics.Telemetry;

/// <summary>The telemetry package's configuration: the event buffer's size cap.</summary>
public sealed class TelemetryConfig : Config
{
    const string MaxDiskUsageKey = "maxDiskUsageInBytes";

    volatile Box code = new(null);
    volatile Box remote = new(null);

    /// <summary>Bytes; a negative value set by code clears it (0 is a valid value).</summary>
    public long MaxDiskUsage
    {
        get => code.Value ?? remote.Value ?? PersistentList<object>.DefaultMaxDiskUsage;
        set => code = new(value < 0 ? null : value);
    }

    public override void SetRemoteConfig(IDictionary<string, object?>? remoteConfig, IJsonSerializer? jsonSerializer) =>
        remote = new(remoteConfig.GetValue<long>(MaxDiskUsageKey, null) is >= 0 and var bytes ? bytes : null);

    sealed record Box(long? Value);
}
