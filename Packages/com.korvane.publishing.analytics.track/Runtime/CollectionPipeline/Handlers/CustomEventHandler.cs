/*
 * Lets through only events that carry the structured flag, which the StructuredEvent constructor
 * sets; others are dropped with a warning.
 */
using Korvane.Publishing.Analytics.Telemetry.Events;
using Korvane.Publishing.Analytics.Track.Events;
using Korvane.Publishing.Core;

namespace Korvane.Publishing.Analytics.Track;

/// <summary>Only the catalogue's structured events are kept.</summary>
public sealed class CustomEventHandler(IReadOnlyCollection<ILogger> loggers) : PipelineHandler<Event>
{
    public override Task InvokeAsync(Event context)
    {
        if (context.IsStructuredTrackEvent())
            return InvokeNextAsync(context);
        loggers.LogWarning("Custom (non-structured) events are not supported in this SDK version. Ignoring the event.");
        // Completed, not failed: the caller gets no exception for a dropped event.
        return Task.CompletedTask;
    }
}
