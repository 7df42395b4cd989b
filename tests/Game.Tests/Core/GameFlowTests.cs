/*
 * Checks GameManager's rules for a run: which ending and level come next, how the random seed is
 * kept, pausing, offline income, cloud save fields and the moving of old keys. A test first stores
 * preferences and remote values, then calls StartHolder for the RemoteHandler and StartGame for
 * the GameManager, each stepping one frame so the component starts on those values. Much of the
 * state is static or lives in Preferences, so the constructor replaces or clears it. Time comes
 * from a stepped clock that the tests move by hand.
 */
using Dovetta.Pellora;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Storage;

namespace Fandrel.Tests.Core;

public sealed class GameFlowTests : IDisposable
{
    /// <summary>
    /// A fixed start time in UTC makes time away exact and independent of the machine's own clock
    /// and time zone.
    /// </summary>
    readonly HeadlessHost host = new(SteppedClock.AtLocal(new DateTime(2026, 3, 7, 20, 30, 0), TimeZoneInfo.Utc));

    public GameFlowTests()
    {
        host.Start(seed: 1);
        Preferences.Use(PreferenceStore.InMemory());
        RemoteConfig.GetInstance().variables.Clear();
        // A leftover instance would count as a registered state object, which the cloud save test
        // needs to be absent at first.
        GameManager.instance = null;
        GameManager.StartingCoinOrder = [];
    }

    public void Dispose() => RemoteConfig.GetInstance().variables.Clear();

    /// <summary>
    /// Call this before StartHolder, so that the values are there when the handler starts.
    /// </summary>
    static void Serve(params (string Key, string Value)[] values)
    {
        foreach (var (key, value) in values) RemoteConfig.GetInstance().variables[key] = value;
    }

    RemoteHandler StartHolder()
    {
        var holder = new SceneObject("remoteHandler").Add<RemoteHandler>();
        host.Step();
        return holder;
    }

    /// <summary>
    /// Call this after StartHolder: the game reads its ending and its funnel through the handler's
    /// settings as it runs.
    /// </summary>
    GameManager StartGame()
    {
        var game = new SceneObject("gameManager").Add<GameManager>();
        host.Step();
        return game;
    }

    [Fact]
    public void A_fresh_install_starts_at_level_1_with_the_tower_ending_locked_away()
    {
        StartHolder();
        var game = StartGame();

        Assert.Equal((0, 0, 15467, 1, 1), (GameManager.Level, GameManager.Money, GameManager.Rank, GameManager.StartingCoinLevel, GameManager.PassiveIncomeLevel));
        Assert.Empty(GameManager.StartingCoinOrder);
        Assert.Equal(1, GameManager.levelNumberForEvent);
        Assert.Equal(1, GameManager.ending_ab);
        Assert.Equal(EndingType.highScore, game.endingType);
        Assert.False(GameManager.EndingUnlocked);
        Assert.Same(game, GameManager.instance);
    }

    /// <summary>
    /// Without the hybrid, 0, 1 and 2 are taken as they are and anything else becomes 1. With it,
    /// levels from 5 on get ending 1 when divisible by 3 and ending 2 otherwise, so 6 gives 1 and 7
    /// gives 2; level 4 is too early and keeps the remote 0.
    /// </summary>
    [Theory]
    [InlineData("1", false, 5, 1)]
    [InlineData("0", false, 5, 0)]
    [InlineData("2", false, 0, 2)]
    [InlineData("7", false, 5, 1)]
    [InlineData("-1", false, 5, 1)]
    [InlineData("0", true, 4, 0)]
    [InlineData("0", true, 5, 2)]
    [InlineData("0", true, 6, 1)]
    [InlineData("0", true, 7, 2)]
    [InlineData("0", true, 8, 2)]
    [InlineData("0", true, 9, 1)]
    [InlineData("0", true, 10, 2)]
    [InlineData("0", true, 11, 2)]
    [InlineData("0", true, 12, 1)]
    public void The_ending_comes_from_remote_and_with_the_hybrid_from_every_third_level(string remote, bool hybrid, int level, int ending)
    {
        Serve(("ending_ab", remote), ("highscore_idle_together_isactive", hybrid ? "true" : "false"));
        GameManager.Level = level;
        StartHolder();
        var game = StartGame();

        Assert.Equal(ending, GameManager.ending_ab);
        // The ending type follows the remote value and not the hybrid's pick: remote 0 stays
        // plinko even at level 7, where ending_ab is 2.
        Assert.Equal(remote == "0" ? EndingType.plinko : EndingType.highScore, game.endingType);
    }

    [Fact]
    public void A_hybrid_frequency_of_0_counts_the_level_itself_as_the_remainder()
    {
        Serve(("highscore_idle_together_isactive", "true"), ("highscore_idle_together_frequency", "0"), ("idle_income_active", "true"));
        GameManager.Level = 6;
        StartHolder();
        var game = StartGame();

        // With a frequency of 3, level 6 would leave remainder 0 and give ending 1. With 0 there
        // is no division, the remainder is 6, and being non-zero it gives ending 2.
        Assert.Equal(2, GameManager.ending_ab);
        Assert.True(game.isIncomeActive);
    }

