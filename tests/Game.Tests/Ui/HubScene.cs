using Dovetta.Pellora;
using Fandrel.Content.Screens.Hub;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Storage;
using Fandrel.Platform.UI;
using Fandrel.Tests.Core;

namespace Fandrel.Tests.Ui;

/// <summary>
/// A headless main scene around the content's hub: the remote holder, the game state, a crowd with its total,
/// and the hub of <see cref="HubScreen"/> with its home screen, overlays and reward screen. <c>warm</c> makes it a
/// later home opening of the process rather than the cold first one.
/// </summary>
public sealed class HubScene : IDisposable
{
    public readonly HeadlessHost host;

    /// <summary><paramref name="clock"/> sets the local time the scene starts at.</summary>
    public HubScene(int level = 0, bool warm = true, Language language = Language.en, Action<HubScene>? setUp = null, SteppedClock? clock = null,
        params (string Key, string Value)[] remote)
    {
        host = new HeadlessHost(clock);
        host.Start(1);
        Preferences.Use(PreferenceStore.InMemory());
        RemoteConfig.GetInstance().variables.Clear();
        foreach (var (key, value) in remote) RemoteConfig.GetInstance().variables[key] = value;
        ShippedSheet.Use(language);
        GameManager.Level = level;
        GameManager.levelNumberForEvent = level + 1;
        GameManager.SessionStarted = warm;
        UIController.sessionStartedSecond = true;

        // As the loader leaves it: the funnel's pick of this level, and no special event just played.
        RemoteHandler.currentEventIndex = 0;
        RemoteHandler.notAgainPopUpSuperBowl = false;
        new SceneObject("remoteHandler").Add<RemoteHandler>().PickFunnelLevel(level);
        Game = new SceneObject("gameManager").Add<GameManager>();
        var crowd = new SceneObject("crowd");
        Crowd = crowd.Add(new MoneyController { newCoinPoint = new SceneObject("newCoinPoint", crowd.Transform).Transform });
        Root = HubScreen.Build();
        Hub = Root.Get<UIController>()!;
        setUp?.Invoke(this);
        host.Step();
    }

    public SceneObject Root { get; }
    public UIController Hub { get; }
    public GameManager Game { get; }
    public MoneyController Crowd { get; }

    /// <summary>The names of the controls a player could press now.</summary>
    public IReadOnlyList<string> Pressable => [.. UISystem.Current.PressableControls().Select(c => c.Name)];

    /// <summary>The texts a player can read now.</summary>
    public IReadOnlyList<string> Texts => [.. UISystem.Current.VisibleTexts().Select(t => t.Shown)];

    /// <summary>A hidden, clear panel of the home screen for a pop-up to open; it has nothing to press or to stop a touch.</summary>
    public CanvasGroup Panel(string name)
    {
        var o = new SceneObject(name, Root.Transform);
        o.Fill();
        var group = o.Add<CanvasGroup>();
        group.Alpha = 0;
        o.Hide();
        return group;
    }

    public bool CanPress(string name) => UISystem.Current.FindPressable(name) is not null;

    /// <summary>Taps the control named <paramref name="name"/> through the pointer; false when a player could not press it now.</summary>
    public bool Tap(string name) => host.TapNamed(name);

    /// <summary>Runs until the player can press <paramref name="name"/>.</summary>
    public bool WaitFor(string name, double seconds = 10) => host.RunUntil(() => CanPress(name), seconds);

    /// <summary>Whether the transition panel lies (nearly) over the whole screen.</summary>
    public bool Covered => Hub.transition is { } t && MathF.Abs(t.LocalPosition.X) < 100f;

    public void Dispose()
    {
        var engine = host.Engine!;
        var faults = engine.Faults.ToList();
        engine.DestroyEveryObject();
        RemoteConfig.GetInstance().variables.Clear();
        GameManager.instance = null;
        UIController.instance = null;
        MoneyController.instance = null;
        RemoteHandler.instance = null;
        if (faults.Count > 0) throw new Xunit.Sdk.XunitException($"A hook threw during the test: {faults[0]}");
    }
}
