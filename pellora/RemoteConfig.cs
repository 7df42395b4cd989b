/*
 * Keeps remote values as text in one table and converts a value each time a typed getter asks for
 * it. Init merges a document's parallel key and value lists into that table, so for a key named by
 * several documents the last one applied wins. A missing, null or unconvertible value gives the
 * caller's default, so the getters also work before Init has run. The table, tag and first-open
 * flag are shared through a lazily created instance, with no locking.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Dovetta.Pellora;

/// <summary>The label's remote configuration: a key-to-text table read through typed getters with a caller's default.</summary>
public sealed class RemoteConfig
{
    public const string NotTagged = "NOT_TAGGED";

    static RemoteConfig? instance;

    public readonly Dictionary<string, string?> variables = new();
    string tag = NotTagged;
    bool isFirstOpen;

    public static RemoteConfig GetInstance() => instance ??= new RemoteConfig();

    /// <summary>Applies a stored or downloaded document over the table; keys it does not name keep their values.</summary>
    public void Init(string? json)
    {
        ConfigResponse? document;
        try
        {
            document = JsonConvert.DeserializeObject<ConfigResponse>(json ?? "");
        }
        catch (JsonException e)
        {
            EngineConsole.Error("Remote config could not be parsed: " + e.Message);
            return;
        }
        if (document == null)
        {
            EngineConsole.Error("Remote config document is empty");
            return;
        }
        // The tag is replaced before any pair is read, so a document without data still changes it
        // while the table stays as it was.
        tag = document.tag;
        var keys = document.data?.keys ?? [];
        var values = document.data?.values ?? [];
        for (var i = 0; i < keys.Count; i++)
        {
            // Keys and values pair by index: with 3 keys and 2 values, two pairs are stored and
            // the third key keeps its earlier value.
            if (i >= values.Count)
            {
                EngineConsole.Error("Remote config has fewer values than keys; stopped at " + keys[i]);
                return;
            }
            variables[keys[i]] = values[i];
        }
    }

    /// <summary>True when the text parses as a whole remote-configuration document.</summary>
    public static bool IsDocument(string? json)
    {
        try
        {
            // The JSON text null parses without an exception but yields no object, hence the null
            // test after parsing.
            return !string.IsNullOrWhiteSpace(json) && JsonConvert.DeserializeObject<ConfigResponse>(json) != null;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// An empty stored text counts as a value and is returned as it is.
    /// </summary>
    public string Get(string key, string def) =>
        variables.TryGetValue(key, out var v) && v != null ? v : def;

    /// <summary>
    /// Accepts a sign and surrounding spaces but no fraction: "12" gives 12, while "1.5" or
    /// 3000000000 gives def.
    /// </summary>
    public int GetInt(string key, int def) =>
        Text(key) is { } v && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var r) ? r : def;

    public long GetLong(string key, long def) =>
        Text(key) is { } v && long.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var r) ? r : def;

    /// <summary>
    /// Reads true and false in any letter case; "1" and "0" do not parse and give def.
    /// </summary>
    public bool GetBool(string key, bool def) =>
        Text(key) is { } v && bool.TryParse(v, out var r) ? r : def;

    /// <summary>
    /// The invariant culture keeps the point as decimal mark whatever the device's language, so
    /// "1.5" gives 1.5.
    /// </summary>
    public float GetFloat(string key, float def) =>
        Text(key) is { } v && float.TryParse(v, NumberStyles.Any, CultureInfo.InvariantCulture, out var r) ? r : def;

    public double GetDouble(string key, double def) =>
        Text(key) is { } v && double.TryParse(v, NumberStyles.Any, CultureInfo.InvariantCulture, out var r) ? r : def;

    public string GetTag() => tag;

    public void SetTag(string value) => tag = value;

    public bool IsFirstOpen() => isFirstOpen;

    public void SetFirstOpen(bool value) => isFirstOpen = value;

    string? Text(string key) => variables.TryGetValue(key, out var v) ? v : null;
}
