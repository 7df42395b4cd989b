using System.Text;
using Newtonsoft.Json;

namespace Fandrel.Platform.Storage;

/// <summary>
/// The preferences file: one JSON object of key to value, written indented in key order. An integer is a JSON
/// integer, a float always carries a decimal point or an exponent, and a text is a JSON string.
/// </summary>
static class PreferencesFile
{
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // A text holding half of a surrogate pair is stored with a replacement character rather than failing the save.
    static readonly UTF8Encoding LenientUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    public static void Write(Stream stream, IEnumerable<KeyValuePair<string, object>> entries)
    {
        using var text = new StreamWriter(stream, LenientUtf8, leaveOpen: true);
        using var json = new JsonTextWriter(text)
        {
            Formatting = Formatting.Indented,
            FloatFormatHandling = FloatFormatHandling.Symbol,
        };
        json.WriteStartObject();
        foreach (var (key, value) in entries.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            json.WritePropertyName(key);
            switch (value)
            {
                case int i: json.WriteValue(i); break;
                case float f: json.WriteValue(f); break;
                default: json.WriteValue((string)value); break;
            }
        }
        json.WriteEndObject();
        json.Flush();
        text.Write('\n');
    }

    /// <summary>Reads the entries; throws <see cref="JsonException"/> when the text is not such an object.</summary>
    public static List<KeyValuePair<string, object>> Read(Stream stream, Action<string> warn)
    {
        using var text = new StreamReader(stream, StrictUtf8);
        using var json = new JsonTextReader(text)
        {
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Double,
        };
        var entries = new List<KeyValuePair<string, object>>();
        if (!json.Read() || json.TokenType != JsonToken.StartObject)
            throw new JsonReaderException("the file does not hold a JSON object");
        while (json.Read() && json.TokenType == JsonToken.PropertyName)
        {
            var key = (string)json.Value!;
            if (!json.Read()) break;
            switch (json.TokenType)
            {
                case JsonToken.Integer when json.Value is long l && l is >= int.MinValue and <= int.MaxValue:
                    entries.Add(new(key, (int)l));
                    break;
                case JsonToken.Integer or JsonToken.Float:
                    entries.Add(new(key, Convert.ToSingle(json.Value, System.Globalization.CultureInfo.InvariantCulture)));
                    break;
                case JsonToken.String:
                    entries.Add(new(key, (string)json.Value!));
                    break;
                default:
                    warn($"The preference {key} holds no int, float or text and is left out");
                    json.Skip();
                    break;
            }
        }
        if (json.TokenType != JsonToken.EndObject) throw new JsonReaderException("the JSON object is not closed");
        if (json.Read()) throw new JsonReaderException("text follows the JSON object");
        return entries;
    }
}
