using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Fandrel.Tests.Play;

/// <summary>The game ended from outside at random moments, and started on data files that were cut short or spoiled.</summary>
public sealed class HardStopTests(HardStopTests.Saved saved) : IDisposable, IClassFixture<HardStopTests.Saved>
{
    const string Preferences = "preferences.json";
    const string PlayOn = """
        remote shipped
        start
        play 30
        """;
    const string LookAround = """
        remote shipped
        start
        wait 6
        print prefs
        """;

    /// <summary>A launch after a stop: it must start, show what was saved, and win a level on it.</summary>
    const string StartsAndPlays = LookAround + """

        play 1
        print prefs
        """;

    /// <summary>
    /// Played after every script that is to be ended from outside, so that it is still running when it is: an hour
    /// of game time, as a headless game plays ten minutes of it in less than the longest delay before a stop.
    /// </summary>
    const string KeepPlaying = "\nmonkey 3600 9\n";

    /// <summary>Progress that no stop may take back: levels, best score, earnings, upgrades, challenge and event stages.</summary>
    static readonly string[] Kept = ["Level", "HighScore", "TotalMoneyEarned", "StartingCoinLevel", "PassiveIncomeLevel", "bonuslevelnumber"];
    const string EventStagePrefix = "SuperFandrel";

    /// <summary>How long a frame's saves may take to reach the disk: progress printed this long before the stop must survive it.</summary>
    static readonly TimeSpan SavedWithin = TimeSpan.FromSeconds(1);

    const int Kills = 3;

    readonly PlayedGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>A data folder with four levels won on the shipped values, made once for the class.</summary>
    public sealed class Saved : IAsyncLifetime
    {
        readonly PlayedGame game = new();

        public string Folder => game.Data;

        public JObject Prefs { get; private set; } = [];

        public async ValueTask InitializeAsync() =>
            Prefs = PlayedGame.Prefs((await game.Play("""
                remote shipped
                start
                play 4
                print prefs
                """))[0]);

        public ValueTask DisposeAsync()
        {
            game.Dispose();
            return ValueTask.CompletedTask;
        }
    }

    /// <summary>
    /// Where a stop can land: a script that goes there, whether it plays on the saved folder, the moment from which
    /// the stop is timed (the launch when null; else the first printed or logged line it accepts) and the longest delay after it.
    /// </summary>
    public sealed record Place(string Name, string Script, bool OnSave, Func<Func<string, bool>>? From, double MaxDelay);

    static Func<Func<string, bool>> Nth(int n, Func<string, bool> line) => () =>
    {
        int seen = 0;
        return text => line(text) && ++seen == n;
    };

    static bool Printed(string line) => line.StartsWith('{');

    const string RunAfterRun = """
        remote shipped
        start
        play 1
        print prefs
        play 3
        """;

    static readonly Place[] Places =
    [
        new("start-up", "remote shipped\nstart\nplay 2", true, null, 4),
        new("a run", RunAfterRun, true, Nth(1, Printed), 10),
        new("a level's end", RunAfterRun, true, Nth(2, line => line.Contains("Level time:", StringComparison.Ordinal)), 1.5),
        new("a save of the next level", RunAfterRun, true, Nth(1, line => line.Contains("next level new funnel", StringComparison.Ordinal)), 0.1),
        new("the town", """
            remote shipped
            remote highscore_idle_together_isactive false
            remote ending_ab 2
            pref int Level 1
            start
            tap noThanksBtn
            until tapToStartButton
            print prefs
            tap tapToStartButton
            steer best
            until levelEndDoneButton
            print prefs
            press 0.5 0.75
            move 0.5 0.6 0.3
            wait 3
            release
            tap levelEndDoneButton
            """, true, Nth(2, Printed), 5),
        new("the challenge", ChallengeEntryTests.BoughtWithTheWallet + "\n" + ChallengeEntryTests.WonAndHome + "\nprint prefs", false, Nth(1, Printed), 8),
        new("an event", """
            remote shipped
            pref int Level 9
            start
            tap noThanksBtn
            until allEventPanelButton
            tap allEventPanelButton
            tap eventEntry.1
            until rewardedButton
            tap rewardedButton
            until tapToStartButton
            print prefs
            tap tapToStartButton
            press 0.5 0.7
            wait 1.2
            release
            wait 4
            print prefs
            """, true, Nth(1, Printed), 8),
        new("restless play with every mode on", RestlessPlayerTests.EveryMode + "start", true, null, 20),
    ];

