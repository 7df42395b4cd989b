using Dovetta.Pellora;
using Fandrel.Platform;
using Fandrel.Platform.Application;
using Fandrel.Platform.Outside;
using Fandrel.Platform.Storage;
using Fandrel.Platform.Web;
using Fandrel.Standins.Consent;
using Fandrel.Standins.Mediation;
using Fandrel.Standins.Native;
using Fandrel.Standins.Recording;
using Fandrel.Standins.Servers;

namespace Fandrel.Tests.Support;

/// <summary>
/// One run of the game's start as far as the label SDK goes: a headless engine on a stepped clock, the stand-ins,
/// the local label servers inside the process (recording), the loader scene at build index 0 and an empty scene 1.
/// Call it inside <see cref="Isolated"/>, once per load context.
/// </summary>
public sealed class LabelRun
{
    public const string GameId = "0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";
    public const string GameSecret = "fedcba9876543210fedcba9876543210fedcba9876543210fedcba9876543210";

    public LabelRun(string dataFolder, Action<LabelServers>? script = null, string? apiBase = null, bool withNativeController = true,
        bool withConsentPlatform = true, Func<bool>? isConnected = null, PelloraSettings? settings = null)
    {
        DataFolder = dataFolder;
        Directory.CreateDirectory(dataFolder);
        MainThread.Capture();
        Preferences.Use(PreferenceStore.Open(Path.Combine(dataFolder, "preferences.json")));
        AppInfo.Configure(new AppInfo.Facts("Fandrel", "com.example.fandrel", "Fandrel", "1.0.0", dataFolder));
        Servers = new LabelServers(GameId, GameSecret) { Recording = true };
        script?.Invoke(Servers);
        WebTransport.Mount(LabelServers.LocalHost, Servers);
        Native = new DesktopNativeController(Presenter, dataFolder, "7");
        Mediation = new PlaceholderMediation(Presenter);
        Consent = new LocalConsentPlatform(Presenter, dataFolder);
        Outside.Use(new OutsideSdks
        {
            NativeController = withNativeController ? Native : null,
            Mediation = Mediation,
            Analytics = Analytics,
            AppEvents = AppEvents,
            CrashReporter = Crash,
            Attribution = Attribution,
            ConsentPlatform = withConsentPlatform ? Consent : null,
            Support = Support,
            Presenter = Presenter,
        });
        PelloraHost.Use(new PelloraSetup
        {
            Settings = settings ?? new PelloraSettings { GameId = GameId, GameSecret = GameSecret, RewardedAdUnitId = "desktop-rewarded", SupportEmail = "help@example.com", AdjustAppKey = "desktopkey" },
            DataFolder = dataFolder,
            ApiBase = apiBase ?? LabelServers.BaseAddress.ToString(),
            LiveOpsBase = apiBase ?? LabelServers.BaseAddress.ToString(),
            IsConnected = isConnected ?? (() => true),
        });
        Host = new HeadlessHost();
        Engine = Host.Start(seed: 1);
        Engine.PostedWork = new Stage(() => MainThread.Drain());
        Engine.Saving = new Stage(Preferences.EndFrame);
        Scenes.Register("Pellora Loader", 0, _ =>
        {
            new SceneObject("PelloraCore").Add(new PelloraCore());
            new SceneObject("PelloraUI").Add(new PelloraUI());
        });
        Scenes.Register("Splash", 1, _ => new SceneObject("splash"));
        Scenes.Load(0);
        Host.Step();
    }

    public string DataFolder { get; }
    public HeadlessHost Host { get; }
    public Engine Engine { get; }
    public LabelServers Servers { get; }
    public TestPresenter Presenter { get; } = new();
    public DesktopNativeController Native { get; }
    public PlaceholderMediation Mediation { get; }
    public LocalConsentPlatform Consent { get; }
    public RecordingAnalytics Analytics { get; } = new();
    public RecordingAppEvents AppEvents { get; } = new();
    public RecordingCrashReporter Crash { get; } = new();
    public RecordingAttribution Attribution { get; } = new();
    public RecordingSupport Support { get; } = new();

    public PelloraCore Core => PelloraCore.Instance ?? throw new InvalidOperationException("no core");

    /// <summary>Whether the game's first scene (build index 1) is loaded.</summary>
    public bool SplashLoaded => Scenes.Active.BuildIndex == 1;

    /// <summary>Steps game time until the condition holds; false when it never does.</summary>
    public bool Until(Func<bool> condition, double maxGameSeconds = 30)
    {
        var steps = (int)(maxGameSeconds * 60);
        for (var i = 0; i < steps; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>One game step; it also gives requests over real HTTP a moment of real time to be answered.</summary>
    public void Step()
    {
        Host.Step();
        SpinWait.SpinUntil(static () => false, FrameMillis);
    }

    const int FrameMillis = 1;

    public void Run(double seconds)
    {
        for (var i = 0; i < (int)Math.Ceiling(seconds * 60 - 1e-6); i++) Step();
    }

    /// <summary>Requests of a path that reached the servers, as their envelopes' inner records.</summary>
    public IReadOnlyList<ServerRequest> Received(string path) => [.. Servers.Requests.Where(r => r.Path == path)];

    /// <summary>Label events of a type that reached the servers.</summary>
    public IReadOnlyList<Newtonsoft.Json.Linq.JObject> Events(string type) =>
        [.. Received(PelloraPaths.Event).Select(Record).Where(r => (string?)r["type"] == type)];

    public static Newtonsoft.Json.Linq.JObject Record(ServerRequest request) =>
        Newtonsoft.Json.Linq.JObject.Parse((string)Newtonsoft.Json.Linq.JObject.Parse(request.Body)["data"]!);

    sealed class Stage(Action run) : IFrameStage
    {
        public void Run() => run();
    }
}
