using Newtonsoft.Json;

namespace Dovetta.Pellora;

/// <summary>One queued request: its endpoint, the record's JSON taken when it was made, and its tries.</summary>
public sealed class PelloraRequest
{
    public string url = "";
    public string data = "";
    public int tryCount;
    public long lastTryTS;
    public bool isOffline;
    public int statusCode;

    public PelloraRequest() { }

    public PelloraRequest(string url, object record)
    {
        this.url = url;
        data = PelloraJson.Serialize(record);
    }

    /// <summary>Whether the retry delay of 2^(tries mod 6) seconds has passed since the last try.</summary>
    public bool IsDue(long now) => now - lastTryTS > RetryDelayMs(tryCount);

    public static long RetryDelayMs(int tries) => (1L << (tries % 6)) * 1000;

    [JsonIgnore]
    public bool IsFail => statusCode > 0;
}
