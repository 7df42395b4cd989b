using Fandrel.Platform;
using Fandrel.Platform.Application;
using Fandrel.Platform.Outside;

namespace Dovetta.Pellora;

/// <summary>
/// Where the label SDK meets the platform: its settings, the outside SDKs, the hosts, the data folder and the
/// clocks. The host installs it once with <see cref="Use"/> before the loader scene starts.
/// </summary>
public static class PelloraHost
{
    static PelloraSetup setup = new();

    public static void Use(PelloraSetup value) => setup = value;

    public static PelloraSettings Settings => setup.Settings;

    public static OutsideSdks Sdks => Outside.Sdks;

    public static string DataFolder => setup.DataFolder;

    public static AppFacts App => setup.App;

    /// <summary>Whether the device reports a connection.</summary>
    public static bool IsConnected => setup.IsConnected();

    /// <summary>The label API's base address: the configured host, or the servers inside the process.</summary>
    public static string ApiBase => setup.ApiBase;

    /// <summary>The live-operations base address.</summary>
    public static string LiveOpsBase => setup.LiveOpsBase;

    /// <summary>Scaled game seconds; they stand still while the time scale is 0.</summary>
    public static double GameTime => Engine.IsRunning ? Time.NowExact : 0;

    /// <summary>Unscaled seconds since start-up, running also in the background.</summary>
    public static double RealTimeSinceStartup => Engine.IsRunning ? Engine.Current.RealSinceStart : 0;

    public static DateTimeOffset Utc => Clock.UtcNowOffset;

    public static TimeSpan UtcOffset =>
        (Engine.IsRunning ? Engine.Current.Host.Clock.LocalTimeZone : TimeZoneInfo.Local).GetUtcOffset(Utc);

    /// <summary>Resets the audio output with its current configuration.</summary>
    public static void ResetAudio() => setup.ResetAudio();

    public static float TimeScale
    {
        get => Engine.IsRunning ? Time.Scale : 1;
        set => Time.Scale = value;
    }
}

/// <summary>What the host gives the label SDK.</summary>
public sealed class PelloraSetup
{
    public PelloraSettings Settings { get; init; } = new();
    public string DataFolder { get; init; } = AppInfo.PersistentDataPath;
    public AppFacts App { get; init; } = new();
    public Func<bool> IsConnected { get; init; } = () => AppInfo.InternetReachability != NetworkReachability.NotReachable;
    public string ApiBase { get; init; } = "";
    public string LiveOpsBase { get; init; } = "";
    public Action ResetAudio { get; init; } = () => { };
}

/// <summary>Facts about the application and the device.</summary>
public sealed class AppFacts
{
    public string BundleId { get; init; } = AppInfo.Identifier;
    public string Version { get; init; } = AppInfo.Version;
    public string EngineVersion { get; init; } = AppInfo.EngineVersion;
    public string OperatingSystem { get; init; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;
    public string DeviceModel { get; init; } = "Desktop";
    public string DeviceId { get; init; } = "";
    public SystemLanguage Language { get; init; } = SystemLanguage.English;
    public string RegionCode { get; init; } = "";
}
