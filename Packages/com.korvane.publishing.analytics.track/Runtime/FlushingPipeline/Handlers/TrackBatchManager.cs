/*
 * Runs each flush in three steps: Fill picks events, the next handler uploads them, and
 * HandleResult reads the outcome from the context. Events stay in the buffer during the upload,
 * and inFlight is what stops another batch from picking them too. That list also serves as the
 * lock for the retry counts and the last error time.
 */
using System.Globalization;
using Korvane.Publishing.Analytics.Telemetry.Events;
using Korvane.Publishing.Analytics.Track.Events;
using Korvane.Publishing.Core;

namespace Korvane.Publishing.Analytics.Track;

/// <summary>
/// Fills a batch from the buffer, samples new events, keeps count of what is in flight and, once the upload has
/// finished, removes the sent events or moves the kept ones to the buffer's end. Buffer changes are made in one
/// write each, under the buffer's lock, and its listeners hear of them after the in-flight lock is released.
/// </summary>
public sealed class TrackBatchManager(IConfigProvider configProvider, IPersistentList<Event> buffer, IRandomProvider random,
    IReadOnlyCollection<ILogger> loggers, TimeProvider clock) : PipelineHandler<TrackFlushingContext>, IBatchManager
{
    readonly List<TrackFlushingContext> inFlight = [];
    /// <summary>
    /// Counted failures by event id. An entry goes when the event is sent, dropped or hit by an
    /// uncounted failure.
    /// </summary>
    readonly Dictionary<string, int> retries = [];
    DateTimeOffset? lastResponseErrorTime;

    public int ProcessingEventCount
    {
        get
        {
            lock (inFlight)
                return inFlight.Sum(c => c.Events.Count);
        }
    }

    public DateTimeOffset? LastResponseErrorTime
    {
        get
        {
            lock (inFlight)
                return lastResponseErrorTime;
        }
        set
        {
            lock (inFlight)
                lastResponseErrorTime = value;
        }
    }

    public override async Task InvokeAsync(TrackFlushingContext context)
    {
        Fill(context);
        if (context.Events.Count == 0)
        {
            loggers.LogDebug("Nothing is batched. Skipping.");
            // Fill registers its context even when sampling or other batches left it empty.
            // HandleResult doesn't run on this path, so the context is taken out here.
            lock (inFlight)
                inFlight.RemoveAll(c => c.BatchId == context.BatchId);
            return;
        }
        try
        {
            await InvokeNextAsync(context).ConfigureAwait(false);
        }
        finally
        {
            // Runs even if the next handler throws; otherwise the batch would stay in inFlight and
            // its events would be held back from later fills.
            HandleResult(context);
        }
    }

    /// <summary>Whether an event is kept by the sampling rate of its event key.</summary>
    public bool ShouldLogEvent(Event e)
    {
        var configs = configProvider.Get<TrackConfig>().EventConfigs;
        if (configProvider.Get<SdkConfig>().DebugMode || configs is null)
            return true;
        if (!configs.TryGetValue(EventKey(e), out var config) || config?.SamplingRate is not { } rate)
            return true;
        // Rates this close to 1 or 0 are settled without a draw.
        if (rate >= 0.9999f)
            return true;
        if (rate <= 0.0001f)
            return false;
        var draw = random.GetRandomNumber(0, 1000);
        // The rate is scaled to thousandths: 0.25 gives 250, so a draw of 250 or less keeps the
        // event.
        return MathF.Round(rate * 1000f, MidpointRounding.ToEven) >= draw;
    }

    public static string EventKey(Event e)
    {
        // Drops the version of a structured name, so "count.idfa.1.0.0" shares the rate of
        // "count.idfa". Unstructured names and those with fewer than three parts are used whole.
        var parts = e.EventName.Split('.');
        return e.IsStructuredTrackEvent() && parts.Length > 2 ? parts[0] + "." + parts[1] : e.EventName;
    }

    void Fill(TrackFlushingContext context)
    {
        // A context that arrives with events is neither sampled nor topped up.
        if (context.Events.Count > 0)
        {
            loggers.LogDebug("The batch already contains events. Passing it down the pipeline.");
            return;
        }
        if (buffer.Count == 0)
        {
            loggers.LogDebug("No events in the event store.");
            return;
        }
        var debug = configProvider.Get<SdkConfig>().DebugMode;
        var size = configProvider.Get<TrackConfig>().MaxBatchSize;
        // Held across both the choice and the registration, so two fills running at once can't
        // pick the same event.
        lock (inFlight)
        {
            var held = inFlight.SelectMany(c => c.Events).Select(e => e.EventId).ToHashSet(StringComparer.Ordinal);
            // Gathered first and removed after the loop, since a list can't be changed while it is
            // enumerated.
            var rejected = new HashSet<string>(StringComparer.Ordinal);
            buffer.Change(events =>
            {
                var stamped = false;
                foreach (var e in events)
                {
                    if (context.Events.Count >= size)
                        break;
                    if (held.Contains(e.EventId))
                        continue;
                    // Sampling happens once in an event's life. The stamp marks it as accepted, so
                    // a retried event isn't drawn again and can't be lost to a second draw.
                    if (e.TrackBatchUuid() is null)
                    {
                        if (!ShouldLogEvent(e))
                        {
                            rejected.Add(e.EventId);
                            continue;
                        }
                        e.SetTrackBatchUuid(context.BatchId);
                        stamped = true;
                    }
                    context.Events.Add(e);
                }
                if (debug && rejected.Count > 0)
                    loggers.LogDebug("SdkConfig.DebugMode is true. Skipping the event sampling.");
                // Events that fail sampling leave the buffer for good, except in debug mode, where
                // they stay.
                var dropped = !debug && events.RemoveAll(e => rejected.Contains(e.EventId)) > 0;
                // A stamp counts as a change as well as a removal; a fill that only picks events
                // stamped earlier reports none.
                return stamped || dropped;
            });
            inFlight.Add(context);
        }
        loggers.LogTrace(string.Format(CultureInfo.InvariantCulture, "Added {0} events to the batch.", context.Events.Count));
    }

    void HandleResult(TrackFlushingContext context)
    {
        var status = context.ResponseStatusCode;
        var ids = context.Events.Select(e => e.EventId).ToHashSet(StringComparer.Ordinal);
        var drop = new HashSet<string>(StringComparer.Ordinal);
        bool keep;
        lock (inFlight)
        {
            inFlight.RemoveAll(c => c.BatchId == context.BatchId);
            // Tested before the 400 range so that 401 and 403 don't count against the events.
            // Their earlier counts are cleared too, giving them the full number of tries again.
            if (status is 401 or 403 || status >= 500 || context.ResultCode == TrackFlushingResultCode.TransientError)
            {
                loggers.LogDebug("Uncounted retry for batchId:" + context.BatchId);
                lastResponseErrorTime = clock.GetUtcNow();
                foreach (var id in ids)
                    retries.Remove(id);
                keep = true;
            }
            else if (status >= 400 || context.ResultCode == TrackFlushingResultCode.FatalError)
            {
                loggers.LogDebug("Counted retry for batchId:" + context.BatchId);
                lastResponseErrorTime = clock.GetUtcNow();
                var limit = configProvider.Get<TrackConfig>().MaxFlushingRetries;
                foreach (var id in ids)
                {
                    // With a limit of 3, the first two failures are stored as 1 and 2 and the
                    // third drops the event. A limit of 1 or less drops it at the first failure.
                    var count = retries.GetValueOrDefault(id) + 1;
                    if (count < limit)
                    {
                        retries[id] = count;
                        continue;
                    }
                    loggers.LogWarning(string.Format(CultureInfo.InvariantCulture, "Dropping the event:{0} as it couldn't be flushed after {1} retries.", id, limit));
                    retries.Remove(id);
                    drop.Add(id);
                }
                keep = true;
            }
            else if (status == 0)
            {
                // With no status and neither error code, the events are kept and their retry
                // counts stay as they were.
                lastResponseErrorTime = clock.GetUtcNow();
                keep = true;
            }
            else
            {
                // Reached only when the status is neither 0 nor an error and the result code is
                // neither transient nor fatal, so a 200 with FatalError is still a counted
                // failure.
                loggers.LogTrace("Success for batchId:" + context.BatchId);
                foreach (var id in ids)
                    retries.Remove(id);
                keep = false;
            }
        }
        buffer.Change(events =>
        {
            // Only events still in the buffer are put back, so one removed during the upload
            // doesn't return.
            var present = events.Where(e => ids.Contains(e.EventId)).ToList();
            if (present.Count == 0)
                return false;
            // Taking the events out and adding the kept ones at the end lets those behind them go
            // first in the next fill.
            events.RemoveAll(e => ids.Contains(e.EventId));
            if (keep)
                events.AddRange(present.Where(e => !drop.Contains(e.EventId)));
            return true;
        }, notifyAdded: keep);
    }
}
