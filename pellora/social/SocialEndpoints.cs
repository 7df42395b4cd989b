/*
 * Builds the backend's addresses once per environment from a host setting and fixed paths. The
 * constructor joins them from base to leaf and stores them in readonly fields. SocialConst and
 * SocialConstDev differ just in the setting they name, and each is created on first use, so its
 * host must be set before then; a later change does not reach an existing instance. Placeholders
 * in braces stay in the text until a request builder replaces them.
 */
using Fandrel.Platform.Application;

namespace PelloraSocial;

/// <summary>
/// The addresses of the social backend and of the team host. The paths are fixed; the hosts are per-build settings,
/// and an unset host leaves every address relative, so that no request leaves the machine.
/// </summary>
public abstract class SocialEndpoints
{
    /// <summary>
    /// Both environments read this one setting, so production and development share the team host.
    /// </summary>
    const string TeamsHostSetting = "pellora.SocialTeamsHost";

    /// <summary>
    /// Order matters: each address is joined from fields assigned above it. A field still
    /// unassigned is null, which C# joins as empty text, so a line moved too high would give a
    /// shortened path without an error.
    /// </summary>
    protected SocialEndpoints(string hostSetting)
    {
        // Trailing slashes are cut because the paths begin with one. With no host, BoardEp becomes
        // /proxy/api/v1/leaderboard/get_board_ext.
        var host = Settings.Get(hostSetting).TrimEnd('/');
        HealthCheckEp = host;
        Api = host + "/proxy/api/v1";
        PlayerApi = Api + "/player";
        PlayerEp = PlayerApi;
        PlayerUp = PlayerApi + "/save";
        // The text {socialId} must match what SocialIdPlayerCache replaces, which also escapes the
        // id.
        GetPlayerWithSocialIDEp = PlayerApi + "/{socialId}/detail";
        LeaderboardEp = Api + "/leaderboard";
        // LeaderboardOps replaces {id} with the leaderboard's number; renaming it here alone would
        // leave the braces in the address.
        PlayerScoreEp = LeaderboardEp + "/{id}/score";
        BoardEp = LeaderboardEp + "/get_board_ext";
        EventGroupEp = LeaderboardEp + "/get_group";
        UserEp = LeaderboardEp + "/get_user";
        TournamentEp = Api + "/tournament";
        TournamentsAll = TournamentEp + "/all";
        TournamentsMine = TournamentEp + "/mine";
        TournamentsResult = TournamentEp + "/result";
        TournamentAddScoreEp = TournamentEp + "/score";
        TournamentAddScoresEp = TournamentEp + "/scores";
        TournamentInit = TournamentEp + "/init";
        TournamentGetBoardEp = TournamentEp + "/get_board";
        TournamentJoinEp = TournamentEp + "/join";
        TournamentClaimEp = TournamentEp + "/result/claim";
        TournamentRefreshEp = TournamentEp + "/refresh";
        TournamentGetStatesEp = TournamentEp + "/states";
        HonorWallEp = Api + "/honorwall";
        HonorWallGrantEp = HonorWallEp + "/grant";

        // Team paths hang directly on their own host, without the /proxy/api/v1 prefix.
        TeamsEp = Settings.Get(TeamsHostSetting).TrimEnd('/');
        GetTeamsEp = TeamsEp + "/teams";
        GetTeamDetailEp = TeamsEp + "/team_detail";
        JoinTeamEp = TeamsEp + "/join_team";
        CreateTeamEp = TeamsEp + "/create_team";
        UpdateTeamEp = TeamsEp + "/update_team";
        LeaveTeamEp = TeamsEp + "/leave_team";
        PromoteTeamMemberEp = TeamsEp + "/promote_member";
        DemoteTeamMemberEp = TeamsEp + "/demote_member";
        KickTeamMemberEp = TeamsEp + "/kick_member";
        BanTeamMemberEp = TeamsEp + "/ban_member";
    }

    public readonly string Api, PlayerApi, PlayerEp, PlayerUp, GetPlayerWithSocialIDEp;
    public readonly string LeaderboardEp, PlayerScoreEp, BoardEp, EventGroupEp, UserEp;
    public readonly string TournamentEp, TournamentsAll, TournamentsMine, TournamentsResult, TournamentAddScoreEp,
        TournamentAddScoresEp, TournamentInit, TournamentGetBoardEp, TournamentJoinEp, TournamentClaimEp,
        TournamentRefreshEp, TournamentGetStatesEp;
    public readonly string HonorWallEp, HonorWallGrantEp, HealthCheckEp;
    public readonly string TeamsEp, GetTeamsEp, GetTeamDetailEp, JoinTeamEp, CreateTeamEp, UpdateTeamEp, LeaveTeamEp,
        PromoteTeamMemberEp, DemoteTeamMemberEp, KickTeamMemberEp, BanTeamMemberEp;
}

/// <summary>The production backend's addresses.</summary>
public sealed class SocialConst() : SocialEndpoints("pellora.SocialHost")
{
    /// <summary>
    /// Created when a request is first built in production, which is when the host setting is read.
    /// </summary>
    static SocialConst? instance;

    public static SocialConst Instance => instance ??= new();
}

/// <summary>The development backend's addresses.</summary>
public sealed class SocialConstDev() : SocialEndpoints("pellora.SocialDevHost")
{
    /// <summary>
    /// Separate from the production instance, so switching environment picks another set of
    /// addresses and leaves both intact.
    /// </summary>
    static SocialConstDev? instance;

    public static SocialConstDev Instance => instance ??= new();
}
