using Dovetta.Pellora;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.Bodies;

/// <summary>
/// A scene that a mode plays away from the main scene, as the build registers it, entered from the game as a player
/// enters it (the session started, ads on, online), with a bare game scene to go back to. Videos are granted through
/// the tester shortcut when <c>videos</c> is set and refused otherwise.
/// </summary>
abstract class ModeScene : IDisposable
{
    public const string HomeScene = "Game";
    protected readonly BodyScene body;

    protected ModeScene(BodyScene body) => this.body = body;

    /// <summary>
    /// Enters the scene at <paramref name="buildIndex"/> that <paramref name="register"/> registers, once
    /// <paramref name="prepare"/> has stored what the test asks of it, with <paramref name="remote"/> served.
    /// </summary>
    protected static BodyScene Enter(int buildIndex, Action<Engine> register, Action prepare, bool videos, (string Key, string Value)[] remote, int level = 0)
    {
        GameManager.SessionStarted = true;
        return new BodyScene(engine =>
        {
            prepare();
            GameManager.ads_enabled = true;
            GameManager.IsOnline = true;
            AdminMode.AdIsActiveForAdminMode = videos ? 1 : 0;
            if (videos) RemoteConfig.GetInstance().variables["admin_mode_active"] = "true";
            foreach (var (key, value) in remote) RemoteConfig.GetInstance().variables[key] = value;
            register(engine);
            engine.Scenes.Register(HomeScene, 2, _ => new SceneObject("home"));
        }, buildIndex, level);
    }

    public HeadlessHost Host => body.host;
    public Engine Engine => body.Engine;
    public IEnumerable<string> Texts => body.Texts;
    public string SceneName => Engine.Scenes.Active.Name;

    public bool Tap(string name) => body.Tap(name);
    public void Step(int frames = 1) => body.host.Step(frames);
    public bool RunUntil(Func<bool> done, double seconds = 30) => body.RunUntil(done, seconds);

    /// <summary>Whether a control of that name can be pressed now.</summary>
    public static bool Pressable(string name) => UISystem.Current.FindPressable(name) is not null;

    /// <summary>Lifts the steering finger, so the next tap is a tap of its own.</summary>
    public void Lift()
    {
        body.host.Release(Input.PointerPosition);
        Step();
    }

    public virtual void Dispose()
    {
        body.Dispose();
        AdminMode.AdIsActiveForAdminMode = 0;
    }
}
