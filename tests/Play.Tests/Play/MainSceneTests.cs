/*
 * Drives the game by scripts from a cold launch through winning, losing, buying and relaunching,
 * then checks the texts, controls and saved values it printed. Each print command yields one line,
 * so output[n] belongs to the n-th print of its script, and adding or moving a print shifts the
 * indexes. xUnit builds a new instance for each test case, which gives every case an empty data
 * folder that Dispose deletes.
 */
using System.Text.RegularExpressions;

namespace Fandrel.Tests.Play;

/// <summary>The game as a player meets it: launched from the loader, through the splash, into the main scene.</summary>
public sealed partial class MainSceneTests : IDisposable
{
    readonly PlayedGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Accepts a text that starts with a sign, an optional dollar and a digit, such as +5 or x$2,
    /// or that is wholly a percentage, such as 50%. LEVEL 1 fits neither branch.
    /// </summary>
    [GeneratedRegex(@"^([+\-x÷]\$?\d|\d+%$)")]
    private static partial Regex GateLabel();

    [Fact]
    public async Task A_cold_start_reaches_the_home_screen_of_level_1_with_its_gates_built()
    {
        var output = await game.Play("""
            start
            until tapToStartButton
            print texts
            print controls
            print prefs
            """);

        var texts = PlayedGame.Strings(output[0]);
        Assert.Contains("LEVEL 1", texts);
        Assert.Contains(texts, t => GateLabel().IsMatch(t));
        Assert.Contains("$0.50", texts);
        Assert.Contains("tapToStartButton", PlayedGame.Strings(output[1]));
        // Reaching the home screen alone writes no Level; the key appears once a level is won.
        Assert.Null(PlayedGame.Prefs(output[2])["Level"]);
    }

    [Fact]
    public async Task A_steered_run_ends_on_the_reward_screen_and_collecting_builds_level_2_in_place()
    {
        var output = await game.Play("""
            start
            tap tapToStartButton
            steer best
            tap btnCollect1
            until "LEVEL 2"
            until tapToStartButton
            print prefs
            print texts
            """);

        var prefs = PlayedGame.Prefs(output[0]);
        // The saved Level is one behind the label on screen: 1 is stored while LEVEL 2 shows.
        Assert.Equal(1, (int)prefs["Level"]!);
        Assert.True((int)prefs["Money"]! > 0, "the plain reward reaches the wallet");
        var texts = PlayedGame.Strings(output[1]);
        Assert.Contains("LEVEL 2", texts);
        Assert.Contains(texts, t => GateLabel().IsMatch(t));
    }

    [Fact]
    public async Task Steering_into_the_worse_gates_fails_the_level_and_a_retry_replays_it_to_a_win()
    {
        var output = await game.Play("""
            start
            tap tapToStartButton
            steer worst
            print controls
            tap btnRetry
            until tapToStartButton
            wait 1
            print texts
            tap tapToStartButton
            steer best
            tap btnCollect1
            until "LEVEL 2"
            print prefs
            """);

        // The first print comes before the retry is tapped, the second after the level is back at
        // its start.
        Assert.Contains("btnRetry", PlayedGame.Strings(output[0]));
        var home = PlayedGame.Strings(output[1]);
        Assert.Contains("LEVEL 1", home);
        Assert.Contains("$0.50", home);
        Assert.Equal(1, (int)PlayedGame.Prefs(output[2])["Level"]!);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(120, 2)]
    public async Task A_thrifty_player_buys_the_starting_coins_the_wallet_covers_and_no_others(int money, int coinLevel)
    {
        // The pref lines come before start so that the game launches with this wallet and level
        // already saved.
        var output = await game.Play($"""
            pref int Money {money}
            pref int Level 2
            start
            play 1
            print prefs
            """);

        var prefs = PlayedGame.Prefs(output[0]);
        // With no money nothing is bought and the key may be missing, which counts as level 1; 120
        // must raise it to exactly 2.
        Assert.Equal(coinLevel, (int?)prefs["StartingCoinLevel"] ?? 1);
        Assert.Equal(3, (int)prefs["Level"]!);
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("kill")]
    public async Task Progress_is_there_after_quitting_or_killing_and_starting_again(string ending)
    {
        // Both launches share one game and its data folder, so the second can only know of the two
        // wins from what the first saved before its ending.
        await game.Play($"""
            start
            play 2
            until tapToStartButton
            {ending}
            """);
        var output = await game.Play("""
            start
            until tapToStartButton
            print texts
            print prefs
            """);

        Assert.Contains("LEVEL 3", PlayedGame.Strings(output[0]));
        Assert.Equal(2, (int)PlayedGame.Prefs(output[1])["Level"]!);
    }
}
