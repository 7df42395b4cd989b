/*
 * Gives callers a one-call form of team operations: TeamsOps builds the routine, Answer and Failed
 * adapt the callbacks, and Run starts it. A reply goes through HandleResponse to onResponse, while
 * a failed request, an error from the routine and an error from handling the reply all reach the
 * caller's single onError. Nothing is cached here, so each call makes its own request.
 */
using Dovetta.Pellora;
using Fandrel.Platform.Web;
using PelloraSocial.Teams.Model;

namespace PelloraSocial.Teams;

/// <summary>Lists, inspects, joins, creates and leaves teams, and changes members' ranks.</summary>
public sealed class Teams : SocialOps
{
    readonly TeamsOps teamsOps = new();

    /// <summary>
    /// Unwraps the list from its envelope; the caller gets null when the reply carries no envelope.
    /// </summary>
    public void GetTeams(string filter, Action<List<Team>?> onResponse, Action<string> onError) =>
        Run(teamsOps.GetTeams(filter, Answer<TeamsResponse>(list => onResponse(list?.teams), onError), Failed(onError), onError), onError);

    public void GetTeamDetail(string teamId, Action<Team?> onResponse, Action<string> onError) =>
        Run(teamsOps.GetTeamDetail(teamId, Answer(onResponse, onError), Failed(onError), onError), onError);

    public void JoinTeam(string teamId, Action<Team?> onResponse, Action<string> onError) =>
        Run(teamsOps.JoinTeam(teamId, Answer(onResponse, onError), Failed(onError), onError), onError);

    /// <summary>
    /// The request comes from CreateTeamRequest.Builder, which has already filled in the session
    /// data; it is passed on unchanged.
    /// </summary>
    public void CreateTeam(CreateTeamRequest request, Action<Team?> onResponse, Action<string> onError) =>
        Run(teamsOps.CreateTeam(request, Answer(onResponse, onError), Failed(onError), onError), onError);

    public void LeaveTeam(string teamId, Action<Team?> onResponse, Action<string> onError) =>
        Run(teamsOps.LeaveTeam(teamId, Answer(onResponse, onError), Failed(onError), onError), onError);

    public void PromoteMember(string teamId, string memberId, Action<Team?> onResponse, Action<string> onError) =>
        Rank(teamId, memberId, RankingRequest.RankingType.Promotion, onResponse, onError);

    public void DemoteMember(string teamId, string memberId, Action<Team?> onResponse, Action<string> onError) =>
        Rank(teamId, memberId, RankingRequest.RankingType.Demotion, onResponse, onError);

    public void BanMember(string teamId, string memberId, Action<Team?> onResponse, Action<string> onError) =>
        Rank(teamId, memberId, RankingRequest.RankingType.Ban, onResponse, onError);

    public void KickMember(string teamId, string memberId, Action<Team?> onResponse, Action<string> onError) =>
        Rank(teamId, memberId, RankingRequest.RankingType.Kick, onResponse, onError);

    /// <summary>
    /// The four member operations differ only in the type, which TeamsOps turns into an endpoint;
    /// memberId is the member acted on, not the caller.
    /// </summary>
    void Rank(string teamId, string memberId, RankingRequest.RankingType type, Action<Team?> onResponse, Action<string> onError) =>
        Run(teamsOps.RankingRequest(teamId, memberId, type, Answer(onResponse, onError), Failed(onError), onError), onError);

    static Action<GenericResponse<T>> Answer<T>(Action<T?> onResponse, Action<string> onError) =>
        response => HandleResponse<T>(response, onResponse, onError);

    /// <summary>
    /// Drops the first value HandleErrorResponse reports and forwards the message alone.
    /// </summary>
    static Action<WebRequest> Failed(Action<string> onError) =>
        request => HandleErrorResponse(request, (_, message) => onError(message));

    static void Run(System.Collections.IEnumerator routine, Action<string> onError) => Start(routine, onError);
}
