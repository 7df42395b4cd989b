namespace Fandrel.Platform.Outside;

/// <summary>A crash reporter: log lines, custom keys and non-fatal reports.</summary>
public interface ICrashReporter
{
    /// <summary>Whether the reporter has started.</summary>
    bool IsAvailable { get; }

    /// <summary>Adds a line to the trail sent with the next report.</summary>
    void Log(string line);

    /// <summary>Sets a key sent with every report.</summary>
    void SetCustomKey(string key, string value);

    /// <summary>Reports a non-fatal problem.</summary>
    void RecordException(string message);

    /// <summary>Switches collection on or off from the player's consent.</summary>
    void SetCollectionEnabled(bool enabled);
}
