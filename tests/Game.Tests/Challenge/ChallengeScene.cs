using Dovetta.Pellora;
using Fandrel.Content.Scenes.Bonus;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Storage;
using Fandrel.Platform.UI;
using Fandrel.Tests.Bodies;

namespace Fandrel.Tests.Challenge;

/// <summary>
/// The challenge scene as the build registers it, entered from the game as a player does (the session started), with
/// a bare game scene to go back to. Videos are granted when <c>videos</c> is set and refused otherwise.
/// </summary>
sealed class ChallengeScene : IDisposable
{
    public const string HomeScene = "Game";
    readonly BodyScene body;

    public ChallengeScene(int number = 0, int extraCents = 0, bool videos = false, params (string Key, string Value)[] remote)
    {
        GameManager.SessionStarted = true;
        body = new BodyScene(engine =>
        {
            Preferences.Use(PreferenceStore.InMemory());
            BonusLevelManager.BonusLevelNumber = number;
            BonusLevelManager.ExtraDollars = extraCents;
            GameManager.ads_enabled = true;
            GameManager.IsOnline = true;
            AdminMode.AdIsActiveForAdminMode = videos ? 1 : 0;
            if (videos) RemoteConfig.GetInstance().variables["admin_mode_active"] = "true";
            foreach (var (key, value) in remote) RemoteConfig.GetInstance().variables[key] = value;
            BonusScene.Register(engine);
            engine.Scenes.Register(HomeScene, 2, _ => new SceneObject("home"));
        }, BonusScene.BuildIndex);
        Step(2);
    }

    public HeadlessHost Host => body.host;
    public Engine Engine => body.Engine;
    public DollarController Roll => DollarController.instance!;
    public RivelinUI Ui => RivelinUI.instance!;
    public IEnumerable<string> Texts => body.Texts;
    public string SceneName => Engine.Scenes.Active.Name;

    public bool Tap(string name) => body.Tap(name);
    public void Step(int frames = 1) => body.host.Step(frames);
    public bool RunUntil(Func<bool> done, double seconds = 30) => body.RunUntil(done, seconds);

    /// <summary>Whether a control of that name can be pressed now.</summary>
    public static bool Pressable(string name) => UISystem.Current.FindPressable(name) is not null;

    /// <summary>Starts the roll and holds it to one side of the road until it ends or leaves the road.</summary>
    public void RollOn(float side)
    {
        // As a player does, wait for the control to show before tapping it.
        Assert.True(RunUntil(() => Pressable("tapToStartButton")), "tap-to-start never showed");
        Assert.True(Tap("tapToStartButton"));
        body.Press();
        body.Drag(side * 300);
    }

    /// <summary>Lifts the steering finger, so the next tap is a tap of its own.</summary>
    public void Lift()
    {
        body.host.Release(Input.PointerPosition);
        Step();
    }

    public bool Ended => Ui.levelCompletedScreen!.shown || Ui.levelFailedScreen!.shown;

    public void Dispose()
    {
        body.Dispose();
        AdminMode.AdIsActiveForAdminMode = 0;
    }
}
