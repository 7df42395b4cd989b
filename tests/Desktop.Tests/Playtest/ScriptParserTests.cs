using Fandrel.Playtest.Scripts;

namespace Fandrel.Tests.Playtest;

public sealed class ScriptParserTests
{
    [Fact]
    public void A_script_reads_as_its_steps_with_quotes_grouping_words_and_comments_dropped()
    {
        var steps = ScriptParser.Parse("""
            # a level from the middle of the game
            pref int Level 3
            pref float Volume 0.5
            pref text Name "Coin # King"   # the hash in quotes stays
            remote ending_ab "1"
            remote shipped
            setting language cn
            clock 2026-03-07T20:30
            seed 42

            start
            tap tapToStartButton
            until "LEVEL 5"
            press 0.5 0.8
            move 0.2 0.8 1.5
            release
            type "hello world"
            focus off
            wait 2.5
            shot out/level.png
            print prefs
            kill
            """);

        Assert.Equal<Step>(
        [
            new PrefStep(PrefKind.Int, "Level", 3),
            new PrefStep(PrefKind.Float, "Volume", 0.5f),
            new PrefStep(PrefKind.Text, "Name", "Coin # King"),
            new RemoteStep("ending_ab", "1"),
            new RemoteShippedStep(),
            new SettingStep("language", "cn"),
            new ClockStep(new DateTime(2026, 3, 7, 20, 30, 0)),
            new SeedStep(42),
            new StartStep(),
            new TapStep("tapToStartButton"),
            new UntilStep("LEVEL 5"),
            new PressStep(0.5f, 0.8f),
            new MoveStep(0.2f, 0.8f, 1.5),
            new ReleaseStep(),
            new TypeStep("hello world"),
            new FocusStep(false),
            new WaitStep(2.5),
            new ShotStep("out/level.png"),
            new PrintStep(PrintKind.Prefs),
            new KillStep(),
        ], steps.Select(s => s with { Line = 0, Text = "" }));
        Assert.Equal((4, "pref text Name \"Coin # King\""), (steps[2].Line, steps[2].Text));
    }

    [Theory]
    [InlineData("start\njump", 2, "there is no step called jump")]
    [InlineData("tap btn", 1, "tap comes after start")]
    [InlineData("start\npref int Level 1", 2, "pref belongs before start")]
    [InlineData("pref bool Sound 1", 1, "a preference is int, float or text, not bool")]
    [InlineData("pref int Level three", 1, "three is not an integer")]
    [InlineData("start\nwait -1", 2, "-1 is not a number of seconds")]
    [InlineData("start\npress 0.5 1.2", 2, "1.2 is not a fraction of the screen from 0 to 1")]
    [InlineData("start\nuntil \"LEVEL 5", 2, "a double quote is not closed")]
    [InlineData("start\ntap", 2, "tap takes 1 word, not 0")]
    [InlineData("clock 07/03/2026", 1, "a clock reads like 2026-03-07T20:30, not 07/03/2026")]
    [InlineData("start\nsteer left", 2, "steer is best or worst, not left")]
    [InlineData("start\nprint everything", 2, "print takes texts, controls, prefs, requests, stats or popups, not everything")]
    [InlineData("start\nplay 3 boldly", 2, "play takes a number of levels and, if wanted, newcomer")]
    [InlineData("start\nstart", 2, "the game is already started")]
    [InlineData("start\nquit\nwait 1", 3, "the game has already ended")]
    public void A_wrong_line_is_reported_with_its_number_and_reason(string script, int line, string reason)
    {
        var error = Assert.Throws<ScriptError>(() => ScriptParser.Parse(script));

        Assert.Equal((line, reason), (error.Line, error.Reason));
    }

    /// <summary>The committed scripts' folder, found above the test's own.</summary>
    static string ScriptsFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Fandrel.slnx"))) folder = folder.Parent;
        Assert.NotNull(folder);
        return Path.Combine(folder.FullName, "tools", "playtest", "Scripts");
    }

    /// <summary>The scripts that make the README's pictures and the look shots, as committed.</summary>
    public static TheoryData<string> CommittedScripts() =>
        [.. Directory.GetFiles(ScriptsFolder(), "*.txt").Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(CommittedScripts))]
    public void Every_committed_script_reads_without_a_wrong_line_and_shoots(string name)
    {
        var steps = ScriptParser.Parse(File.ReadAllText(Path.Combine(ScriptsFolder(), name)));

        Assert.Contains(steps, s => s is ShotStep);
    }
}
