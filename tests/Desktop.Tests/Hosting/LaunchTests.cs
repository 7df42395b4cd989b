/*
 * Exercises Launch.Begin inside the test process: the hold on the data folder, reading and binding
 * of settings, preferences, and the log. A launch is disposed to play the end of a run, and a
 * second Begin on the same folder plays the restart. Begin feeds static classes such as Settings,
 * Preferences and AppInfo, so these tests must not overlap with others that use them. Files go
 * into a folder of the test's own, made by Write on first use.
 */
using Fandrel.Desktop.Hosting;
using Fandrel.Platform.Application;
using Fandrel.Platform.Storage;

namespace Fandrel.Tests.Hosting;

/// <summary>
/// Parallel running is off because the launch state is static: another test starting a launch or
/// replacing the settings meanwhile would change what these assertions read.
/// </summary>
[CollectionDefinition(nameof(LaunchTests), DisableParallelization = true)]
public sealed class LaunchCollection;

[Collection(nameof(LaunchTests))]
public sealed class LaunchTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "fandrel-launch-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // DirectoryNotFoundException is an IOException, so a test that made no folder still ends
        // quietly.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    string Write(string name, string content)
    {
        // Creating a folder that exists does nothing, so Write can be called repeatedly; the same
        // name replaces the earlier content.
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name);
        AtomicFile.WriteAllText(path, content);
        return path;
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_is_refused_and_says_why()
    {
        var data = Path.Combine(folder, "data");
        // The first launch stays open through this block, which is what makes the inner Begin
        // fail.
        using (var first = Launch.Begin(new LaunchOptions { DataFolder = data, SettingsFile = Write("s.json", "{}") }))
        {
            var refused = Assert.Throws<LaunchException>(() => Launch.Begin(new LaunchOptions { DataFolder = data, SettingsFile = Write("s.json", "{}") }));
            Assert.Equal($"Fandrel is already running with the data folder {data}. Close that copy first, or give this one another folder with --data.", refused.Message);
            Assert.Equal(data, AppInfo.PersistentDataPath);
        }

        // Disposing the first launch must give the folder up, or this Begin would be refused like
        // the one above.
        using var again = Launch.Begin(new LaunchOptions { DataFolder = data, SettingsFile = Write("s.json", "{}") });
        Assert.Equal(data, again.DataFolder);
    }

    [Theory]
    [InlineData(null, "the file does not exist")]
    [InlineData("{\"pellora\": {\"GameId\": \"abc\"", "Unexpected end")]
    [InlineData("[1, 2]", "the settings are not a JSON object")]
    [InlineData("{\"hosts\": [\"a\", \"b\"]}", "the setting hosts is a list")]
    public void An_unreadable_settings_file_stops_the_start_with_a_message_naming_the_file_and_the_fault(string? content, string fault)
    {
        // Null content stands for a file that is never written, so only the path is made.
        var path = content is null ? Path.Combine(folder, "missing.json") : Write("settings.json", content);

        var error = Assert.Throws<LaunchException>(() => Launch.Begin(new LaunchOptions { DataFolder = Path.Combine(folder, "data"), SettingsFile = path }));

        Assert.StartsWith($"Fandrel cannot read its settings file {path}: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(fault, error.Message, StringComparison.Ordinal);
        // The failed start must not keep its hold on the data folder: Begin on the same folder has
        // to succeed in the same process.
        using var afterwards = Launch.Begin(new LaunchOptions { DataFolder = Path.Combine(folder, "data"), SettingsFile = Write("ok.json", "{}") });
    }

    [Fact]
    public void Settings_nest_into_dotted_keys_bind_to_a_type_and_yield_to_overrides()
    {
        var path = Write("settings.json", """
            {
              // comments are allowed
              "pellora": { "GameId": "abc", "Retries": 3, "Debug": true, "Tokens": { "Level_20": "tok" } },
              "language": "cn"
            }
            """);

        // The override has the same key as a value in the file, so "en" must win over "cn", while
        // pellora.GameId comes through from the file untouched.
        using var launch = Launch.Begin(new LaunchOptions
        {
            DataFolder = Path.Combine(folder, "data"),
            SettingsFile = path,
            SettingOverrides = new Dictionary<string, string> { ["language"] = "en" },
        });

        Assert.Equal("abc", Settings.Get("pellora.GameId"));
        Assert.Equal("en", Settings.Get("language"));
        // Bind takes the section name without a trailing dot and converts by property type: 3 to
        // an int, true to a bool, and the nested Tokens object to dictionary entries.
        var bound = Settings.Bind<SectionShape>("pellora");
        Assert.Equal(("abc", 3, true, "tok"), (bound.GameId, bound.Retries, bound.Debug, bound.Tokens["Level_20"]));
    }

    public sealed class SectionShape
    {
        public string GameId { get; set; } = "";
        public int Retries { get; set; }
        public bool Debug { get; set; }
        public Dictionary<string, string> Tokens { get; set; } = [];
    }

    [Fact]
    public void Preferences_live_in_the_data_folder_and_survive_a_restart()
    {
        var data = Path.Combine(folder, "data");
        // The first launch is disposed before the second begins, so the 4 read below has to come
        // through the data folder.
        using (Launch.Begin(new LaunchOptions { DataFolder = data, SettingsFile = Write("s.json", "{}") }))
            Preferences.SetInt("Level", 4);

        using var again = Launch.Begin(new LaunchOptions { DataFolder = data, SettingsFile = Write("s.json", "{}") });
        Assert.Equal(4, Preferences.GetInt("Level"));
        Assert.True(File.Exists(Path.Combine(data, Launch.PreferencesFileName)));
    }

    [Fact]
    public void An_exception_the_game_meets_is_written_to_the_log_in_the_data_folder()
    {
        var data = Path.Combine(folder, "data");
        // The log is read only after the launch is disposed, when its writer is finished with the
        // file.
        using (Launch.Begin(new LaunchOptions { DataFolder = data, SettingsFile = Write("s.json", "{}"), LogToStandardError = false }))
            Fandrel.Platform.Log.Exception(new InvalidOperationException("the hook broke"), "OnFrame of coin");

        var log = File.ReadAllText(Path.Combine(data, LogFile.FileName));
        Assert.Contains("[Error] OnFrame of coin: System.InvalidOperationException: the hook broke", log, StringComparison.Ordinal);
    }

    [Fact]
    public void The_log_stays_within_its_bound()
    {
        Directory.CreateDirectory(folder);
        const long Limit = 4096;
        // Each line holds at least 28 characters, so 1000 of them come to over 28,000 bytes,
        // several times the limit of 4096. The log must therefore roll over repeatedly and let old
        // lines go, keeping at most 8192 bytes in the two files.
        using (var log = new LogFile(folder, Limit))
            for (var i = 0; i < 1000; i++) log.Write("Error", $"line {i}: something went wrong");

        var current = new FileInfo(Path.Combine(folder, LogFile.FileName));
        var previous = new FileInfo(Path.Combine(folder, LogFile.PreviousFileName));
        Assert.InRange(current.Length, 1, Limit);
        Assert.InRange(previous.Length, 1, Limit);
        // The newest line must end the current file, not the previous one, so rolling over loses
        // only the oldest text.
        Assert.EndsWith("line 999: something went wrong\n", File.ReadAllText(current.FullName), StringComparison.Ordinal);
    }
}
