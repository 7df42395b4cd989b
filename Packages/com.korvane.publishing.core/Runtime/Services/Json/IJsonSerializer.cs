namespace Korvane.Publishing.Core;

/// <summary>
/// The SDK's JSON: members named by the convention (camel case by default), nulls left out, reference loops
/// skipped. Untyped values read back as long, double, bool, text, lists and string-keyed dictionaries.
/// Failures are logged and never escape.
/// </summary>
public interface IJsonSerializer
{
    /// <summary>The JSON text, or null for a null value or a failure.</summary>
    string? Serialize<T>(T value, JsonSettings? settings = null);

    /// <summary>The value, or <paramref name="defaultValue"/> for null, empty or unreadable text.</summary>
    T Deserialize<T>(string? json, JsonSettings? settings, T defaultValue);
}
