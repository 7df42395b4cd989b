using System.Globalization;
using Fandrel.Platform.Application;
using Fandrel.Platform.Storage;
using Korvane.Publishing.Core;
using Platform = Korvane.Publishing.Core.Platform;
using Size = Korvane.Publishing.Core.Size;

namespace Korvane.Publishing.Engine;

/// <summary>
/// Device facts from the engine's system facts, or fixed placeholders where the engine knows nothing. Every
/// read asks its source again.
/// </summary>
public class DeviceInfoDefault(IReadOnlyCollection<ILogger> loggers) : IDeviceInfo
{
    public const string DeviceUniqueIdentifierKey = "Korvane_Publishing_DeviceInfo_DeviceUniqueIdentifierKey";
    const string Unknown = DeviceInfoConstants.UnknownValue;

    protected IReadOnlyCollection<ILogger> Loggers { get; } = loggers;

    public virtual string CarrierName => Unknown;
    public virtual string ConnectionType => Unknown;
    public virtual string LocaleCode => Unknown;
    public virtual string PreferredLanguage => Unknown;
    public virtual string TimeZone => Unknown;
    public virtual bool? AreRemoteNotificationsEnabled => null;
    public virtual bool? AreNotificationsDisplayed => null;
    public virtual FormFactor FormFactor => FormFactor.Unknown;
    public virtual ClientId ClientId => ClientId.Unknown;
    public virtual string OperatingSystem => Unknown;
    public virtual Platform Platform => Platform.Unknown;
    public virtual string Manufacturer => Unknown;
    public virtual string DeviceModel => Unknown;

    public virtual string UserAgent => string.Format(CultureInfo.InvariantCulture, "{0}/{1} @{2}; U; {3}; {4}_",
        AppInfo.ProductName, AppInfo.Version, SystemInfo.OperatingSystemFamily, SystemInfo.OperatingSystem, SystemInfo.DeviceModel);

    public virtual Version OperatingSystemVersion => new(0, 0);
    public virtual string GPUManufacturer => SystemInfo.Graphics.Vendor;
    public virtual GPUArchitecture GPUArchitecture => GPUArchitecture.Unknown;
    public virtual string GPUName => SystemInfo.Graphics.Name;
    public virtual int GPUMemorySize => SystemInfo.Graphics.MemoryMegabytes;
    public virtual GPUMemoryType GPUMemoryType => GPUMemoryType.Unknown;
    public virtual string GPUDriverVersion => Unknown;
    public virtual string GPUDriverList => Unknown;

    public virtual string GraphicsApiName => SystemInfo.Graphics.DeviceType switch
    {
        GraphicsDeviceType.Direct3D11 or GraphicsDeviceType.Direct3D12 or GraphicsDeviceType.Xbox => "direct_3d",
        GraphicsDeviceType.OpenGLES2 or GraphicsDeviceType.OpenGLES3 or GraphicsDeviceType.OpenGLCore => "open_gl",
        GraphicsDeviceType.Metal => "metal",
        GraphicsDeviceType.Vulkan => "vulkan",
        GraphicsDeviceType.PlayStation => "playstation",
        GraphicsDeviceType.Switch => "switch",
        _ => Unknown,
    };

    public virtual string GraphicsApiVersion => ApiVersionOf(SystemInfo.Graphics.Version);
    public virtual string GraphicsApiFeatureLevel => FeatureLevelOf(SystemInfo.Graphics.Version);
    public virtual IReadOnlyCollection<string> AudioDevices => [];
    public virtual string AudioPrimaryInputDevice => Unknown;
    public virtual string AudioPrimaryOutputDevice => Unknown;
    public virtual string AudioPrimaryOutputChannels => Unknown;
    public virtual string CPUManufacturerName => Unknown;
    public virtual string CPUArchitectureName => Unknown;
    public virtual string CPUProcessorName => Unknown;
    public virtual int CPUMaxClockSpeedInMhz => 0;
    public virtual int CPUNumberOfPhysicalCores => 0;
    public virtual int CPUNumberOfLogicalCores => 0;
    public virtual Task<int> CPULoadPercentage() => Task.FromResult(-1);
    public virtual int DeviceBatteryLevelPercentage => (int)(SystemInfo.BatteryLevel * 100);
    public virtual PowerMode DevicePowerMode => PowerMode.Unknown;

    public virtual BatteryChargingStatus DeviceBatteryChargingStatus => SystemInfo.BatteryStatus switch
    {
        BatteryStatus.Charging or BatteryStatus.Full => BatteryChargingStatus.Charging,
        BatteryStatus.Discharging or BatteryStatus.NotCharging => BatteryChargingStatus.Discharging,
        _ => BatteryChargingStatus.Unknown,
    };

