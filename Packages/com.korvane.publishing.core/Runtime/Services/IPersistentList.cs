namespace Korvane.Publishing.Core;

/// <summary>A thread-safe list mirrored into one JSON file. Notifications are raised after its lock is released.</summary>
public interface IPersistentList<T> : ICollection<T>
{
    event Action OnItemAdded;
    event Action OnItemRemoved;
    T this[int index] { get; set; }
    int RemoveAll(Predicate<T> predicate);
    void AddRange(IEnumerable<T> items);
    long MaxDiskUsage { get; set; }
}
