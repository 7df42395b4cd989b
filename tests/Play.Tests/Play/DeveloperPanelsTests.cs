/*
 * Launches the game once per test with a different switch set, or none, and looks for the
 * developer tools on screen or for their effect. Each test owns its PlayedGame and disposes it at
 * the end, so no saved data passes between them. The assertions read the last printed line.
 */
using Newtonsoft.Json.Linq;

namespace Fandrel.Tests.Play;

/// <summary>The developer panels in the game as a build ships it, and the debug panel opening the two body scenes.</summary>
public sealed class DeveloperPanelsTests
{
    [Fact]
    public async Task A_shipped_build_shows_neither_the_debug_panel_nor_the_tester_panel()
    {
        using var game = new PlayedGame();
        var lines = await game.Play("""
            start
            until tapToStartButton
            print controls
            """);
        var controls = JArray.Parse(lines[^1]).Select(c => (string)c!).ToList();
        // Finding the start button proves the list came from the home screen, which gives the two
        // absences below their meaning.
        Assert.Contains("tapToStartButton", controls);
        Assert.DoesNotContain("btnDebug", controls);
        Assert.DoesNotContain("btnAdmin", controls);
    }

    [Fact]
    public async Task With_remote_admin_mode_on_the_home_screen_carries_the_tester_panel_and_its_money_reaches_the_wallet()
    {
        using var game = new PlayedGame();
        var lines = await game.Play("""
            remote admin_mode_active true
            start
            until tapToStartButton
            tap btnAdmin
            tap btnAddMoney
            tap btnAddMoney
            wait 0.5
            print prefs
            """);
        // The exact total covers both taps: 1000 each on a fresh install's wallet.
        Assert.Equal(2000L, (long)JObject.Parse(lines[^1])["Money"]!);
    }

    [Fact]
    public async Task With_the_remote_debugger_switch_on_the_testers_console_shows_the_latest_log_lines_over_the_game()
    {
        using var game = new PlayedGame();
        var lines = await game.Play("""
            remote debugger_active true
            start
            until tapToStartButton
            wait 1
            print texts
            """);
        Assert.Contains("old level", lines[^1]);
    }

    [Fact]
    public async Task With_the_build_setting_on_the_debug_panel_opens_the_girl_and_the_money_men()
    {
        // The second btnDebug tap happens in the scene the first one loaded, so the panel must be
        // reachable there as well as at home.
        using var game = new PlayedGame();
        var lines = await game.Play("""
            setting game.DebugPanel true
            start
            until tapToStartButton
            tap btnDebug
            tap inputText
            type 5
            tap btnLoadScene
            until HOMELESS
            tap btnDebug
            tap inputText
            type 6
            tap btnLoadScene
            until "MONEY MEN"
            tap tapToStartButton
            wait 2
            print texts
            """);
        // Read two seconds after the start tap, so the scene must still show its text once play
        // has begun.
        Assert.Contains("MONEY MEN", lines[^1]);
    }
}
