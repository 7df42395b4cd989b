using Fandrel.Desktop.Hosting;
using Fandrel.Platform.Application;
using Newtonsoft.Json.Linq;
using Fandrel.Platform.Storage;
using Fandrel.Playtest.Running;
using Fandrel.Playtest.Scripts;
using Fandrel.Tests.Hosting;

namespace Fandrel.Tests.Playtest;

[Collection(nameof(LaunchTests))]
public sealed class ScriptRunnerTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), "fandrel-playtest-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(data, recursive: true); }
        catch (IOException) { }
    }

    (RunOutcome Outcome, string[] Output, string Errors) Play(string script, bool window = false)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var runner = new ScriptRunner(plan => new GameSession(plan, DemoScene.Register), output, errors);
        var outcome = runner.Run(ScriptParser.Parse(script), new LaunchPlan { DataFolder = data, Window = window });
        return (outcome, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), errors.ToString());
    }

    [Fact]
    public void A_script_taps_a_named_button_and_prints_what_the_player_sees_and_what_was_stored()
    {
        var (outcome, output, errors) = Play("""
            pref int Level 3
            start
            print controls
            tap tapToStartButton
            until "LEVEL 5"
            until sent
            print texts
            print controls
            print prefs
            """);

        Assert.True(outcome == RunOutcome.Passed, errors);
        Assert.Equal(["[\"tapToStartButton\"]", "[\"LEVEL 5\",\"sent\"]", "[]", "{\"Level\":4}"], output);
        Assert.Equal(4, PreferenceStore.Open(Path.Combine(data, "preferences.json")).GetInt("Level"));
    }

    [Fact]
    public void A_name_that_never_shows_fails_with_the_step_the_reason_and_the_screen()
    {
        var (outcome, output, errors) = Play("""
            start
            wait 1
            tap btnCollect1
            print texts
            """);

        Assert.Equal(RunOutcome.Failed, outcome);
        Assert.Empty(output);
        Assert.Equal(
            "playtest: line 3: tap btnCollect1: no pressable control is named btnCollect1 and no visible text contains it after 120 s\n" +
            "on screen: texts [\"TAP TO START\"]\n" +
            "on screen: controls [\"tapToStartButton\"]\n",
            errors.Replace("\r\n", "\n", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_run_on_the_same_data_continues_where_the_first_stopped()
    {
        Assert.Equal(RunOutcome.Passed, Play("start\ntap tapToStartButton").Outcome);

        var (outcome, output, _) = Play("start\ntap tapToStartButton\nprint prefs\nprint stats");

        Assert.Equal(RunOutcome.Passed, outcome);
        Assert.Equal("{\"Level\":2}", output[0]);
        Assert.Contains("\"frames\":", output[1], StringComparison.Ordinal);
        Assert.Contains("\"liveObjects\":4", output[1], StringComparison.Ordinal);
    }

    [Fact]
    public void Only_the_scripts_remote_values_are_served_and_the_local_servers_requests_can_be_printed()
    {
        var (outcome, output, errors) = Play("remote ending_ab 2\nremote \"coin speed\" \"1.5\"\nstart\ntap tapToStartButton\nuntil sent\nprint requests");

        Assert.True(outcome == RunOutcome.Passed, errors);
        Assert.Equal([new("ending_ab", "2"), new("coin speed", "1.5")], OutsideWorld.Current!.Servers.RemoteValues);
        var request = Assert.Single(JArray.Parse(output[0]));
        Assert.Equal(("POST", "/v3/event", "{\"level\":4}"), ((string)request["method"]!, (string)request["path"]!, (string)request["body"]!));
        Assert.IsType<JObject>(request["headers"]);
    }

    [Fact]
    public void The_pointer_drags_where_the_script_says_and_typing_and_focus_reach_the_game()
    {
        InputRecorder.Held.Clear();
        InputRecorder.Events.Clear();

        var (outcome, _, errors) = Play("start\npress 0.25 0.5\nmove 0.75 0.25 1\nrelease\nwait 0.5\ntype hello\nfocus off");

        Assert.True(outcome == RunOutcome.Passed, errors);
        var held = InputRecorder.Held;
        Assert.Equal(new System.Numerics.Vector2(270, 960), held[0]);
        Assert.Equal(new System.Numerics.Vector2(810, 1440), held[^1]);
        Assert.InRange(held.Count, 60, 64);
        Assert.True(held.Zip(held.Skip(1)).All(pair => pair.Second.X >= pair.First.X), "the drag went back");
        Assert.Equal(["typed hello", "focus False"], InputRecorder.Events);
    }

    [Fact]
    public void Kill_ends_the_run_at_once_with_the_finished_frames_saved()
    {
        var (outcome, output, errors) = Play("pref int Level 3\nstart\ntap tapToStartButton\nkill");

        Assert.True(outcome == RunOutcome.Killed, errors);
        Assert.Empty(output);
        Assert.Equal(4, PreferenceStore.Open(Path.Combine(data, "preferences.json")).GetInt("Level"));
    }

    [Fact]
    public void In_a_window_a_shot_saves_the_drawn_frame_and_stats_include_drawing()
    {
        Assert.SkipWhen(Environment.GetEnvironmentVariable("DISPLAY") is null, "needs a display");
        var shot = Path.Combine(data, "shots", "start.png");

        var (outcome, output, errors) = Play($"start\nuntil \"TAP TO START\"\nshot {shot}\ntap tapToStartButton\nprint texts\nprint stats", window: true);

        Assert.True(outcome == RunOutcome.Passed, errors);
        Assert.StartsWith("[\"LEVEL 2\"", output[0], StringComparison.Ordinal);
        Assert.Contains("\"drawMsMedian\":", output[1], StringComparison.Ordinal);
        Assert.Contains("\"drawCalls\":", output[1], StringComparison.Ordinal);
        var png = File.ReadAllBytes(shot);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        Assert.Equal(GraphicsDeviceType.OpenGLCore, SystemInfo.Graphics.DeviceType);
        Assert.Matches(@"^OpenGL [34]\.\d", SystemInfo.Graphics.Version);
        Assert.Contains(SystemInfo.Devices.Displays, d => d.Width > 0 && d.Height > 0);
    }
}
