namespace Fandrel.Platform.Storage;

/// <summary>
/// The game's preferences: typed integers, floats and texts under string keys, safe on any thread. The host
/// opens the store in the per-user data folder at start (<see cref="Use"/>); until then values live in memory.
/// A frame's changes reach the disk together at the frame's end; <see cref="Save"/> writes at once.
/// </summary>
public static class Preferences
{
    static PreferenceStore store = PreferenceStore.InMemory();

    /// <summary>The store that every call goes to.</summary>
    public static PreferenceStore Store => Volatile.Read(ref store);

    /// <summary>Makes <paramref name="preferences"/> the store that every call goes to.</summary>
    public static void Use(PreferenceStore preferences) =>
        Volatile.Write(ref store, preferences ?? throw new ArgumentNullException(nameof(preferences)));

    /// <inheritdoc cref="PreferenceStore.GetInt"/>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    /// <inheritdoc cref="PreferenceStore.GetFloat"/>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    /// <inheritdoc cref="PreferenceStore.GetString"/>
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <inheritdoc cref="PreferenceStore.SetInt"/>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <inheritdoc cref="PreferenceStore.SetFloat"/>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <inheritdoc cref="PreferenceStore.SetString"/>
    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <inheritdoc cref="PreferenceStore.HasKey"/>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <inheritdoc cref="PreferenceStore.DeleteKey"/>
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <inheritdoc cref="PreferenceStore.DeleteAll"/>
    public static void DeleteAll() => Store.DeleteAll();

    /// <inheritdoc cref="PreferenceStore.Save"/>
    public static bool Save() => Store.Save();

    /// <inheritdoc cref="PreferenceStore.EndFrame"/>
    public static void EndFrame() => Store.EndFrame();
}
