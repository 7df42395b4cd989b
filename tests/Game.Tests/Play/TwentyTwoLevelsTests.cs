namespace Fandrel.Tests.Play;

/// <summary>A whole round of the levels and the first of the next, from a fresh install with the shipped remote values.</summary>
public sealed class TwentyTwoLevelsTests : IDisposable
{
    readonly PlayedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public async Task A_thrifty_player_wins_twenty_two_levels_from_a_fresh_install()
    {
        var output = await game.Play("""
            remote shipped
            start
            play 22
            until "LEVEL 23"
            print prefs
            """);

        var prefs = PlayedGame.Prefs(output[0]);
        Assert.Equal(22, (int)prefs["Level"]!);
        Assert.True((int)prefs["Money"]! > 0, "the rewards reach the wallet");
        Assert.True((int)prefs["TotalMoneyEarned"]! >= (int)prefs["Money"]!, "what was earned covers what is held");
        Assert.True((int)prefs["HighScore"]! > 0, "the tower records a best score");
    }
}
