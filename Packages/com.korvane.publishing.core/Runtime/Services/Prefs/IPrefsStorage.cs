namespace Korvane.Publishing.Core;

/// <summary>The SDK's preferences: each value is stored as its JSON text and saved at once.</summary>
public interface IPrefsStorage
{
    T? Get<T>(string? key, T? defaultValue) where T : struct;
    T? Get<T>(string? key, T? defaultValue) where T : class;
    void Set<T>(string? key, T value);
    bool Contains(string key);
    void Delete(string key);

    /// <summary>Removes the SDK's own keys; the game's keys stay.</summary>
    void Clear();
}
