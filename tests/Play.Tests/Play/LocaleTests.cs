/*
 * Plays one script under three locales and compares what the game shows and saves. One test gives
 * each locale its own game and holds the others to the first; the other keeps one game, and so one
 * data folder, while its locale changes between launches. The locale goes into the environment
 * that PlayedGame copies into each process it starts, so a change counts from the next Play.
 */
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

    static readonly string[] Locales = ["C.UTF-8", "tr_TR.UTF-8", "de_DE.UTF-8"];

    /// <summary>Saved values whose text a locale could change: counts, money, fractions and stored arrays.</summary>
    static readonly string[] Kept = ["Level", "Money", "HighScore", "Rank", "TotalMoneyEarned", "StartingCoinOrder", "LtvManagerltv_storage_key", "SkinProgress"];

    [Fact]
    public async Task Turkish_and_German_locales_play_and_save_as_the_invariant_one_does()
    {
        var runs = await Task.WhenAll(Locales.Select(async locale =>
        {
            using var game = Under(new PlayedGame(), locale);
            var output = await game.Play(Script);
            return (Texts: output[0], Prefs: output[1]);
        }));

        // Task.WhenAll keeps the order of Locales whichever game ends first, so index 0 is the
        // C.UTF-8 baseline.
        for (int i = 1; i < runs.Length; i++)
        {
            Assert.Equal(runs[0].Texts, runs[i].Texts);
            Assert.Equal(runs[0].Prefs, runs[i].Prefs);
        }
    }

    [Fact]
    public async Task A_save_made_under_one_locale_reads_back_the_same_under_each_other()
    {
        await PlayedGame.SideBySide(Locales, async locale =>
        {
            using var game = Under(new PlayedGame(), locale);
            var saved = PlayedGame.Prefs((await game.Play(Script))[1]);
            foreach (var other in Locales.Where(l => l != locale))
            {
                // Each launch loads the folder the previous one left: a C.UTF-8 save is opened
                // under Turkish, then German, and both are compared with the first save.
                Under(game, other);
                var read = PlayedGame.Prefs((await game.Play("""
                    remote shipped
                    start
                    wait 6
                    print prefs
                    """))[0]);
                // A key absent from both saves compares null with null and passes.
                foreach (var key in Kept)
                    Assert.True(saved[key]?.ToString() == read[key]?.ToString(), $"{key} saved as {saved[key]} under {locale} read back as {read[key]} under {other}");
            }
        });
    }

    static PlayedGame Under(PlayedGame game, string locale)
    {
        game.Environment["LANG"] = locale;
        game.Environment["LC_ALL"] = locale;
        return game;
    }
}
