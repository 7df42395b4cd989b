using System.Globalization;
using System.Text;
using Fandrel.Tests.Play;
using Newtonsoft.Json.Linq;

namespace Fandrel.Tests.Town;

/// <summary>The real game's town, walked by the joystick from visit to visit and across a restart.</summary>
public sealed class TownJourneyTests : IDisposable
{
    /// <summary>The character's walking speed before any upgrade, in metres a second.</summary>
    const float Speed = 4f;

    readonly PlayedGame game = new();

    public void Dispose() => game.Dispose();

    static readonly string CheapTown = $"""
        remote shipped
        remote highscore_idle_together_isactive false
        remote ending_ab 2
        remote item_price {string.Join(",", Enumerable.Repeat("1", 20))}
        remote zone_price 2,2,2,2
        remote idle_money_grow_time 0.2
        """;

    /// <summary>Holds the joystick and pulls it along each leg in turn: 'u', 'd', 'l' or 'r' for so many metres.</summary>
    static string Walk(params (char Way, float Metres)[] legs)
    {
        var s = new StringBuilder("press 0.5 0.75\n");
        foreach (var (way, metres) in legs)
        {
            var (x, y) = way switch { 'u' => (0.5, 0.7), 'd' => (0.5, 0.8), 'l' => (0.4, 0.75), _ => (0.6, 0.75) };
            s.Append(CultureInfo.InvariantCulture, $"move {x} {y} 0.02\nwait {metres / Speed:0.000}\n");
        }
        return s.Append("release\n").ToString();
    }

    /// <summary>Plays a level from tap-to-start to the moment the town hands the character to the player.</summary>
    const string IntoTheTown = """
        until tapToStartButton
        tap tapToStartButton
        steer best
        until levelEndDoneButton
        """;

    [Fact]
    public async Task A_visit_pays_a_zone_takes_an_offer_buys_an_upgrade_and_the_next_visits_start_in_the_opened_zone_also_after_a_restart()
    {
        // Plots lie 2.9 m either side of the street, 1.2 m and 6.2 m beyond the start; the fifth 10.8 m; the gate's pad 12.1 m.
        var output = await game.Play($"""
            pref int Level 3
            pref int Money 5000
            {CheapTown}
            start
            tap noThanksBtn
            {IntoTheTown}
            {Walk(('u', 1.2f), ('l', 2.9f))}
            wait 1.5
            tap btnGetCharacter
            until levelEndDoneButton
            wait 3
            {Walk(('r', 5.8f))}
            wait 1.5
            tap btnCharacterNoThanks
            wait 1
            {Walk(('u', 5f))}
            wait 1.5
            {Walk(('l', 5.8f))}
            wait 1.5
            {Walk(('u', 4.6f))}
            wait 1.5
            {Walk(('r', 2.9f), ('u', 1.3f))}
            wait 1
            {Walk(('d', 1.3f), ('r', 2.9f))}
            until priceImage.capacity
            wait 1
            tap priceImage.capacity
            wait 0.5
            tap btnCloseUpgrades
            wait 1
            {Walk(('l', 2.9f), ('u', 7f))}
            wait 1
            print prefs
            tap levelEndDoneButton
            tap btnCollect1
            {IntoTheTown}
            {Walk(('u', 1.2f), ('l', 2.9f))}
            wait 1.5
            print prefs
            print requests
            """);

        var first = PlayedGame.Prefs(output[0]);
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal(1000, (int)first["Slotitem" + i]!));
        Assert.Equal(2000, (int)first["Slotzone0"]!);
        Assert.Equal(1, (int)first["IdleLevel"]!);
        Assert.Equal(1, (int)first["currentcharacterid"]!);
        Assert.Equal(2, (int)first["characteroffered0"]!);
        Assert.Equal(1, (int)first["charactercapacitylevel"]!);
        Assert.Equal(4800, (int)first["Money"]!);

        // The next visit starts beyond the open gate: the same walk now pays the new zone's first plot.
        var second = PlayedGame.Prefs(output[1]);
        Assert.Equal(4, (int)second["Level"]!);
        Assert.Equal(1000, (int)second["Slotitem5"]!);

        var events = JArray.Parse(output[2])
            .Where(r => ((string)r["path"]!).EndsWith("/event", StringComparison.Ordinal))
            .Select(r => JObject.Parse((string)JObject.Parse((string)r["body"]!)["data"]!))
            .ToList();
        int Value(string type) => (int)events.First(e => (string)e["type"]! == type)["value_int1"]!;
        Assert.True(Value("idle_total_gain") > Value("idle_cash_amount"), "the first visit collected income on top of the money it brought");
        Assert.Contains(events, e => (string)e["type"]! == "zone_transition");

        // A restart continues from there: the third visit starts in the same zone and pays its second plot.
        var restarted = await game.Play($"""
            {CheapTown}
            start
            tap noThanksBtn
            {IntoTheTown}
            {Walk(('u', 1.2f), ('r', 2.9f))}
            wait 1.5
            print prefs
            """);
        var third = PlayedGame.Prefs(restarted[0]);
        Assert.Equal(1, (int)third["IdleLevel"]!);
        Assert.Equal(1000, (int)third["Slotitem6"]!);
        Assert.Equal(0, (int)third["Slotitem10"]!);
    }
}
