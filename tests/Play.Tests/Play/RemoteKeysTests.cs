using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Fandrel.Tests.Play;

/// <summary>
/// Remote keys served with values nobody meant: every key of the documented table at once, and each key alone
/// (a seeded handful of keys, or every one in the long forms) over the shipped values.
/// </summary>
public sealed partial class RemoteKeysTests : IDisposable
{
    /// <summary>How long one key's script may take before it counts as a hung frame.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    /// <summary>Keys served alone in each sampled test.</summary>
    const int KeysAlone = 3;

    readonly PlayedGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("\"\"")]
    [InlineData("\"x,,;9q\"")]
    public async Task Empty_or_rubbish_values_still_let_a_level_be_started_and_ended(string value)
    {
        var prefs = PlayedGame.Prefs((await game.Play(Serving(DocumentedKeys(), value) + """
            start
            play 2
            print prefs
            """))[0]);

        Assert.True((int)prefs["Level"]! >= 2);
    }

    [Theory]
    [InlineData("-7")]
    [InlineData("2147483647")]
    public async Task Negative_or_huge_values_raise_nothing_and_leave_the_save_readable(string value) =>
        await MonkeyThenRestart(game, Serving(DocumentedKeys(), value), 5);

    [Theory]
    [InlineData("\"\"", 1)]
    [InlineData("\"x,,;9q\"", 2)]
    public async Task Each_key_alone_empty_or_rubbish_still_lets_a_level_be_started_and_ended(string value, int salt) =>
        await PlayedGame.SideBySide(PlayedGame.Handful(ServedKeys(), KeysAlone, salt), async key =>
        {
            using var alone = new PlayedGame { Patience = Patience };
            var prefs = PlayedGame.Prefs((await alone.Play(Serving([key], value) + """
                start
                play 2
                print prefs
                """))[0]);
            Assert.True((int)prefs["Level"]! >= 2, $"with {key} {value} only {prefs["Level"]} levels were won");
        });

    [Theory]
    [InlineData("-7", 3)]
    [InlineData("2147483647", 4)]
    public async Task Each_key_alone_negative_or_huge_raises_nothing_and_leaves_the_save_readable(string value, int salt) =>
        await PlayedGame.SideBySide(PlayedGame.Handful(ServedKeys(), KeysAlone, salt), async key =>
        {
            using var alone = new PlayedGame { Patience = Patience };
            await MonkeyThenRestart(alone, Serving([key], value), PlayedGame.Seed % 1000 + key.Length);
        });

    /// <summary>
    /// Values that only make play slow or unwinnable, obeyed as served rather than brought back into range: the
    /// loading that never ends, the runner that never reaches the finish, the plain collect that never shows. After
    /// the same play, the shipped values offer the control that the served one keeps away.
    /// </summary>
    [Theory]
    [InlineData("loading_time", "2147483647", "wait 60", "tapToStartButton")]
    [InlineData("movement_speed", "-7", "tap tapToStartButton\nwait 40", "btnCollect1")]
    [InlineData("movement_speed", "0", "tap tapToStartButton\nwait 40", "btnCollect1")]
    [InlineData("collect_button_wait_time", "2147483647", "tap tapToStartButton\nsteer best\nwait 20", "btnCollect1")]
    public async Task A_value_that_only_makes_play_slow_or_unwinnable_is_obeyed(string key, string value, string played, string kept)
    {
        await PlayedGame.SideBySide(new[] { "the shipped value", $"{key} {value}" }, async serving =>
        {
            bool served = serving.StartsWith(key, StringComparison.Ordinal);
            using var run = new PlayedGame { Patience = Patience };
            var output = await run.Play($"""
                remote shipped
                {(served ? $"remote {key} {value}" : "")}
                start
                {(played.StartsWith("tap", StringComparison.Ordinal) ? "until tapToStartButton" : "")}
                {played}
                print controls
                print prefs
                """);
            var controls = PlayedGame.Strings(output[0]);
            if (served) Assert.DoesNotContain(kept, controls);
            else Assert.Contains(kept, controls);
        });
    }

    /// <summary>
    /// Restless play under <paramref name="serving"/>, then a launch on the shipped values that must read the same
    /// save back. Such values may make play slow or unwinnable; the tool still fails on any exception or a screen
    /// that cannot be left, and a frame that hangs runs out the fixture's patience.
    /// </summary>
    static async Task MonkeyThenRestart(PlayedGame game, string serving, int seed)
    {
        var before = PlayedGame.Prefs((await game.Play(serving + $"""
            start
            monkey 90 {seed.ToString(CultureInfo.InvariantCulture)}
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

    static string Serving(IEnumerable<string> keys, string value)
    {
        var script = new StringBuilder("remote shipped\n");
        foreach (var key in keys) script.Append("remote ").Append(key).Append(' ').Append(value).Append('\n');
        return script.ToString();
    }

    /// <summary>
    /// The keys served alone: those of the documented table and those the shipped file serves, or the
    /// comma-separated FANDREL_KEYS when it is set.
    /// </summary>
    static IReadOnlyList<string> ServedKeys()
    {
        if (Environment.GetEnvironmentVariable("FANDREL_KEYS") is { Length: > 0 } chosen)
            return chosen.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var shipped = JObject.Parse(File.ReadAllText(Path.Combine(Repository(), "desktop", "remote-config.json")));
        return [.. DocumentedKeys().Concat(shipped.Properties().Select(p => p.Name)).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal)];
    }

    /// <summary>The keys of the remote-key table in the repository's documentation.</summary>
    static IReadOnlyList<string> DocumentedKeys()
    {
        var keys = File.ReadLines(Path.Combine(Repository(), "docs", "remote-keys.md"))
            .Select(line => KeyCell().Match(line))
            .Where(match => match.Success)
            .Select(match => match.Groups[1].Value)
            .ToArray();
        Assert.True(keys.Length > 50, $"the table lists only {keys.Length} keys");
        return keys;
    }

    static string Repository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Fandrel.slnx"))) folder = folder.Parent;
        Assert.NotNull(folder);
        return folder.FullName;
    }

    [GeneratedRegex(@"^\| `([^`]+)` \|")]
    private static partial Regex KeyCell();
}
