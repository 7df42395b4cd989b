using Dovetta.Pellora;
using Newtonsoft.Json;

namespace PelloraSocial.Model;

/// <summary>The common body of social requests: the label's common data and a request id.</summary>
public class SocialBaseData : BaseData
{
    [JsonProperty("request_id")] public long requestId;

    public SocialBaseData()
    {
        FillBaseData(PelloraCore.Instance?.GetCurrentSession().GetSessionID() ?? 0);
        requestId = Utils.Timestamp();
    }
}
