namespace Fandrel.Desktop.Hosting;

/// <summary>How to prepare a run of the game: where its data lives and which settings it gets.</summary>
public sealed record LaunchOptions
{
    /// <summary>The data folder, or null for the system's per-user data folder.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The settings file, or null for the one beside the executable.</summary>
    public string? SettingsFile { get; init; }

    /// <summary>Settings that win over those of the file.</summary>
    public IReadOnlyDictionary<string, string> SettingOverrides { get; init; } = new Dictionary<string, string>();

    /// <summary>
    /// The remote values the local servers serve in place of the shipped remote configuration, or null to serve
    /// the shipped one.
    /// </summary>
    public IReadOnlyList<KeyValuePair<string, string>>? RemoteValues { get; init; }

    /// <summary>Whether the local servers keep the requests they receive, for a script that prints them.</summary>
    public bool RecordRequests { get; init; }

    /// <summary>Whether log lines also go to standard error.</summary>
    public bool LogToStandardError { get; init; } = true;
}
