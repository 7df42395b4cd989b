using System.Globalization;
using Dovetta.Pellora;
using Fandrel.Platform.Web;

namespace PelloraSocial.Tournament;

/// <summary>
/// Tournament requests with a memory: list, joined-ids, results and board reads always answer (from the last
/// stored reply when the backend cannot be reached), and a score that cannot be delivered waits in a queue on the
/// device and is reported as accepted.
/// </summary>
public sealed class TournamentRepository
{
    const string AddScoreTimeoutKey = "tournament_add_score_timeout";
    const string AddScoresTimeoutKey = "tournament_add_scores_timeout";
    const int DefaultScoreTimeoutSeconds = 5;
    const string Tag = "TOURNAMENT";
    const long FirstEndedCode = 4002, LastEndedCode = 4005;

    // Schedules whose queue is being sent, so that a refresh cannot send a queue twice.
    static readonly HashSet<(int, int)> QueuesInFlight = [];

    readonly TournamentOps _tournamentOps = new();

    static TournamentDataStore Store => TournamentDataStore.Instance;

    public void GetTournaments(Action<TournamentsResponse> onResponse) =>
        Read(_tournamentOps.GetTournaments, Store.SetTournaments,
            () => new TournamentsResponse { tournaments = Store.GetTournaments()?.tournaments ?? [], serverTime = PelloraHost.Utc.ToUnixTimeSeconds() },
            onResponse);

    public void GetMyTournaments(Action<MyTournamentsResponse> onResponse) =>
        Read(_tournamentOps.GetMyTournaments, Store.SetMyTournamentsResponse,
            () => new MyTournamentsResponse { myTournamentIds = Store.GetMyTournamentsResponse()?.myTournamentIds ?? [] },
            onResponse);

    public void GetMyTournamentResults(Action<MyTournamentResultsResponse> onResponse) =>
        Read(_tournamentOps.GetMyTournamentResults, Store.SetMyTournamentResults,
            () => new MyTournamentResultsResponse { myTournamentResults = Store.GetMyTournamentResults()?.myTournamentResults ?? [] },
            onResponse);

    public void GetBoard(int tournamentId, int scheduleId, Action<TournamentBoardResponse> onResponse) =>
        Read((ok, error) => _tournamentOps.GetBoard(tournamentId, scheduleId, ok, error),
            board => Store.SetTournamentBoardResponse(tournamentId, scheduleId, board),
            () => new TournamentBoardResponse { boardPlayers = Store.GetTournamentBoardResponse(tournamentId, scheduleId)?.boardPlayers ?? [] },
            onResponse);

    public void JoinTournament(int tournamentId, int scheduleId, int segmentId, Action<TournamentJoinResponse?> onResponse, Action<string> onError) =>
        Start(_tournamentOps.JoinTournament(tournamentId, scheduleId, segmentId, response => onResponse(response.data), onError), onError);

    public void ClaimTournament(int tournamentId, int scheduleId, Action onResponse, Action<string> onError) =>
        Start(_tournamentOps.ClaimTournament(tournamentId, scheduleId, _ => onResponse(), onError), onError);

    /// <summary>Sends a score; undelivered, it is queued and accepted. Only an ended tournament refuses it.</summary>
    public void AddScore(int tournamentId, int scheduleId, int score, Action<int> onSuccess, Action<string> onError)
    {
        void Queue()
        {
            Store.SaveOfflineScore(tournamentId, scheduleId, score);
            onSuccess(score);
        }
        Start(_tournamentOps.AddScore(score, tournamentId, scheduleId, Timeout(AddScoreTimeoutKey),
            response =>
            {
                if (response.data is { } added) onSuccess(added.addedScore);
                else Queue();
            },
            _ => Queue(),
            request =>
            {
                if (!HasEnded(request))
                {
                    Queue();
                    return;
                }
                Store.DeleteOfflineScores(tournamentId, scheduleId);
                onError("Tournament has ended");
            }), _ => Queue());
    }

    /// <summary>
    /// Sends a schedule's queue in one request. Only the scores sent leave the queue, so one queued meanwhile
    /// waits for the next send; a queue already on its way is not sent again.
    /// </summary>
    public void SyncOfflineScores(int tournamentId, int scheduleId)
    {
        var queue = Store.GetOfflineScores(tournamentId, scheduleId);
        if (queue.Count == 0 || !QueuesInFlight.Add((tournamentId, scheduleId))) return;
        var scores = queue.Select(entry => new PlayerScore { Score = entry.Score, Date = entry.Timestamp, Online = false }).ToList();

        void Done() => QueuesInFlight.Remove((tournamentId, scheduleId));
        void RemoveSent()
        {
            var left = Store.GetOfflineScores(tournamentId, scheduleId);
            foreach (var sent in queue)
            {
                int at = left.FindIndex(entry => entry.Score == sent.Score && entry.Timestamp == sent.Timestamp);
                if (at >= 0) left.RemoveAt(at);
            }
            Store.SetOfflineScores(tournamentId, scheduleId, left);
        }

        Start(_tournamentOps.AddScores(tournamentId, scheduleId, scores, Timeout(AddScoresTimeoutKey),
            _ =>
            {
                Done();
                RemoveSent();
            },
            text =>
            {
                Done();
                PelloraLog.LogError(Tag, string.Format(CultureInfo.InvariantCulture, "Failed to sync scores for Tournament {0}: {1}", tournamentId, text));
            },
            request =>
            {
                Done();
                if (HasEnded(request)) Store.DeleteOfflineScores(tournamentId, scheduleId);
            }), _ => Done());
    }

    /// <summary>The backend reports an ended tournament through the error codes of its envelope.</summary>
    static bool HasEnded(WebRequest request) =>
        SocialUtils.GetTournamentErrorResponse(request).ErrorCode is >= FirstEndedCode and <= LastEndedCode;

    static int Timeout(string key) => RemoteConfig.GetInstance().GetInt(key, DefaultScoreTimeoutSeconds);

    /// <summary>A read that always answers once: the reply's data (stored), or the stored copy.</summary>
    static void Read<T>(Func<Action<GenericResponse<T>>, Action<string>, System.Collections.IEnumerator> request, Action<T> store, Func<T> stored,
        Action<T> onResponse) where T : class
    {
        Start(request(
            response =>
            {
                if (response.data is { } data)
                {
                    store(data);
                    onResponse(data);
                }
                else onResponse(stored());
            },
            _ => onResponse(stored())), _ => onResponse(stored()));
    }

    static void Start(System.Collections.IEnumerator routine, Action<string> onError) => GenericResponseOps.Start(routine, onError);
}
