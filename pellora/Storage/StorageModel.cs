using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dovetta.Pellora;

/// <summary>Turns the save model into its document and back, through its public read-write properties.</summary>
public static class StorageModel
{
    public static string Serialize(IPelloraStorage model) => PelloraJson.Serialize(model);

    /// <summary>
    /// Fills the model from a document, replacing nested objects and lists. The whole document is parsed and every
    /// value converted first; when anything fails, nothing is written and the answer is false.
    /// </summary>
    public static bool TryFill(IPelloraStorage model, string json)
    {
        JObject document;
        try
        {
            document = JObject.Parse(json, new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Replace });
        }
        catch (JsonException)
        {
            return false;
        }
        var writes = new List<(PropertyInfo Property, object? Value)>();
        foreach (var property in Properties(model.GetType()))
        {
            if (!document.TryGetValue(NameOf(property), out var token)) continue;
            try
            {
                writes.Add((property, token.ToObject(property.PropertyType, JsonSerializer.Create(PelloraJson.ReadSettings))));
            }
            catch (Exception e) when (e is JsonException or ArgumentException or FormatException or InvalidCastException or OverflowException)
            {
                return false;
            }
        }
        foreach (var (property, value) in writes) property.SetValue(model, value);
        return true;
    }

    /// <summary>The model's public instance properties that can be read and written, in declaration order.</summary>
    public static IEnumerable<PropertyInfo> Properties(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.CanRead && p.CanWrite && p.GetIndexParameters().Length == 0 && p.SetMethod!.IsPublic && p.GetCustomAttribute<JsonIgnoreAttribute>() == null);

    public static string NameOf(PropertyInfo property) => property.GetCustomAttribute<JsonPropertyAttribute>()?.PropertyName ?? property.Name;
}
