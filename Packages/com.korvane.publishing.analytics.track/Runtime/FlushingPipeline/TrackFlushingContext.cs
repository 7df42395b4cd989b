/*
 * Holds what the handlers of one flush share: each new context gets its own batch id, an empty
 * event list and, through the enum's zero value, a Success result.
 */
using Korvane.Publishing.Analytics.Telemetry.Events;

namespace Korvane.Publishing.Analytics.Track;

public enum TrackFlushingResultCode
{
    Success = 0,
    TransientError = 1,
    FatalError = 2,
}

/// <summary>One flush attempt, passed along the flushing pipeline.</summary>
public sealed class TrackFlushingContext
{
    public string BatchId { get; } = Guid.NewGuid().ToString("D");
    public List<Event> Events { get; } = [];
    public string? RequestBody { get; set; }
    public int ResponseStatusCode { get; set; }
    public TrackFlushingResultCode ResultCode { get; set; }
}
