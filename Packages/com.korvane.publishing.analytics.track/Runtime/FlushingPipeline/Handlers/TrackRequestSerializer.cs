/*
 * Builds the JSON body of an upload from the events already placed in the flushing context.
 * InvokeAsync sorts the events into batches, turns each into a structured or semi-structured
 * record, and wraps the batches with the client, player and app-load ids before passing the
 * context on. Ids shared by the whole request are written once at the top, and Stamps adds them to
 * a record only where that event differs.
 */
using Korvane.Publishing.Analytics.Telemetry.Events;
using Korvane.Publishing.Analytics.Track.Events;
using Korvane.Publishing.Core;
using Korvane.Publishing.KorvaneServices;

namespace Korvane.Publishing.Analytics.Track;

/// <summary>Turns a flush's events into the body of "track/events", grouped by the batch each event was first sent in.</summary>
public sealed class TrackRequestSerializer(IAppLoadIdProvider appLoadIds, IKorvaneIdentityStore identityStore, IDeviceInfo deviceInfo,
    IConfigProvider configProvider, IJsonSerializer serializer, IThreadDispatcher dispatcher, IReadOnlyCollection<ILogger> loggers)
    : PipelineHandler<TrackFlushingContext>
{
    public override async Task InvokeAsync(TrackFlushingContext context)
    {
        loggers.LogTrace("Serializing the Track request payload.");
        var appLoadId = appLoadIds.CurrentId;
        var identity = identityStore.Identity;
        // A list of pairs keeps batches in the order their ids first appear.
        var batches = new List<KeyValuePair<string, List<Dictionary<string, object?>>>>();
        foreach (var e in context.Events)
        {
            // An event that already carries a batch id keeps it; the others fall under this
            // flush's own id.
            var batchId = e.TrackBatchUuid() ?? context.BatchId;
            // With no match, FirstOrDefault yields a default pair whose Value is null, which
            // signals a new batch.
            var records = batches.FirstOrDefault(b => b.Key == batchId).Value;
            if (records is null)
            {
                records = [];
                batches.Add(new(batchId, records));
            }
            records.Add(e.IsStructuredTrackEvent() ? Structured(e, appLoadId, identity) : SemiStructured(e, appLoadId, identity));
        }
        if (batches.Count == 0)
        {
            loggers.LogWarning("There are no batches to serialize. Returning with FatalError.");
            context.ResultCode = TrackFlushingResultCode.FatalError;
            return;
        }
        // The device info and serializer calls below run after this switch, so keep them behind
        // it.
        await dispatcher.SwitchToMainThread();
        var body = new Dictionary<string, object?>
        {
            ["clientId"] = configProvider.Get<KorvaneServicesConfig>().ClientId ?? (int)deviceInfo.ClientId,
            ["playerId"] = identity?.PlayerId,
            ["appLoadId"] = appLoadId,
            ["batches"] = batches.Select(b => new Dictionary<string, object?> { ["batchUuid"] = b.Key, ["records"] = b.Value }).ToList(),
        };
        context.RequestBody = serializer.Serialize(body);
        await InvokeNextAsync(context).ConfigureAwait(false);
    }

    static Dictionary<string, object?> Structured(Event e, long appLoadId, KorvaneIdentity? identity)
    {
        var record = Common(e, appLoadId, identity, ["ktrackEvent", e.EventName]);
        // Event data is flattened into the record, so a key equal to one already set replaces it;
        // null values are left out.
        foreach (var (key, value) in e.EventData)
            if (value is not null)
                record[key] = value;
        return record;
    }

    static Dictionary<string, object?> SemiStructured(Event e, long appLoadId, KorvaneIdentity? identity)
    {
        // Only a name with exactly one dot is split: "shop.buy" gives namespace "shop" and name
        // "buy", while "a.b.c" stays whole with a null namespace.
        var parts = e.EventName.Split('.');
        var record = new Dictionary<string, object?>
        {
            ["clientDeviceTs"] = e.EventTime.ToUnixTimeMilliseconds(),
            ["eventNamespace"] = parts.Length == 2 ? parts[0] : null,
            ["eventName"] = parts.Length == 2 ? parts[1] : e.EventName,
            ["eventData"] = e.EventData,
        };
        Stamps(record, e, appLoadId, identity);
        return record;
    }

    static Dictionary<string, object?> Common(Event e, long appLoadId, KorvaneIdentity? identity, string[] name)
    {
        var record = new Dictionary<string, object?> { ["clientDeviceTs"] = e.EventTime.ToUnixTimeMilliseconds(), [name[0]] = name[1] };
        Stamps(record, e, appLoadId, identity);
        return record;
    }

    /// <summary>
    /// Covers events recorded under another app load or player than the current one; without these
    /// overrides they would be read with the request's top-level ids.
    /// </summary>
    static void Stamps(Dictionary<string, object?> record, Event e, long appLoadId, KorvaneIdentity? identity)
    {
        if (Telemetry.Events.EventMetadataExt.AppLoadId(e) is { } id && id != appLoadId)
            record["appLoadId"] = id;
        if (e.KorvanePlayerId() is { } player && (identity is null || identity.PlayerId != player))
            record["playerId"] = player;
    }
}
