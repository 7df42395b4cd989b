/*
 * Changes a save model from the key, value and operation of each gift entry. Apply takes the
 * entries in list order; for each, ApplyEntry walks the path by reflection, converts the value to
 * the member's type, chooses between adding and setting, and writes last. A skipped entry
 * therefore leaves its member unchanged, while entries already applied stay applied and later ones
 * still run.
 */
using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dovetta.Pellora;

/// <summary>
/// Applies a server gift to the save model. Its keys reach only the model's public read-write properties, step by
/// step along a "/" path; an entry whose member is missing or whose value does not convert is skipped.
/// </summary>
public static class CollectibleClaim
{
    const string Tag = "PELLORA-CollectibleOps";

    public static void Apply(object model, Collectible collectible)
    {
        foreach (var entry in collectible.payload) ApplyEntry(model, entry);
    }

    static void ApplyEntry(object model, KV entry)
    {
        var key = entry.key ?? "";
        var parts = key.Split('/');
        object target = model;
        PropertyInfo? member = null;
        for (var i = 0; i < parts.Length; i++)
        {
            // The serialized name is tried first and the C# name second, both case-sensitive, so a
            // JSON name wins when the two point to different properties.
            member = StorageModel.Properties(target.GetType()).FirstOrDefault(p => StorageModel.NameOf(p) == parts[i])
                     ?? StorageModel.Properties(target.GetType()).FirstOrDefault(p => p.Name == parts[i]);
            if (member == null)
            {
                PelloraLog.LogError(Tag, "Member '" + parts[i] + "' not found.");
                return;
            }
            if (i < parts.Length - 1)
            {
                // Reading a value type yields a boxed copy, and a write into it would not reach
                // the model, so the walk ends there, as it does at a null object. For "a/b/c", a
                // and b are stepped through here and c is the member written.
                if (member.PropertyType.IsValueType || member.GetValue(target) is not { } next) return;
                target = next;
            }
        }
        var type = member!.PropertyType;
        object? value;
        try
        {
            value = entry.value == null || entry.value.Type == JTokenType.Null ? null : entry.value.ToObject(type);
            // Sends a null into the catch below, so it is logged and skipped. A nullable type such
            // as int? is a value type too and is refused likewise.
            if (value == null && type.IsValueType) throw new FormatException("null for a value type");
        }
        catch (Exception e) when (e is JsonException or ArgumentException or FormatException or InvalidCastException or OverflowException)
        {
            PelloraLog.LogError(Tag, "Value for key " + key + " does not convert to " + type.Name + ": " + e.Message);
            return;
        }
        var operation = (entry.operation ?? "").ToLowerInvariant();
        var numeric = type == typeof(int) || type == typeof(float) || type == typeof(double) || type == typeof(decimal) || type == typeof(long);
        bool add;
        switch (operation)
        {
            // Without an operation the type decides: 5 sent to an int holding 10 makes 15, while a
            // text or list is replaced.
            case "": add = numeric; break;
            case "add":
                if (!numeric)
                {
                    PelloraLog.LogError(Tag, "Cannot perform 'add' operation on non-numeric type for key: " + key);
                    return;
                }
                add = true;
                break;
            case "set": add = false; break;
            default:
                PelloraLog.LogError(Tag, "Unknown operation: " + entry.operation + " for key: " + key);
                return;
        }
        if (add)
        {
            try
            {
                // Adding as decimal keeps integer sums from wrapping: 2147483647 plus 1 gives
                // 2147483648, which ChangeType refuses for an int, so the member keeps its old
                // value.
                var sum = Convert.ToDecimal(member.GetValue(target), CultureInfo.InvariantCulture) + Convert.ToDecimal(value, CultureInfo.InvariantCulture);
                value = Convert.ChangeType(sum, type, CultureInfo.InvariantCulture);
            }
            catch (OverflowException)
            {
                PelloraLog.LogError(Tag, "The sum for key " + key + " does not fit its member");
                return;
            }
        }
        member.SetValue(target, value);
    }
}
