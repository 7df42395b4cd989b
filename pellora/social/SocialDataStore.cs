using Dovetta.Pellora;
using Fandrel.Platform.Storage;
using Newtonsoft.Json;

namespace PelloraSocial;

/// <summary>JSON values in the preferences, under "SocialDataStore" + key.</summary>
public class SocialDataStore : GenericResponseOps
{
    const string Prefix = "SocialDataStore";

    public static string GenerateKey(string key) => Prefix + key;

    public void Save<T>(string key, T data) => Preferences.SetString(GenerateKey(key), PelloraJson.Serialize(data));

    /// <summary>The stored value, or nothing when absent or unreadable (which is logged).</summary>
    public T? Load<T>(string key)
    {
        var text = Preferences.GetString(GenerateKey(key));
        if (text.Length == 0) return default;
        try
        {
            return PelloraJson.Deserialize<T>(text);
        }
        catch (JsonException e)
        {
            PelloraLog.LogError("TournamentDataStoreInternalJson", e.Message);
        }
        catch (Exception e)
        {
            PelloraLog.LogError("TournamentDataStoreInternal", e.Message);
        }
        return default;
    }
}
