/*
 * Builds the routines for the tournament requests and returns them for the caller to start; only
 * TournamentHealthCheck starts its own. Reads, joining and claiming go through MakeRequest, which
 * turns the different kinds of failure into one error text. The two score calls use Request
 * directly, because TournamentRepository needs the failed WebRequest itself to read its error
 * code. The health check builds its own WebRequest and therefore repeats the address check and the
 * error handling here.
 */
using System.Collections;
using System.Globalization;
using Dovetta.Pellora;
using Fandrel.Platform.Web;

namespace PelloraSocial.Tournament;

/// <summary>The tournament requests; each answers through its callbacks as a routine for the label's core.</summary>
public sealed class TournamentOps : GenericResponseOps
{
    /// <summary>
    /// Limits the calls made through MakeRequest and is read anew for each, so a changed remote
    /// value applies from the next request. The score calls take their timeout from the caller.
    /// </summary>
    const string BaseTimeoutKey = "tournament_base_timeout";
    const int DefaultBaseTimeoutSeconds = 30;
    const string HealthTimeoutKey = "tournament_health_check_timeout";
    const int DefaultHealthTimeoutSeconds = 5;
    const string Tag = "TOURNAMENT";

    public IEnumerator GetTournaments(Action<GenericResponse<TournamentsResponse>> onResponse, Action<string> onError) =>
        MakeRequest(Endpoints.TournamentsAll, new GeneralTournamentRequest(), onResponse, onError);

    public IEnumerator GetMyTournaments(Action<GenericResponse<MyTournamentsResponse>> onResponse, Action<string> onError) =>
        MakeRequest(Endpoints.TournamentsMine, new GeneralTournamentRequest(), onResponse, onError);

    public IEnumerator GetMyTournamentResults(Action<GenericResponse<MyTournamentResultsResponse>> onResponse, Action<string> onError) =>
        MakeRequest(Endpoints.TournamentsResult, new GeneralTournamentRequest(), onResponse, onError);

    public IEnumerator GetBoard(int tournamentId, int scheduleId, Action<GenericResponse<TournamentBoardResponse>> onResponse, Action<string> onError) =>
        MakeRequest(Endpoints.TournamentGetBoardEp, new TournamentRequest { tournamentId = tournamentId, scheduleID = scheduleId }, onResponse, onError);

    public IEnumerator JoinTournament(int tournamentId, int scheduleId, int segmentId, Action<GenericResponse<TournamentJoinResponse>> onResponse,
        Action<string> onError) =>
        MakeRequest(Endpoints.TournamentJoinEp, new TournamentJoinRequest { tournamentId = tournamentId, scheduleID = scheduleId, SegmentId = segmentId },
            onResponse, onError);

    public IEnumerator ClaimTournament(int tournamentId, int scheduleId, Action<GenericResponse<TournamentFinishResponse>> onResponse, Action<string> onError) =>
        MakeRequest(Endpoints.TournamentClaimEp, new TournamentFinishRequest { tournamentId = tournamentId, scheduleID = scheduleId }, onResponse, onError);

    /// <summary>
    /// onFailedResponse receives the request itself: the repository looks in it for the codes of an
    /// ended tournament and otherwise queues the score. MakeRequest would leave only text to decide
    /// by.
    /// </summary>
    public IEnumerator AddScore(int score, int tournamentId, int scheduleId, int timeout, Action<GenericResponse<TournamentAddScoreResponse>> onResponse,
        Action<string> onError, Action<WebRequest> onFailedResponse) =>
        Request(Endpoints.TournamentAddScoreEp, new TournamentAddScoreRequest { score = score, tournamentId = tournamentId, scheduleID = scheduleId },
            onResponse, onFailedResponse, onError, timeout);

    /// <summary>
    /// Carries a whole offline queue in one request. Response, error and failed response stay
    /// separate callbacks, and the repository releases the queue's in-flight mark in each of them.
    /// </summary>
    public IEnumerator AddScores(int tournamentId, int scheduleId, List<PlayerScore> scores, int timeout,
        Action<GenericResponse<TournamentBulkAddScoresResponse>> onResponse, Action<string> onError, Action<WebRequest> onFailedResponse) =>
        Request(Endpoints.TournamentAddScoresEp, new TournamentAddScoresRequest { tournamentId = tournamentId, scheduleID = scheduleId, PlayerScores = scores },
            onResponse, onFailedResponse, onError, timeout);

    /// <summary>Asks the backend's root whether it answers; the request is unsigned and has no body.</summary>
    public void TournamentHealthCheck(Action onSuccess, Action onError) =>
        Start(CheckServerHealth(onSuccess, onError), _ => onError());

    /// <summary>
    /// Each path through the routine calls one of the two callbacks: onError for a refused address
    /// or a failed request, onSuccess otherwise.
    /// </summary>
    IEnumerator CheckServerHealth(Action onSuccess, Action onError)
    {
        // The using spans the yields: the request is disposed when the routine ends, so Error and
        // DownloadedText can still be read below.
        using var request = new WebRequest(Endpoints.HealthCheckEp, "GET")
        {
            TimeoutSeconds = RemoteConfig.GetInstance().GetInt(HealthTimeoutKey, DefaultHealthTimeoutSeconds),
        };
        // Checked before Send, so a refused address is not contacted. The type argument object
        // only serves to reach the static check.
        if (!GenericNetworkManager<object>.IsAllowed(request.Url))
        {
            onError();
            PelloraLog.LogError(Tag, "Server health check failed: the address is neither https nor loopback");
            yield break;
        }
        // The routine then yields until the request is done, so waiting for the server does not
        // block the caller.
        request.Send();
        while (!request.IsDone) yield return null;
        // These three results count as unhealthy and any other as healthy; the body is logged but
        // not examined.
        if (request.Result is WebResult.ConnectionError or WebResult.ProtocolError or WebResult.DataProcessingError)
        {
            onError();
            PelloraLog.LogError(Tag, "Server health check failed: " + request.Error);
        }
        else
        {
            onSuccess();
            PelloraLog.Log(Tag, "Server is healthy: " + request.DownloadedText);
        }
    }

    /// <summary>
    /// The common request: 200 and 201 deliver the whole response, another status or a transport failure its
    /// text, an HTTP error status "Error {code}: {message}" from its envelope.
    /// </summary>
    IEnumerator MakeRequest<T>(string url, object data, Action<GenericResponse<T>> onResponse, Action<string> onError) =>
        Request<T>(url, data,
            response => HandleResponse<T>(response, _ => onResponse(response), onError),
            request => HandleErrorResponse(request, (code, message) =>
                onError(string.Format(CultureInfo.InvariantCulture, "Error {0}: {1}", code, message))),
            onError,
            RemoteConfig.GetInstance().GetInt(BaseTimeoutKey, DefaultBaseTimeoutSeconds));
}
