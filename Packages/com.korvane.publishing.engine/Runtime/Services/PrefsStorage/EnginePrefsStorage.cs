/*
 * Stores each preference as JSON text under its key, using the serializer for the text and
 * IEnginePlayerPrefs for the storage. Get answers the default for a blank key, an absent key or
 * text that cannot be read, while Set with a blank key does nothing. Every call goes to the store,
 * so a change is seen by the next read.
 */
using Korvane.Publishing.Core;

namespace Korvane.Publishing.Engine;

/// <summary>The SDK's typed preferences: each value is its JSON text in the engine's store. Nothing is cached.</summary>
public sealed class EnginePrefsStorage(IEnginePlayerPrefs prefs, IJsonSerializer serializer, IReadOnlyCollection<ILogger> loggers) : IPrefsStorage
{
    /// <summary>The key prefixes of the SDK's own preferences; <see cref="Clear"/> removes only these.</summary>
    public static readonly IReadOnlyList<string> OwnKeyPrefixes = ["KorvanePublishing.", "Korvane_Publishing_"];

    public T? Get<T>(string? key, T? defaultValue) where T : struct
    {
        if (string.IsNullOrWhiteSpace(key))
            return defaultValue;
        try
        {
            if (!prefs.HasKey(key) || prefs.GetString(key) is not { } text)
                return defaultValue;
            // Reads as T? so that only a missing value gives the default: a stored 0 or false
            // comes back as itself.
            return serializer.Deserialize<T?>(text, null, null) ?? defaultValue;
        }
        catch (Exception exception)
        {
            loggers.LogWarning("Couldn't get the value for key:" + key, exception);
            return defaultValue;
        }
    }

    public T? Get<T>(string? key, T? defaultValue) where T : class
    {
        if (string.IsNullOrWhiteSpace(key))
            return defaultValue;
        try
        {
            if (!prefs.HasKey(key) || prefs.GetString(key) is not { } text)
                return defaultValue;
            var value = serializer.Deserialize<T?>(text, null, null);
            // Empty text counts as missing: after Set(key, "") a Get with default "x" answers "x".
            return value is null || value is string { Length: 0 } ? defaultValue : value;
        }
        catch (Exception exception)
        {
            loggers.LogWarning("Couldn't get the value for key:" + key, exception);
            return defaultValue;
        }
    }

    public void Set<T>(string? key, T value)
    {
        if (string.IsNullOrWhiteSpace(key))
            return;
        // Serialize answers null for a null value and for one it could not write; either way the
        // key is removed and later reads give their default.
        if (serializer.Serialize(value, null) is { } text)
            prefs.SetString(key, text);
        else
            Delete(key);
    }

    public bool Contains(string key) => prefs.HasKey(key);

    public void Delete(string key) => prefs.DeleteKey(key);

    /// <summary>The store also holds the player's progress, so only the SDK's own keys go.</summary>
    public void Clear()
    {
        // EnginePlayerPrefs builds a new list for Keys, so deleting inside the loop does not
        // disturb it. The stored identity records carry the first prefix and go as well.
        foreach (var key in prefs.Keys())
            if (OwnKeyPrefixes.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal)))
                prefs.DeleteKey(key);
    }
}