    /// <summary>
    /// The full funnel keeps entries marked c as challenges, the normal one drops them: "1,c2,3" at
    /// level 1 gives c2 in the first and 3 in the second. The level wraps at the list's length, so
    /// 3 in a list of two gives index 1. When no entries are left it wraps at the 21 levels: 25
    /// gives 4 and 24 gives 3.
    /// </summary>
    [Theory]
    [InlineData(null, false, 25, 4, "5", false)]
    [InlineData("1,c2,3", true, 1, 1, "c2", true)]
    [InlineData("1,c2,3,7", true, 3, 3, "7", false)]
    [InlineData("1,c2,3", false, 1, 1, "3", false)]
    [InlineData("c1,c2", false, 24, 3, "4", false)]
    [InlineData("c1,c2", true, 3, 1, "c2", true)]
    public void The_funnel_picks_the_saved_levels_entry_and_marks_challenge_entries(string? funnel, bool fullFunnel, int level, int index, string entry, bool challenge)
    {
        if (funnel is not null) Serve(("level_funnel", funnel));
        Serve(("new_level_funnel_mode_active", fullFunnel ? "true" : "false"));
        GameManager.Level = level;
        var holder = StartHolder();
        var game = StartGame();

        game.NextLevel();

        Assert.Equal((index, index + 1), (RemoteHandler.nextLoadLevel, holder.loadLevelNumber));
        Assert.Equal(challenge, holder.isBonusLevel);
        var used = fullFunnel ? holder.levelFunnelNumbers : holder.levelFunnelNumbersNormal;
        // An empty list means the plain level number is played, one above the index.
        Assert.Equal(entry, used.Count > 0 ? used[index] : (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_negative_saved_level_plays_as_the_first()
    {
        // Written straight to the stored key, to stand for a save that already holds a bad value
        // when the game starts.
        Preferences.SetInt("Level", -4);
        var holder = StartHolder();
        var game = StartGame();

        game.NextLevel();

        Assert.Equal(0, GameManager.Level);
        Assert.Equal(1, GameManager.levelNumberForEvent);
        Assert.Equal(1, holder.loadLevelNumber);
    }

    [Fact]
    public void A_retry_replays_the_first_trys_draws_and_a_rebuild_clears_the_run_and_tells_the_coins()
    {
        Preferences.SetInt("RandomSeed", 40);
        StartHolder();
        var game = StartGame();
        int restarts = 0;
        game.GameRestart += () => restarts++;
        // Generating raises the stored 40 to 41 and seeds the dice with it, so the draw on the
        // next line belongs to seed 41.
        game.GenerateSeed();
        float first = Dice.Value;
        game.StartGame();
        game.isEnding = game.isFinish = true;

        // The restart takes the seed back by one, so the next generation arrives at 41 again and
        // repeats the first draw. Without that step it would be 42 and the retry would play
        // differently.
        game.RestartLevel();
        game.GenerateSeed();

        Assert.Equal(first, Dice.Value);
        Assert.Equal(41, game.randomSeed);
        Assert.False(game.didGameStart || game.isEnding || game.isFinish);
        Assert.Equal(1, restarts);
    }

    [Fact]
    public void The_seed_is_stored_only_when_asked_at_a_completed_level()
    {
        StartHolder();
        var game = StartGame();
        game.GenerateSeed();
        game.GenerateSeed();
        // Two generations have moved the live seed to 2, yet the stored one is still 0 until
        // SaveRandomSeed is called.
        Assert.Equal(0, Preferences.GetInt("RandomSeed"));

        game.SaveRandomSeed();

        Assert.Equal(2, Preferences.GetInt("RandomSeed"));
    }

    [Fact]
    public void Continuing_after_the_slot_machine_waits_a_second_and_a_half_and_dies_with_the_scene()
    {
        StartHolder();
        var game = StartGame();
        int started = 0;
        void Count() => started++;
        GameManager.GameStarted += Count;
        // GameStarted is a static event, so the handler is removed even when an assertion fails;
        // otherwise it would go on counting in later tests.
        try
        {
            game.StartGame();
            game.PauseGame();
            Assert.Equal((false, true), (game.didGameStart, game.isGamePaused));
            game.ContinueGame();
            // The checks lie on both sides of the 1.5 second wait: at 1.4 seconds the count is
            // still 1 from StartGame, at 1.6 it is 2.
            host.Run(1.4);
            Assert.Equal(1, started);
            host.Run(0.2);
            Assert.Equal((2, true, false), (started, game.didGameStart, game.isGamePaused));

            game.PauseGame();
            game.ContinueGame();
            // Destroying the owner during the wait must cancel it; the two seconds that follow
            // would otherwise raise the count to 3.
            game.Owner.Destroy();
            host.Run(2);
            Assert.Equal(2, started);
        }
        finally
        {
            GameManager.GameStarted -= Count;
        }
    }

    [Fact]
    public void Offline_income_pays_per_minute_away_lets_the_rank_drift_and_survives_a_clock_set_back()
    {
        StartHolder();
        var game = StartGame();
        GameManager.PassiveIncomeLevel = 3;

        // The first check has no earlier time to measure from, so it pays nothing and marks the
        // starting point.
        game.CheckPassiveIncome();
        Assert.Equal((0, 15467), (GameManager.Money, GameManager.Rank));

        host.SteppedClock.Advance(TimeSpan.FromMinutes(95));
        game.CheckPassiveIncome();
        // At income level 3 a minute pays 1.2, so 95 minutes give 114.
        Assert.Equal((114, 114, 15470), (GameManager.currentIncomeMoney, GameManager.Money, GameManager.Rank));

        // A clock set back pays nothing but moves the starting point to the new time. That is why
        // ten minutes later pay 10 x 1.2 = 12, rather than nothing until the lost five hours are
        // made up.
        host.SteppedClock.Advance(TimeSpan.FromHours(-5));
        game.CheckPassiveIncome();
        Assert.Equal((0, 114, 15470), (GameManager.currentIncomeMoney, GameManager.Money, GameManager.Rank));
        host.SteppedClock.Advance(TimeSpan.FromMinutes(10));
        game.CheckPassiveIncome();
        Assert.Equal(12, GameManager.currentIncomeMoney);
    }

    [Fact]
    public void Offline_income_stops_at_3000_and_the_rank_at_16000()
    {
        StartHolder();
        var game = StartGame();
        GameManager.Rank = 15999;
        game.CheckPassiveIncome();

        // Sixty hours are 3600 minutes, enough to reach the 3000 limit, and the rank has just one
        // place left before its own.
        host.SteppedClock.Advance(TimeSpan.FromHours(60));
        game.CheckPassiveIncome();

        Assert.Equal((3000, 16000), (GameManager.Money, GameManager.Rank));
    }

    /// <summary>
    /// The setter parses into the static GameManager.StartingCoinOrder and the getter joins it
    /// again. A piece that is no number, like x, or no known coin, like 7, becomes 5 and keeps its
    /// place; empty text gives an empty list.
    /// </summary>
    [Theory]
    [InlineData("5,x,25", new[] { 5, 5, 25 })]
    [InlineData("50,7,25", new[] { 50, 5, 25 })]
    [InlineData("", new int[0])]
    public void A_cloud_save_restores_the_starting_coins_with_unknown_pieces_as_5(string stored, int[] order)
    {
        var save = new PelloraSaveData { StartingCoinOrderString = stored };

        Assert.Equal(order, GameManager.StartingCoinOrder);
        Assert.Equal(string.Join(",", order), save.StartingCoinOrderString);
    }

    [Fact]
    public void A_cloud_save_reads_and_writes_the_live_seed_only_while_a_state_object_is_registered()
    {
        // With no GameManager registered the written 9 goes nowhere and reads back as 0, so it has
        // to be set again once one exists.
        var save = new PelloraSaveData { RandomSeed = 9 };
        Assert.Equal(0, save.RandomSeed);

        StartHolder();
        var game = StartGame();
        save.RandomSeed = 9;

        Assert.Equal(9, game.randomSeed);
        Assert.Equal(9, save.RandomSeed);
    }

    [Fact]
    public void The_basketball_events_old_progress_moves_to_its_named_keys_once()
    {
        Preferences.SetInt("SuperFandrel", 3);
        Preferences.SetFloat("Stage_0", 0.6f);
        Preferences.SetInt("Stage_Count_0", 4);
        StartHolder();
        StartGame();

        Assert.False(Preferences.HasKey("SuperFandrel") || Preferences.HasKey("Stage_0") || Preferences.HasKey("Stage_Count_0"));
        Assert.Equal(3, Preferences.GetInt("SuperFandrelNBA_Event"));
        Assert.Equal(0.6f, Preferences.GetFloat("Stage_NBA_Event_0"));
        Assert.Equal(4, Preferences.GetInt("Stage_Count_NBA_Event_0"));

        // The new key is changed before a second start to show that the move is not repeated: the
        // old keys are gone, so the 5 is not overwritten by the old 4.
        Preferences.SetInt("Stage_Count_NBA_Event_0", 5);
        StartGame();
        Assert.Equal(5, Preferences.GetInt("Stage_Count_NBA_Event_0"));
    }

    [Fact]
    public void Without_a_special_event_scene_its_extra_start_money_is_dropped()
    {
        CustomEventManager.ExtraDollars = 300;
        StartHolder();
        StartGame();

        Assert.Equal(0, CustomEventManager.ExtraDollars);
    }
}
