using Newtonsoft.Json;

namespace PelloraSocial.Tournament;

/// <summary>A joined tournament schedule. Replies may name the tournament "id"; it is written as "tournament_id" only.</summary>
public sealed class TournamentAndScheduleId
{
    [JsonProperty("tournament_id")] public int tournamentId;
    [JsonProperty("schedule_id")] public int scheduleId;

    [JsonProperty("id")]
    public int id
    {
        set => tournamentId = value;
    }
}
