using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fandrel.Platform.Application;

/// <summary>
/// The per-build settings (hosts, ids, keys, tokens, support address, language, debug panel) as dotted keys to
/// texts: the settings file's <c>{"pellora": {"GameId": "…"}}</c> is the key "pellora.GameId". The host loads
/// them once at start; consumers read single keys or bind a whole section to a settings type. Values are never
/// written to the log.
/// </summary>
public static class Settings
{
    static IReadOnlyDictionary<string, string> values = new Dictionary<string, string>(StringComparer.Ordinal);

    /// <summary>Every setting.</summary>
    public static IReadOnlyDictionary<string, string> All => Volatile.Read(ref values);

    /// <summary>Makes <paramref name="settings"/> the settings every read sees.</summary>
    public static void Use(IReadOnlyDictionary<string, string> settings) =>
        Volatile.Write(ref values, new Dictionary<string, string>(settings ?? throw new ArgumentNullException(nameof(settings)), StringComparer.Ordinal));

    /// <summary>The setting under <paramref name="key"/>, or <paramref name="fallback"/> when it is not set.</summary>
    public static string Get(string key, string fallback = "") => All.TryGetValue(key, out var value) ? value : fallback;

    /// <summary>The setting under <paramref name="key"/> as a switch ("true"/"false", any case), or <paramref name="fallback"/>.</summary>
    public static bool GetBool(string key, bool fallback = false) =>
        All.TryGetValue(key, out var value) && bool.TryParse(value.Trim(), out var flag) ? flag : fallback;

    /// <summary>
    /// The settings under "<paramref name="section"/>." bound to a new <typeparamref name="T"/>, whose properties
    /// take the keys of their names; a setting the type lacks is ignored, and a property without a setting keeps
    /// its default.
    /// </summary>
    public static T Bind<T>(string section) where T : new()
    {
        var prefix = section + ".";
        var tree = new JObject();
        foreach (var (key, value) in All.Where(entry => entry.Key.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            var node = tree;
            var parts = key[prefix.Length..].Split('.');
            for (var i = 0; i < parts.Length - 1; i++)
            {
                if (node[parts[i]] is not JObject child) node[parts[i]] = child = new JObject();
                node = child;
            }
            node[parts[^1]] = value;
        }
        var serializer = JsonSerializer.Create(new JsonSerializerSettings { Culture = CultureInfo.InvariantCulture });
        return tree.ToObject<T>(serializer) ?? new T();
    }

    /// <summary>
    /// Reads a settings file's text: one JSON object whose nested objects make dotted keys and whose values are
    /// texts, numbers or switches. Throws <see cref="FormatException"/> saying where the text is wrong.
    /// </summary>
    public static Dictionary<string, string> Parse(string json)
    {
        JToken root;
        try
        {
            using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None, FloatParseHandling = FloatParseHandling.Decimal };
            root = JToken.ReadFrom(reader, new JsonLoadSettings { CommentHandling = CommentHandling.Ignore, DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
            if (reader.Read()) throw new FormatException("text follows the settings object");
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
        if (root is not JObject top) throw new FormatException("the settings are not a JSON object");
        var flat = new Dictionary<string, string>(StringComparer.Ordinal);
        Flatten(top, "", flat);
        return flat;
    }

    static void Flatten(JObject node, string prefix, Dictionary<string, string> into)
    {
        foreach (var property in node.Properties())
        {
            var key = prefix + property.Name;
            switch (property.Value)
            {
                case JObject child:
                    Flatten(child, key + ".", into);
                    break;
                case JValue { Type: JTokenType.Null }:
                    break;
                case JValue { Type: JTokenType.Boolean } flag:
                    into[key] = (bool)flag ? "true" : "false";
                    break;
                case JValue value:
                    into[key] = Convert.ToString(value.Value, CultureInfo.InvariantCulture) ?? "";
                    break;
                default:
                    throw new FormatException($"the setting {key} is a list; settings are texts, numbers, switches or groups of them");
            }
        }
    }
}
