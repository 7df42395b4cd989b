using Dovetta.Pellora;
using Fandrel.Content.Scenes.Course;
using Fandrel.Content.Scenes.Main;
using Fandrel.Content.Screens.Developer;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Storage;
using Fandrel.Platform.UI;
using Fandrel.Tests.Ui;

namespace Fandrel.Tests.Developer;

/// <summary>
/// A game scene (build index 1) with the main scene's cameras and palettes, a screen of the run's interface and
/// the debug panel, beside an empty scene at build index 5. Preferences live in a file, so
/// a second scene made on the same file is the game started again.
/// </summary>
public sealed class DebugScene : IDisposable
{
    public readonly HeadlessHost host = new();
    public readonly List<int> loaded = [];

    public DebugScene(string prefsFile, bool carryPanel = true)
    {
        var engine = host.Start(seed: 9);
        Preferences.Use(PreferenceStore.Open(prefsFile));
        RemoteConfig.GetInstance().variables.Clear();
        GameManager.Level = 0;
        GameManager.ads_enabled = true;
        engine.Scenes.Register("Panel", 1, _ =>
        {
            loaded.Add(1);
            Cameras = CameraRig.Build();
            CourseScene.Palettes();
            Interface = Kit.ScreenCanvas("interface", 0, Kit.Title("LEVEL 1", "txtLevel"));
            if (carryPanel) DebugPanelScreen.Build([Interface]);
        });
        engine.Scenes.Register("Other", 5, _ => loaded.Add(5));
        engine.Scenes.Load(1);
        host.Step(4);
    }

    public CameraManager Cameras { get; private set; } = null!;
    public SceneObject Interface { get; private set; } = null!;
    public VirtualCamera Camera => Cameras.mainVirtualCamera;
    public EnvironmentColor Palette => EnvironmentColor.instance!;

    public bool Tap(string name) => host.TapNamed(name);

    /// <summary>Presses a slider's track at <paramref name="share"/> of its width from the left.</summary>
    public void SlideTo(string slider, float share)
    {
        var rect = UISystem.Current.FindPressable(slider)!.Value;
        var bounds = rect.Bounds;
        host.Tap(new System.Numerics.Vector2(bounds.X + bounds.Width * share, bounds.Y + bounds.Height / 2));
        host.Step();
    }

    public void TypeScene(string number)
    {
        Assert.True(Tap("inputText"));
        for (int i = 0; i < 4; i++)
        {
            host.Key(Key.Backspace);
            host.Step();
        }
        host.Type(number);
        host.Step();
    }

    public IReadOnlyList<string> Controls => [.. UISystem.Current.PressableControls().Select(c => c.Name)];

    public void Dispose()
    {
        var engine = host.Engine!;
        var faults = engine.Faults.ToList();
        Preferences.Save();
        engine.DestroyEveryObject();
        DebugPanel.instance = null;
        GameManager.ads_enabled = true;
        Preferences.Use(PreferenceStore.InMemory());
        if (faults.Count > 0) throw new Xunit.Sdk.XunitException($"A hook threw during the test: {faults[0]}");
    }
}