    public virtual int DisplayCount => SystemInfo.Devices.Displays.Count;
    public virtual Size VirtualScreenSize => MainDisplaySize;

    public virtual Size MainDisplaySize =>
        SystemInfo.Devices.Displays is [var main, ..] ? new Size(main.Width, main.Height) : Size.Empty;

    public virtual Size MainDisplayPhysicalSize => PhysicalSize(MainDisplaySize, MainDisplayDpi);

    public virtual Rect MainDisplayNotchFrame =>
        SystemInfo.Devices.Cutouts is [var cutout, ..] ? new Rect(cutout.X, cutout.Y, cutout.Width, cutout.Height) : Rect.Empty;

    public virtual float MainDisplayDpi => SystemInfo.Devices.Displays is [var main, ..] ? main.Dpi : 0;
    public virtual int MainDisplayRefreshRate => SystemInfo.Devices.Displays is [var main, ..] ? main.RefreshRate : 0;
    public virtual int ScreenHeight => 0;
    public virtual int ScreenWidth => 0;
    public virtual double ScreenDpi => 0;
    public virtual double ScreenBrightness => 0;
    public virtual double DeviceMemoryMB => 0;
    public virtual double CurrentMemoryMB => 0;
    public virtual double RemainingMemoryMB => 0;

    public virtual MemoryUtilizationInfo MemoryUtilizationInfo
    {
        get
        {
            var recorder = new MemoryUtilizationRecorder();
            recorder.PerformanceMemoryUtilizationInit(MemoryUtilizationCounters.All);
            var info = recorder.GetPerformanceMemoryUtilization();
            recorder.PerformanceMemoryUtilizationDispose();
            return info;
        }
    }

    public virtual PhysicalMemoryInfo[] PhysicalMemoryInfos => [];
    public virtual float TemperatureInCelsius => 0;
    public virtual ThermalState ThermalState => ThermalState.Unknown;
    public virtual string PersistentDataPath => AppInfo.PersistentDataPath;
    public virtual IReadOnlyCollection<DeviceStorageInfo> DeviceStorageInfos => [];

    public virtual DeviceControllerInfo[] DeviceControllerInfos
    {
        get
        {
            var devices = SystemInfo.Devices;
            var found = new List<DeviceControllerInfo>();
            if (devices.MousePresent)
                found.Add(new(DeviceControllerType.Mouse, Unknown, DeviceInfoApiMethod.EngineLegacyInputManager));
            if (devices.TouchSupported)
                found.Add(new(DeviceControllerType.Touch, Unknown, DeviceInfoApiMethod.EngineLegacyInputManager));
            foreach (var name in devices.JoystickNames)
                found.Add(new(DeviceControllerType.GameController, name, DeviceInfoApiMethod.EngineLegacyInputManager));
            return [.. found];
        }
    }

    /// <summary>The same for the installation: a GUID kept as plain text in the engine's preferences.</summary>
    public virtual string DeviceUniqueIdentifier
    {
        get
        {
            if (Preferences.HasKey(DeviceUniqueIdentifierKey))
                return Preferences.GetString(DeviceUniqueIdentifierKey);
            var made = Guid.NewGuid().ToString("D");
            try
            {
                Preferences.SetString(DeviceUniqueIdentifierKey, made);
                if (!Preferences.Save())
                    throw new IOException("The preferences could not be written to disk.");
            }
            catch (Exception exception)
            {
                Loggers.LogWarning("Couldn't save the new device identifier under " + DeviceUniqueIdentifierKey + ": " + made, exception);
            }
            return made;
        }
    }

    public virtual Task<bool?> IsAdTrackingEnabled => Task.FromResult<bool?>(null);
    public virtual string AndroidId => Unknown;
    public virtual Task<string> GoogleAdvertisingId => Task.FromResult(Unknown);
    public virtual string GoogleAppSetId => Unknown;

    /// <summary>The display's size in inches; empty when the dpi is unknown.</summary>
    public static Size PhysicalSize(Size pixels, float dpi) => dpi == 0 ? Size.Empty : new Size(pixels.Width / dpi, pixels.Height / dpi);

    /// <summary>The first blank-separated piece of the graphics version text that is a number.</summary>
    public static string ApiVersionOf(string? version)
    {
        foreach (var piece in (version ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (double.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
                return piece;
        return Unknown;
    }

    /// <summary>What the graphics version text holds between its first square brackets.</summary>
    public static string FeatureLevelOf(string? version)
    {
        if (string.IsNullOrWhiteSpace(version))
            return Unknown;
        var open = version.IndexOf('[', StringComparison.Ordinal);
        var close = open < 0 ? -1 : version.IndexOf(']', open + 1);
        return close < 0 ? Unknown : version[(open + 1)..close];
    }
}
