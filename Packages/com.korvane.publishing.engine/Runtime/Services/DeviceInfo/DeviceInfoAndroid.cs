using System.Globalization;
using Fandrel.Platform.Application;
using Fandrel.Platform.Outside.Android;
using Fandrel.Platform.Storage;
using Korvane.Publishing.Core;
using Platform = Korvane.Publishing.Core.Platform;
using Size = Korvane.Publishing.Core.Size;

namespace Korvane.Publishing.Engine;

/// <summary>
/// Device facts from the SDK's Android plugin, read through the engine's bridge on every access. Failures the
/// plugin caught are logged and the fact is still answered; failures of the bridge reach the reader.
/// </summary>
public sealed class DeviceInfoAndroid : DeviceInfoDefault
{
    public const string DeviceClass = "com.korvane.publishing.engine.DeviceInfo";
    const string Prefix = "Korvane_Publishing_";
    const string OperatingSystemPrefix = "Android OS ";
    const string Unknown = DeviceInfoConstants.UnknownValue;

    public static readonly IReadOnlyDictionary<Type, string> ResultNames = new Dictionary<Type, string>
    {
        [typeof(bool)] = "boolResult",
        [typeof(double)] = "doubleResult",
        [typeof(string)] = "stringResult",
    };

    readonly IAndroidBridge bridge;
    readonly IJsonSerializer serializer;
    readonly Lock signalLock = new();
    TaskCompletionSource<string?> advertisingId = TaskCompletionSourceExt.NewSignal<string?>();
    TaskCompletionSource<bool?> adTracking = TaskCompletionSourceExt.NewSignal<bool?>();

    public DeviceInfoAndroid(IJsonSerializer serializer, IReadOnlyCollection<ILogger> loggers) : this(AndroidBridge.Current, serializer, loggers)
    {
    }

    public DeviceInfoAndroid(IAndroidBridge bridge, IJsonSerializer serializer, IReadOnlyCollection<ILogger> loggers) : base(loggers)
    {
        this.bridge = bridge;
        this.serializer = serializer;
        AndroidDataFetcher.RequestAdvertisingId(bridge, OnAdvertisingId);
    }

    public override string CarrierName => Result<string>("CarrierName") ?? "";
    public override string ConnectionType => Result<string>("ConnectionType") ?? "";
    public override string LocaleCode => Text("LocaleCode");
    public override string PreferredLanguage => LocaleCode;
    public override string TimeZone => Text("TimeZone") is { Length: > 0 } zone ? zone : Unknown;
    public override bool? AreRemoteNotificationsEnabled => Result<bool>("AreRemoteNotificationsEnabled");

    public override bool? AreNotificationsDisplayed =>
        bool.TryParse(Result<string>("AreNotificationsDisplayed"), out var shown) ? shown : null;

    public override FormFactor FormFactor => Result<bool>("IsTablet") ? FormFactor.Tablet : FormFactor.Phone;

    public override ClientId ClientId =>
        IsAmazon ? ClientId.Kindle : FormFactor == FormFactor.Tablet ? ClientId.AndroidTablet : ClientId.AndroidPhone;

    public override string OperatingSystem => Text("OperatingSystem");
    public override Platform Platform => IsAmazon ? Platform.Amazon : Platform.Android;
    public override string Manufacturer => Text("Manufacturer");
    public override string DeviceModel => Text("DeviceModel");

    public override Version OperatingSystemVersion
    {
        get
        {
            var text = OperatingSystem;
            if (ParseVersion(text) is { } version)
                return version;
            Loggers.LogWarning("Failed to parse Android version: " + text);
            return new Version(0, 0);
        }
    }

    public override IReadOnlyCollection<string> AudioDevices =>
        Result<string>("AudioDeviceNames") is { } names ? names.Split(';') : [];

    public override string AudioPrimaryInputDevice => Result<string>("GetPrimaryAudioInputDevice") ?? "";
    public override string AudioPrimaryOutputDevice => Result<string>("GetPrimaryAudioOutputDevice") ?? "";
    public override string AudioPrimaryOutputChannels => Result<string>("GetPrimaryAudioOutputChannels") ?? "";
    public override string CPUManufacturerName => Result<string>("CPUManufacturerName") ?? "";
    public override string CPUArchitectureName => Result<string>("CPUArchitectureName") ?? "";
    public override string CPUProcessorName => Result<string>("CPUProcessorName") ?? "";
    public override int CPUMaxClockSpeedInMhz => Truncated("CPUMaxClockSpeedInMhz");
    public override int CPUNumberOfPhysicalCores => 0;
    public override int CPUNumberOfLogicalCores => Truncated("CPUNumberOfLogicalCores");
    public override Task<int> CPULoadPercentage() => Task.FromResult(-1);
    public override int DeviceBatteryLevelPercentage => Truncated("RemainingBatteryPercentage");

