using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;

namespace Fandrel.Game;

/// <summary>
/// Reads level descriptions from the JSON files "LevelData/Level N.json" beside the game. Reading is strict: an
/// unknown field, a missing placement, a vector that is not three numbers or an unknown enumeration name is an
/// authoring error, reported with the file and the place.
/// </summary>
public static class LevelDataLoader
{
    public const string Folder = "LevelData";
    const string FilePrefix = "Level ";

    static readonly JsonSerializerSettings Settings = new()
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        DateParseHandling = DateParseHandling.None,
        TypeNameHandling = TypeNameHandling.None,
        Culture = System.Globalization.CultureInfo.InvariantCulture,
        Converters = { new StringEnumConverter { AllowIntegerValues = false }, new Vector3Converter() },
    };

    /// <summary>The file that holds slot <paramref name="slot"/> (1 to 21).</summary>
    public static string PathOf(int slot) => Path.Combine(AppContext.BaseDirectory, Folder, FilePrefix + slot + ".json");

    /// <summary>Loads slot <paramref name="slot"/>; throws <see cref="InvalidDataException"/> naming the file when it is missing or faulty.</summary>
    public static LevelDataCapture Load(int slot)
    {
        string path = PathOf(slot);
        if (!File.Exists(path)) throw new InvalidDataException($"{path}: the level file is missing.");
        return Parse(File.ReadAllText(path), path);
    }

    /// <summary>Parses one level description; <paramref name="source"/> names it in errors.</summary>
    public static LevelDataCapture Parse(string json, string source)
    {
        LevelDataCapture? level;
        try
        {
            level = JsonConvert.DeserializeObject<LevelDataCapture>(json, Settings);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{source}: {e.Message}", e);
        }
        if (level is null) throw new InvalidDataException($"{source}: the file holds no level.");
        Check(level, source);
        return level;
    }

    static void Check(LevelDataCapture level, string source)
    {
        (string Name, System.Collections.IList? List)[] lists =
        [
            (nameof(level.gateSetDataList), level.gateSetDataList), (nameof(level.singleGateDataList), level.singleGateDataList),
            (nameof(level.roadDataList), level.roadDataList), (nameof(level.stepInfoList), level.stepInfoList),
            (nameof(level.coinDataList), level.coinDataList), (nameof(level.cameraRotatorDataList), level.cameraRotatorDataList),
        ];
        foreach (var (name, list) in lists)
        {
            if (list is null) throw new InvalidDataException($"{source}: {name} must be a list, not null.");
            for (int i = 0; i < list.Count; i++)
                if (list[i] is null) throw new InvalidDataException($"{source}: {name}[{i}] is null.");
        }
    }

    sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 ReadJson(JsonReader reader, Type objectType, Vector3 existingValue, bool hasExistingValue, JsonSerializer serializer)
        {
            var token = JToken.Load(reader);
            if (token is not JArray { Count: 3 } a || a.Any(v => v.Type is not (JTokenType.Integer or JTokenType.Float)))
                throw new JsonSerializationException($"Expected three numbers [x, y, z] at {token.Path}, found {token.ToString(Formatting.None)}.");
            return new Vector3(a[0].Value<float>(), a[1].Value<float>(), a[2].Value<float>());
        }

        public override void WriteJson(JsonWriter writer, Vector3 value, JsonSerializer serializer)
        {
            writer.WriteStartArray();
            writer.WriteValue(value.X);
            writer.WriteValue(value.Y);
            writer.WriteValue(value.Z);
            writer.WriteEndArray();
        }
    }
}
