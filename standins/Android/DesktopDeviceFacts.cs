/*
 * Builds the bridge object that answers the device plugin's methods, registering one function per
 * fact so that nothing is read until the fact is called. Text facts return a bare string, while
 * Result facts come back wrapped in an object with one field per value type. Answers come from
 * SystemInfo, AppInfo, the .NET runtime and Linux files under /proc and /sys. The file helpers
 * yield nothing when a file is missing or unreadable, and the fact then falls back to a value such
 * as "Unknown" or -1.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Fandrel.Platform.Application;
using Newtonsoft.Json;

namespace Fandrel.Standins.Android;

/// <summary>The device plugin's facts, read from this computer each time they are asked for.</summary>
sealed class DesktopDeviceFacts
{
    const string Prefix = "Korvane_Publishing_";
    const string Unknown = "Unknown";
    const string DmiFolder = "/sys/devices/virtual/dmi/id/";
    const string BacklightFolder = "/sys/class/backlight/";
    const double BytesPerMebibyte = 1024 * 1024;
    const double KilobytesPerMebibyte = 1024;
    const double KilohertzPerMegahertz = 1000;
    const double UnknownNumber = -1;

    public BridgeObject Plugin()
    {
        var plugin = new BridgeObject(DesktopAndroidBridge.DeviceClass);
        // The invariant culture has an empty name and so gives "Unknown"; otherwise "en-US"
        // becomes "en_US".
        Text(plugin, "LocaleCode", () => CultureInfo.CurrentCulture.Name is { Length: > 0 } name ? name.Replace('-', '_') : Unknown);
        Text(plugin, "TimeZone", () => TimeZoneInfo.Local.Id);
        Text(plugin, "OperatingSystem", () => SystemInfo.OperatingSystem);
        Text(plugin, "Manufacturer", () => Line(DmiFolder + "sys_vendor") ?? Unknown);
        Text(plugin, "DeviceModel", () => Line(DmiFolder + "product_name") ?? Unknown);

        Result(plugin, "CarrierName", () => Unknown);
        Result(plugin, "ConnectionType", () => AppInfo.InternetReachability switch
        {
            NetworkReachability.ReachableViaLocalAreaNetwork => "wifi",
            NetworkReachability.ReachableViaCarrierDataNetwork => "mobile",
            _ => "none",
        });
        Result(plugin, "AreRemoteNotificationsEnabled", () => false);
        Result(plugin, "AreNotificationsDisplayed", () => "false");
        Result(plugin, "IsTablet", () => false);
        Result(plugin, "AudioDeviceNames", () => SoundCards() is { Count: > 0 } cards ? string.Join(';', cards) : null);
        Result(plugin, "GetPrimaryAudioInputDevice", () => SoundCards().FirstOrDefault() ?? Unknown);
        Result(plugin, "GetPrimaryAudioOutputDevice", () => SoundCards().FirstOrDefault() ?? Unknown);
        Result(plugin, "GetPrimaryAudioOutputChannels", () => Unknown);
        Result(plugin, "CPUManufacturerName", () => CpuInfo("vendor_id") ?? Unknown);
        Result(plugin, "CPUArchitectureName", () => RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant());
        Result(plugin, "CPUProcessorName", () => SystemInfo.ProcessorType);
        // The file holds kilohertz, so 3600000 gives 3600 MHz; without a readable number the
        // processor frequency from SystemInfo is used.
        Result(plugin, "CPUMaxClockSpeedInMhz", () =>
            Number(Line("/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq")) is { } khz ? khz / KilohertzPerMegahertz : SystemInfo.ProcessorFrequency);
        // The cast matters: Result recognises only a boxed double as a number, and an int would
        // leave doubleResult at 0.
        Result(plugin, "CPUNumberOfLogicalCores", () => (double)Environment.ProcessorCount);
        // A negative level means the charge is not known and must be caught before scaling; a
        // level of 0.5 gives 50.
        Result(plugin, "RemainingBatteryPercentage", () => SystemInfo.BatteryLevel < 0 ? UnknownNumber : Math.Round(SystemInfo.BatteryLevel * 100));
        Result(plugin, "IsPowerSaveMode", () => UnknownNumber);
        Result(plugin, "ChargingMode", () => SystemInfo.BatteryStatus switch
        {
            BatteryStatus.Charging or BatteryStatus.Full => 1.0,
            BatteryStatus.Discharging or BatteryStatus.NotCharging => 0.0,
            _ => UnknownNumber,
        });
        Result(plugin, "DisplayCount", () => (double)SystemInfo.Devices.Displays.Count);
        Result(plugin, "MainDisplaySize", () => MainDisplay() is { } d ? Invariant($"{d.Width}:{d.Height}") : "");
        // Only the first cutout is reported, as x:y:width:height, and an empty string stands for
        // none.
        Result(plugin, "MainDisplayNotchFrame", () =>
            SystemInfo.Devices.Cutouts is [var c, ..] ? Invariant($"{c.X}:{c.Y}:{c.Width}:{c.Height}") : "");
        Result(plugin, "ScreenHeight", () => (double)(MainDisplay()?.Height ?? 0));
        Result(plugin, "ScreenWidth", () => (double)(MainDisplay()?.Width ?? 0));
        Result(plugin, "ScreenDpi", () => (double)(MainDisplay()?.Dpi ?? 0));
        Result(plugin, "ScreenBrightness", Brightness);
        // MemInfo returns kilobytes, so 16384000 becomes 16000.
        Result(plugin, "DeviceMemoryMB", () => MemInfo("MemTotal") is { } kb ? kb / KilobytesPerMebibyte : UnknownNumber);
        Result(plugin, "CurrentMemoryMB", () => Environment.WorkingSet / BytesPerMebibyte);
        Result(plugin, "RemainingMemoryMB", () => MemInfo("MemAvailable") is { } kb ? kb / KilobytesPerMebibyte : UnknownNumber);
        Result(plugin, "BatteryTemperatureInCelsius", () => 0.0);
        Result(plugin, "ThermalState", () => UnknownNumber);
        Result(plugin, "GetDeviceStorageInfos", Storage);
        Result(plugin, "AndroidId", () => Unknown);
        return plugin;
    }

    static void Text(BridgeObject plugin, string fact, Func<string> answer) => plugin.Method(Prefix + fact, _ => answer());

    /// <summary>A fact answered in a result object; a failure while reading it is reported in the object, as the plugin does.</summary>
    static void Result(BridgeObject plugin, string fact, Func<object?> answer) => plugin.Method(Prefix + fact, _ =>
    {
        // Both stay null unless set below, so a failed read still returns a complete object, with
        // its text in exceptionString and the other fields at their defaults. Exceptions of other
        // types pass through to the caller.
        object? value = null;
        string? failure = null;
        try
        {
            value = answer();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or FormatException)
        {
            failure = exception.ToString();
        }
        // The runtime type of the value picks the field that carries it: 8.0 gives doubleResult 8,
        // boolResult false and a null stringResult. A new fact must therefore return a bool, a
        // double or a string.
        return new BridgeObject("com.korvane.publishing.engine.Result")
            .Field("exceptionString", failure)
            .Field("boolResult", value as bool? ?? false)
            .Field("doubleResult", value as double? ?? 0.0)
            .Field("stringResult", value as string);
    });

    static DisplayInfo? MainDisplay() => SystemInfo.Devices.Displays is [var main, ..] ? main : null;

    /// <summary>
    /// Taking a FormattableString delays the formatting until the invariant culture is applied, so
    /// the current culture cannot change how numbers are written.
    /// </summary>
    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    static object Brightness()
    {
        if (!Directory.Exists(BacklightFolder))
            return UnknownNumber;
        // Sorting by name makes the choice repeatable when there are several backlights. The first
        // one with a readable level and a maximum above 0 wins, which also rules out a division by
        // zero; level 300 of 1200 gives 0.25.
        foreach (var folder in Directory.EnumerateDirectories(BacklightFolder).Order(StringComparer.Ordinal))
            if (Number(Line(Path.Combine(folder, "brightness"))) is { } level && Number(Line(Path.Combine(folder, "max_brightness"))) is > 0 and var max)
                return level / max;
        return UnknownNumber;
    }

    static string Storage()
    {
        // The path is made absolute first because a relative one has no root to look the drive up
        // by.
        var drive = new DriveInfo(Path.GetPathRoot(Path.GetFullPath(AppInfo.PersistentDataPath)) ?? "/");
        return JsonConvert.SerializeObject(new[]
        {
            new Dictionary<string, object> { ["TotalSizeInBytes"] = drive.TotalSize, ["FreeSizeInBytes"] = drive.AvailableFreeSpace, ["IsExternal"] = 0 },
        });
    }

    static List<string> SoundCards()
    {
        var cards = new List<string>();
        foreach (var line in Lines("/proc/asound/cards"))
        {
            var dash = line.IndexOf(" - ", StringComparison.Ordinal);
            // Each card's entry starts with a numbered line, followed by an indented line of
            // detail; the digit test keeps only the first. From " 0 [PCH]: HDA-Intel - HDA Intel
            // PCH" the text after the dash, "HDA Intel PCH", is taken.
            if (dash > 0 && line.TrimStart().Length > 0 && char.IsAsciiDigit(line.TrimStart()[0]))
                cards.Add(line[(dash + 3)..].Trim());
        }
        return cards;
    }

    /// <summary>
    /// Splitting at the first colon only keeps later colons in the value. Names are padded with
    /// tabs in this file, hence the Trim before comparing, and the first match belongs to the first
    /// processor listed.
    /// </summary>
    static string? CpuInfo(string field) =>
        Lines("/proc/cpuinfo").Select(line => line.Split(':', 2)).FirstOrDefault(parts => parts.Length == 2 && parts[0].Trim() == field)?[1].Trim();

    /// <summary>
    /// The unit is removed before parsing: "MemTotal:  16384000 kB" gives 16384000. A missing field
    /// gives null, not 0.
    /// </summary>
    static double? MemInfo(string field) =>
        Lines("/proc/meminfo").Select(line => line.Split(':', 2)).FirstOrDefault(parts => parts.Length == 2 && parts[0] == field) is { } found
            ? Number(found[1].Replace("kB", "", StringComparison.Ordinal))
            : null;

    static double? Number(string? text) =>
        double.TryParse(text?.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>
    /// A blank first line counts as no answer, so that the callers' fallback after ?? takes effect.
    /// </summary>
    static string? Line(string path) => Lines(path).FirstOrDefault()?.Trim() is { Length: > 0 } line ? line : null;

    static IEnumerable<string> Lines(string path)
    {
        try
        {
            // The whole file is read here, inside the try; a lazy reader would raise its errors
            // later, in the caller's loop, past this catch.
            return File.Exists(path) ? File.ReadAllLines(path) : [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
