using Korvane.Publishing.Analytics.Telemetry.Events;
using Korvane.Publishing.Core;

namespace Korvane.Publishing.Analytics.Telemetry;

/// <summary>How the host hands analytics events to the SDK.</summary>
public static class KorvanePublishingExt
{
    public static Task LogEvent(this KorvanePublishingBase root, string eventName, IDictionary<string, object?>? parameters)
    {
        if (string.IsNullOrWhiteSpace(eventName))
            throw new ArgumentOutOfRangeException(nameof(eventName));
        return root.LogEvent(new Event(eventName, parameters));
    }

    /// <summary>Completes once the event has passed the collection pipeline, or was dropped; on the main thread when called there.</summary>
    public static async Task LogEvent(this KorvanePublishingBase root, Event? eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        await root.WaitForInit.ConfigureAwait(false);
        if (root.IsStarted == false)
            return;
        var dispatcher = root.ServiceContainer.Get<IThreadDispatcher>();
        var foreground = dispatcher.SwitchToMainThread().GetAwaiter().IsCompleted;
        await dispatcher.SwitchToBackgroundThread();
        await root.ServiceContainer.Get<ITelemetryCollectionPipeline>().InvokeAsync(eventData).ConfigureAwait(false);
        if (foreground)
            await dispatcher.SwitchToMainThread();
    }
}
