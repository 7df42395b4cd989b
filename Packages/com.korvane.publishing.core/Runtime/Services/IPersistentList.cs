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

    /// <summary>
    /// Runs <paramref name="change"/> on the list under its lock and, when it reports a change, writes the file once;
    /// then raises <see cref="OnItemAdded"/> when <paramref name="notifyAdded"/> is set, outside the lock.
    /// </summary>
    bool Change(Func<List<T>, bool> change, bool notifyAdded = false);
}
