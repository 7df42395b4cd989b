namespace Korvane.Publishing.Core;

/// <summary>
/// Collects items and hands them on in batches. A size below one counts as one and a negative interval as
/// none, so no setting makes it loop or lose items.
/// </summary>
public sealed class Batcher<T> : IBatcher<T>, IDisposable
{
    const int DefaultMaxBatchSize = 20;
    static readonly TimeSpan DefaultMaxBatchInterval = TimeSpan.FromSeconds(10);

    readonly Lock queueLock = new();
    readonly Queue<T> queue = new();
    readonly ITimer timer;

    public Batcher(ITimer timer)
    {
        this.timer = timer;
        timer.Stop();
    }

    public int MaxBatchSize { get; set; } = DefaultMaxBatchSize;
    public TimeSpan MaxBatchInterval { get; set; } = DefaultMaxBatchInterval;

    public event Action<IReadOnlyCollection<T>>? ProcessBatch;

    int BatchSize => Math.Max(1, MaxBatchSize);

    public void Add(T item)
    {
        lock (queueLock)
        {
            queue.Enqueue(item);
            Update();
        }
    }

    public void Dispose()
    {
        lock (queueLock)
            timer.Stop();
    }

    void Update()
    {
        if (queue.Count >= BatchSize)
        {
            timer.Stop();
            Batch();
        }
        else if (queue.Count == 0)
            timer.Stop();
        else if (!timer.IsStarted)
            timer.Start(Batch, MaxBatchInterval < TimeSpan.Zero ? TimeSpan.Zero : MaxBatchInterval, tickOnStart: false, autoReset: false);
    }

    void Batch()
    {
        lock (queueLock)
        {
            do
            {
                var size = BatchSize;
                var taken = new List<T>(Math.Min(size, queue.Count));
                while (taken.Count < size && queue.TryDequeue(out var item))
                    taken.Add(item);
                if (taken.Count > 0)
                    ProcessBatch?.Invoke(taken.AsReadOnly());
            }
            while (queue.Count >= BatchSize);
            timer.Stop();
            Update();
        }
    }
}
