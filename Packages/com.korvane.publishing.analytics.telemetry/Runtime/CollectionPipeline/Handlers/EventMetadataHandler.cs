/*
 * Completes an event's metadata before handing it to the next handler.
 */
using Korvane.Publishing.Analytics.Telemetry.Events;
using Korvane.Publishing.Core;

namespace Korvane.Publishing.Analytics.Telemetry;

/// <summary>Stamps the publisher's metadata and the current app-load id.</summary>
public sealed class EventMetadataHandler(IMetadataStore metadata, IAppLoadIdProvider? appLoadIds) : PipelineHandler<Event>
{
    public override Task InvokeAsync(Event context)
    {
        // An entry already on the event under the same key is overwritten.
        foreach (var (key, value) in metadata.PublisherMetadata)
            context.PublisherMetadata[key] = value;
        // An id already set is kept; without a provider the value set is null.
        if (context.AppLoadId() is null)
            context.SetAppLoadId(appLoadIds?.CurrentId);
        return InvokeNextAsync(context);
    }
}
