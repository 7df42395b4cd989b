using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Content.Screens.Developer;
using Fandrel.Content.Skins;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Storage;
using Fandrel.Platform.UI;
using Fandrel.Tests.Core;
using Fandrel.Tests.Ui;

namespace Fandrel.Tests.Developer;

/// <summary>
/// A game scene (build index 2) with the hub's wallet text, six skin cells and the tester panel as the hub holds
/// it, beside a stand-in first scene (build index 0). Preferences live in a file, so a test can start the game
/// again from what reached the disk.
/// </summary>
public sealed class AdminScene : IDisposable
{
    public const int CellCount = 6;

    public readonly HeadlessHost host = new();
    public readonly string folder = Path.Combine(Path.GetTempPath(), "admin-" + Guid.NewGuid().ToString("N"));
    public int loaderLoads, gameLoads;

    readonly bool challengeLevel;

    public AdminScene(bool adminOn, Action? before = null, bool challengeLevel = false)
    {
        this.challengeLevel = challengeLevel;
        Directory.CreateDirectory(folder);
        var engine = host.Start(seed: 5);
        Preferences.Use(PreferenceStore.Open(PrefsFile));
        RemoteConfig.GetInstance().variables.Clear();
        if (adminOn) RemoteConfig.GetInstance().variables["admin_mode_active"] = "true";
        RemoteHandler.instance = null;
        TimeSpentController.instance = null;
        ShippedSheet.Use();
        before?.Invoke();
        engine.Scenes.Register("Loader", 0, _ => loaderLoads++);
        engine.Scenes.Register("Game", 2, _ => BuildGame());
        engine.Scenes.Load(2);
        host.Step(3);
    }

    public string PrefsFile => Path.Combine(folder, "prefs.json");

    void BuildGame()
    {
        gameLoads++;
        if (!RemoteHandler.instance.Exists()) new SceneObject("remoteHandler").Add(new RemoteHandler { isBonusLevel = challengeLevel });
        if (!TimeSpentController.instance.Exists()) new SceneObject("timeSpentController").Add<TimeSpentController>();
        new SceneObject("skinController").Add(new SkinController { skins = SkinList.Build() });
        var cells = Enumerable.Range(0, CellCount).Select(i => new SceneObject($"skinButton.{i}").Add(new SkinButton { id = i })).ToList();
        var money = Kit.Label("0", 300, 80, "txtMoney");
        var panel = AdminPanelScreen.Build(cells);
        var canvas = Kit.ScreenCanvas("hub", 0, money, panel);
        var transition = new SceneObject("transition", canvas.Transform);
        transition.Transform.LocalPosition = new Vector3(-6000, 0, 0);
        canvas.Add(new UIController { txtMoney = money.Get<Text>(), adminMode = panel, transition = transition.Transform });
    }

    /// <summary>Taps the control a player sees as <paramref name="name"/>; false when there is none to press.</summary>
    public bool Tap(string name) => host.TapNamed(name);

    /// <summary>Taps the level field and types <paramref name="text"/> over what it held.</summary>
    public void TypeLevel(string text)
    {
        Assert.True(Tap("inputField"));
        for (int i = 0; i < 8; i++)
        {
            host.Key(Key.Backspace);
            host.Step();
        }
        host.Type(text);
        host.Step();
    }

    public IReadOnlyList<string> Controls => [.. UISystem.Current.PressableControls().Select(c => c.Name)];

    public void Dispose()
    {
        var engine = host.Engine!;
        var faults = engine.Faults.ToList();
        engine.DestroyEveryObject();
        UIController.instance = null;
        RemoteConfig.GetInstance().variables.Clear();
        Preferences.Use(PreferenceStore.InMemory());
        try { Directory.Delete(folder, true); } catch (IOException) { }
        if (faults.Count > 0) throw new Xunit.Sdk.XunitException($"A hook threw during the test: {faults[0]}");
    }
}
