/*
 * Gives typed access to the bookkeeping entries that travel with an event. TrackBatchManager reads
 * the structured flag to form an event's sampling key, and the batch UUID to see whether the event
 * has already passed sampling.
 */
using Korvane.Publishing.Analytics.Telemetry.Events;
using Korvane.Publishing.Core;

namespace Korvane.Publishing.Analytics.Track.Events;

/// <summary>The track package's bookkeeping keys in an event's SdkMetadata.</summary>
public static class EventMetadataExt
{
    public const string KorvanePlayerIdKey = "korvane-player-id";
    public const string IsStructuredTrackEventKey = "is-structured-track-event";
    public const string TrackBatchUuidKey = "track-batch-uuid";

    public static long? KorvanePlayerId(this Event e) => e.SdkMetadata.GetValue<long>(KorvanePlayerIdKey, null);
    public static void SetKorvanePlayerId(this Event e, long? value) => e.SdkMetadata.SetValue(KorvanePlayerIdKey, value);
    /// <summary>
    /// A missing flag reads as false, so an event counts as unstructured until it is marked.
    /// </summary>
    public static bool IsStructuredTrackEvent(this Event e) => e.SdkMetadata.GetValue<bool>(IsStructuredTrackEventKey, null) ?? false;
    public static void SetIsStructuredTrackEvent(this Event e, bool value) => e.SdkMetadata.SetValue(IsStructuredTrackEventKey, value);
    /// <summary>
    /// Null until a batch first accepts the event; later batches leave the first value in place.
    /// </summary>
    public static string? TrackBatchUuid(this Event e) => e.SdkMetadata.GetValue<string>(TrackBatchUuidKey, null);
    public static void SetTrackBatchUuid(this Event e, string? value) => e.SdkMetadata.SetValue(TrackBatchUuidKey, value);
}
