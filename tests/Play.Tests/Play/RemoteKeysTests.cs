using System.Text;
using System.Text.RegularExpressions;

namespace Fandrel.Tests.Play;

/// <summary>Every remote key of the documented table served at once with a value nobody meant.</summary>
public sealed partial class RemoteKeysTests : IDisposable
{
    readonly PlayedGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("\"\"")]
    [InlineData("\"x,,;9q\"")]
    public async Task Empty_or_rubbish_values_still_let_a_level_be_started_and_ended(string value)
    {
        var prefs = PlayedGame.Prefs((await game.Play(Serving(value) + """
            start
            play 2
            print prefs
            """))[0]);

        Assert.True((int)prefs["Level"]! >= 2);
    }

    [Theory]
    [InlineData("-7")]
    [InlineData("2147483647")]
    public async Task Negative_or_huge_values_raise_nothing_and_leave_the_save_readable(string value)
    {
        // Such values may make play slow or unwinnable; the tool still fails on any exception or a screen that
        // cannot be left, and a frame that hangs runs out the fixture's patience.
        var before = PlayedGame.Prefs((await game.Play(Serving(value) + """
            start
            monkey 90 5
            print prefs
            """))[0]);

        // The next launch reads the same save back; the values it was served stay cached for that launch.
        var after = PlayedGame.Prefs((await game.Play("""
            remote shipped
            start
            until LEVEL
            print prefs
            """))[0]);
        foreach (var key in new[] { "Level", "Money", "CurrentSkin" })
            Assert.Equal(before[key]?.ToString(), after[key]?.ToString());
    }

    static string Serving(string value)
    {
        var script = new StringBuilder("remote shipped\n");
        foreach (var key in DocumentedKeys()) script.Append("remote ").Append(key).Append(' ').Append(value).Append('\n');
        return script.ToString();
    }

    /// <summary>The keys of the remote-key table in the repository's documentation.</summary>
    static IReadOnlyList<string> DocumentedKeys()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Fandrel.slnx"))) folder = folder.Parent;
        Assert.NotNull(folder);
        var keys = File.ReadLines(Path.Combine(folder.FullName, "docs", "remote-keys.md"))
            .Select(line => KeyCell().Match(line))
            .Where(match => match.Success)
            .Select(match => match.Groups[1].Value)
            .ToArray();
        Assert.True(keys.Length > 50, $"the table lists only {keys.Length} keys");
        return keys;
    }

    [GeneratedRegex(@"^\| `([^`]+)` \|")]
    private static partial Regex KeyCell();
}
