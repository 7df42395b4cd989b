namespace Fandrel.Tests.Play;

/// <summary>
/// The challenge level as a player meets it in the game: offered on the home screen of level 4, entered by price,
/// by videos or free, played, and left back to a working home screen.
/// </summary>
public sealed class ChallengeEntryTests : IDisposable
{
    readonly PlayedGame game = new();

    public void Dispose() => game.Dispose();

    const string Offered = """
        remote challenge_level_active true
        pref int Level 3
        pref int Money 1000
        """;

    /// <summary>The offered challenge bought with the wallet: the wallet is printed once the challenge is entered.</summary>
    internal const string BoughtWithTheWallet = Offered + """

        remote challenge_levelwith_rv false
        start
        until buyBonusLevelBtn
        wait 1
        tap buyBonusLevelBtn
        until "$20.00"
        print prefs
        """;

    /// <summary>The entered challenge won, its plain reward collected, and back on the home screen.</summary>
    internal const string WonAndHome = """
        tap tapToStartButton
        steer best
        tap btnCollect1
        until tapToStartButton
        """;

    const string PlayedAndCollected = WonAndHome + """

        wait 1
        print prefs
        print controls
        print requests
        """;

    /// <summary>Each wallet record's source, amount and balance after it.</summary>
    static List<(string Source, int Amount, int Balance, int Level)> Wallet(string requests) =>
        [.. PlayedGame.Records(requests, "/v3/transaction")
            .Select(t => ((string)t["source"]!, (int)t["amount"]!, (int)t["final_amount"]!, (int)t["level"]!))];

    /// <summary>The challenge's own label events, with the number each carried.</summary>
    static List<(string Name, int Level)> ChallengeEvents(string requests) =>
        [.. PlayedGame.Records(requests, "/v3/event")
            .Select(e => ((string)e["type"]!, (int)e["level"]!))
            .Where(e => e.Item1.Contains("challenge", StringComparison.Ordinal) || e.Item1.Contains("bonus", StringComparison.Ordinal))];

    [Fact]
    public async Task Paying_the_price_enters_once_and_the_plain_collect_brings_a_tenth_of_the_finish_money_home()
    {
        var output = await game.Play(BoughtWithTheWallet + "\n" + PlayedAndCollected);

        Assert.Equal(500, (int)PlayedGame.Prefs(output[0])["Money"]!);
        var home = PlayedGame.Prefs(output[1]);
        Assert.True((int)home["Money"]! > 500, "the plain reward reaches the wallet");
        Assert.Equal(1, (int)home["bonuslevelnumber"]!);
        Assert.Equal(1, (int)home["firstExperience"]!);
        Assert.Equal(3, (int)home["Level"]!);
        Assert.Contains("tapToStartButton", PlayedGame.Strings(output[2]));

        // The price and the reward are wallet records of level 4, each with the balance after it.
        int gain = (int)home["Money"]! - 500;
        Assert.Equal([("Challenge Level", -500, 500, 4), ("bonus_level_end_earning", gain, gain + 500, 4)], Wallet(output[3]));
        Assert.Equal([("challenge_level_accepted", 4), ("challenge_level_started", 1), ("bonus_level_completed", 1)], ChallengeEvents(output[3]));
    }

    [Fact]
    public async Task Two_watched_videos_enter_and_the_multiplied_collect_pays_more_than_the_plain_one_would()
    {
        var output = await game.Play(Offered + """

            start
            tap rewardedButton
            until "1/2"
            print prefs
            tap rewardedButton
            until "$20.00"
            print prefs
            tap tapToStartButton
            steer best
            print texts
            tap btnCollect5
            until tapToStartButton
            wait 1
            print prefs
            print requests
            """);

        Assert.Equal(1, (int)PlayedGame.Prefs(output[0])["bonusRewardedVideosWatched"]!);
        var entered = PlayedGame.Prefs(output[1]);
        Assert.Equal(0, (int)entered["bonusRewardedVideosWatched"]!);
        Assert.Equal(1000, (int)entered["Money"]!);
        // The video button offers the most the bar can give, five times the finish money.
        var best = PlayedGame.Strings(output[2]).Where(t => t.StartsWith('$'))
            .Select(t => decimal.Parse(t[1..], System.Globalization.CultureInfo.InvariantCulture)).Max();
        int plainTenth = (int)(best / 5 * 10);
        var home = PlayedGame.Prefs(output[3]);
        int gain = (int)home["Money"]! - 1000;
        Assert.InRange(gain, 2 * plainTenth - 5, 5 * plainTenth + 5);
        Assert.Equal(1, (int)home["bonuslevelnumber"]!);

        // Whatever the multiplier, a video's reward is recorded under the x5 source, and nothing is charged.
        Assert.Equal([("x5_bonuslevel_end_earning", gain, 1000 + gain, 4)], Wallet(output[4]));
        Assert.Equal(
            [("challenge_level_accepted", 4), ("rv_challenge", 4), ("challenge_level_accepted", 4), ("rv_challenge", 4),
             ("challenge_level_started", 1), ("bonus_level_completed", 1), ("rv_bonuslevelendmulti", 4)],
            ChallengeEvents(output[4]));
    }

    [Fact]
    public async Task The_first_challenge_is_free_and_a_failed_one_is_retried_with_ten_dollars_more_then_won()
    {
        var output = await game.Play(Offered + """

            remote challenge_Level_firstexperience_free true
            start
            tap firstExperienceBtn
            until "$20.00"
            tap tapToStartButton
            steer worst
            tap btnRetry
            until "$30.00"
            print prefs
            """ + "\n" + PlayedAndCollected);

        var retried = PlayedGame.Prefs(output[0]);
        Assert.Equal(1000, (int)retried["extraDollars"]!);
        Assert.Equal(1, (int)retried["firstExperience"]!);
        Assert.Equal(1000, (int)retried["Money"]!);
        var home = PlayedGame.Prefs(output[1]);
        Assert.Equal(1, (int)home["bonuslevelnumber"]!);
        Assert.Equal(0, (int)home["extraDollars"]!);
        Assert.Contains("tapToStartButton", PlayedGame.Strings(output[2]));

        // Free and retried by video: the only wallet record is the reward.
        int gain = (int)home["Money"]! - 1000;
        Assert.Equal([("bonus_level_end_earning", gain, 1000 + gain, 4)], Wallet(output[3]));
        Assert.Equal(
            [("challenge_level_started", 1), ("challenge_level_failed", 1), ("challenge_offer_accepted", 1), ("rv_bonus_retry", 1),
             ("challenge_level_started", 1), ("bonus_level_completed", 1)],
            ChallengeEvents(output[3]));
    }

    const int Templates = 7;

    [Fact]
    public async Task Steering_well_wins_every_challenge_track_from_the_default_start_money_and_steering_badly_loses_them()
    {
        async Task<string> Ends(int number, string way)
        {
            using var run = new PlayedGame();
            var output = await run.Play($"""
                remote challenge_level_active true
                remote challenge_Level_firstexperience_free true
                pref int Level 3
                pref int bonuslevelnumber {number}
                start
                tap firstExperienceBtn
                until "$20.00"
                tap tapToStartButton
                steer {way}
                print controls
                """);
            return PlayedGame.Strings(output[0]).Contains("btnRetry") ? "lost" : "won";
        }

        var best = await Task.WhenAll(Enumerable.Range(0, Templates).Select(n => Ends(n, "best")));
        Assert.All(best, end => Assert.Equal("won", end));
        var worst = await Task.WhenAll(Enumerable.Range(0, Templates).Select(n => Ends(n, "worst")));
        Assert.Contains("lost", worst);
    }
}
