/*
 * Checks how RemoteHandler turns served text values into switches, lists and level schedules.
 * Values live in the shared RemoteConfig dictionary: a test fills it with Serve, then StartHolder
 * creates the handler, steps the host and calls CheckRemoteValues to parse them. Values served
 * later need another CheckRemoteValues before parsed lists change. The constructor resets the
 * static state that the handler and GameManager share, and Dispose empties the dictionary again.
 */
using Dovetta.Pellora;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Storage;

namespace Fandrel.Tests.Core;

public sealed class RemoteHandlerTests : IDisposable
{
    readonly HeadlessHost host = new();

    public RemoteHandlerTests()
    {
        host.Start(seed: 1);
        Preferences.Use(PreferenceStore.InMemory());
        RemoteConfig.GetInstance().variables.Clear();
        RemoteHandler.currentEventIndex = 0;
        GameManager.levelNumberForEvent = 0;
        GameManager.SessionStarted = false;
        GameManager.instance = null;
    }

    public void Dispose() => RemoteConfig.GetInstance().variables.Clear();

    static void Serve(params (string Key, string Value)[] values)
    {
        foreach (var (key, value) in values)
            RemoteConfig.GetInstance().variables[key] = value;
    }

    /// <summary>
    /// Serve has to be called before this for the parsed fields to reflect the served values.
    /// </summary>
    RemoteHandler StartHolder()
    {
        var holder = new SceneObject("remoteHandler").Add<RemoteHandler>();
        host.Step();
        holder.CheckRemoteValues();
        return holder;
    }

    [Fact]
    public void With_nothing_served_every_switch_is_off_and_the_funnel_runs_from_1_to_21()
    {
        var holder = StartHolder();

        Assert.Equal(Enumerable.Range(1, 21).Select(n => n.ToString()), holder.levelFunnelNumbers);
        Assert.Equal(holder.levelFunnelNumbers, holder.levelFunnelNumbersNormal);
        Assert.Equal(0, RemoteHandler.currentEventIndex);
        Assert.True(holder.isAllDefaultValue);
        GameManager.levelNumberForEvent = 30;
        holder.loadLevelNumber = 8;
        Assert.False(holder.IsEnemyActiveLevel());
        Assert.False(holder.IsRandomGateActiveCurrentLevel());
        Assert.False(holder.IsConstantGateActiveLevel());
        Assert.Equal(["10", "15", "20", "25", "30"], holder.superBowlUnlockLevels);
    }

    /// <summary>
    /// The entry " C3 " becomes "c3" in the full funnel. The leading c marks it as a challenge
    /// level, so the plain funnel skips it and holds one entry fewer, which means positions in the
    /// two lists do not match.
    /// </summary>
    [Fact]
    public void Funnel_entries_are_trimmed_and_lower_cased_and_challenge_entries_stay_out_of_the_plain_funnel()
    {
        Serve(("level_funnel", "1,2, C3 ,4"));
        var holder = StartHolder();
        Assert.Equal(["1", "2", "c3", "4"], holder.levelFunnelNumbers);
        Assert.Equal(["1", "2", "4"], holder.levelFunnelNumbersNormal);
    }

    [Fact]
    public void The_latest_event_switch_wins()
    {
        Serve(("lighthouse_active", "true"), ("halloween_active", "true"));
        StartHolder();
        Assert.Equal(3, RemoteHandler.currentEventIndex);
    }

    /// <summary>
    /// Off the weekend the result is a list holding one empty string, not an empty list, so a
    /// caller cannot rely on its count being zero.
    /// </summary>
    [Fact]
    public void An_unknown_event_index_reads_the_football_list_only_on_the_weekend()
    {
        var holder = StartHolder();
        RemoteHandler.currentEventIndex = 7;
        holder.GetSuperBowlUnlockLevels();
        Assert.Equal([""], holder.superBowlUnlockLevels);

        // CheckRemoteValues is not called again here, so GetSuperBowlUnlockLevels has to look at
        // the weekend switch itself when it runs.
        Serve(("superbowl_weekend_active", "true"));
        GameManager.levelNumberForEvent = 10;
        holder.GetSuperBowlUnlockLevels();
        Assert.Equal(["10", "15", "20", "25", "30"], holder.superBowlUnlockLevels);
    }

    [Fact]
    public void Constant_gates_follow_their_level_list_and_fall_back_to_ten()
    {
        // Levels and values are paired by position: level 8 is second in "3,8" and so takes the
        // second value, 9.
        Serve(("constant_gate_active", "true"), ("constant_gate_active_levels", "3,8"), ("constant_gate_values", "7,9"));
        var holder = StartHolder();
        holder.loadLevelNumber = 8;
        Assert.True(holder.IsConstantGateActiveLevel());
        Assert.Equal(9f, holder.constantGateValue);

        // The value list now has no second entry for level 8, so the gate stays active and uses
        // the fallback of 10.
        Serve(("constant_gate_values", "7"));
        holder.CheckRemoteValues();
        Assert.True(holder.IsConstantGateActiveLevel());
        Assert.Equal(10f, holder.constantGateValue);

        holder.loadLevelNumber = 4;
        Assert.False(holder.IsConstantGateActiveLevel());
    }

