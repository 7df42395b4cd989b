/*
 * Carries one schedule's ids, state and times from JSON; the dates are compared with the server
 * time, so they share its unit.
 */
using Newtonsoft.Json;

namespace PelloraSocial.Tournament;

/// <summary>One tournament schedule as the backend reports it.</summary>
public sealed class TournamentData
{
    [JsonProperty("id")] public int tournamentID;
    [JsonProperty("schedule_id")] public int scheduleID;
    [JsonProperty("start_date")] public long startDateUnix;
    [JsonProperty("end_date")] public long endDateUnix;
    [JsonProperty("state")] public TournamentState tournamentState;
}
