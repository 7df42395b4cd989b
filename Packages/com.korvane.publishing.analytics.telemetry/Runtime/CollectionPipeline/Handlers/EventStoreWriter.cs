/*
 * Puts each event that reaches it into the persistent buffer and, from construction until Dispose,
 * copies the configured size cap to that buffer whenever remote configuration arrives.
 */
using Korvane.Publishing.Analytics.Telemetry.Events;
using Korvane.Publishing.Core;

namespace Korvane.Publishing.Analytics.Telemetry;

/// <summary>Appends the event to the buffer; the buffer's size cap follows the remote configuration.</summary>
public sealed class EventStoreWriter : PipelineHandler<Event>
{
    readonly IPersistentList<Event> buffer;
    readonly IConfigProvider configProvider;

    public EventStoreWriter(IPersistentList<Event> buffer, IConfigProvider configProvider)
    {
        this.buffer = buffer;
        this.configProvider = configProvider;
        // The cap is copied only when this fires; construction leaves the buffer's own cap as it
        // is.
        configProvider.OnRetrievedRemoteConfig += OnRetrievedRemoteConfig;
    }

    public override Task InvokeAsync(Event context)
    {
        buffer.Add(context);
        return InvokeNextAsync(context);
    }

    public override void Dispose()
    {
        // Without this the provider's event would keep the writer referenced and still changing
        // the buffer.
        configProvider.OnRetrievedRemoteConfig -= OnRetrievedRemoteConfig;
        base.Dispose();
    }

    /// <summary>
    /// The getter prefers a value set by code, so a remote cap takes effect only when code has set
    /// none.
    /// </summary>
    void OnRetrievedRemoteConfig() => buffer.MaxDiskUsage = configProvider.Get<TelemetryConfig>().MaxDiskUsage;
}
