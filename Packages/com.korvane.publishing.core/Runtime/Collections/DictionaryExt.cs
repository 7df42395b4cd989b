namespace Korvane.Publishing.Core;

/// <summary>Typed reads and guarded writes on string-to-object dictionaries.</summary>
public static class DictionaryExt
{
    /// <summary>
    /// The value under <paramref name="key"/> when it is a boxed <typeparamref name="T"/> of exactly that type:
    /// no numeric conversion, so a 32-bit integer is not found by a 64-bit read.
    /// </summary>
    public static T? GetValue<T>(this IDictionary<string, object?>? dictionary, string? key, T? defaultValue) where T : struct =>
        !string.IsNullOrWhiteSpace(key) && dictionary is not null && dictionary.TryGetValue(key, out var value) && value is T typed
            ? typed
            : defaultValue;

    public static T? GetValue<T>(this IDictionary<string, object?>? dictionary, string? key, T? defaultValue) where T : class =>
        !string.IsNullOrWhiteSpace(key) && dictionary is not null && dictionary.TryGetValue(key, out var value) && value is T typed
            ? typed
            : defaultValue;

    /// <summary>A blank key is ignored; otherwise the entry is set, null included.</summary>
    public static void SetValue(this IDictionary<string, object?> dictionary, string? key, object? value)
    {
        if (!string.IsNullOrWhiteSpace(key))
            dictionary[key] = value;
    }
}
