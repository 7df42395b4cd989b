using System.Globalization;
using System.Text.RegularExpressions;
using Dovetta.Pellora;
using Fandrel.Content.Scenes.Main;
using Fandrel.Content.Screens.Hub;
using Fandrel.Content.Skins;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Haptics;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.Storage;
using Fandrel.Platform.UI;
using Fandrel.Tests.Ui;
using Fandrel.Tests.Core;

namespace Fandrel.Tests.Wallet;

/// <summary>
/// The main scene's wallet, headless: the game state, every skin with its pool and preview, a runner carrying the
/// crowd, and the content's hub with the upgrade cards, the shop, the chest room, the offers and the slot panel.
/// Videos are granted when <c>videos</c> is set (the tester switch that skips them) and refused otherwise. The
/// label events sent are heard from the label's log, with the level they carry.
/// </summary>
public sealed partial class WalletScene : IDisposable
{
    public readonly HeadlessHost host = new();
    readonly List<(string Name, int Level)> events = [];

    public WalletScene(int level = 1, int money = 0, bool videos = false, int seed = 1, PreferenceStore? store = null,
        Language language = Language.en, params (string Key, string Value)[] remote)
    {
        host.Start(seed);
        Preferences.Use(store ?? PreferenceStore.InMemory());
        GameManager.ForgetCachedProgress();
        RemoteConfig.GetInstance().variables.Clear();
        foreach (var (key, value) in remote) RemoteConfig.GetInstance().variables[key] = value;
        if (videos)
        {
            RemoteConfig.GetInstance().variables["admin_mode_active"] = "true";
            AdminMode.AdIsActiveForAdminMode = 1;
        }
        Haptics.Enabled = true;
        ShippedSheet.Use(language);
        if (store is null)
        {
            GameManager.Level = level;
            GameManager.Money = money;
        }
        GameManager.levelNumberForEvent = GameManager.Level + 1;
        GameManager.SessionStarted = true;
        UIController.sessionStartedSecond = true;
        PelloraLog.SetLevel(PelloraLog.PelloraLogLevel.Debug);
        EngineConsole.Written += Heard;

        new SceneObject("remoteHandler").Add<RemoteHandler>();
        new SceneObject("ads").Add<AdsManager>();
        if (videos) new SceneObject("adminMode").Add(new AdminMode { inputField = new SceneObject("inputField").Add<TextField>() });
        Game = new SceneObject("gameManager").Add<GameManager>();
        GameManager.instance = Game;
        Skins = SkinList.Build();
        var preview = SkinPreviewStand.Build();
        SkinRegistry = new SceneObject("skinController").Add(new SkinController { skins = Skins, displayPlacements = preview.Placements });
        Pool = new SceneObject("coinPool").Add(new CoinPool { skins = Skins });
        Cameras = CameraRig.Build();

        var runnerObject = new SceneObject("runner");
        runnerObject.Add(new BoxCollider { IsTrigger = true, Size = new(0.2f, 0.2f, 0.2f) });
        runnerObject.Add<InputMovement>();
        var navPoint = new SceneObject("mainNavAgent", runnerObject.Transform).Transform;
        Runner = runnerObject.Add(new MovementController { sourceRoll = runnerObject.Add<AudioSource>(), mainNavAgent = navPoint });
        MovementController.instance = Runner;
        var crowdObject = new SceneObject("crowd", runnerObject.Transform);
        var total = new SceneObject("txtTotal", crowdObject.Transform).Add<Text>();
        Crowd = crowdObject.Add(new MoneyController { newCoinPoint = new SceneObject("newCoinPoint", crowdObject.Transform).Transform, txtTotal = total });

        Root = HubScreen.Build();
        Hub = Root.Get<UIController>()!;
        // The warm home opening slides the transition panel away first.
        host.Run(HomeOpeningSeconds);
    }

    const double HomeOpeningSeconds = 1.5;

    public GameManager Game { get; }
    public IReadOnlyList<Skin> Skins { get; }
    public SkinController SkinRegistry { get; }
    public CoinPool Pool { get; }
    public CameraManager Cameras { get; }
    public MovementController Runner { get; }
    public MoneyController Crowd { get; }
    public SceneObject Root { get; }
    public UIController Hub { get; }

    /// <summary>The label events sent so far, in order.</summary>
    public IReadOnlyList<string> Events => [.. events.Select(e => e.Name)];

    /// <summary>The saved-level number the named event carried each time it was sent.</summary>
    public IReadOnlyList<int> LevelsOf(string name) => [.. events.Where(e => e.Name == name).Select(e => e.Level)];

    public void ForgetEvents() => events.Clear();

    [GeneratedRegex(@"^<EVENT> Event: (.+?), Level: (-?\d+),")]
    private static partial Regex EventLine();

    void Heard(EngineConsole.Channel _, string text)
    {
        if (EventLine().Match(text) is { Success: true } m)
            events.Add((m.Groups[1].Value, int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)));
    }

    /// <summary>The names of the controls a player could press now.</summary>
    public IReadOnlyList<string> Pressable => [.. UISystem.Current.PressableControls().Select(c => c.Name)];

    /// <summary>The texts a player can read now.</summary>
    public IReadOnlyList<string> Texts => [.. UISystem.Current.VisibleTexts().Select(t => t.Shown)];

    /// <summary>The name of the mesh a coin is drawn with, which begins with its skin: "skin4.coin25".</summary>
    public static string MeshOf(Coin coin) => coin.follow.mesh.Owner.Get<MeshRenderer>()?.Mesh?.Name ?? "";

    public bool CanPress(string name) => UISystem.Current.FindPressable(name) is not null;

    /// <summary>Taps the control named <paramref name="name"/> through the pointer; false when a player could not press it now.</summary>
    public bool Tap(string name) => host.TapNamed(name);

    /// <summary>Runs until the player can press <paramref name="name"/>, then taps it.</summary>
    public void TapWhenReady(string name, double seconds = 10)
    {
        Assert.True(WaitFor(name, seconds), $"{name} never became pressable; pressable: {string.Join(", ", Pressable)}");
        Assert.True(Tap(name));
    }

    /// <summary>Runs until the player can press <paramref name="name"/>.</summary>
    public bool WaitFor(string name, double seconds = 10) => host.RunUntil(() => CanPress(name), seconds);

    public void Run(double seconds) => host.Run(seconds);

    public void Dispose()
    {
        EngineConsole.Written -= Heard;
        PelloraLog.SetLevel(PelloraLog.PelloraLogLevel.Prod);
        var engine = host.Engine!;
        var faults = engine.Faults.ToList();
        engine.DestroyEveryObject();
        RemoteConfig.GetInstance().variables.Clear();
        GameManager.instance = null;
        MovementController.instance = null;
        UIController.instance = null;
        MoneyController.instance = null;
        RemoteHandler.instance = null;
        if (faults.Count > 0) throw new Xunit.Sdk.XunitException($"A hook threw during the test: {faults[0]}");
    }
}
