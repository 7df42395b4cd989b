/*
 * Drives the social client's players, boards, teams, honors and tournaments against replies
 * scripted per path, then compares the callbacks heard with the requests received. Each scenario
 * starts a SocialRun, scripts its replies before the calls that need them, and waits with Until,
 * since answers arrive later. Social.Instance and TournamentDataStore.Instance are shared by the
 * steps of a scenario, so the order of those steps matters. ScoresQueuedOffline must run before
 * QueuedScoresDeliveredOnce on the same folder, because the second reads the queue that the first
 * has saved.
 */
using Fandrel.Platform.Storage;
using Fandrel.Tests.Support;
using Newtonsoft.Json.Linq;
using PelloraSocial;
using PelloraSocial.HonorWall;
using PelloraSocial.Leaderboard;
using PelloraSocial.Model;
using PelloraSocial.Teams;
using PelloraSocial.Teams.Model;
using PelloraSocial.Tournament;

namespace Fandrel.Tests;

/// <summary>Runs of the social client against a scripted backend, each in a load context of its own.</summary>
public static class SocialScenarios
{
    const string Api = "/proxy/api/v1";
    /// <summary>
    /// The reply to a refused request. Callers hear only "bad" from some operations and "Error 77:
    /// bad" from joining and claiming, so the code and the text are both needed to tell these
    /// apart.
    /// </summary>
    const string Envelope = """{"error_code":77,"msg":"bad"}""";

    /// <summary>
    /// One row of the operation table. The parameter Envelope is the callback text expected for an
    /// error envelope, not the reply constant above. HasData marks operations whose callback
    /// carries the reply's data, so an empty body is heard as "ok:empty". AnswersOffline marks
    /// those that still succeed once the backend is gone. BodyKey must appear in the JSON sent.
    /// </summary>
    sealed record Operation(string Name, string Path, string Reply, string BodyKey, Action<Heard> Invoke, string Envelope = "error:bad", bool HasData = true,
        bool AnswersOffline = false);

