/*
 * Resolves each numeric setting from three layers: a value set in code wins over a remote one,
 * which wins over the default. The layers sit in one immutable record that is replaced as a whole,
 * so a reader never sees half of a remote update to these numbers. Event configs are kept apart
 * from the layers, and their change from null to a table is what lets the flushing trigger
 * proceed.
 */
using Korvane.Publishing.Core;

namespace Korvane.Publishing.Analytics.Track;

/// <summary>
/// The track package's configuration. A remote number that could not work (a batch of no events, an interval or a
/// timeout that is not positive) counts as absent, so a bad cached value cannot stop uploads in a later run.
/// </summary>
public sealed class TrackConfig : Config
{
    const string MaxBatchSizeKey = "trackMaxBatchSize";
    const string MaxFlushingIntervalKey = "trackMaxFlushingIntervalSecs";
    const string MaxFlushingRetriesKey = "trackMaxFlushingRetries";
    const string ServiceTimeoutKey = "trackServiceTimeoutSecs";
    const string EventConfigsKey = "trackEventConfigs";
    const int DefaultMaxBatchSize = 10;
    const int DefaultMaxFlushingRetries = 5;
    static readonly TimeSpan DefaultMaxFlushingInterval = TimeSpan.FromSeconds(10);
    static readonly TimeSpan DefaultServiceTimeout = TimeSpan.FromSeconds(10);

    readonly Dictionary<string, EventConfig?> emptyEventConfigs = [];
    volatile Layers layers = new(null, null, null, null, null, null, null, null);
    volatile IReadOnlyDictionary<string, EventConfig?>? eventConfigs;

    public bool IsEnabled { get; set; } = true;

    public int MaxBatchSize
    {
        get => layers.CodeBatch ?? layers.RemoteBatch ?? DefaultMaxBatchSize;
        // A value of zero or less clears the code layer instead of being stored: with a remote 20,
        // setting 0 makes the getter return 20, and without a remote value 10.
        set => layers = layers with { CodeBatch = value > 0 ? value : null };
    }

    public TimeSpan MaxFlushingInterval
    {
        get => layers.CodeInterval ?? layers.RemoteInterval ?? DefaultMaxFlushingInterval;
        set => layers = layers with { CodeInterval = Wait(value) };
    }

    public int MaxFlushingRetries
    {
        get => layers.CodeRetries ?? layers.RemoteRetries ?? DefaultMaxFlushingRetries;
        // Zero cannot be used to turn retries off; it falls back to the remote value or the
        // default.
        set => layers = layers with { CodeRetries = value > 0 ? value : null };
    }

    public TimeSpan ServiceTimeout
    {
        get => layers.CodeTimeout ?? layers.RemoteTimeout ?? DefaultServiceTimeout;
        set => layers = layers with { CodeTimeout = Wait(value) };
    }

    /// <summary>Null until the first remote configuration; an empty table keeps every event.</summary>
    public IReadOnlyDictionary<string, EventConfig?>? EventConfigs
    {
        get => eventConfigs;
        set => eventConfigs = value;
    }

    public override void SetRemoteConfig(IDictionary<string, object?>? remoteConfig, IJsonSerializer? jsonSerializer)
    {
        if (remoteConfig is null)
        {
            // Clears only the remote numbers; values set in code and the current event configs
            // stay.
            layers = layers with { RemoteBatch = null, RemoteInterval = null, RemoteRetries = null, RemoteTimeout = null };
            return;
        }
        // Numbers are read as long because GetValue matches the exact boxed type. A missing or
        // unusable entry becomes null and so drops any earlier remote value.
        layers = layers with
        {
            RemoteBatch = Positive(remoteConfig.GetValue<long>(MaxBatchSizeKey, null)),
            RemoteInterval = Seconds(remoteConfig.GetValue<long>(MaxFlushingIntervalKey, null)),
            RemoteRetries = Positive(remoteConfig.GetValue<long>(MaxFlushingRetriesKey, null)),
            RemoteTimeout = Seconds(remoteConfig.GetValue<long>(ServiceTimeoutKey, null)),
        };
        var text = remoteConfig.GetValue<string>(EventConfigsKey, null) ?? "";
        // Missing text, no serializer or a null result all give the empty table rather than null,
        // which still tells the trigger that a configuration has arrived.
        eventConfigs = (text.Length == 0 ? null : jsonSerializer?.Deserialize<Dictionary<string, EventConfig?>?>(text, null, null)) ?? emptyEventConfigs;
    }

    /// <summary>
    /// Values beyond int are rejected before the cast could wrap them: 3000000000 gives null.
    /// </summary>
    static int? Positive(long? value) => value is > 0 and <= int.MaxValue ? (int)value.Value : null;

    static TimeSpan? Seconds(long? value) => Positive(value) is { } seconds ? Wait(TimeSpan.FromSeconds(seconds)) : null;

    /// <summary>
    /// Applied to code and remote values alike; the upper limit is inclusive.
    /// </summary>
    static TimeSpan? Wait(TimeSpan value) => value > TimeSpan.Zero && value <= SdkConfig.LongestWait ? value : null;

    sealed record Layers(int? CodeBatch, int? RemoteBatch, TimeSpan? CodeInterval, TimeSpan? RemoteInterval,
        int? CodeRetries, int? RemoteRetries, TimeSpan? CodeTimeout, TimeSpan? RemoteTimeout);
}

public sealed class EventConfig
{
    public float? SamplingRate { get; set; }
}
