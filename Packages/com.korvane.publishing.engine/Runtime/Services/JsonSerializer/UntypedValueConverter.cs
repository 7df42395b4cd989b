using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Korvane.Publishing.Engine;

/// <summary>
/// Reads a value of unknown type as a plain value: whole numbers as long, fractions as double, booleans,
/// text, lists and string-keyed dictionaries, so typed reads of remote values find them.
/// </summary>
sealed class UntypedValueConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType == typeof(object);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        Plain(JToken.ReadFrom(reader));

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();

    static object? Plain(JToken token) => token switch
    {
        JObject map => map.Properties().ToDictionary(p => p.Name, p => Plain(p.Value), StringComparer.Ordinal),
        JArray list => list.Select(Plain).ToList(),
        JValue { Type: JTokenType.Null or JTokenType.Undefined } => null,
        JValue value => value.Value,
        _ => token.ToString(),
    };
}