    /// <summary>One stop: a place and the delay, drawn from the seed and the stop's number.</summary>
    public sealed record Stop(int Number)
    {
        Place Place => Places[Number % Places.Length];

        public string Where => Place.Name;

        public double Delay => Place.MaxDelay * new Random(PlayedGame.Seed ^ (Number * 7919)).NextDouble();

        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"stop {Number} in {Where} after {Delay:0.000} s");

        public Place Of => Place;
    }

    /// <summary>A hundred stops over every place in the long forms.</summary>
    static IReadOnlyList<Stop> Stops => [.. Enumerable.Range(0, 13 * Places.Length).Select(n => new Stop(n))];

    [Fact]
    public async Task Ended_at_random_moments_anywhere_it_starts_again_with_all_the_progress_saved_a_moment_before()
    {
        await PlayedGame.SideBySide(PlayedGame.Handful(Stops, 4, 11), async stop =>
        {
            var place = stop.Of;
            using var run = place.OnSave ? PlayedGame.CopyOf(saved.Folder) : new PlayedGame();
            var (killed, printed, log) = await run.PlayAndKill(place.Script + KeepPlaying, place.From?.Invoke(), TimeSpan.FromSeconds(stop.Delay));
            Assert.True(killed, $"the script ended before the stop:\n{log}");

            // What was saved a moment before the stop: the last prints that old enough, and the save it began on.
            var baseline = printed.Where(p => p.Before >= SavedWithin && Printed(p.Line)).Select(p => PlayedGame.Prefs(p.Line)).ToList();
            if (place.OnSave && !place.Script.Contains("pref ", StringComparison.Ordinal)) baseline.Add(saved.Prefs);

            var after = await run.Play(StartsAndPlays);
            var started = PlayedGame.Prefs(after[0]);
            foreach (var before in baseline)
                foreach (var (key, value) in before)
                    if ((Kept.Contains(key) || key.StartsWith(EventStagePrefix, StringComparison.Ordinal)) && value?.Type == JTokenType.Integer)
                        Assert.True((int?)started[key] >= (int)value,
                            $"{key} went back from {value} to {started[key]?.ToString() ?? "nothing"}");
            Assert.True((int)PlayedGame.Prefs(after[1])["Level"]! > (int)started["Level"]!, "no level was won after the restart");
        });
    }

    [Fact]
    public async Task Killed_again_and_again_on_one_folder_it_keeps_all_the_progress_its_saves_held()
    {
        var random = new Random(20261229);
        int level = 0, kills = 0;
        for (int i = 0; i < Kills; i++)
        {
            int lines = random.Next(3, 40), seen = 0;
            if ((await game.PlayAndKill(PlayOn, _ => ++seen == lines, TimeSpan.Zero)).Killed) kills++;
            int stored = StoredLevel(game.Data);
            Assert.True(stored >= level, $"the saves went back from level {level} to {stored}");

            var prefs = PlayedGame.Prefs((await game.Play(LookAround))[0]);
            Assert.True((int)prefs["Level"]! >= stored, $"the game started at level {prefs["Level"]} over saves at level {stored}");
            level = (int)prefs["Level"]!;
        }
        Assert.True(kills >= Kills - 1, $"only {kills} of {Kills} runs were still going when they were ended");
        Assert.True(level > 0, "the runs made no progress");
    }

    /// <summary>The ways a file is spoiled: cut in half, emptied, or filled with rubbish of its own length.</summary>
    static readonly string[] Damages = ["cut", "empty", "rubbish"];

    /// <summary>One file of the saved folder spoiled one way.</summary>
    public sealed record Spoiling(string File, string Damage)
    {
        public override string ToString() => $"{File} {Damage}";
    }

    [Fact]
    public async Task Each_data_file_spoiled_alone_still_lets_it_start_and_play_with_its_progress()
    {
        var files = Directory.GetFiles(saved.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
        Assert.Contains(Preferences, files);
        Assert.Contains(Preferences + ".bak", files);
        // Each file with one damage drawn by the seed; every damage in the long forms.
        var random = new Random(PlayedGame.Seed);
        var spoilings = PlayedGame.LongForms
            ? [.. files.SelectMany(f => Damages.Select(d => new Spoiling(f!, d)))]
            : files.Select(f => new Spoiling(f!, Damages[random.Next(Damages.Length)])).ToList();
        int level = (int)saved.Prefs["Level"]!;

        await PlayedGame.SideBySide(spoilings, async spoiling =>
        {
            using var run = PlayedGame.CopyOf(saved.Folder);
            var path = Path.Combine(run.Data, spoiling.File);
            Fandrel.Platform.Storage.AtomicFile.WriteAllBytes(path, Spoil(File.ReadAllBytes(path), spoiling.Damage));

            var after = await run.Play(StartsAndPlays);
            var prefs = PlayedGame.Prefs(after[0]);
            Assert.True((int)prefs["Level"]! >= level, $"the game started at level {prefs["Level"]} instead of {level}");
            Assert.True((int)PlayedGame.Prefs(after[1])["Level"]! > (int)prefs["Level"]!, "no level was won");
        });
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("rubbish")]
    public async Task Spoiled_data_files_still_let_it_start_with_its_progress(string damage)
    {
        using var run = PlayedGame.CopyOf(saved.Folder);
        var files = Directory.GetFiles(run.Data).Where(f => !f.EndsWith(".lock", StringComparison.Ordinal) && !f.EndsWith("log.txt", StringComparison.Ordinal)).ToArray();
        var preferences = files.Single(f => Path.GetFileName(f) == Preferences);
        int level = StoredLevel(run.Data);
        Assert.True(level > 0);

        // The preference file alone, so that its last good copy must serve; then every other file at once.
        foreach (var spoiled in new[] { [preferences], files.Where(f => !f.StartsWith(preferences, StringComparison.Ordinal)).ToArray() })
        {
            foreach (var file in spoiled)
                Fandrel.Platform.Storage.AtomicFile.WriteAllBytes(file, Spoil(File.ReadAllBytes(file), damage));

            var (status, output, errors) = await run.Run(LookAround);
            var names = string.Join(", ", spoiled.Select(Path.GetFileName));
            Assert.True(status == 0, $"with {names} {damage}, the game did not start:\n{errors}");
            var prefs = PlayedGame.Prefs(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0]);
            Assert.True((int)prefs["Level"]! >= level, $"with {names} {damage}, the game started at level {prefs["Level"]} instead of {level}");
        }
    }

    static byte[] Spoil(byte[] good, string damage) => damage switch
    {
        "cut" => good[..(good.Length / 2)],
        "empty" => [],
        _ => [.. Enumerable.Range(0, Math.Max(16, good.Length)).Select(i => (byte)(i * 37 % 251))],
    };

    /// <summary>The level the preference file in <paramref name="folder"/> holds, or its last good copy when the file cannot be read.</summary>
    static int StoredLevel(string folder)
    {
        foreach (var name in new[] { Preferences, Preferences + ".bak" })
        {
            var path = Path.Combine(folder, name);
            if (!File.Exists(path)) continue;
            try
            {
                return (int?)JObject.Parse(File.ReadAllText(path))["Level"] ?? 0;
            }
            catch (Newtonsoft.Json.JsonException) { }
        }
        return 0;
    }
}
