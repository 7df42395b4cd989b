/*
 * Holds the JSON bodies of the tournament requests. The tournament id and the schedule id together
 * name the target and are set by the caller, as are scores and segment. GeneralTournamentRequest
 * names no tournament and fills its data in its constructor.
 */
using Dovetta.Pellora;
using Newtonsoft.Json;
using PelloraSocial.Model;

namespace PelloraSocial.Tournament;

/// <summary>The body of the list, joined-ids and results requests: the common data with the label's user id.</summary>
public sealed class GeneralTournamentRequest : BaseData
{
    [JsonProperty("pellora_id")] public string? pelloraId;

    public GeneralTournamentRequest()
    {
        FillBaseData(PelloraCore.Instance?.GetCurrentSession().GetSessionID() ?? 0);
        // Has to follow FillBaseData, so that user_id is copied after the common data is filled.
        pelloraId = user_id;
    }
}

public class BaseTournamentRequest : SocialBaseData
{
    [JsonProperty("tournament_id")] public int tournamentId;
    [JsonProperty("schedule_id")] public int scheduleID;
}

public sealed class TournamentRequest : BaseTournamentRequest;

public sealed class TournamentJoinRequest : BaseTournamentRequest
{
    [JsonProperty("segment_id")] public int SegmentId;
}

public sealed class TournamentAddScoreRequest : BaseTournamentRequest
{
    [JsonProperty("score")] public int score;
    /// <summary>
    /// Starts true, while the Online of a PlayerScore in a bulk request starts false unless set.
    /// </summary>
    [JsonProperty("online")] public bool Online = true;
}

public sealed class TournamentAddScoresRequest : BaseTournamentRequest
{
    [JsonProperty("player_scores")] public List<PlayerScore> PlayerScores = [];
}

public sealed class PlayerScore
{
    [JsonProperty("score")] public int Score;
    [JsonProperty("date")] public long Date;
    [JsonProperty("online")] public bool Online;
}

/// <summary>The body of a claim.</summary>
public sealed class TournamentFinishRequest : SocialBaseData
{
    [JsonProperty("tournament_id")] public int tournamentId;
    [JsonProperty("schedule_id")] public int scheduleID;
}
