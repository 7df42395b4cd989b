using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dovetta.Pellora;

/// <summary>The open answer; members the server leaves out or sends as null keep these defaults.</summary>
public sealed class OpenResponse
{
    static readonly string DefaultConfigJson = PelloraJson.Serialize(new ConfigResponse());

    public string user_id = "";
    public string campaign_name = "";
    public string segment_name = "";
    public string player_id = "";
    public PlayerData player_data = new();
    public bool consent_required;
    public bool consent_status;
    public long remote_config_version;
    public string remote_config_json = DefaultConfigJson;
    public string? gdpr_body_text;
    public string? gdpr_option_1;
    public string? gdpr_option_2;
    public string? gdpr_option_3;
    public JObject gdpr_option_1_data = new();
    public JObject gdpr_option_2_data = new();
    public JObject gdpr_option_3_data = new();
    public string? user_country;
    public string? country;
    public AdConfig ad_config = new();
    public InternalConfig internal_config = new();
    public List<MirrorData> mirror_data = [];
    public Compliance compliance = new();
    public string hash = "";
    public long server_time;
    public JObject age_gate = new();
    public JObject segment_config = new();

    /// <summary>Parses an answer, letting null members keep their defaults; null when it is not an open answer.</summary>
    public static OpenResponse? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return PelloraJson.Deserialize<OpenResponse>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
