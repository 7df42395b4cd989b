namespace Fandrel.Desktop.Rendering;

/// <summary>A graphics-side copy of something baked or uploaded, and the frame it was last drawn in.</summary>
class BakedCopy
{
    public uint Handle;
    public int LastUsed;
}

/// <summary>
/// Graphics-side copies kept by the object they were made from. At most <paramref name="maxEntries"/> are kept (the
/// longest unused go first), and a copy not drawn for <paramref name="idleFramesBeforeRelease"/> frames is let go
/// through <paramref name="release"/>.
/// </summary>
sealed class BakedCopies<TKey, TEntry>(int maxEntries, int idleFramesBeforeRelease, Action<TEntry> release)
    where TKey : class
    where TEntry : BakedCopy, new()
{
    const int FramesBetweenSweeps = 60;

    readonly Dictionary<TKey, TEntry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<TKey> stale = [];
    int frame;

    public int Count => entries.Count;

    /// <summary>The copy of <paramref name="key"/>, made with a new handle from <paramref name="create"/> when there is none; marked drawn now.</summary>
    public TEntry Get(TKey key, Func<uint> create)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            if (entries.Count >= maxEntries)
                EvictOldest();
            entries[key] = entry = new TEntry { Handle = create() };
        }
        entry.LastUsed = frame;
        return entry;
    }

    /// <summary>Ends a frame: now and then frees the copies that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % FramesBetweenSweeps != 0)
            return;
        foreach (var (key, entry) in entries)
            if (frame - entry.LastUsed > idleFramesBeforeRelease)
                stale.Add(key);
        foreach (var key in stale)
            Remove(key);
        stale.Clear();
    }

    /// <summary>Frees every copy.</summary>
    public void Clear()
    {
        foreach (var entry in entries.Values)
            release(entry);
        entries.Clear();
    }

    void EvictOldest()
    {
        TKey? oldest = null;
        int at = int.MaxValue;
        foreach (var (key, entry) in entries)
            if (entry.LastUsed < at)
            {
                at = entry.LastUsed;
                oldest = key;
            }
        if (oldest is not null)
            Remove(oldest);
    }

    void Remove(TKey key)
    {
        release(entries[key]);
        entries.Remove(key);
    }
}
