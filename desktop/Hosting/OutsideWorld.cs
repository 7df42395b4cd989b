using System.Security.Cryptography;
using Dovetta.Pellora;
using Fandrel.Platform;
using Fandrel.Platform.Application;
using Fandrel.Platform.Outside;
using Fandrel.Platform.Outside.Android;
using Fandrel.Platform.Web;
using Fandrel.Standins.Android;
using Fandrel.Standins.Consent;
using Fandrel.Standins.Mediation;
using Fandrel.Standins.Native;
using Fandrel.Standins.Recording;
using Fandrel.Standins.Servers;

namespace Fandrel.Desktop.Hosting;

/// <summary>
/// Installs what stands in for the outside world: the label's native controller, the ad mediation SDK with its
/// placeholder video, the consent platform, recording analytics, attribution, crash and support SDKs, and, for every
/// label host left unset, the label's servers inside the process; the phone bridge answers with this computer's facts
/// and the publishing group's services answer inside the process unless the "korvane" settings name their hosts.
/// Per-build values come from the "pellora" settings.
/// </summary>
public sealed class OutsideWorld
{
    /// <summary>The settings section of the label SDK.</summary>
    public const string SettingsSection = "pellora";

    /// <summary>The file of served remote values beside the executable.</summary>
    public const string RemoteConfigFileName = "remote-config.json";

    const int SecretBytes = 32;

    OutsideWorld(LabelServers servers, OutsideSdks sdks)
    {
        Servers = servers;
        Sdks = sdks;
    }

    /// <summary>The label's servers inside the process (answering only the hosts left unset).</summary>
    public LabelServers Servers { get; }

    /// <summary>The installed stand-ins.</summary>
    public OutsideSdks Sdks { get; }

    /// <summary>The stand-ins of this run, once installed; scripts serve remote values and read requests through it.</summary>
    public static OutsideWorld? Current { get; private set; }

    /// <summary>Installs the stand-ins for a run; <paramref name="presenter"/> shows their dialogs and the video.</summary>
    public static OutsideWorld Install(Engine engine, IDialogPresenter? presenter, bool serveShippedRemoteConfig = true)
    {
        var configured = Settings.Bind<PelloraSettings>(SettingsSection);
        var apiLocal = string.IsNullOrWhiteSpace(configured.ApiHost);
        var liveOpsLocal = string.IsNullOrWhiteSpace(configured.LiveOpsHost);
        var settings = apiLocal && liveOpsLocal && string.IsNullOrWhiteSpace(configured.GameSecret)
            ? configured with { GameSecret = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(SecretBytes)) }
            : configured;
        var servers = new LabelServers(settings.GameId, settings.GameSecret);
        if (serveShippedRemoteConfig) servers.RemoteValues = LabelServers.ReadRemoteConfig(Path.Combine(AppContext.BaseDirectory, RemoteConfigFileName));
        if (apiLocal || liveOpsLocal) WebTransport.Mount(LabelServers.LocalHost, servers);
        if (apiLocal && liveOpsLocal) AppInfo.OverrideReachability(NetworkReachability.ReachableViaLocalAreaNetwork);

        var folder = AppInfo.PersistentDataPath;
        var sdks = new OutsideSdks
        {
            NativeController = new DesktopNativeController(presenter, folder, AppInfo.Version),
            Mediation = new PlaceholderMediation(presenter),
            Analytics = new RecordingAnalytics(),
            AppEvents = new RecordingAppEvents(),
            CrashReporter = new RecordingCrashReporter(),
            Attribution = new RecordingAttribution(),
            ConsentPlatform = new LocalConsentPlatform(presenter, folder),
            Support = new RecordingSupport(engine.Host.Links.Open),
            Presenter = presenter,
        };
        Outside.Use(sdks);
        AndroidBridge.Use(new DesktopAndroidBridge());
        PublishingHosts.Install();
        var local = LabelServers.BaseAddress.ToString();
        PelloraHost.Use(new PelloraSetup
        {
            Settings = settings,
            DataFolder = folder,
            ApiBase = apiLocal ? local : configured.ApiHost,
            LiveOpsBase = liveOpsLocal ? local : configured.LiveOpsHost,
        });
        return Current = new OutsideWorld(servers, sdks);
    }
}
