/*
 * Wraps the data of one tournament schedule from the results reply and offers its board and claim
 * through the repository. After a successful claim the caller is answered first; then the static
 * event makes TournamentManagerService reload the results, which may give this object new
 * TournamentData.
 */
using Newtonsoft.Json;
using PelloraSocial.Model;

namespace PelloraSocial.Tournament;

/// <summary>One finished tournament of the player: its board and its claim.</summary>
public sealed class TournamentResult
{
    public TournamentData TournamentData;

    [JsonIgnore] readonly TournamentRepository _tournamentRepository = new();

    /// <summary>Raised after every successful claim with the tournament id and the schedule id.</summary>
    public static event Action<int, int>? OnTournamentClaimed;

    public TournamentResult(TournamentData tournamentData) => TournamentData = tournamentData;

    [JsonIgnore] public int TournamentId => TournamentData.tournamentID;

    public void GetBoard(Action<List<BoardPlayer>> onResponse) =>
        _tournamentRepository.GetBoard(TournamentId, TournamentData.scheduleID, board => onResponse(board.boardPlayers));

    public void Claim(Action onResponse, Action<string> onError)
    {
        // Decided from the held data, so no request is sent for a tournament in another state.
        if (TournamentData.tournamentState != TournamentState.Completed)
        {
            onError("Tournament is not completed.");
            return;
        }
        // TournamentData can be replaced while the request runs; the copies keep the event on the
        // schedule that was claimed.
        int tournamentId = TournamentId, scheduleId = TournamentData.scheduleID;
        _tournamentRepository.ClaimTournament(tournamentId, scheduleId,
            () =>
            {
                onResponse();
                OnTournamentClaimed?.Invoke(tournamentId, scheduleId);
            },
            onError);
    }
}
