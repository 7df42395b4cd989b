using System.Globalization;
using System.Runtime.InteropServices;

namespace Fandrel.Platform.Application;

/// <summary>
/// Facts about this computer: model, operating system, processor, memory, language, battery, and what the host
/// reports of the graphics device, the displays and the input devices. Every fact is read when asked.
/// </summary>
public static class SystemInfo
{
    /// <summary>The text of a fact that cannot be found out.</summary>
    public const string Unknown = "Unknown";

    const string DmiFolder = "/sys/devices/virtual/dmi/id/";
    const string PowerSupplyFolder = "/sys/class/power_supply/";

    // Two-letter culture codes and the language each stands for.
    const string LanguageCodes =
        "af=Afrikaans ar=Arabic eu=Basque be=Belarusian bg=Bulgarian ca=Catalan cs=Czech da=Danish nl=Dutch " +
        "en=English et=Estonian fo=Faroese fi=Finnish fr=French de=German el=Greek he=Hebrew hu=Hungarian " +
        "is=Icelandic id=Indonesian it=Italian ja=Japanese ko=Korean lv=Latvian lt=Lithuanian nb=Norwegian " +
        "nn=Norwegian no=Norwegian pl=Polish pt=Portuguese ro=Romanian ru=Russian sr=SerboCroatian " +
        "hr=SerboCroatian bs=SerboCroatian sk=Slovak sl=Slovenian es=Spanish sv=Swedish th=Thai tr=Turkish " +
        "uk=Ukrainian vi=Vietnamese hi=Hindi ";

    static readonly Dictionary<string, SystemLanguage> Languages = LanguageCodes
        .Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(pair => pair.Split('='))
        .ToDictionary(pair => pair[0], pair => Enum.Parse<SystemLanguage>(pair[1]), StringComparer.OrdinalIgnoreCase);

    static GraphicsFacts graphics = GraphicsFacts.None;
    static DeviceFacts devices = DeviceFacts.None;

    /// <summary>What the renderer reported of the graphics device; <see cref="GraphicsFacts.None"/> until it does.</summary>
    public static GraphicsFacts Graphics
    {
        get => Volatile.Read(ref graphics);
        set => Volatile.Write(ref graphics, value ?? GraphicsFacts.None);
    }

    /// <summary>What the host reported of the displays and input devices; <see cref="DeviceFacts.None"/> until it does.</summary>
    public static DeviceFacts Devices
    {
        get => Volatile.Read(ref devices);
        set => Volatile.Write(ref devices, value ?? DeviceFacts.None);
    }

    /// <summary>The computer's maker and model ("LENOVO 20XW"), or <see cref="Unknown"/>.</summary>
    public static string DeviceModel
    {
        get
        {
            var vendor = ReadLine(DmiFolder + "sys_vendor");
            var product = ReadLine(DmiFolder + "product_name");
            var model = string.Join(' ', new[] { vendor, product }.Where(part => !string.IsNullOrWhiteSpace(part)));
            return model.Length > 0 ? model : Unknown;
        }
    }

    /// <summary>The operating system's name and version ("Debian GNU/Linux 13 (trixie) (Linux 6.12.0 x64)").</summary>
    public static string OperatingSystem
    {
        get
        {
            var description = RuntimeInformation.OSDescription.Trim();
            var architecture = RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant();
            return OperatingSystemFamily == OperatingSystemFamily.Linux
                ? string.Create(CultureInfo.InvariantCulture, $"{OsReleaseName() ?? description} (Linux {Environment.OSVersion.Version} {architecture})")
                : $"{description} {architecture}";
        }
    }

    /// <summary>The operating system's family.</summary>
    public static OperatingSystemFamily OperatingSystemFamily =>
        System.OperatingSystem.IsWindows() ? OperatingSystemFamily.Windows
        : System.OperatingSystem.IsMacOS() ? OperatingSystemFamily.MacOSX
        : System.OperatingSystem.IsLinux() || System.OperatingSystem.IsFreeBSD() ? OperatingSystemFamily.Linux
        : OperatingSystemFamily.Other;

    /// <summary>The processor's name ("AMD Ryzen 7 5800X 8-Core Processor"), or its architecture when the name cannot be read.</summary>
    public static string ProcessorType => CpuInfo("model name") ?? RuntimeInformation.ProcessArchitecture.ToString();

    /// <summary>The number of logical processors.</summary>
    public static int ProcessorCount => Environment.ProcessorCount;

    /// <summary>The processor's clock in megahertz, or 0 when unknown.</summary>
    public static int ProcessorFrequency =>
        double.TryParse(CpuInfo("cpu MHz"), NumberStyles.Float, CultureInfo.InvariantCulture, out var mhz) ? (int)mhz : 0;

    /// <summary>The memory available to the game, in mebibytes.</summary>
    public static int SystemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>The language of the player's system, from its user-interface culture.</summary>
    public static SystemLanguage Language => LanguageOf(CultureInfo.CurrentUICulture);

    /// <summary>The battery's charge from 0 to 1, or -1 when there is no battery.</summary>
    public static float BatteryLevel =>
        Battery() is { } folder && int.TryParse(ReadLine(folder + "capacity"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var percent)
            ? Math.Clamp(percent, 0, 100) / 100f
            : -1f;

    /// <summary>What the battery is doing.</summary>
    public static BatteryStatus BatteryStatus => (Battery() is { } folder ? ReadLine(folder + "status") : null) switch
    {
        "Charging" => BatteryStatus.Charging,
        "Discharging" => BatteryStatus.Discharging,
        "Not charging" => BatteryStatus.NotCharging,
        "Full" => BatteryStatus.Full,
        _ => BatteryStatus.Unknown,
    };

    /// <summary>The language of <paramref name="culture"/>.</summary>
    public static SystemLanguage LanguageOf(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        var name = culture.Name;
        if (name.StartsWith("zh", StringComparison.OrdinalIgnoreCase))
            return name.Contains("Hant", StringComparison.OrdinalIgnoreCase) || name.EndsWith("TW", StringComparison.OrdinalIgnoreCase) || name.EndsWith("HK", StringComparison.OrdinalIgnoreCase)
                ? SystemLanguage.ChineseTraditional
                : SystemLanguage.ChineseSimplified;
        return Languages.TryGetValue(culture.TwoLetterISOLanguageName, out var language) ? language : SystemLanguage.Unknown;
    }

    static string? OsReleaseName()
    {
        foreach (var line in ReadLines("/etc/os-release"))
            if (line.StartsWith("PRETTY_NAME=", StringComparison.Ordinal))
                return line["PRETTY_NAME=".Length..].Trim('"');
        return null;
    }

    static string? CpuInfo(string field)
    {
        foreach (var line in ReadLines("/proc/cpuinfo"))
        {
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon > 0 && line[..colon].Trim() == field) return line[(colon + 1)..].Trim();
        }
        return null;
    }

    static string? Battery()
    {
        try
        {
            if (!Directory.Exists(PowerSupplyFolder)) return null;
            foreach (var folder in Directory.EnumerateDirectories(PowerSupplyFolder).Order(StringComparer.Ordinal))
                if (ReadLine(Path.Combine(folder, "type")) == "Battery") return folder + Path.DirectorySeparatorChar;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }

    static string? ReadLine(string path) => ReadLines(path).FirstOrDefault()?.Trim();

    static IEnumerable<string> ReadLines(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllLines(path) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
