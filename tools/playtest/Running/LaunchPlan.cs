using Fandrel.Playtest.Scripts;

namespace Fandrel.Playtest.Running;

/// <summary>What the steps before <c>start</c> asked for.</summary>
public sealed class LaunchPlan
{
    /// <summary>The local time at start when the script sets none, so that a script repeats.</summary>
    public static readonly DateTime DefaultLocalTime = new(2026, 1, 5, 12, 0, 0, DateTimeKind.Unspecified);

    /// <summary>The random source's first seed when the script sets none.</summary>
    public const int DefaultSeed = 1;

    /// <summary>Preferences to store before the game starts, in script order.</summary>
    public List<PrefStep> Prefs { get; } = [];

    /// <summary>Remote values to serve; empty serves none, so the built-in defaults apply.</summary>
    public Dictionary<string, string> Remote { get; } = new(StringComparer.Ordinal);

    /// <summary>Whether the shipped remote configuration is served (under the script's own values).</summary>
    public bool RemoteShipped { get; set; }

    /// <summary>Per-build settings over those of the settings file.</summary>
    public Dictionary<string, string> Settings { get; } = new(StringComparer.Ordinal);

    /// <summary>The local time at start.</summary>
    public DateTime LocalTime { get; set; } = DefaultLocalTime;

    /// <summary>The random source's first seed.</summary>
    public int Seed { get; set; } = DefaultSeed;

    /// <summary>The folder the game keeps its data in.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Whether the game draws in a window.</summary>
    public bool Window { get; init; }

    /// <summary>The window's size in screen points, or none to fit the screen.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Whether the window waits for the display's refresh; off, frames follow one another as fast as they are drawn.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Whether the local servers' requests are recorded for <c>print requests</c>.</summary>
    public bool RecordRequests { get; set; }
}