    public override PowerMode DevicePowerMode => Truncated("IsPowerSaveMode") switch
    {
        -1 => PowerMode.Unknown,
        1 => PowerMode.PowerSaver,
        _ => PowerMode.Balanced,
    };

    public override BatteryChargingStatus DeviceBatteryChargingStatus => Result<double>("ChargingMode") switch
    {
        > 0 => BatteryChargingStatus.Charging,
        0 => BatteryChargingStatus.Discharging,
        _ => BatteryChargingStatus.Unknown,
    };

    public override int DisplayCount => Truncated("DisplayCount") is > 0 and var count ? count : SystemInfo.Devices.Displays.Count;

    public override Size MainDisplaySize =>
        Numbers(Result<string>("MainDisplaySize"), 2) is [var width, var height] ? new Size(width, height) : Size.Empty;

    public override Rect MainDisplayNotchFrame =>
        Numbers(Result<string>("MainDisplayNotchFrame"), 4) is [var x, var y, var width, var height] ? new Rect(x, y, width, height) : Rect.Empty;

    public override int ScreenHeight => Truncated("ScreenHeight");
    public override int ScreenWidth => Truncated("ScreenWidth");
    public override double ScreenDpi => Result<double>("ScreenDpi");
    public override double ScreenBrightness => Result<double>("ScreenBrightness");
    public override double DeviceMemoryMB => Result<double>("DeviceMemoryMB");
    public override double CurrentMemoryMB => Result<double>("CurrentMemoryMB");
    public override double RemainingMemoryMB => Result<double>("RemainingMemoryMB");
    public override float TemperatureInCelsius => (float)Result<double>("BatteryTemperatureInCelsius");

    public override ThermalState ThermalState => Truncated("ThermalState") switch
    {
        -1 => ThermalState.Unknown,
        0 => ThermalState.AndroidNone,
        1 => ThermalState.AndroidLight,
        2 => ThermalState.AndroidModerate,
        3 => ThermalState.AndroidSevere,
        4 => ThermalState.AndroidCritical,
        5 => ThermalState.AndroidEmergency,
        6 => ThermalState.AndroidShutdown,
        _ => ThermalState.Other,
    };

    public override string PersistentDataPath
    {
        get
        {
            var engineFolder = AppInfo.PersistentDataPath;
            if (IsWritable(engineFolder))
                return engineFolder;
            string? internalFolder = null;
            try
            {
                using var activity = bridge.CurrentActivity;
                using var files = activity.Call<IAndroidObject>("getFilesDir");
                internalFolder = files.Call<string>("getAbsolutePath");
                if (string.IsNullOrEmpty(internalFolder))
                    Loggers.LogWarning("The internal file directory lookup returned nothing; using the engine's persistent data folder " + engineFolder);
            }
            catch (Exception exception)
            {
                Loggers.LogWarning("The internal file directory lookup failed; using the engine's persistent data folder " + engineFolder, exception);
            }
            if (string.IsNullOrEmpty(internalFolder))
                return engineFolder;
            if (IsWritable(internalFolder))
            {
                Loggers.LogDebug("Using the internal file directory for DeviceInfo.PersistentDataPath: " + internalFolder);
                return internalFolder;
            }
            Loggers.LogDebug("The internal file directory " + internalFolder + " is not writable; using the engine's persistent data folder " + engineFolder);
            return engineFolder;
        }
    }

    public override IReadOnlyCollection<DeviceStorageInfo> DeviceStorageInfos
    {
        get
        {
            var listed = serializer.Deserialize<List<Dictionary<string, object?>>?>(Result<string>("GetDeviceStorageInfos"), null, null) ?? [];
            return [.. listed.Select(entry => new DeviceStorageInfo(
                TextOf(entry, "FreeSizeInBytes"),
                TextOf(entry, "TotalSizeInBytes"),
                double.TryParse(TextOf(entry, "IsExternal"), NumberStyles.Float, CultureInfo.InvariantCulture, out var external) && external > 0))];
        }
    }

    public override Task<bool?> IsAdTrackingEnabled
    {
        get
        {
            if (!IsGooglePhoneOrTablet)
                return Task.FromResult<bool?>(false);
            lock (signalLock)
                return adTracking.Task;
        }
    }

    public override string AndroidId => Result<string>("AndroidId") ?? "";

