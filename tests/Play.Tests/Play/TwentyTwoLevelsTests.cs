namespace Fandrel.Tests.Play;

/// <summary>A whole round of the levels and the first of the next, from a fresh install with the shipped remote values.</summary>
public sealed class TwentyTwoLevelsTests : IDisposable
{
    /// <summary>How much larger the scene may be when a level comes round again, for what the round changed in it.</summary>
    const double SameLevelSlack = 1.05;

    readonly PlayedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public async Task A_thrifty_player_wins_twenty_two_levels_from_a_fresh_install_meets_every_screen_of_the_wallet_and_no_level_leaves_anything_behind()
    {
        var output = await game.Play("""
            remote shipped
            start
            play 1
            until tapToStartButton
            wait 2
            print stats
            play 21
            until "LEVEL 23"
            until tapToStartButton
            wait 2
            print stats
            print prefs
            print requests
            """);

        var prefs = PlayedGame.Prefs(output[2]);
        Assert.Equal(22, (int)prefs["Level"]!);
        Assert.True((int)prefs["Money"]! > 0, "the rewards reach the wallet");
        Assert.True((int)prefs["TotalMoneyEarned"]! >= (int)prefs["Money"]!, "what was earned covers what is held");
        Assert.True((int)prefs["HighScore"]! > 0, "the tower records a best score");

        // On its way it bought starting coins on the home screens.
        Assert.True((int)prefs["StartingCoinLevel"]! > 1, "starting coins were bought");
        // Every completed level moved the skin bar a quarter on: five new-skin screens, a skin offered on each.
        Assert.Equal(22 * 25 % 100, (int)prefs["SkinProgress"]!);
        Assert.True((int)prefs["LastDisplayedSkinIndex"]! >= 5, "each new-skin screen offered a later skin");
        // Turning a new skin down opens the shop, which the player closed.
        var events = PlayedGame.Events(output[3]);
        Assert.Contains("shop_button_tapped", events);
        // Three keys opened the chest room: three chests, each paying into the wallet unless it held the skin.
        int chests = events.Count(e => e == "chest_tapped");
        Assert.True(chests >= 3, $"{chests} chests were opened");
        var sources = PlayedGame.Records(output[3], "/v3/transaction").Select(t => (string)t["source"]!).ToList();
        Assert.Contains("chest", sources);
        // The first challenge level was free and could not be turned down: it was played, won and collected.
        Assert.Equal(1, (int)prefs["bonuslevelnumber"]!);
        Assert.Contains("bonus_level_end_earning", sources);

        // Level 2 and level 23 build the same level: what earlier levels dropped would still be there.
        int first = (int)PlayedGame.Prefs(output[0])["liveObjects"]!;
        int again = (int)PlayedGame.Prefs(output[1])["liveObjects"]!;
        Assert.True(again <= first * SameLevelSlack, $"the scene held {first} objects at level 2 and {again} when the level came round again");
    }
}
