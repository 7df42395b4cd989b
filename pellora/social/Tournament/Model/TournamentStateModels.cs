/*
 * Defines JSON shapes for refreshing one schedule, for asking the state of several at once and for
 * the answers. A TournamentStatesRequest names its schedules as id pairs and a StateInfo carries
 * both ids too, so an answer can be matched by them and not by position.
 */
using Newtonsoft.Json;
using PelloraSocial.Model;

namespace PelloraSocial.Tournament;

// Models of the backend's refresh and state endpoints, which the client does not call.

public sealed class TournamentRefreshRequest : SocialBaseData
{
    [JsonProperty("tournament_id")] public int tournamentId;
    [JsonProperty("schedule_id")] public int scheduleID;
}

public sealed class TournamentStatesRequest
{
    /// <summary>
    /// Each pair is written as "tournament_id" and "schedule_id"; its set-only "id" is not written.
    /// </summary>
    [JsonProperty("tournament_schedule_ids")] public List<TournamentAndScheduleId> tournamentScheduleIds = [];
}

public sealed class TournamentStatesResponse
{
    [JsonProperty("tournament_states")] public List<StateInfo> tournamentStates = [];
}

public sealed class StateInfo
{
    [JsonProperty("tournament_id")] public int tournamentId;
    [JsonProperty("schedule_id")] public int scheduleId;
    [JsonProperty("start_date")] public long startDate;
    [JsonProperty("end_date")] public long endDate;
    [JsonProperty("state")] public TournamentState state;
}

public sealed class TournamentResponse
{
    [JsonProperty("score")] public int score;
    [JsonProperty("status")] public int status;
    [JsonProperty("social_id")] public string? socialId;
    [JsonProperty("player_name")] public string? playerName;
    [JsonProperty("profile_picture")] public string? profilePicture;
    [JsonProperty("team_id")] public string? teamId;
    [JsonProperty("team_name")] public string? teamName;
}

/// <summary>
/// Immutable, and equal to another entry when all five values match.
/// </summary>
public sealed record CachedScoreEntry(int Score, int TournamentId, int ScheduleId, long Date, bool Online);
