using Newtonsoft.Json;

namespace PelloraSocial.Model;

/// <summary>The error envelope of every social reply with an HTTP error status.</summary>
public sealed class TournamentErrorResponse
{
    [JsonProperty("error_code")] public long ErrorCode;
    [JsonProperty("msg")] public string? Message;
}