    /// <summary>
    /// Builds the table that EveryOperationAnswersOnce walks several times. The board must have
    /// been initialised already, because the score rows use it at once. The id "p/1" appears as
    /// "p%2F1" in the expected path, so the slash must not split the segment.
    /// </summary>
    static Operation[] Operations(Leaderboard board)
    {
        var teams = new Teams();
        var repository = new TournamentRepository();
        // An end date of long.MaxValue keeps the tournament from ending during the run, whatever
        // the clock says. Joining uses this running one; claiming a result uses the completed one
        // below.
        var running = new TournamentData { tournamentID = 3, scheduleID = 9, endDateUnix = long.MaxValue, tournamentState = TournamentState.Running };
        var completed = new TournamentData { tournamentID = 4, scheduleID = 2, tournamentState = TournamentState.Completed };
        const string team = """{"team_id":"t1","team_name":"Gold"}""";
        return
        [
            new("other player", Api + "/player/p%2F1/detail", """{"player_name":"Bo"}""", "request_id",
                h => Social.Instance.GetPlayer("p/1", h.Ok, h.Failed, h.Error), "failed:bad", AnswersOffline: true),
            new("set score", Api + "/leaderboard/8/score", """{"score":3}""", "operation", h => board.SetScore(3, h.Ok, h.Error), HasData: false),
            new("add score", Api + "/leaderboard/8/score", """{"score":4}""", "operation", h => board.AddScore(1, h.Ok, h.Error), HasData: false),
            // The repository answers every read, from its store when the backend cannot, and accepts every score.
            new("tournament list", Api + "/tournament/all", """{"server_time":1,"tournaments":[]}""", "pellora_id",
                h => repository.GetTournaments(h.Ok), "ok", HasData: false, AnswersOffline: true),
            new("joined tournaments", Api + "/tournament/mine", """{"tournaments":[]}""", "pellora_id",
                h => repository.GetMyTournaments(h.Ok), "ok", HasData: false, AnswersOffline: true),
            new("tournament results", Api + "/tournament/result", """{"tournaments":[]}""", "pellora_id",
                h => repository.GetMyTournamentResults(h.Ok), "ok", HasData: false, AnswersOffline: true),
            new("tournament board", Api + "/tournament/get_board", """{"board_players":[]}""", "tournament_id",
                h => repository.GetBoard(3, 9, h.Ok), "ok", HasData: false, AnswersOffline: true),
            new("tournament score", Api + "/tournament/score", """{"added_score":6}""", "online",
                h => repository.AddScore(3, 9, 6, _ => h.Ok(), h.Error), "ok", HasData: false, AnswersOffline: true),
            new("update profile", Api + "/player/save", """{"player_name":"Ann","social_id":"s1"}""", "player_name",
                h => Social.Instance.UpdatePlayer(new Player { playerName = "Ann" }, h.Ok, h.Failed, h.Error), "failed:bad", HasData: false),
            new("list teams", "/teams/teams", """{"teams":[""" + team + "]}", "filter", h => teams.GetTeams(Filter.ByName, h.Ok, h.Error)),
            new("team detail", "/teams/team_detail", team, "team_id", h => teams.GetTeamDetail("t1", h.Ok, h.Error)),
            new("join team", "/teams/join_team", team, "team_id", h => teams.JoinTeam("t1", h.Ok, h.Error)),
            new("create team", "/teams/create_team", team, "owner_id", h => teams.CreateTeam(new CreateTeamRequest.Builder().TeamName("Gold").Build(), h.Ok, h.Error)),
            new("leave team", "/teams/leave_team", team, "team_id", h => teams.LeaveTeam("t1", h.Ok, h.Error)),
            new("promote", "/teams/promote_member", team, "user_id", h => teams.PromoteMember("t1", "m7", h.Ok, h.Error)),
            new("demote", "/teams/demote_member", team, "user_id", h => teams.DemoteMember("t1", "m7", h.Ok, h.Error)),
            new("ban", "/teams/ban_member", team, "user_id", h => teams.BanMember("t1", "m7", h.Ok, h.Error)),
            new("kick", "/teams/kick_member", team, "user_id", h => teams.KickMember("t1", "m7", h.Ok, h.Error)),
            new("honors", Api + "/honorwall", "[]", "request_id", h => HonorWall.Instance.GetHonors(h.Ok, h.Error)),
            new("grant honor", Api + "/honorwall/grant", "{}", "id", h => HonorWall.Instance.GrantHonor(5, h.Ok, h.Error), HasData: false),
            new("join tournament", Api + "/tournament/join", """{"board_players":[]}""", "segment_id",
                h => new Tournament(running).Join(h.Ok, h.Error, 1), "error:Error 77: bad", HasData: false),
            new("claim", Api + "/tournament/result/claim", "{}", "schedule_id", h => new TournamentResult(completed).Claim(h.Ok, h.Error),
                "error:Error 77: bad", HasData: false),
        ];
    }

