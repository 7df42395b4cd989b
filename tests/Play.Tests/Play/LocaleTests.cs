namespace Fandrel.Tests.Play;

/// <summary>The game under locales that write numbers and case letters their own way.</summary>
public sealed class LocaleTests
{
    const string Script = """
        remote shipped
        start
        play 3
        wait 3
        print texts
        print prefs
        """;

    [Fact]
    public async Task Turkish_and_German_locales_play_and_save_as_the_invariant_one_does()
    {
        var runs = await Task.WhenAll(new[] { "C.UTF-8", "tr_TR.UTF-8", "de_DE.UTF-8" }.Select(PlayUnder));

        for (int i = 1; i < runs.Length; i++)
        {
            Assert.Equal(runs[0].Texts, runs[i].Texts);
            Assert.Equal(runs[0].Prefs, runs[i].Prefs);
        }
    }

    static async Task<(string Texts, string Prefs)> PlayUnder(string locale)
    {
        using var game = new PlayedGame();
        game.Environment["LANG"] = locale;
        game.Environment["LC_ALL"] = locale;
        var output = await game.Play(Script);
        return (output[0], output[1]);
    }
}
