using Fandrel.Platform;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Fandrel.Desktop.Hosting;

/// <summary>The shipped remote configuration: <see cref="FileName"/> beside the executable, a plain object of key to text.</summary>
public static class RemoteConfigFile
{
    /// <summary>The file's name beside the executable.</summary>
    public const string FileName = "remote-config.json";

    /// <summary>The shipped file.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>The keys and texts of <paramref name="path"/> in file order; a missing or unreadable file serves nothing and says so in the log.</summary>
    public static List<KeyValuePair<string, string>> Read(string path)
    {
        if (!File.Exists(path))
        {
            Log.Warning($"The remote configuration {path} does not exist; the built-in defaults apply");
            return [];
        }
        try
        {
            using var reader = new JsonTextReader(new StringReader(File.ReadAllText(path))) { DateParseHandling = DateParseHandling.None };
            if (JToken.ReadFrom(reader) is not JObject values) throw new FormatException("it is not a JSON object");
            return [.. values.Properties().Select(p => new KeyValuePair<string, string>(p.Name, p.Value.Type == JTokenType.String ? (string)p.Value! : p.Value.ToString(Formatting.None)))];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            Log.Warning($"The remote configuration {path} cannot be read ({e.Message}); the built-in defaults apply");
            return [];
        }
    }
}
