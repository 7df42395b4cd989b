using System.Collections.Concurrent;
using Fandrel.Platform.Outside;

namespace Fandrel.Standins.Recording;

/// <summary>The crash reporter on the desktop: it keeps the trail, the custom keys and the reports, and sends nothing.</summary>
public sealed class RecordingCrashReporter : ICrashReporter
{
    readonly ConcurrentDictionary<string, string> keys = new();

    public bool IsAvailable => true;

    public BoundedRecord<string> Lines { get; } = new();

    public BoundedRecord<string> Reports { get; } = new();

    public IReadOnlyDictionary<string, string> CustomKeys => keys;

    public bool CollectionEnabled { get; private set; } = true;

    public void Log(string line) => Lines.Add(line);

    public void SetCustomKey(string key, string value) => keys[key] = value;

    public void RecordException(string message) => Reports.Add(message);

    public void SetCollectionEnabled(bool enabled) => CollectionEnabled = enabled;
}
