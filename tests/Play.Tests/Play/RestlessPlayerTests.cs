using System.Globalization;

namespace Fandrel.Tests.Play;

/// <summary>Random taps, drags and focus changes with every mode of the game switched on.</summary>
public sealed class RestlessPlayerTests
{
    /// <summary>The shipped values with every remote switch that turns a mode, an offer or an event on.</summary>
    public const string EveryMode = """
        remote shipped
        remote all_events_panel_active true
        remote challenge_enemy_active true
        remote challenge_level_active true
        remote challenge_Level_firstexperience_free true
        remote challenge_unknowngate_active true
        remote changing_gate_enabled true
        remote character_shop_active true
        remote character_upgrade_active true
        remote character_upgrade_force_rewarded_active true
        remote chest_definite_active true
        remote constant_gate_active true
        remote dynamicbar_offer_active true
        remote enemy_active true
        remote enemy_another_mode true
        remote forced_rvupgrade_active true
        remote forced_upgrade_alternative_active true
        remote gate_switcher_enabled true
        remote halloween_active true
        remote highscore_idle_together_isactive true
        remote idle_animation_active true
        remote idle_fourhtzone_active true
        remote idle_income_active true
        remote idle_skin_offer_active true
        remote idle_unlockoffer_active true
        remote idlelevel_active true
        remote incomeupgrade_offer_active true
        remote lighthouse_active true
        remote lottery_active true
        remote lottery_first_guarantee_active true
        remote magnet_enabled true
        remote mothersdayevent_isactive true
        remote multiple_upgrade_active true
        remote nba_active true
        remote new_sounds_active true
        remote newchest_active true
        remote raising_platform_active true
        remote raising_platform_with_button true
        remote rewarded_gate_active true
        remote shop_char_forcelanding true
        remote special_category_active true
        remote special_event_popup_active true
        remote superbowl_active true
        remote superbowl_weekend_active true
        remote tollbooth_lowering_active true
        remote unknown_gate_active true
        remote vibration_ab_remote true

        """;

    /// <summary>
    /// The same with the level funnel choosing the challenge levels in place of their schedule, and the tester
    /// panel and the level debugger shown.
    /// </summary>
    const string EveryModeByFunnel = EveryMode + """
        remote new_level_funnel_mode_active true
        remote level_funnel 1,2,c3,4,5,6,c7,8,9,10,11,c12,13,14,15,16,17,c18,19,20,21
        remote admin_mode_active true
        remote debugger_active true

        """;

    /// <summary>Game time each seed plays: a few minutes in CI, two hours in the long forms.</summary>
    static double Seconds => PlayedGame.LongForms ? 7200 : 200;

    /// <summary>One restless player: the values it is served and its seed.</summary>
    public sealed record Player(bool ByFunnel, int Seed)
    {
        public override string ToString() => $"seed {Seed}{(ByFunnel ? " with the funnel's challenges and the tester panel" : "")}";
    }

    [Fact]
    public async Task Random_play_meets_no_exception_no_screen_that_cannot_be_left_and_no_negative_wallet()
    {
        // One seed of each set of values in CI, two of each in the long forms.
        var players = new[] { false, true }.SelectMany(byFunnel => PlayedGame.Handful(
            [.. Enumerable.Range(0, 2).Select(i => new Player(byFunnel, PlayedGame.Seed % 10000 + 7 * i + (byFunnel ? 1 : 0)))], 1, byFunnel ? 2 : 1));
        // The tool fails the script on any exception, on a wallet below zero and on a screen that cannot be left.
        await PlayedGame.SideBySide(players, async player =>
        {
            using var game = new PlayedGame { Patience = TimeSpan.FromSeconds(Math.Max(600, Seconds)) };
            var s = player.Seed.ToString(CultureInfo.InvariantCulture);
            await game.Play((player.ByFunnel ? EveryModeByFunnel : EveryMode) + $"""
                seed {s}
                start
                monkey {Seconds.ToString(CultureInfo.InvariantCulture)} {s}
                """);
        });
    }
}
