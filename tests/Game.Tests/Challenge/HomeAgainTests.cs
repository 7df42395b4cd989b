using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Content.Localisation;
using Fandrel.Content.Scenes.Main;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Storage;

namespace Fandrel.Tests.Challenge;

/// <summary>The main scene as leaving a challenge opens it again: warm, the session started, the cover lifting at once.</summary>
public sealed class HomeAgainTests : IDisposable
{
    readonly HeadlessHost host = new();

    /// <summary>The warm home opening shows tap-to-start 1.1 s after the scene opens.</summary>
    const double HomeOpeningSeconds = 1.5, StepSeconds = 0.1;

    public void Dispose()
    {
        var engine = host.Engine!;
        engine.DestroyEveryObject();
        GameManager.instance = null;
        UIController.instance = null;
        MoneyController.instance = null;
        RemoteHandler.instance = null;
    }

    [Fact]
    public void The_home_screen_opens_on_the_runs_view_rather_than_flying_in_from_the_far_end_of_the_level()
    {
        host.Start(1);
        Preferences.Use(PreferenceStore.InMemory());
        RemoteConfig.GetInstance().variables.Clear();
        GameManager.Level = 3;
        LocalizationManager.initialized = false;
        LocalizationObject.Template.Instantiate();
        GameManager.SessionStarted = true;
        var engine = host.Engine!;
        // The scene left behind had its view far down its own track, as a challenge's ruler leaves it.
        var away = new SceneObject("challengeView");
        away.Transform.Position = new Vector3(0, 6, 160);
        away.Add<VirtualCamera>();
        host.Step(2);
        MainScene.Register(engine);
        engine.Scenes.Load(MainScene.BuildIndex);

        // Until tap-to-start shows, the view stands where the run camera is, without flying there.
        var director = engine.Cameras;
        var faults = new List<string>();
        for (double t = 0; t < HomeOpeningSeconds; t += StepSeconds)
        {
            host.Run(StepSeconds);
            if (director.Live is not { } live) faults.Add($"{t:F1} s: no camera is live");
            else if (director.IsBlending || Vector3.Distance(director.Pose.Position, live.Transform.Position) > 0.01f)
                faults.Add($"{t:F1} s: the view stands at {director.Pose.Position}, {live.Owner.Name} at {live.Transform.Position}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
