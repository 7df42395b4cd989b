using System.Collections.Concurrent;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The in-game console for testers: the latest log lines, over every scene once started.</summary>
public sealed class DebugConsole : Behaviour
{
    const int MaxLines = 14;

    static readonly ConcurrentQueue<string> incoming = new();
    static int sinkJoined;
    static volatile DebugConsole? active;

    readonly Queue<string> lines = new();

    /// <summary>The console started in this process, while it lasts.</summary>
    public static DebugConsole? instance => active.Exists() ? active : null;

    public required Text output { get; init; }

    protected override void OnCreate()
    {
        Owner.KeepAcrossLoads();
        active = this;
        // Lines may be written from any thread; they are shown on the next frame.
        if (Interlocked.Exchange(ref sinkJoined, 1) != 0) return;
        var previous = Log.Sink;
        Log.Sink = (level, line) =>
        {
            previous(level, line);
            if (active is not null) incoming.Enqueue($"[{level}] {line}");
        };
    }

    protected override void OnDestroy()
    {
        if (active == this) active = null;
    }

    protected override void OnFrame()
    {
        bool changed = false;
        while (incoming.TryDequeue(out var line))
        {
            lines.Enqueue(line);
            if (lines.Count > MaxLines) lines.Dequeue();
            changed = true;
        }
        if (changed) output.Value = string.Join("\n", lines);
    }
}