    /// <summary>Every operation ends in exactly one callback for 200, 201, an error envelope and no connection.</summary>
    public static void EveryOperationAnswersOnce(string folder)
    {
        using var run = new SocialRun(folder);
        var operations = Operations(InitialisedBoard(run));
        // The successful reply comes last, so that a cached answer cannot hide the others.
        foreach (var (outcome, status, envelope) in new[] { ("201", 201, false), ("envelope", 400, true), ("200", 200, false) })
            foreach (var op in operations)
            {
                // The script is replaced just before each call, so rows that share a path, such as
                // set score and add score, still get their own reply. A 201 comes with an empty
                // body.
                run.Serve(op.Path, status, envelope ? Envelope : status == 200 ? op.Reply : "");
                var heard = Ask(run, op);
                // For "other player" the three rounds give "ok:empty", "failed:bad" and "ok". For
                // "set score", which carries no data, they give "ok", "error:bad" and "ok".
                var expected = envelope ? op.Envelope : status == 201 && op.HasData ? "ok:empty" : "ok";
                Assert.True(heard == expected, $"{op.Name} with {outcome}: heard {heard}, expected {expected}");
            }

        foreach (var op in operations)
        {
            // Takes the latest request on the path. The signature is computed again from the body
            // as received, so a client that signs one text and sends another fails here.
            var request = run.Received(op.Path)[^1];
            Assert.Equal("POST", request.Method);
            Assert.Equal(SocialRun.Signature(request.Body), request.Headers["Authorization"]);
            Assert.Equal(LabelRun.GameId, request.Headers["GameID"]);
            Assert.True(JObject.Parse(request.Body).ContainsKey(op.BodyKey), $"{op.Name} sends {op.BodyKey}");
        }

        // Has to follow the request checks and all scripted rounds: from here on connections are
        // refused, and the player read can succeed only from what the 200 round left in the cache.
        run.StopBackend();
        foreach (var op in operations)
        {
            var heard = Ask(run, op);
            // Only the "error:" prefix is compared, because the text of a refused connection
            // depends on the platform.
            Assert.True(op.AnswersOffline ? heard == "ok" : heard.StartsWith("error:", StringComparison.Ordinal), $"{op.Name} without a connection: heard {heard}");
        }
        // The same question was answered with true in InitialisedBoard, so false here shows that
        // the answer follows the backend and is not a constant.
        var online = new List<bool>();
        TournamentManager.IsOnline(online.Add);
        Assert.True(run.Until(() => online.Count == 1));
        Assert.False(online[0]);
    }

    /// <summary>
    /// Scripts the caller's own score and both halves of the board before Init, which needs the two
    /// replies, then waits for its single callback. The online check confirms that the client
    /// reaches the loopback server, without which the later rounds would prove nothing.
    /// </summary>
    static Leaderboard InitialisedBoard(SocialRun run)
    {
        run.Serve(Api + "/leaderboard/get_user", 200, """{"social_id":"me","score":5}""");
        run.Serve(Api + "/leaderboard/get_board_ext", 200, """{"global":{"next":0,"records":[]},"local":{"next":0,"records":[]}}""");
        var board = new Leaderboard(8);
        var heard = new Heard();
        board.Init(heard.Ok, heard.Error);
        Assert.True(run.Until(() => heard.All.Count == 1));
        var online = new List<bool>();
        TournamentManager.IsOnline(online.Add);
        Assert.True(run.Until(() => online.Count == 1));
        Assert.True(online[0]);
        return board;
    }

    /// <summary>
    /// Waits for the first callback and then lets more time pass before counting. Checking the
    /// count at once would miss a second callback that comes a few frames later. Returns the one
    /// text heard, for the caller to compare.
    /// </summary>
    static string Ask(SocialRun run, Operation op)
    {
        var heard = new Heard();
        op.Invoke(heard);
        Assert.True(run.Until(() => heard.All.Count > 0), op.Name + " never answered");
        run.Settle();
        Assert.True(heard.All.Count == 1, $"{op.Name} answered {heard.All.Count} times: {string.Join(", ", heard.All)}");
        return heard.All[0];
    }

    /// <summary>A rank change names the member once, never the caller; a new team's owner is the caller.</summary>
    public static void RankChangesNameTheMember(string folder)
    {
        using var run = new SocialRun(folder);
        // Empty objects are enough as replies, since only the requests are examined below.
        run.Serve("/teams/kick_member", 200, "{}");
        run.Serve("/teams/create_team", 200, "{}");
        var heard = new Heard();
        new Teams().KickMember("t1", "member-7", heard.Ok, heard.Error);
        new Teams().CreateTeam(new CreateTeamRequest.Builder().TeamName("Gold").Build(), heard.Ok, heard.Error);
        Assert.True(run.Until(() => heard.All.Count == 2));

        var kick = run.Received("/teams/kick_member")[0].Body;
        // Counts the key in the raw text, because JObject.Parse keeps just the last of two equal
        // keys and would hide a body that names both the caller and the member.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(kick, "\"user_id\""));
        Assert.Equal("member-7", (string?)JObject.Parse(kick)["user_id"]);
        Assert.Equal("t1", (string?)JObject.Parse(kick)["team_id"]);
        var created = JObject.Parse(run.Received("/teams/create_team")[0].Body);
        // A description that was not set on the builder is sent as an explicit null, not left out.
        Assert.Equal(JTokenType.Null, created["description"]!.Type);
        Assert.Equal((string?)created["user_id"], (string?)created["owner_id"]);
    }

