/*
 * Holds the JSON bodies of the team requests. The simple ones take their ids in the constructor
 * and call Fill there; create and update requests have private constructors and come from their
 * nested builders. A builder collects values through chained setters, then Build makes a new
 * request, copies the values with Apply and calls Filled last. The user and owner ids are taken
 * from PelloraCore when the request is constructed, not when the builder is.
 */
using Dovetta.Pellora;
using Newtonsoft.Json;

namespace PelloraSocial.Teams.Model;

/// <summary>The common data of team requests, filled for the current session.</summary>
public abstract class TeamRequestBase : BaseData
{
    /// <summary>
    /// A missing PelloraCore instance gives session id 0 instead of an exception, because ?. skips
    /// the whole call chain.
    /// </summary>
    protected void Fill() => FillBaseData(PelloraCore.Instance?.GetCurrentSession().GetSessionID() ?? 0);
}

public sealed class TeamsRequest : TeamRequestBase
{
    [JsonProperty("filter")] public string? filter;

    public TeamsRequest(string filter)
    {
        this.filter = filter;
        Fill();
    }
}

public class TeamDetailRequest : TeamRequestBase
{
    [JsonProperty("team_id")] public string? teamId;

    public TeamDetailRequest(string teamId)
    {
        this.teamId = teamId;
        Fill();
    }
}

/// <summary>A rank change of one member. Its "user_id" names that member and stands in place of the caller's.</summary>
public sealed class RankingRequest : TeamDetailRequest
{
    public enum RankingType
    {
        Promotion = 0,
        Demotion = 1,
        Ban = 2,
        Kick = 3,
    }

    [JsonProperty("user_id")] public string? userId;

    /// <summary>
    /// The base constructor stores the team id and runs Fill first; the member's id is set
    /// afterwards. The RankingType is not part of the body, as the endpoint alone expresses it.
    /// </summary>
    public RankingRequest(string teamId, string userId) : base(teamId) => this.userId = userId;
}

/// <summary>The described fields of a team, as the create and update requests send them.</summary>
public abstract class TeamFieldsRequest : TeamRequestBase
{
    [JsonProperty("team_name")] public string? teamName;
    [JsonProperty("max_member_count")] public int maxMemberCount;
    [JsonProperty("team_icon")] public string? teamIcon;
    [JsonProperty("user_id")] public string? userId;
    [JsonProperty("owner_id")] public string? ownerId;
    [JsonProperty("description")] public string? description;
    [JsonProperty("is_private")] public bool isPrivate;
    [JsonProperty("required_level")] public int requiredLevel;

    /// <summary>
    /// Makes the caller both user and owner, in updates as well as in new teams; both ids are null
    /// without a PelloraCore instance.
    /// </summary>
    private protected TeamFieldsRequest() => userId = ownerId = PelloraCore.Instance?.userId;

    /// <summary>
    /// T has to be the request's own type or a base of it, or the cast throws.
    /// </summary>
    private protected T Filled<T>() where T : TeamFieldsRequest
    {
        Fill();
        return (T)this;
    }
}

/// <summary>The setters shared by the builders of team requests.</summary>
public abstract class TeamRequestBuilder<TBuilder> where TBuilder : TeamRequestBuilder<TBuilder>
{
    private protected string? _teamName, _teamIcon, _description;
    private protected int _maxMemberCount, _requiredLevel;
    private protected bool _isPrivate;

    /// <summary>
    /// The cast holds because each builder passes itself as TBuilder; that way
    /// TeamName("A").TeamId("7") compiles, although TeamId exists only on the update builder.
    /// </summary>
    public TBuilder TeamName(string value) { _teamName = value; return (TBuilder)this; }
    public TBuilder MaxMemberCount(int value) { _maxMemberCount = value; return (TBuilder)this; }
    public TBuilder TeamIcon(string value) { _teamIcon = value; return (TBuilder)this; }
    public TBuilder Description(string value) { _description = value; return (TBuilder)this; }
    public TBuilder IsPrivate(bool value) { _isPrivate = value; return (TBuilder)this; }
    public TBuilder RequiredLevel(int value) { _requiredLevel = value; return (TBuilder)this; }

    /// <summary>
    /// Copies every value, set or not: an update built with only TeamName("A") also carries member
    /// count 0, level 0, private false and null for icon and description.
    /// </summary>
    private protected TRequest Apply<TRequest>(TRequest request) where TRequest : TeamFieldsRequest
    {
        request.teamName = _teamName;
        request.maxMemberCount = _maxMemberCount;
        request.teamIcon = _teamIcon;
        request.description = _description;
        request.isPrivate = _isPrivate;
        request.requiredLevel = _requiredLevel;
        return request;
    }
}

/// <summary>A new team, made with its <see cref="Builder"/>.</summary>
public sealed class CreateTeamRequest : TeamFieldsRequest
{
    CreateTeamRequest() { }

    public sealed class Builder : TeamRequestBuilder<Builder>
    {
        public CreateTeamRequest Build() => Apply(new CreateTeamRequest()).Filled<CreateTeamRequest>();
    }
}

/// <summary>A change of an existing team, made with its <see cref="Builder"/>.</summary>
public sealed class UpdateTeamRequest : TeamFieldsRequest
{
    [JsonProperty("team_id")] public string? teamId;

    UpdateTeamRequest() { }

    public sealed class Builder : TeamRequestBuilder<Builder>
    {
        string? _teamId;

        public Builder TeamId(string value) { _teamId = value; return this; }

        public UpdateTeamRequest Build()
        {
            var request = Apply(new UpdateTeamRequest());
            request.teamId = _teamId;
            return request.Filled<UpdateTeamRequest>();
        }
    }
}
