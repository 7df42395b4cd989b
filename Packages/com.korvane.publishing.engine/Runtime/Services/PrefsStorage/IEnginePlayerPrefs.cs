namespace Korvane.Publishing.Engine;

/// <summary>The engine's key-value preferences as text; every change is saved before the call returns.</summary>
public interface IEnginePlayerPrefs
{
    /// <summary>Empty text when the key is absent.</summary>
    string GetString(string key);

    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Every key held, the game's included.</summary>
    IReadOnlyList<string> Keys();
}
