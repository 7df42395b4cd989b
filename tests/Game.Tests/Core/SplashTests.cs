/*
 * Checks the splash screen's timing, its loading bar and the optional debug console. The scene
 * builders registered in the constructor do nothing but note their name in loaded, so a test can
 * run the host for a set time and see which scene was opened. The static RemoteHandler.instance
 * and LoadingScreen.currentFillAmount are reset first, as they would otherwise carry over between
 * tests.
 */
using Dovetta.Pellora;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Storage;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.Core;

public sealed class SplashTests
{
    readonly HeadlessHost host = new();
    readonly List<string> loaded = [];

    public SplashTests()
    {
        host.Start(seed: 1);
        Preferences.Use(PreferenceStore.InMemory());
        RemoteConfig.GetInstance().variables.Clear();
        RemoteHandler.instance = null;
        LoadingScreen.currentFillAmount = 0;
        Scenes.Register("Splash", 1, _ => loaded.Add("Splash"));
        Scenes.Register("Main", 2, _ => loaded.Add("Main"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 30)]
    [InlineData(true, 25)]
    public void The_splash_opens_the_main_scene_two_seconds_in_with_or_without_the_remote_holder(bool withHolder, int level)
    {
        GameManager.Level = level;
        var holder = withHolder ? new SceneObject("remoteHandler").Add<RemoteHandler>() : null;
        var fill = new SceneObject("fill").Add<Image>();
        new SceneObject("splash").Add(new SplashManager { loadingScreen = new SceneObject("loadingScreen").Add(new LoadingScreen { loadingSlider = fill }) });

        // The two runs bracket the two-second mark: nothing is loaded at 1.9 seconds, and Main is
        // loaded once by 2.1.
        host.Run(1.9);
        Assert.Empty(loaded);
        Assert.Equal(0.25f, LoadingScreen.currentFillAmount);
        host.Run(0.2);

        Assert.Equal(["Main"], loaded);
        Assert.Equal(0.25f, fill.FillAmount, 3);
        // The numbers agree with the default funnel of 21 entries, 1 to 21: level 25 is 4 past its
        // end, and the entry at zero-based index 4 is 5.
        if (holder is not null) Assert.Equal((4, 5), (RemoteHandler.nextLoadLevel, holder.loadLevelNumber));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    public void The_testers_console_starts_on_the_remote_switch_and_shows_the_latest_log_lines(string active, bool shown)
    {
        RemoteConfig.GetInstance().variables["debugger_active"] = active;
        // Assigned inside the template's factory, so it stays null when the console is never
        // created; the test uses that to tell whether the switch worked.
        Text? output = null;
        var console = new Template("debugConsole", () =>
        {
            var o = new SceneObject("debugConsole");
            output = new SceneObject("output", o.Transform).Add<Text>();
            o.Add(new DebugConsole { output = output });
            return o;
        });
        new SceneObject("splash").Add(new SplashManager { debugConsole = console });
        // The console has to exist before the line is logged, hence the step first.
        host.Step();

        Log.Info("console check " + active);
        host.Run(2.1);

        Assert.Equal(shown, output is not null);
        if (output is null) return;
        // The text can be fixed to "true" because the other case has already returned.
        Assert.Contains("[Info] console check true", output.Value, StringComparison.Ordinal);
        Assert.Equal(["Main"], loaded);
        // Main has been loaded by now, so this shows that the console outlives the change of
        // scene.
        Assert.True(output.Owner.Exists());
    }
}
