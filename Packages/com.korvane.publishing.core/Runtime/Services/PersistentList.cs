using System.Collections;
using System.Globalization;
using System.Text;

namespace Korvane.Publishing.Core;

/// <summary>
/// A list kept in memory and mirrored, whole, into one JSON array file after every change. The file is
/// replaced atomically, so it always holds the old list or the new one. File problems never reach the
/// caller: a failed write keeps the old file, a failed read starts empty and deletes nothing.
/// </summary>
public sealed class PersistentList<T> : IPersistentList<T>
{
    public const long DefaultMaxDiskUsage = 26_214_400;

    readonly string filePath;
    readonly IJsonSerializer serializer;
    readonly IReadOnlyCollection<ILogger> loggers;
    readonly IFileStorage files;
    readonly Lock listLock = new();
    readonly List<T> items = [];
    long maxDiskUsage = DefaultMaxDiskUsage;
    long fileSize;

    public PersistentList(string filePath, IJsonSerializer serializer, IReadOnlyCollection<ILogger> loggers, IFileStorage files)
    {
        this.filePath = filePath;
        this.serializer = serializer;
        this.loggers = loggers;
        this.files = files;
        lock (listLock)
            Load();
    }

    public event Action? OnItemAdded;
    public event Action? OnItemRemoved;

    public long MaxDiskUsage
    {
        get => Interlocked.Read(ref maxDiskUsage);
        set => Interlocked.Exchange(ref maxDiskUsage, value < 0 ? DefaultMaxDiskUsage : value);
    }

    public int Count
    {
        get
        {
            lock (listLock)
                return items.Count;
        }
    }

    public bool IsReadOnly => false;

    public T this[int index]
    {
        get
        {
            lock (listLock)
                return items[index];
        }
        set
        {
            lock (listLock)
                items[index] = value;
        }
    }

    public void Add(T item)
    {
        lock (listLock)
        {
            items.Add(item);
            Write();
        }
        OnItemAdded?.Invoke();
    }

    public void AddRange(IEnumerable<T> newItems)
    {
        lock (listLock)
        {
            items.AddRange(newItems);
            Write();
        }
        OnItemAdded?.Invoke();
    }

    public bool Remove(T item)
    {
        bool removed;
        lock (listLock)
        {
            removed = items.Remove(item);
            if (removed)
                Write();
        }
        OnItemRemoved?.Invoke();
        return removed;
    }

    public int RemoveAll(Predicate<T> predicate)
    {
        int removed;
        lock (listLock)
        {
            removed = items.RemoveAll(predicate);
            if (removed > 0)
                Write();
        }
        OnItemRemoved?.Invoke();
        return removed;
    }

    public void Clear()
    {
        lock (listLock)
        {
            items.Clear();
            try
            {
                files.Delete(filePath);
                fileSize = 0;
            }
            catch (Exception exception)
            {
                loggers.LogError("Couldn't delete the file of the list: " + filePath, exception);
            }
        }
        OnItemRemoved?.Invoke();
    }

    public bool Change(Func<List<T>, bool> change, bool notifyAdded = false)
    {
        bool changed;
        lock (listLock)
        {
            changed = change(items);
            if (changed)
                Write();
        }
        if (changed && notifyAdded)
            OnItemAdded?.Invoke();
        return changed;
    }

    public bool Contains(T item)
    {
        lock (listLock)
            return items.Contains(item);
    }

    public void CopyTo(T[] array, int arrayIndex)
    {
        lock (listLock)
            items.CopyTo(array, arrayIndex);
    }

    public IEnumerator<T> GetEnumerator()
    {
        T[] copy;
        lock (listLock)
            copy = [.. items];
        return ((IEnumerable<T>)copy).GetEnumerator();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void Load()
    {
        try
        {
            if (!files.Exists(filePath))
                return;
            var text = files.ReadAllText(filePath);
            fileSize = Encoding.UTF8.GetByteCount(text);
            if (serializer.Deserialize<List<T>?>(text, null, null) is { } loaded)
                items.AddRange(loaded);
        }
        catch (Exception exception)
        {
            loggers.LogError("Couldn't read the file of the list; it starts empty and the file is kept: " + filePath, exception);
        }
    }

    void Write()
    {
        try
        {
            if (serializer.Serialize(items, null) is not { } text)
            {
                loggers.LogError("Couldn't serialize the list; its file keeps the previous content: " + filePath);
                return;
            }
            var size = Encoding.UTF8.GetByteCount(text);
            var limit = MaxDiskUsage;
            if (size > limit && size >= fileSize)
            {
                loggers.LogError("The size of serialized content exceeds maximum disk usage. "
                    + string.Format(CultureInfo.InvariantCulture, "maxDiskUsage:{0}, fileContentSize:{1}", limit, size));
                return;
            }
            files.ReplaceAllText(filePath, text);
            fileSize = size;
        }
        catch (Exception exception)
        {
            loggers.LogError("Couldn't write the file of the list; it keeps the previous content: " + filePath, exception);
        }
    }
}
