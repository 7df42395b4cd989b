namespace Fandrel.Tests.Play;

/// <summary>A fresh install whose remote configuration serves nothing: the game runs on its built-in defaults.</summary>
public sealed class BuiltInDefaultsTests : IDisposable
{
    readonly PlayedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public async Task With_nothing_served_the_first_levels_are_played_and_each_ends_on_its_screen()
    {
        // The tool fails the script on any exception, on two pop-ups up at once and on a level that never ends.
        var output = await game.Play("""
            start
            play 6
            print prefs
            print requests
            """);

        var prefs = PlayedGame.Prefs(output[0]);
        Assert.Equal(6, (int)prefs["Level"]!);
        Assert.True((int)prefs["Money"]! > 0, "the rewards reach the wallet");
        // Every ending is the built-in one, the high-score tower, and no mode that a remote switch turns on is offered.
        Assert.True((int)prefs["HighScore"]! > 0, "the tower records a best score");
        Assert.False(prefs.ContainsKey("bonuslevelnumber"), "no challenge level was played");
        var events = PlayedGame.Events(output[1]);
        // Each start ended one way or the other: a lost level was retried.
        int completed = events.Count(e => e == "level_completed"), failed = events.Count(e => e == "level_failed");
        Assert.Equal(6, completed);
        Assert.Equal(completed + failed, events.Count(e => e == "level_started"));
        Assert.DoesNotContain("Idlelevel_started", events);
        Assert.DoesNotContain("lottery_gate_passed", events);
        Assert.DoesNotContain("challenge_level_started", events);
        Assert.DoesNotContain("event_popup_opened", events);
    }
}
