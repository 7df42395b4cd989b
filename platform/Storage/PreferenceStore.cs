using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Fandrel.Platform.Storage;

/// <summary>
/// Typed preferences (int, float, text) kept in one readable JSON file. Safe on any thread. Changes are held in
/// memory; <see cref="EndFrame"/> hands a frame's changes to a background writer so that they reach the disk
/// together without stalling the frame, and <see cref="Save"/> writes at once and returns when they are on disk.
/// A file that cannot be read is set aside under a name of its own, never overwritten, and the last good copy
/// (the backup kept by every replacement) is used instead.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The suffix given to a preferences file that could not be read when it is set aside.</summary>
    public const string UnreadableSuffix = ".unreadable";

    readonly object gate = new();
    readonly object writeGate = new();
    readonly object writerGate = new();
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    readonly Action<string> warn;
    bool dirty;
    long version;
    long writtenVersion;
    Snapshot? pending;
    Snapshot? latest;
    bool writerRunning;
    bool failing;
    TaskCompletionSource idle = CompletedSource();

    PreferenceStore(string? path, Action<string>? warn)
    {
        FilePath = path;
        this.warn = warn ?? (_ => { });
    }

    /// <summary>The file the preferences are kept in, or null for a store that lives only in memory.</summary>
    public string? FilePath { get; }

    /// <summary>Where an unreadable preferences file found when opening was moved to, or null when there was none.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>A store that keeps its values in memory only.</summary>
    public static PreferenceStore InMemory() => new(null, null);

    /// <summary>
    /// Opens the preferences kept in <paramref name="path"/>. A missing file gives an empty store. An unreadable
    /// one is moved aside (see <see cref="SetAsidePath"/>) and the backup of the last replacement is used when it
    /// can be read. <paramref name="warn"/> receives a line for every fault met, then and later. A file that
    /// exists but cannot be opened throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>
    /// and is left untouched.
    /// </summary>
    public static PreferenceStore Open(string path, Action<string>? warn = null)
    {
        var store = new PreferenceStore(Path.GetFullPath(path), warn);
        store.Load();
        return store;
    }

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none or it is of another type.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate) return values.TryGetValue(key, out var value) && value is int i ? i : defaultValue;
    }

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none or it is of another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate) return values.TryGetValue(key, out var value) && value is float f ? f : defaultValue;
    }

    /// <summary>The text under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none or it is of another type.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        lock (gate) return values.TryGetValue(key, out var value) && value is string s ? s : defaultValue;
    }

    /// <summary>Stores an integer under <paramref name="key"/>, replacing a value of any type.</summary>
    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores a float under <paramref name="key"/>, replacing a value of any type.</summary>
    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>Stores a text under <paramref name="key"/>, replacing a value of any type.</summary>
    public void SetString(string key, string value) => Set(key, value ?? "");

    /// <summary>Whether a value of any type is stored under <paramref name="key"/>.</summary>
    public bool HasKey(string key)
    {
        lock (gate) return values.ContainsKey(key);
    }

    /// <summary>Removes the value under <paramref name="key"/>, if any.</summary>
    public void DeleteKey(string key)
    {
        lock (gate)
            if (values.Remove(key)) dirty = true;
    }

    /// <summary>Removes every value.</summary>
    public void DeleteAll()
    {
        lock (gate)
        {
            if (values.Count == 0) return;
            values.Clear();
            dirty = true;
        }
    }

    /// <summary>A copy of every key and its value (an <see cref="int"/>, <see cref="float"/> or <see cref="string"/>), in key order.</summary>
    public IReadOnlyList<KeyValuePair<string, object>> Entries()
    {
        lock (gate) return [.. values.OrderBy(entry => entry.Key, StringComparer.Ordinal)];
    }

    /// <summary>
    /// Hands the changes made since the last call to the background writer and returns at once. Called by the
    /// frame loop as the frame's last step; does nothing when nothing changed.
    /// </summary>
    public void EndFrame()
    {
        if (FilePath is null) return;
        Snapshot snapshot;
        lock (gate)
        {
            if (!dirty) return;
            snapshot = TakeSnapshot();
        }
        lock (writerGate)
        {
            pending = snapshot;
            if (writerRunning) return;
            writerRunning = true;
            idle = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        }
        ThreadPool.UnsafeQueueUserWorkItem(_ => WritePending(), null);
    }

    /// <summary>
    /// Writes every value now and returns once they are on disk: true then, false when the disk refused them
    /// (the values stay in memory and are written with the next change or save).
    /// </summary>
    public bool Save()
    {
        if (FilePath is null) return true;
        Snapshot? snapshot;
        lock (gate) snapshot = dirty ? TakeSnapshot() : latest;
        return snapshot is null || Write(snapshot);
    }

    /// <summary>A task that completes once the background writer has written every change handed to it.</summary>
    public Task WhenWritten()
    {
        lock (writerGate) return idle.Task;
    }

    void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
            values[key] = value;
            dirty = true;
        }
    }

    Snapshot TakeSnapshot()
    {
        dirty = false;
        return latest = new Snapshot(++version, [.. values]);
    }

    void WritePending()
    {
        while (true)
        {
            Snapshot? next;
            TaskCompletionSource? done = null;
            lock (writerGate)
            {
                next = pending;
                pending = null;
                if (next is null)
                {
                    writerRunning = false;
                    done = idle;
                }
            }
            if (done is not null)
            {
                done.TrySetResult();
                return;
            }
            Write(next!);
        }
    }

    bool Write(Snapshot snapshot)
    {
        lock (writeGate)
        {
            if (snapshot.Version <= writtenVersion) return true;
            try
            {
                AtomicFile.Write(FilePath!, stream => PreferencesFile.Write(stream, snapshot.Entries), keepBackup: true);
                writtenVersion = snapshot.Version;
                failing = false;
                return true;
            }
            catch (Exception e)
            {
                // The values stay in memory; a later change or save writes the whole set again.
                if (!failing) warn($"Could not save the preferences to {FilePath}: {e.Message}");
                failing = true;
                return false;
            }
        }
    }

    void Load()
    {
        var path = FilePath!;
        if (!File.Exists(path))
        {
            if (File.Exists(path + AtomicFile.BackupSuffix)) LoadBackup(path);
            return;
        }
        if (TryRead(path, out var fault)) return;

        SetAsidePath = SetAside(path);
        warn($"The preferences file {path} cannot be read ({fault}); it was moved to {SetAsidePath}");
        LoadBackup(path);
    }

    void LoadBackup(string path)
    {
        var backup = path + AtomicFile.BackupSuffix;
        if (!File.Exists(backup)) return;
        if (TryRead(backup, out var fault))
        {
            warn($"Using the last good copy of the preferences, {backup}");
            dirty = true;
            return;
        }
        warn($"The preferences backup {backup} cannot be read either ({fault}); starting with no preferences");
        values.Clear();
    }

    /// <summary>
    /// Reads <paramref name="path"/>; false when its content is damaged. A file that cannot be opened or read at all
    /// is not damage: the exception reaches the caller, and the file is left where it is.
    /// </summary>
    bool TryRead(string path, out string fault)
    {
        values.Clear();
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            foreach (var (key, value) in PreferencesFile.Read(stream, warn)) values[key] = value;
            fault = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException or DecoderFallbackException)
        {
            values.Clear();
            fault = e.Message;
            return false;
        }
    }

    static string SetAside(string path)
    {
        var target = path + UnreadableSuffix;
        for (var n = 1; File.Exists(target); n++)
            target = path + UnreadableSuffix + "." + n.ToString(CultureInfo.InvariantCulture);
        File.Move(path, target);
        return target;
    }

    static TaskCompletionSource CompletedSource()
    {
        var source = new TaskCompletionSource();
        source.SetResult();
        return source;
    }

    sealed record Snapshot(long Version, KeyValuePair<string, object>[] Entries);
}
