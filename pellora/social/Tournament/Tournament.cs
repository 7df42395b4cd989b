/*
 * Wraps one TournamentData and guards joining and scoring by its state. AddScore also needs
 * HasJoined, which a successful Join sets and which other code may set, being public. Requests go
 * through TournamentRepository; an added score leads to a board read, and the updated board is put
 * in TournamentDataStore before the caller hears of it. Results of requests reach the caller
 * through callbacks, not return values.
 */
using Newtonsoft.Json;
using PelloraSocial.Model;

namespace PelloraSocial.Tournament;

/// <summary>One current tournament: join it, add a score, read its board and its remaining time.</summary>
public sealed class Tournament
{
    public TournamentData TournamentData;
    public bool HasJoined;

    [JsonIgnore] readonly TournamentRepository _tournamentRepository = new();

    /// <summary>Raised after every successful join.</summary>
    public static event Action? OnTournamentJoined;

    public Tournament(TournamentData tournamentData) => TournamentData = tournamentData;

    /// <summary>
    /// Ignored in JSON because these three only repeat what TournamentData already holds.
    /// </summary>
    [JsonIgnore] public int TournamentId => TournamentData.tournamentID;
    [JsonIgnore] public long StartTime => TournamentData.startDateUnix;
    [JsonIgnore] public long EndTime => TournamentData.endDateUnix;

    public bool IsRunning() => TournamentData.tournamentState == TournamentState.Running;

    public void Join(Action<List<BoardPlayer>> onResponse, Action<string> onError, int segmentId)
    {
        // A refusal is reported through onError at once, without a request.
        if (!IsRunning())
        {
            onError("Tournament is not in a running state.");
            return;
        }
        _tournamentRepository.JoinTournament(TournamentId, TournamentData.scheduleID, segmentId,
            response =>
            {
                // Set before the event, so that its handlers already see the tournament as joined.
                HasJoined = true;
                OnTournamentJoined?.Invoke();
                onResponse(response?.boardPlayers ?? []);
            },
            onError);
    }

    /// <summary>Adds a score; on success the own rows of the stored board carry it at once.</summary>
    public void AddScore(int score, Action? onResponse, Action<string>? onError)
    {
        // A refused score also clears the schedule's offline queue, after onError has run.
        if (!HasJoined || !IsRunning())
        {
            onError?.Invoke("Cannot add score to this tournament.");
            TournamentDataStore.Instance.DeleteOfflineScores(TournamentId, TournamentData.scheduleID);
            return;
        }
        int scheduleId = TournamentData.scheduleID;
        _tournamentRepository.AddScore(TournamentId, scheduleId, score,
            added => _tournamentRepository.GetBoard(TournamentId, scheduleId, board =>
            {
                // Rows are matched by social id; with 50 added, an own row at 200 becomes 250 and
                // the other rows stay.
                var ownId = Social.Instance.GetPlayer().socialId;
                foreach (var row in board.boardPlayers.Where(row => row.socialId == ownId))
                    row.score += added;
                TournamentDataStore.Instance.SetTournamentBoardResponse(TournamentId, scheduleId, board);
                onResponse?.Invoke();
            }),
            text => onError?.Invoke(text));
    }

    public void GetBoard(Action<List<BoardPlayer>> onResponse) =>
        _tournamentRepository.GetBoard(TournamentId, TournamentData.scheduleID, board => onResponse(board.boardPlayers));

    /// <summary>Seconds to the end of a running tournament or to the start of a pending one; never below 0.</summary>
    public long GetRemainingSeconds()
    {
        long now = TournamentManager.GetServerTime();
        // With an end at 1000, a running tournament gives 60 at 940; at 1010 the difference is -10
        // and Max turns it into 0.
        long left = TournamentData.tournamentState switch
        {
            TournamentState.Running => TournamentData.endDateUnix - now,
            TournamentState.Pending => TournamentData.startDateUnix - now,
            _ => 0,
        };
        return Math.Max(0, left);
    }
}
