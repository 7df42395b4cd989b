/*
 * Writes the current identity's player id into each event and passes it on.
 */
using Korvane.Publishing.Analytics.Telemetry.Events;
using Korvane.Publishing.Analytics.Track.Events;
using Korvane.Publishing.Core;
using Korvane.Publishing.KorvaneServices;

namespace Korvane.Publishing.Analytics.Track;

/// <summary>Stamps the effective player id, or null without an identity.</summary>
public sealed class TrackMetadataHandler(IKorvaneIdentityStore identityStore) : PipelineHandler<Event>
{
    public override Task InvokeAsync(Event context)
    {
        // Set unconditionally, so an id already on the event is replaced, even by null.
        context.SetKorvanePlayerId(identityStore.Identity?.PlayerId);
        return InvokeNextAsync(context);
    }
}
