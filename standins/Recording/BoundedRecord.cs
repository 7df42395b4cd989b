namespace Fandrel.Standins.Recording;

/// <summary>A thread-safe list of the latest records; the oldest go once it is full.</summary>
public sealed class BoundedRecord<T>(int capacity = BoundedRecord<T>.DefaultCapacity)
{
    public const int DefaultCapacity = 2000;

    readonly Queue<T> items = new();
    readonly Lock gate = new();

    public void Add(T item)
    {
        lock (gate)
        {
            if (items.Count == capacity) items.Dequeue();
            items.Enqueue(item);
        }
    }

    /// <summary>A copy of the records, oldest first.</summary>
    public IReadOnlyList<T> Items
    {
        get
        {
            lock (gate) return [.. items];
        }
    }
}