    [Fact]
    public void A_bad_piece_of_a_thousandths_list_counts_as_zero_and_keeps_the_others_in_place()
    {
        Serve(("character_moneycollect_speedlist", "1000,x,600"));
        var holder = StartHolder();
        // A piece is scaled by a ten-thousandth in this list: 1000 becomes 0.1 and 600 becomes
        // 0.06. The unreadable x becomes 0 instead of being dropped, since dropping it would move
        // 600 to the wrong level.
        Assert.Equal([0.1f, 0f, 0.06f], holder.characterCollectMoneySpeedList);
    }

    [Fact]
    public void A_served_table_shorter_than_the_stored_level_reads_the_built_in_entry()
    {
        // The served table covers level 0 alone. Level 2 therefore reads the built-in 220, and
        // level 40 still gets a value, 250, instead of an index error.
        Serve(("character_speedlist", "300"));
        var holder = StartHolder();
        Assert.Equal(300f, holder.GetMoveSpeed());
        holder.CurrentMoveSpeedLevel = 2;
        Assert.Equal(220f, holder.GetMoveSpeed());
        holder.CurrentMoveSpeedLevel = 40;
        Assert.Equal(250f, holder.GetMoveSpeed());
    }

    /// <summary>
    /// This differs from KiloFormat: shortening begins at 1,000, millions keep two decimals,
    /// billions get a small b, and negative numbers come back without grouping.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1500, "1.5K")]
    [InlineData(1_234_567, "1.23M")]
    [InlineData(2_000_000_000, "2b")]
    [InlineData(-5000, "-5000")]
    public void Idle_money_is_shortened(int number, string expected) =>
        Assert.Equal(expected, StartHolder().ConvertToK(number));

    /// <summary>
    /// Here a bad piece is left out, so later numbers move up: "1,x, 3,-4" has 3 at index 1. The
    /// speed lists put a zero in its place instead.
    /// </summary>
    [Theory]
    [InlineData("1,x, 3,-4", new[] { 1, 3, -4 })]
    [InlineData("", new int[0])]
    public void Integer_lists_skip_what_does_not_parse(string text, int[] expected) =>
        Assert.Equal(expected, RemoteHandler.GetIntegerList(text));

    /// <summary>
    /// Levels 3 and 6 are challenge levels and 4 and 5 are not, with SetChallengeLoopNumber called
    /// after each level change to move the counter. It reads 1 at level 4, 2 at level 5 and 0 once
    /// level 6 has been offered.
    /// </summary>
    [Fact]
    public void The_challenge_schedule_offers_every_third_level_after_the_first()
    {
        Serve(("challenge_level_active", "true"));
        var holder = StartHolder();
        // The constructor cleared the instance and the session flag, so both are set up here
        // before the schedule is asked.
        GameManager.instance = new SceneObject("gameManager").Add<GameManager>();
        GameManager.SessionStarted = true;

        GameManager.Level = 3;
        Assert.True(holder.IsChallengeLevel(true));
        Assert.Equal(1, RemoteHandler.NotAgainSameLevelPopUp);

        GameManager.Level = 4;
        holder.SetChallengeLoopNumber();
        Assert.False(holder.IsChallengeLevel(true));
        Assert.Equal(1, RemoteHandler.ChallengeLoopNumber);

        GameManager.Level = 5;
        holder.SetChallengeLoopNumber();
        Assert.False(holder.IsChallengeLevel(true));
        Assert.Equal(2, RemoteHandler.ChallengeLoopNumber);
        holder.SetChallengeLoopNumber();
        // At level 5 the argument decides the answer: true gave no above, while false gives yes.
        Assert.True(holder.IsChallengeLevel(false));

        GameManager.Level = 6;
        holder.SetChallengeLoopNumber();
        Assert.True(holder.IsChallengeLevel(true));
        Assert.Equal(0, RemoteHandler.ChallengeLoopNumber);
        Assert.True(holder.isBonusLevelActive);
    }

    [Fact]
    public void The_schedule_is_silent_while_the_funnel_carries_challenge_levels()
    {
        // Both switches are on, and the funnel mode takes precedence: level 3, which the schedule
        // would otherwise offer, is refused.
        Serve(("challenge_level_active", "true"), ("new_level_funnel_mode_active", "true"));
        var holder = StartHolder();
        GameManager.Level = 3;
        Assert.False(holder.IsChallengeLevel(true));
    }
}
