namespace Fandrel.Tests.Play;

/// <summary>A whole round of the levels and the first of the next, from a fresh install with the shipped remote values.</summary>
public sealed class TwentyTwoLevelsTests : IDisposable
{
    /// <summary>How much larger the scene may be when a level comes round again, for what the round changed in it.</summary>
    const double SameLevelSlack = 1.05;

    readonly PlayedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public async Task A_thrifty_player_wins_twenty_two_levels_from_a_fresh_install_and_no_level_leaves_anything_behind()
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
            """);

        var prefs = PlayedGame.Prefs(output[2]);
        Assert.Equal(22, (int)prefs["Level"]!);
        Assert.True((int)prefs["Money"]! > 0, "the rewards reach the wallet");
        Assert.True((int)prefs["TotalMoneyEarned"]! >= (int)prefs["Money"]!, "what was earned covers what is held");
        Assert.True((int)prefs["HighScore"]! > 0, "the tower records a best score");

        // Level 2 and level 23 build the same level: what earlier levels dropped would still be there.
        int first = (int)PlayedGame.Prefs(output[0])["liveObjects"]!;
        int again = (int)PlayedGame.Prefs(output[1])["liveObjects"]!;
        Assert.True(again <= first * SameLevelSlack, $"the scene held {first} objects at level 2 and {again} when the level came round again");
    }
}
