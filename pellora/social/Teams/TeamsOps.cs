/*
 * Pairs each team operation with its endpoint and request body and hands both to the inherited
 * Request. The methods only return the routine; it has to be started, as Teams does through Run.
 * Answers arrive as a GenericResponse, a failed request as the WebRequest itself, and errors as
 * text.
 */
using System.Collections;
using Dovetta.Pellora;
using Fandrel.Platform.Web;
using PelloraSocial.Teams.Model;

namespace PelloraSocial.Teams;

/// <summary>The team requests, on the host of team operations.</summary>
public sealed class TeamsOps : GenericResponseOps
{
    /// <summary>
    /// The filter goes out as given; the constructor of TeamsRequest adds the session data.
    /// </summary>
    public IEnumerator GetTeams(string filter, Action<GenericResponse<TeamsResponse>> onResponse, Action<WebRequest> onFailedResponse, Action<string> onError) =>
        Request(Endpoints.GetTeamsEp, new TeamsRequest(filter), onResponse, onFailedResponse, onError);

    public IEnumerator GetTeamDetail(string teamId, Action<GenericResponse<Team>> onResponse, Action<WebRequest> onFailedResponse, Action<string> onError) =>
        Request(Endpoints.GetTeamDetailEp, new TeamDetailRequest(teamId), onResponse, onFailedResponse, onError);

    /// <summary>
    /// Detail, join and leave share the body type TeamDetailRequest, so the endpoint alone tells
    /// them apart.
    /// </summary>
    public IEnumerator JoinTeam(string teamId, Action<GenericResponse<Team>> onResponse, Action<WebRequest> onFailedResponse, Action<string> onError) =>
        Request(Endpoints.JoinTeamEp, new TeamDetailRequest(teamId), onResponse, onFailedResponse, onError);

    public IEnumerator CreateTeam(CreateTeamRequest request, Action<GenericResponse<Team>> onResponse, Action<WebRequest> onFailedResponse, Action<string> onError) =>
        Request(Endpoints.CreateTeamEp, request, onResponse, onFailedResponse, onError);

    public IEnumerator UpdateTeam(UpdateTeamRequest request, Action<GenericResponse<Team>> onResponse, Action<WebRequest> onFailedResponse, Action<string> onError) =>
        Request(Endpoints.UpdateTeamEp, request, onResponse, onFailedResponse, onError);

    public IEnumerator LeaveTeam(string teamId, Action<GenericResponse<Team>> onResponse, Action<WebRequest> onFailedResponse, Action<string> onError) =>
        Request(Endpoints.LeaveTeamEp, new TeamDetailRequest(teamId), onResponse, onFailedResponse, onError);

    /// <summary>A rank change of the member <paramref name="userId"/>; an unknown kind goes to the promotion path.</summary>
    public IEnumerator RankingRequest(string teamId, string userId, RankingRequest.RankingType type, Action<GenericResponse<Team>> onResponse,
        Action<WebRequest> onFailedResponse, Action<string> onError)
    {
        // Inside this class the simple name RankingRequest means the method in an expression,
        // hence the Model prefix in the arms. Promotion has no arm of its own: it takes the
        // default one, as would a cast value such as (RankingType)7.
        var path = type switch
        {
            Model.RankingRequest.RankingType.Demotion => Endpoints.DemoteTeamMemberEp,
            Model.RankingRequest.RankingType.Ban => Endpoints.BanTeamMemberEp,
            Model.RankingRequest.RankingType.Kick => Endpoints.KickTeamMemberEp,
            _ => Endpoints.PromoteTeamMemberEp,
        };
        return Request(path, new RankingRequest(teamId, userId), onResponse, onFailedResponse, onError);
    }
}