    public override Task<string> GoogleAdvertisingId
    {
        get
        {
            if (!IsGooglePhoneOrTablet)
                return Task.FromResult(Unknown);
            Task<string?> task;
            lock (signalLock)
                task = advertisingId.Task;
            return NotNull(task);
        }
    }

    public override string GoogleAppSetId
    {
        get
        {
            if (!IsGooglePhoneOrTablet)
                return Unknown;
            if (!IsGooglePlayServicesAvailable())
            {
                Loggers.LogWarning("GoogleAppSetId called while Google Play Services are not available.");
                return Unknown;
            }
            using var activity = bridge.CurrentActivity;
            using var context = activity.Call<IAndroidObject>("getApplicationContext");
            using var appSet = bridge.Class("com.google.android.gms.appset.AppSet");
            using var client = appSet.CallStatic<IAndroidObject>("getClient", context);
            using var request = client.Call<IAndroidObject>("getAppSetIdInfo");
            using var tasks = bridge.Class("com.google.android.gms.tasks.Tasks");
            using var info = tasks.CallStatic<IAndroidObject>("await", request);
            return info.Call<string>("getId");
        }
    }

    /// <summary>The text after "Android OS " as a version of two to four numbers; null for any other text.</summary>
    public static Version? ParseVersion(string? text)
    {
        if (text is null || text.Length <= OperatingSystemPrefix.Length || !text.StartsWith(OperatingSystemPrefix, StringComparison.Ordinal))
            return null;
        var rest = text[OperatingSystemPrefix.Length..].Replace(',', '.');
        if (!rest.Contains('.', StringComparison.Ordinal) && int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out _))
            rest += ".0";
        return Version.TryParse(rest, out var version) && rest.All(c => char.IsAsciiDigit(c) || c == '.') ? version : null;
    }

    /// <summary>Whether Google Play services answer "available" (0) for the current activity.</summary>
    public bool IsGooglePlayServicesAvailable()
    {
        using var availability = bridge.Class("com.google.android.gms.common.GoogleApiAvailability");
        using var instance = availability.CallStatic<IAndroidObject>("getInstance");
        using var activity = bridge.CurrentActivity;
        return instance.Call<int>("isGooglePlayServicesAvailable", activity) == 0;
    }

    /// <summary>Whether a probe file can be written to and deleted from <paramref name="directory"/>.</summary>
    public bool IsWritable(string directory)
    {
        try
        {
            var probe = Path.Combine(directory, Guid.NewGuid().ToString("D") + ".txt");
            AtomicFile.WriteAllText(probe, "test");
            File.Delete(probe);
            return true;
        }
        catch (Exception)
        {
            Loggers.LogDebug("The directory is not writable : " + directory);
            return false;
        }
    }

    bool IsAmazon => Manufacturer.Contains("amazon", StringComparison.OrdinalIgnoreCase);

    bool IsGooglePhoneOrTablet => ClientId is ClientId.AndroidPhone or ClientId.AndroidTablet;

    void OnAdvertisingId(string? id, bool isLimitAdTrackingEnabled)
    {
        Loggers.LogDebug(string.Format(CultureInfo.InvariantCulture, "AdvertisingId:{0}, LAT:{1}", id, isLimitAdTrackingEnabled));
        lock (signalLock)
        {
            advertisingId = advertisingId.TryUpdate(true, string.IsNullOrEmpty(id) ? Unknown : id);
            adTracking = adTracking.TryUpdate(true, !isLimitAdTrackingEnabled);
        }
    }

    T? Result<T>(string fact)
    {
        var method = Prefix + fact;
        using var plugin = bridge.Create(DeviceClass);
        using var result = plugin.CallStatic<IAndroidObject>(method);
        var failure = result.Get<string?>("exceptionString");
        if (!string.IsNullOrEmpty(failure))
            Loggers.LogWarning("The plugin method " + method + " raised an exception:\n" + failure);
        return result.Get<T>(ResultNames[typeof(T)]);
    }

    string Text(string fact)
    {
        using var plugin = bridge.Create(DeviceClass);
        return plugin.CallStatic<string?>(Prefix + fact) ?? "";
    }

    int Truncated(string fact) => (int)Math.Truncate(Result<double>(fact));

    static float[]? Numbers(string? text, int count)
    {
        var parts = (text ?? "").Split(':');
        if (parts.Length != count)
            return null;
        var numbers = new float[count];
        for (var i = 0; i < count; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        return numbers;
    }

    static string TextOf(Dictionary<string, object?> entry, string member) =>
        entry.TryGetValue(member, out var value) && value is not null ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? Unknown : Unknown;

    static async Task<string> NotNull(Task<string?> task) => await task.ConfigureAwait(false) ?? Unknown;
}
