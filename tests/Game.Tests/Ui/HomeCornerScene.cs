using Dovetta.Pellora;
using Fandrel.Content.Screens.Settings;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Haptics;
using Fandrel.Platform.Outside;
using Fandrel.Platform.Storage;
using Fandrel.Standins.Recording;

namespace Fandrel.Tests.Ui;

/// <summary>
/// The home screen's settings corner on a screen canvas, over the sound object and the remote holder, with the
/// support SDK recording the mail drafts it is handed.
/// </summary>
public sealed class HomeCornerScene : IDisposable
{
    public const string SupportAddress = "help@example.com";

    public readonly HeadlessHost host = new();
    readonly OutsideSdks outsideBefore = Outside.Sdks;

    public HomeCornerScene(PreferenceStore? prefs = null, params (string Key, string Value)[] remote)
    {
        host.Start(seed: 1);
        Preferences.Use(prefs ?? PreferenceStore.InMemory());
        RemoteConfig.GetInstance().variables.Clear();
        foreach (var (key, value) in remote) RemoteConfig.GetInstance().variables[key] = value;
        Haptics.Enabled = true;
        Outside.Use(new OutsideSdks { Support = Support });
        PelloraHost.Use(new PelloraSetup { Settings = new PelloraSettings { SupportEmail = SupportAddress } });
        new SceneObject("remoteHandler").Add<RemoteHandler>();
        var audio = new SceneObject("audio");
        Audio = audio.Add(new AudioManager
        {
            source = audio.Add<AudioSource>(),
            musicSource = audio.Add<AudioSource>(),
            clips = [.. Enumerable.Range(0, 36).Select(_ => new AudioClip("clip", [0f, 0f], 1, 44100))],
        });
        Root = SettingsBarScreen.Build();
        Kit.ScreenCanvas("canvas", 0, Root);
        host.Step();
    }

    public SceneObject Root { get; }
    public AudioManager Audio { get; }
    public RecordingSupport Support { get; } = new();
    public SettingsBar Bar => Root.GetInChildren<SettingsBar>()!;
    public SceneObject ContactForm => Bar._contactPanel;

    /// <summary>Taps the control named <paramref name="name"/> through the pointer; false when a player could not press it now.</summary>
    public bool Tap(string name) => host.TapNamed(name);

    public void Dispose()
    {
        var engine = host.Engine!;
        engine.DestroyEveryObject();
        AudioManager.instance = null;
        RemoteHandler.instance = null;
        Outside.Use(outsideBefore);
        PelloraHost.Use(new PelloraSetup());
        RemoteConfig.GetInstance().variables.Clear();
    }
}
