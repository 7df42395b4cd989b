using Newtonsoft.Json;
using PelloraSocial.Model;

namespace PelloraSocial.Leaderboard;

/// <summary>A board: the player's country and the global and local lists.</summary>
public sealed class LeaderboardContainer
{
    [JsonProperty("country")] public string? country;
    [JsonProperty("global")] public LeaderboardRecords global = new();
    [JsonProperty("local")] public LeaderboardRecords local = new();
}

/// <summary>One list of a board and the time of its next reset (0 when it has none).</summary>
public sealed class LeaderboardRecords
{
    [JsonProperty("next")] public long next;
    [JsonProperty("records")] public List<BoardPlayer>? records;

    public List<BoardPlayer> GetRecords() => records ?? [];
}

public class BaseLeaderboardRequest : SocialBaseData
{
    [JsonProperty("leaderboard_id")] public int leaderboardId;
}

public sealed class LeaderboardRequest : BaseLeaderboardRequest;

public sealed class LeaderboardPlayerRequest : BaseLeaderboardRequest
{
    [JsonProperty("score")] public int score;
    [JsonProperty("operation")] public string? operation;
}

// Models of the backend's board configuration, which the client does not call.

public enum LeaderboardType
{
    Global = 0,
    Local = 1,
}

public sealed class LeaderboardConfigRequest : SocialBaseData;

public sealed class LeaderboardConfigResponse
{
    [JsonProperty("global_leaderboard_id")] public int globalLeaderboardId;
}

public sealed class LeaderboardResponse
{
    [JsonProperty("score")] public int score;
    [JsonProperty("status")] public int status;
    [JsonProperty("social_id")] public string? socialId;
    [JsonProperty("player_name")] public string? playerName;
    [JsonProperty("profile_picture")] public string? profilePicture;
    [JsonProperty("team_id")] public string? teamId;
    [JsonProperty("team_name")] public string? teamName;
}