    /// <summary>Another player's id is one path segment; a second read after the answer comes from the cache.</summary>
    public static void OtherPlayersAreEscapedAndCached(string folder)
    {
        using var run = new SocialRun(folder);
        // The blank becomes %20 and the slash %2F, so "a b/c" stays a single segment between
        // "player" and "detail".
        run.Serve(Api + "/player/a%20b%2Fc/detail", 200, """{"player_name":"Bo","social_id":"a b/c"}""");
        var first = new List<Player?>();
        Social.Instance.GetPlayer("a b/c", first.Add, _ => { }, _ => { });
        Assert.True(run.Until(() => first.Count == 1));
        Assert.Equal("Bo", first[0]!.playerName);
        Social.Instance.GetPlayer("a b/c", first.Add, _ => { }, _ => { });
        // There is no wait after the second call: a cached player is handed over before GetPlayer
        // returns, and it is the same instance. A read that went to the server would leave the
        // list with one entry and fail here.
        Assert.Same(first[0], first[1]);
        Assert.Single(run.Received(Api + "/player/a%20b%2Fc/detail"));
    }

    /// <summary>A reply without a body keeps the stored profile; an offline start with a known player succeeds.</summary>
    public static void EmptyRepliesKeepTheProfile(string folder)
    {
        using var run = new SocialRun(folder);
        run.Serve(Api + "/player", 200, """{"player_name":"Ann","social_id":"s1"}""");
        bool started = false;
        // Set before Init so that the callback cannot be missed.
        Social.Instance.OnInitializeCallback = () => started = true;
        Social.Instance.Init(new SocialConfig(PelloraEnvironment.Production));
        Assert.True(run.Until(() => started));

        // Success with no body: the update is reported, but the name "Cy" is not taken over, and
        // the profile loaded at the start, "Ann", stays.
        run.Serve(Api + "/player/save", 200, "");
        var heard = new Heard();
        Social.Instance.UpdatePlayer(new Player { playerName = "Cy" }, heard.Ok, heard.Failed, heard.Error);
        Assert.True(run.Until(() => heard.All.Count == 1));
        Assert.Equal("Ann", Social.Instance.GetPlayer().playerName);

        string? refused = null;
        Social.Instance.OnInitializeFailedCallback = text => refused = text;
        // A second Init is refused before it returns, so the text can be read without waiting. Its
        // configuration is stored all the same, which the Development check below pins.
        Social.Instance.Init(new SocialConfig(PelloraEnvironment.Development));
        Assert.Equal("Multiple init requested", refused);
        Assert.Equal(PelloraEnvironment.Development, Social.Instance.SocialConfig.pelloraEnvironment);
    }

