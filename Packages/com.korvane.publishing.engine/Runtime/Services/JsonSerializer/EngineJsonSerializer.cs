/*
 * Turns values into JSON text and back, and reports failure by a logged warning and a fallback
 * result instead of an exception. Both directions take their settings from Pick, which joins
 * SdkContractResolver for names and members with UntypedValueConverter for targets typed as
 * object.
 */
using Korvane.Publishing.Core;
using Newtonsoft.Json;

namespace Korvane.Publishing.Engine;

/// <summary>
/// The SDK's JSON over Newtonsoft.Json: names by the convention (also dictionary keys when writing), nulls
/// left out, reference loops skipped, internal read-write properties included, dates and type names never
/// guessed. Untyped values read back as long, double, bool, text, lists and dictionaries.
/// </summary>
public sealed class EngineJsonSerializer(IReadOnlyCollection<ILogger> loggers) : IJsonSerializer
{
    /// <summary>
    /// Shared because a contract resolver caches the contracts it builds; a call that passes its
    /// own settings gets a new resolver and builds them again.
    /// </summary>
    static readonly JsonSerializerSettings DefaultConfiguration = Configuration(new JsonSettings());

    public string? Serialize<T>(T value, JsonSettings? settings = null)
    {
        if (value is null)
            return null;
        try
        {
            return JsonConvert.SerializeObject(value, typeof(T), Pick(settings));
        }
        catch (Exception exception)
        {
            loggers.LogWarning("Cannot serialize object.", exception);
            return null;
        }
    }

    public T Deserialize<T>(string? json, JsonSettings? settings, T defaultValue)
    {
        try
        {
            // Blank text is a quiet miss for string or int?, but for int it goes on to the parser
            // and ends as a logged failure.
            if (json is not null && string.IsNullOrWhiteSpace(json) && AcceptsNull(typeof(T)))
                return defaultValue;
            // Throws into the catch below, so null text is logged and still answers the default.
            ArgumentNullException.ThrowIfNull(json);
            if (JsonConvert.DeserializeObject(json, typeof(T), Pick(settings)) is T value)
                return value;
            // A null result is a valid answer for int? but not for int, where it is raised here to
            // be logged like a parse error.
            if (!AcceptsNull(typeof(T)))
                throw new JsonSerializationException("The text holds no value of " + typeof(T).FullName + ".");
            return defaultValue;
        }
        catch (Exception exception)
        {
            loggers.LogWarning("Cannot deserialize object.", exception);
            return defaultValue;
        }
    }

    static bool AcceptsNull(Type type) => !type.IsValueType || Nullable.GetUnderlyingType(type) is not null;

    static JsonSerializerSettings Pick(JsonSettings? settings) => settings is null ? DefaultConfiguration : Configuration(settings);

    static JsonSerializerSettings Configuration(JsonSettings settings) => new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        TypeNameHandling = TypeNameHandling.None,
        Formatting = Formatting.None,
        ContractResolver = new SdkContractResolver(settings.NamingConvention),
        Converters = [new UntypedValueConverter()],
    };
}
