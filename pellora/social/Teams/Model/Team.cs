/*
 * Maps a team and a list of teams from JSON; the list starts empty, so a reply that omits "teams"
 * gives no teams rather than null.
 */
using Newtonsoft.Json;

namespace PelloraSocial.Teams.Model;

public sealed class Team
{
    [JsonProperty("team_name")] public string? teamName;
    [JsonProperty("team_id")] public string? teamId;
    [JsonProperty("activity_status")] public int activityStatus;
    [JsonProperty("member_count")] public int memberCount;
    [JsonProperty("team_score")] public int teamScore;
    [JsonProperty("team_icon")] public string? teamIcon;
}

public sealed class TeamsResponse
{
    [JsonProperty("teams")] public List<Team> teams = [];
}