    /// <summary>Board reads made together cause one request, and a failed first board reaches the caller.</summary>
    public static void BoardReadsShareOneRequest(string folder)
    {
        using var run = new SocialRun(folder);
        run.Serve(Api + "/leaderboard/get_user", 200, """{"social_id":"me","score":5}""");
        // Init needs the board as well as the user, so this failure must come out through its
        // error callback although the user request succeeded.
        run.Serve(Api + "/leaderboard/get_board_ext", 500, Envelope);
        var board = new Leaderboard(8);
        var heard = new Heard();
        board.Init(heard.Ok, heard.Error);
        Assert.True(run.Until(() => heard.All.Count == 1));
        Assert.Equal("error:bad", heard.All[0]);

        run.Serve(Api + "/leaderboard/get_board_ext", 200,
            """{"global":{"next":0,"records":[{"social_id":"x","score":9},{"social_id":"me","score":1}]},"local":{"next":0,"records":[]}}""");
        var reads = new List<LeaderboardContainer>();
        // The three reads start before any answer can have been handled, so the later ones must
        // join the request under way.
        for (int i = 0; i < 3; i++) board.GetLeaderboard(reads.Add, heard.Error);
        Assert.True(run.Until(() => reads.Count == 3));
        // One request is the failed one made by Init, the other is shared by the three reads,
        // which receive the same container instance.
        Assert.Equal(2, run.Received(Api + "/leaderboard/get_board_ext").Count);
        Assert.All(reads, r => Assert.Same(reads[0], r));
        Assert.Equal(["x", "me"], reads[0].global.GetRecords().Select(r => r.socialId));
        // The served local list is empty, yet one record with score 5 is expected. That value
        // comes from the get_user reply, not from the 1 that the global list shows for "me".
        Assert.Equal([5], reads[0].local.GetRecords().Select(r => r.score));
    }

    /// <summary>
    /// First run: scores made while the backend is away are queued and reported as accepted. Two scores sent at once
    /// are queued in the order their failures come back, so only the queue's contents are compared.
    /// </summary>
    public static void ScoresQueuedOffline(string folder)
    {
        using var run = new SocialRun(folder);
        var running = new TournamentData { tournamentID = 3, scheduleID = 9, endDateUnix = long.MaxValue, tournamentState = TournamentState.Running };
        // Puts the tournament into the store by hand, and HasJoined is set by hand below, so no
        // list or join request is needed before scoring.
        TournamentDataStore.Instance.SetTournaments(new TournamentsResponse { tournaments = [running] });
        run.Serve(Api + "/tournament/score", 503, "");
        run.Serve(Api + "/tournament/get_board", 200, """{"board_players":[]}""");
        var tournament = new Tournament(running) { HasJoined = true };
        var heard = new Heard();
        tournament.AddScore(40, heard.Ok, heard.Error);
        tournament.AddScore(2, heard.Ok, heard.Error);
        Assert.True(run.Until(() => heard.All.Count == 2));
        Assert.Equal(["ok", "ok"], heard.All);
        Assert.Equal([2, 40], TournamentDataStore.Instance.GetOfflineScores(3, 9).Select(s => s.Score).Order());
        // The index lists the preference key of each queue, built from the tournament id 3 and the
        // schedule id 9.
        Assert.Contains("OfflineScores_Tournament_3_9", Preferences.GetString("OfflineScores_KeyIndex"));

        // Code 4003 is a final refusal: the caller hears a text of the client's own, not the
        // server's "ended", and the queued 40 and 2 are dropped along with the new score. The 503
        // above kept them, and code 77 in the operation table still counts as accepted.
        run.Serve(Api + "/tournament/score", 400, """{"error_code":4003,"msg":"ended"}""");
        tournament.AddScore(1, heard.Ok, heard.Error);
        Assert.True(run.Until(() => heard.All.Count == 3));
        Assert.Equal("error:Tournament has ended", heard.All[2]);
        Assert.Empty(TournamentDataStore.Instance.GetOfflineScores(3, 9));

        // Fills the queue again for the second run, which starts by expecting exactly 2 and 40.
        // Save must come last, so that both scores are written to the preferences that run reads.
        run.Serve(Api + "/tournament/score", 503, "");
        tournament.AddScore(40, heard.Ok, heard.Error);
        tournament.AddScore(2, heard.Ok, heard.Error);
        Assert.True(run.Until(() => heard.All.Count == 5));
        Preferences.Save();
    }

