using Fandrel.Platform;

namespace PelloraSocial.CachingSystem;

/// <summary>
/// A time-based cache with one fetch in flight: a recent copy is served at once, and callers that arrive while a
/// fetch runs all receive its answer, in arrival order.
/// </summary>
public class GenericCachingSystem<T> where T : class
{
    public T? cachedData;
    public readonly int cachingIntervalSeconds;
    public DateTime lastCachingDateTime = DateTime.MinValue;
    public readonly Action<Action<T>, Action<string>> dataRequestAction;
    public readonly List<Action<T>?> waitingResponses = [];
    public bool requestInProgress;

    protected GenericCachingSystem(Action<Action<T>, Action<string>> dataRequestAction, int cachingIntervalSeconds)
    {
        this.dataRequestAction = dataRequestAction;
        this.cachingIntervalSeconds = cachingIntervalSeconds;
    }

    protected GenericCachingSystem(Action<Action<T>, Action<string>> dataRequestAction, int cachingIntervalSeconds, T initValues)
        : this(dataRequestAction, cachingIntervalSeconds)
    {
        cachedData = initValues;
        lastCachingDateTime = Clock.LocalNow;
    }

    public void GetData(Action<T>? response, Action<string>? onError)
    {
        double elapsed = (Clock.LocalNow - lastCachingDateTime).TotalSeconds;
        if (cachedData is not null && elapsed <= cachingIntervalSeconds)
        {
            response?.Invoke(cachedData);
            return;
        }
        waitingResponses.Add(response);
        if (requestInProgress) return;
        requestInProgress = true;
        dataRequestAction(onData, onErr);

        void onData(T data)
        {
            lastCachingDateTime = Clock.LocalNow;
            cachedData = data;
            var waiting = waitingResponses.ToList();
            waitingResponses.Clear();
            requestInProgress = false;
            foreach (var waiter in waiting) waiter?.Invoke(data);
        }

        // The callers still waiting are answered by the next fetch that succeeds.
        void onErr(string text)
        {
            requestInProgress = false;
            onError?.Invoke(text);
        }
    }

    public void ClearCache()
    {
        cachedData = null;
        waitingResponses.Clear();
        requestInProgress = false;
        lastCachingDateTime = DateTime.MinValue;
    }
}
