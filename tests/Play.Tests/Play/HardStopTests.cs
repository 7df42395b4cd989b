using Newtonsoft.Json.Linq;

namespace Fandrel.Tests.Play;

/// <summary>The game ended from outside at random moments, and started on data files that were cut short or spoiled.</summary>
public sealed class HardStopTests : IDisposable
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

    const int Kills = 3;

    readonly PlayedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public async Task Killed_at_random_moments_it_starts_again_with_all_the_progress_its_saves_held()
    {
        var random = new Random(20261229);
        int level = 0, kills = 0;
        for (int i = 0; i < Kills; i++)
        {
            if (await game.PlayAndKill(PlayOn, random.Next(3, 40))) kills++;
            int stored = StoredLevel();
            Assert.True(stored >= level, $"the saves went back from level {level} to {stored}");

            var prefs = PlayedGame.Prefs((await game.Play(LookAround))[0]);
            Assert.True((int)prefs["Level"]! >= stored, $"the game started at level {prefs["Level"]} over saves at level {stored}");
            level = (int)prefs["Level"]!;
        }
        Assert.True(kills >= Kills - 1, $"only {kills} of {Kills} runs were still going when they were ended");
        Assert.True(level > 0, "the runs made no progress");
    }

    [Theory]
    [InlineData("cut")]
    [InlineData("rubbish")]
    public async Task Spoiled_data_files_still_let_it_start_with_its_progress(string damage)
    {
        await game.Play("""
            remote shipped
            start
            play 2
            until tapToStartButton
            """);
        var files = Directory.GetFiles(game.Data).Where(f => !f.EndsWith(".lock", StringComparison.Ordinal) && !f.EndsWith("log.txt", StringComparison.Ordinal)).ToArray();
        var preferences = files.Single(f => Path.GetFileName(f) == Preferences);
        int level = StoredLevel();
        Assert.True(level > 0);

        // The preference file alone, so that its last good copy must serve; then every other file at once.
        foreach (var spoiled in new[] { [preferences], files.Where(f => !f.StartsWith(preferences, StringComparison.Ordinal)).ToArray() })
        {
            foreach (var file in spoiled)
                Fandrel.Platform.Storage.AtomicFile.WriteAllBytes(file, Spoil(File.ReadAllBytes(file), damage));

            var (status, output, errors) = await game.Run(LookAround);
            var names = string.Join(", ", spoiled.Select(Path.GetFileName));
            Assert.True(status == 0, $"with {names} {damage}, the game did not start:\n{errors}");
            var prefs = PlayedGame.Prefs(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0]);
            Assert.True((int)prefs["Level"]! >= level, $"with {names} {damage}, the game started at level {prefs["Level"]} instead of {level}");
        }
    }

    static byte[] Spoil(byte[] good, string damage) => damage switch
    {
        "cut" => good[..(good.Length / 2)],
        _ => [.. Enumerable.Range(0, Math.Max(16, good.Length)).Select(i => (byte)(i * 37 % 251))],
    };

    /// <summary>The level the preference file holds, or its last good copy when the file cannot be read.</summary>
    int StoredLevel()
    {
        foreach (var name in new[] { Preferences, Preferences + ".bak" })
        {
            var path = Path.Combine(game.Data, name);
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
