namespace Korvane.Publishing.Core;

/// <summary>Hands items on in batches: when a batch is full, or once the interval has passed since the first waiting item.</summary>
public interface IBatcher<T>
{
    int MaxBatchSize { get; set; }
    TimeSpan MaxBatchInterval { get; set; }

    /// <summary>Raised inside the queue lock; a listener must not throw nor wait for another thread that adds.</summary>
    event Action<IReadOnlyCollection<T>> ProcessBatch;

    void Add(T item);
}
