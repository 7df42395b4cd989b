using Newtonsoft.Json;

namespace Dovetta.Pellora;

/// <summary>The label's JSON: members under their declared names, nulls written, no dates or type names guessed.</summary>
public static class PelloraJson
{
    public static readonly JsonSerializerSettings Settings = new()
    {
        DateParseHandling = DateParseHandling.None,
        TypeNameHandling = TypeNameHandling.None,
        NullValueHandling = NullValueHandling.Include,
        MaxDepth = 64,
    };

    /// <summary>Reading: a member sent as null keeps its default, and a sent list or object replaces the default one.</summary>
    public static readonly JsonSerializerSettings ReadSettings = new()
    {
        DateParseHandling = DateParseHandling.None,
        TypeNameHandling = TypeNameHandling.None,
        NullValueHandling = NullValueHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        MaxDepth = 64,
    };

    public static string Serialize(object? value) => JsonConvert.SerializeObject(value, Settings);

    public static T? Deserialize<T>(string? text) => string.IsNullOrEmpty(text) ? default : JsonConvert.DeserializeObject<T>(text, ReadSettings);

    /// <summary>The parsed value, or the default when the text is empty or not JSON of that shape.</summary>
    public static T? TryDeserialize<T>(string? text)
    {
        try
        {
            return Deserialize<T>(text);
        }
        catch (JsonException)
        {
            return default;
        }
    }
}
