using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Storage;
using Fandrel.Platform.UI;
using Fandrel.Tests.Core;
using Fandrel.Tests.Ui;

namespace Fandrel.Tests.Bodies;

/// <summary>One of the alternative-body scenes as the build registers it, played headless through the pointer.</summary>
public sealed class BodyScene : IDisposable
{
    public readonly HeadlessHost host = new();

    public BodyScene(Action<Engine> register, int buildIndex, int savedLevel = 0)
    {
        var engine = host.Start(seed: 7);
        Preferences.Use(PreferenceStore.InMemory());
        RemoteConfig.GetInstance().variables.Clear();
        ShippedSheet.Use();
        GameManager.Level = savedLevel;
        GameManager.instance = null;
        register(engine);
        engine.Scenes.Load(buildIndex);
        host.Step(3);
    }

    public Engine Engine => host.Engine!;

    /// <summary>Taps the control a player sees as <paramref name="name"/>; false when there is none to press.</summary>
    public bool Tap(string name) => host.TapNamed(name);

    /// <summary>Puts a finger down in the middle of the lower screen, ready to steer.</summary>
    public void Press() => host.Press(new Vector2(Fandrel.Platform.PlatformInfo.CanvasWidth / 2f, 500));

    /// <summary>Drags the held finger sideways by <paramref name="pixels"/> over a few frames, so the steering sees it.</summary>
    public void Drag(float pixels, int frames = 10)
    {
        var at = Input.PointerPosition;
        for (int i = 1; i <= frames; i++)
        {
            host.Move(at + new Vector2(pixels * i / frames, 0));
            host.Step();
        }
    }

    public IEnumerable<string> Texts => UISystem.Current.VisibleTexts().Select(t => t.Shown);

    /// <summary>Runs until <paramref name="done"/> holds or <paramref name="seconds"/> pass.</summary>
    public bool RunUntil(Func<bool> done, double seconds = 30) => host.RunUntil(done, seconds);

    public void Dispose()
    {
        var faults = Engine.Faults.ToList();
        Engine.DestroyEveryObject();
        GameManager.instance = null;
        RemoteConfig.GetInstance().variables.Clear();
        if (faults.Count > 0) throw new Xunit.Sdk.XunitException($"A hook threw during the test: {faults[0]}");
    }
}
