using System.Collections;
using Newtonsoft.Json;

namespace Dovetta.Pellora;

public sealed partial class PelloraCore
{
    public const string QUEUE_DATA_FILE = "PELLORA_DATA_QUEUE_";
    public const int MAX_FAILED_COUNT = 250;

    const int BatchSize = 10;
    const float BatchPauseSeconds = 3f;
    const double MirrorIntervalSeconds = 1.0;

    readonly Queue<PelloraRequest> _queue = new();
    readonly List<PelloraRequest> _failedQueue = [];
    readonly Dictionary<string, PelloraRequest> inFlight = [];
    readonly List<PelloraRequest> parked = [];
    public bool processQueues;
    public bool processFailedBatch = true;
    bool queueChanged;
    double queueWrittenAt = double.NegativeInfinity;

    /// <summary>Requests waiting for their first post.</summary>
    public int QueuedCount => _queue.Count;

    /// <summary>Requests whose post failed and that wait for a retry.</summary>
    public IReadOnlyList<PelloraRequest> FailedRequests => _failedQueue;

    /// <summary>Requests handed to the native controller whose delivery is not yet known.</summary>
    public int InFlightCount => inFlight.Count;

    public void AddToQueue(PelloraRequest request)
    {
        _queue.Enqueue(request);
        queueChanged = true;
    }

    /// <summary>Signs and hands one request to the native controller, which reports only its failure.</summary>
    public IEnumerator Post(PelloraRequest request)
    {
        PelloraLog.Log("POST WITH F&F", request.tryCount + " - " + (Utils.Timestamp() - request.lastTryTS) + " -> " + request.url + " : " + request.data);
        if (openResponse.internal_config.reachability_check_enabled)
        {
            Pellora.ShowNetworkOfflineDialog();
            while (!PelloraHost.IsConnected) yield return null;
        }
        Send(request);
    }

    void Send(PelloraRequest request)
    {
        request.tryCount += 1;
        request.lastTryTS = Utils.Timestamp();
        var body = PelloraJson.Serialize(new PelloraData(request.data, GetCurrentSession().GetSessionID(), request.isOffline, request.statusCode > 0));
        var signature = Utils.SignString(body, gameSecret);
        inFlight[Identity(request.url, request.data)] = request;
        queueChanged = true;
        Native.PelloraPost(request.url, body, gameID, signature, request.tryCount);
    }

    /// <summary>Retries the failed list from its newest entry, ten at a time, pausing between batches.</summary>
    public IEnumerator BatchPost()
    {
        if (_failedQueue.Count == 0) yield break;
        processFailedBatch = false;
        while (true)
        {
            PelloraLog.Log("BatchPost", "start new batch ");
            var now = Utils.Timestamp();
            var looked = 0;
            for (var i = _failedQueue.Count - 1; i >= 0 && looked < BatchSize; i--, looked++)
            {
                var request = _failedQueue[i];
                if (!request.IsDue(now)) continue;
                _failedQueue.RemoveAt(i);
                queueChanged = true;
                if (circuitBreakerEnabled) continue;
                PelloraLog.Log("BatchPost", "request: " + request.url);
                PelloraLog.Log("BatchPost", "batch count: " + _failedQueue.Count);
                StartRoutine(Post(request));
            }
            PelloraLog.Log("BatchPost", "wait 10: ");
            var pauseStart = PelloraHost.GameTime;
            while (PelloraHost.GameTime - pauseStart < BatchPauseSeconds) yield return null;
            if (_failedQueue.Count == 0)
            {
                processFailedBatch = true;
                yield break;
            }
        }
    }

    /// <summary>One pass over both lists; without <paramref name="force"/> only once the SDK is ready and the queues run.</summary>
    public void ProcessQueues(bool force)
    {
        if (!force && !(processQueues && sdkIsReady)) return;
        if (openResponse.internal_config.request_logic_enabled)
        {
            if (processFailedBatch)
            {
                if (_failedQueue.Count > 0) StartRoutine(BatchPost());
            }
            else
            {
                var now = Utils.Timestamp();
                for (var i = _failedQueue.Count - 1; i >= 0; i--)
                {
                    if (!_failedQueue[i].IsDue(now)) continue;
                    var request = _failedQueue[i];
                    _failedQueue.RemoveAt(i);
                    StartRoutine(Post(request));
                }
            }
        }
        while (_queue.Count > 0) StartRoutine(Post(_queue.Dequeue()));
    }

