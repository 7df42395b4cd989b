/*
 * Gives each tournament reply a type for JSON to fill. Lists start empty, so a reply that omits
 * one leaves an empty list. The list, joined and results replies all use the name "tournaments",
 * but the joined one holds only id pairs.
 */
using Newtonsoft.Json;
using PelloraSocial.Model;

namespace PelloraSocial.Tournament;

public sealed class TournamentsResponse
{
    [JsonProperty("server_time")] public long serverTime;
    [JsonProperty("tournaments")] public List<TournamentData> tournaments = [];
}

public sealed class MyTournamentsResponse
{
    [JsonProperty("tournaments")] public List<TournamentAndScheduleId> myTournamentIds = [];
}

public sealed class MyTournamentResultsResponse
{
    [JsonProperty("tournaments")] public List<TournamentData> myTournamentResults = [];
}

public sealed class TournamentBoardResponse
{
    [JsonProperty("board_players")] public List<BoardPlayer> boardPlayers = [];
}

public sealed class TournamentJoinResponse
{
    [JsonProperty("board_players")] public List<BoardPlayer> boardPlayers = [];
}

public sealed class TournamentAddScoreResponse
{
    [JsonProperty("added_score")] public int addedScore;
}

public sealed class TournamentBulkAddScoresResponse
{
    [JsonProperty("added_score")] public int addedScore;
}

/// <summary>
/// Has no fields, so nothing of the reply's content is kept.
/// </summary>
public sealed class TournamentFinishResponse;

/// <summary>The start-up configuration of tournaments, which no operation of the client asks for.</summary>
public sealed class TournamentInitResponse
{
    /// <summary>
    /// Json.NET builds each element through Tournament's only constructor and fills its argument
    /// from a "TournamentData" member.
    /// </summary>
    [JsonProperty("tournaments")] public List<Tournament> tournaments = [];
    [JsonProperty("player_tournaments")] public List<Tournament> player_tournaments = [];
}