    /// <summary>Second run: the next tournament fetch delivers the queue once, and a refresh meanwhile sends nothing more.</summary>
    public static void QueuedScoresDeliveredOnce(string folder)
    {
        using var run = new SocialRun(folder);
        // Precondition: the folder must be the one in which ScoresQueuedOffline saved its queue.
        Assert.Equal([2, 40], TournamentDataStore.Instance.GetOfflineScores(3, 9).Select(s => s.Score).Order());
        // The end date 100000 lies after the server time 100, so the tournament is still open to
        // the queued scores.
        run.Serve(Api + "/tournament/all", 200, """{"server_time":100,"tournaments":[{"id":3,"schedule_id":9,"end_date":100000,"state":1}]}""");
        run.Serve(Api + "/tournament/mine", 200, """{"tournaments":[{"id":3,"schedule_id":9}]}""");
        run.Serve(Api + "/tournament/result", 200, """{"tournaments":[]}""");
        run.Serve(Api + "/tournament/get_board", 200, """{"board_players":[]}""");
        run.Backend.Script(Api + "/tournament/scores", _ => new Fandrel.Standins.Servers.ServerAnswer(200, """{"added_score":42}"""));
        bool ready = false;
        TournamentManager.Init(() => ready = true);
        Assert.True(run.Until(() => ready));
        // Waits separately for the queue to empty, as delivery may finish after the ready
        // callback.
        Assert.True(run.Until(() => TournamentDataStore.Instance.GetOfflineScores(3, 9).Count == 0));
        // Runs just past two 30 s refreshes, any of which would show up below as a second bulk
        // request if delivered scores were sent again. With the first fetch and the refresh that
        // follows it, this makes the four list requests counted at the end.
        run.Label.Run(61);

        var sent = Assert.Single(run.Received(Api + "/tournament/scores"));
        var scores = JObject.Parse(sent.Body)["player_scores"]!;
        Assert.Equal([2, 40], scores.Select(s => (int)s["score"]!).Order());
        Assert.All(scores, s => Assert.False((bool)s["online"]!));
        // Nothing joins in this run; the flag comes from the tournament being in the "mine" reply.
        Assert.True(TournamentManager.GetTournamentById(3)!.HasJoined);
        // The first fetch, the refresh that follows it at once, and one every 30 s of real time.
        Assert.Equal(4, run.Received(Api + "/tournament/all").Count);
    }

    /// <summary>A score queued while the queue is on its way stays for the next send; the queue is not sent twice.</summary>
    public static void ABulkSendKeepsScoresQueuedMeanwhile(string folder)
    {
        using var run = new SocialRun(folder);
        using var release = new ManualResetEventSlim();
        // Holds the bulk answer back until the test releases it, which keeps the send in flight as
        // long as needed. The 20 s limit stops a failed assertion from leaving the server blocked
        // for good.
        run.Backend.Script(Api + "/tournament/scores", _ =>
        {
            release.Wait(TimeSpan.FromSeconds(20));
            return new Fandrel.Standins.Servers.ServerAnswer(200, """{"added_score":40}""");
        });
        var store = TournamentDataStore.Instance;
        var repository = new TournamentRepository();
        store.SaveOfflineScore(3, 9, 40);
        repository.SyncOfflineScores(3, 9);
        // Score 7 may be queued only after the first request has reached the server; earlier, it
        // could still travel in that request.
        Assert.True(run.Until(() => run.Received(Api + "/tournament/scores").Count == 1));
        store.SaveOfflineScore(3, 9, 7);
        repository.SyncOfflineScores(3, 9);
        // Gives a second bulk request time to appear before the first is answered; the last
        // assertion would then count two.
        run.Settle();
        release.Set();
        // The queue goes from 40 to 40 and 7, and the answer removes only what was sent, leaving
        // 7. Clearing the whole queue on success would lose that score.
        Assert.True(run.Until(() => store.GetOfflineScores(3, 9).Count == 1));
        Assert.Equal([7], store.GetOfflineScores(3, 9).Select(s => s.Score));
        Assert.Single(run.Received(Api + "/tournament/scores"));
    }
}