    protected override void OnLateFrame()
    {
        ProcessQueues(false);
        MonitoringUtils.GetInstance().Sample(this);
        if (queueChanged && PelloraHost.RealTimeSinceStartup - queueWrittenAt >= MirrorIntervalSeconds) WriteQueueFile();
    }

    /// <summary>Answer of the native controller: a post failed and is kept for a retry, up to the cap.</summary>
    public void FailedRequest(string json)
    {
        try
        {
            var request = JsonConvert.DeserializeObject<PelloraRequest>(json, PelloraJson.Settings)
                          ?? throw new JsonException("empty failure report");
            request.lastTryTS = Utils.Timestamp();
            request.data = JsonConvert.DeserializeObject<PelloraData>(request.data, PelloraJson.Settings)?.data ?? request.data;
            inFlight.Remove(Identity(request.url, request.data));
            queueChanged = true;
            if (_failedQueue.Count < MAX_FAILED_COUNT) _failedQueue.Add(request);
            else PelloraLog.Log("POST WITH F&F", "Failed Queue size -> " + _failedQueue.Count);
        }
        catch (JsonException e)
        {
            PelloraLog.Log("POST WITH F&F", e.Message);
        }
    }

    /// <summary>Answer of the native controller: a post arrived, so it is no longer kept for a restart.</summary>
    public void DeliveredRequest(string json)
    {
        try
        {
            var request = JsonConvert.DeserializeObject<PelloraRequest>(json, PelloraJson.Settings);
            if (request == null) return;
            var data = JsonConvert.DeserializeObject<PelloraData>(request.data, PelloraJson.Settings)?.data ?? request.data;
            if (inFlight.Remove(Identity(request.url, data))) queueChanged = true;
        }
        catch (JsonException e)
        {
            PelloraLog.Log("POST WITH F&F", e.Message);
        }
    }

    /// <summary>
    /// Moves the waiting requests behind the failed ones, empties the failed list (while the application has no focus
    /// the file holds it) and writes everything not yet known to be delivered, in flight included, to the queue file.
    /// </summary>
    public void SaveQueues()
    {
        while (_queue.Count > 0) _failedQueue.Add(_queue.Dequeue());
        parked.AddRange(_failedQueue);
        _failedQueue.Clear();
        var text = WriteQueueFile();
        PelloraLog.Log("APP STATE", "QUEUE -> " + text);
    }

    string WriteQueueFile()
    {
        var kept = new QueueData();
        var seen = new HashSet<string>();
        foreach (var request in _failedQueue.Concat(_queue).Concat(inFlight.Values).Concat(parked))
            if (seen.Add(Identity(request.url, request.data))) kept.queue.Add(request);
        var text = PelloraJson.Serialize(kept);
        Utils.SaveToFile(QUEUE_DATA_FILE, text);
        queueChanged = false;
        queueWrittenAt = PelloraHost.RealTimeSinceStartup;
        return text;
    }

    /// <summary>
    /// Reads the queue file back into the failed list, each entry due one second after its last try. Entries are merged
    /// with failures that arrived meanwhile, and those still in flight stay in flight, so nothing is sent twice.
    /// </summary>
    public void RebuildQueue()
    {
        var text = Utils.ReadFromFile(QUEUE_DATA_FILE);
        if (string.IsNullOrEmpty(text)) text = PelloraJson.Serialize(new QueueData { queue = [.. parked] });
        parked.Clear();
        try
        {
            PelloraLog.Log("APP STATE", "QUEUE <- " + text);
            var stored = JsonConvert.DeserializeObject<QueueData>(text, PelloraJson.Settings) ?? new QueueData();
            var known = new HashSet<string>(_failedQueue.Select(r => Identity(r.url, r.data)));
            foreach (var key in inFlight.Keys) known.Add(key);
            foreach (var request in stored.queue)
            {
                if (!known.Add(Identity(request.url, request.data))) continue;
                request.tryCount = 0;
                if (_failedQueue.Count < MAX_FAILED_COUNT) _failedQueue.Add(request);
            }
            queueChanged = true;
        }
        catch (JsonException e)
        {
            PelloraLog.LogError("APP STATE", "Failed to deserialize queue data: " + e.Message);
            Utils.SaveToFile(QUEUE_DATA_FILE, "");
            _failedQueue.Clear();
        }
        catch (Exception e)
        {
            PelloraLog.LogError("APP STATE", "Error rebuilding queue: " + e.Message);
            Utils.SaveToFile(QUEUE_DATA_FILE, "");
            _failedQueue.Clear();
        }
    }

    static string Identity(string url, string data) => url + "\n" + data;
}
