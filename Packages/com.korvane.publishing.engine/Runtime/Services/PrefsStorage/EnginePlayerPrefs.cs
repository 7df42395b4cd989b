using Fandrel.Platform.Storage;

namespace Korvane.Publishing.Engine;

/// <summary>
/// The SDK's window on the game's own preferences store, which is locked against writers on any thread and
/// replaces its file atomically, so SDK writes from pool threads cannot tear the player's progress.
/// </summary>
public sealed class EnginePlayerPrefs : IEnginePlayerPrefs, IDisposable
{
    public string GetString(string key) => Preferences.GetString(key, "");

    public void SetString(string key, string value)
    {
        Preferences.SetString(key, value);
        Preferences.Save();
    }

    public bool HasKey(string key) => Preferences.HasKey(key);

    public void DeleteKey(string key)
    {
        Preferences.DeleteKey(key);
        Preferences.Save();
    }

    public void DeleteAll()
    {
        Preferences.DeleteAll();
        Preferences.Save();
    }

    public IReadOnlyList<string> Keys() => [.. Preferences.Store.Entries().Select(entry => entry.Key)];

    public void Dispose() => Preferences.Save();
}
