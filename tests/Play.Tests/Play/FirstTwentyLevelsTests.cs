using Newtonsoft.Json.Linq;

namespace Fandrel.Tests.Play;

/// <summary>
/// A fresh install's first twenty levels with the shipped remote values, played by a newcomer who takes what the
/// game puts in front of it: every mode comes its way in that time, and never two pop-ups at once.
/// </summary>
public sealed class FirstTwentyLevelsTests : IDisposable
{
    const int Levels = 20;

    readonly PlayedGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>Each mode with the label events that show a player has met it.</summary>
    static readonly (string Mode, string[] Events)[] Modes =
    [
        ("the shop", ["shop_button_tapped"]),
        ("a chest room", ["chest_tapped"]),
        ("a slot machine", ["lottery_gate_passed"]),
        ("a challenge level", ["challenge_level_started"]),
        ("the town", ["Idlelevel_started"]),
        ("a special event", ["superbowl_level_started", "moneyball_level_started", "lighthouse_level_started", "halloween_level_started"]),
    ];

    /// <summary>The pop-ups that show a player has met a mode, by the name of their layer.</summary>
    static readonly (string Mode, string PopUp)[] Screens =
    [
        ("a chest room", "chestController"),
        ("a slot machine", "slotMachineUI"),
        ("a challenge level", "bonusLevelPopUp"),
        ("a special event", "superBowlCanvasGroup"),
    ];

    [Fact]
    public async Task A_newcomer_meets_the_shop_a_chest_room_a_slot_machine_a_challenge_the_town_and_a_special_event_by_level_twenty()
    {
        // The tool fails the script on two pop-ups up at once, on any exception and on a level that never ends.
        var output = await game.Play($"""
            remote shipped
            start
            play {Levels} newcomer
            print prefs
            print popups
            print requests
            """);

        var prefs = PlayedGame.Prefs(output[0]);
        Assert.Equal(Levels, (int)prefs["Level"]!);

        // The level a mode was met at is the one being played then: one more than the levels completed before.
        var events = PlayedGame.Events(output[2]);
        var met = new List<string>();
        foreach (var (mode, names) in Modes)
        {
            int first = events.FindIndex(e => names.Contains(e));
            Assert.True(first >= 0, $"no newcomer met {mode} in {Levels} levels");
            int level = events.Take(first).Count(e => e == "level_completed") + 1;
            Assert.InRange(level, 1, Levels);
            met.Add($"{mode} at level {level}");
        }
        TestContext.Current.TestOutputHelper?.WriteLine(string.Join("; ", met));

        // The screens say the same: each mode's own pop-up was up, by level twenty.
        var seen = JArray.Parse(output[1]).ToDictionary(p => (string)p["name"]!, p => (int)p["level"]!);
        foreach (var (mode, popUp) in Screens)
        {
            Assert.True(seen.TryGetValue(popUp, out int saved), $"{mode}'s {popUp} was never up; the pop-ups up were {string.Join(", ", seen.Keys)}");
            Assert.True(saved < Levels, $"{mode}'s {popUp} first came up at level {saved + 1}");
        }
        Assert.Equal(1, (int)prefs["IsLotteryFirstTime"]!);
        Assert.True((int)prefs["bonuslevelnumber"]! >= 1, "the free first challenge was won and collected");
    }
}
