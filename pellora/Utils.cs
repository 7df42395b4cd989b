using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Fandrel.Platform.Storage;

namespace Dovetta.Pellora;

/// <summary>The label SDK's clock, signature, device-fact and small file operations.</summary>
public static class Utils
{
    static readonly string[] IsoCodes =
    [
        "AF", "AR", "EU", "BY", "BG", "CA", "ZH", "CS", "DA", "NL", "EN", "ET", "FO", "FI", "FR", "DE", "EL", "IW",
        "HU", "IS", "IN", "IT", "JA", "KO", "LV", "LT", "NO", "PL", "PT", "RO", "RU", "SH", "SK", "SL", "ES", "SV",
        "TH", "TR", "UK", "VI",
    ];

    static readonly HashSet<string> EeaCountries =
    [
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU",
        "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "IS", "LI", "NO", "CH", "UK", "GB",
    ];

    /// <summary>Whole milliseconds since 1970-01-01 00:00 UTC.</summary>
    public static long Timestamp() => PelloraHost.Utc.ToUnixTimeMilliseconds();

    /// <summary>Lower-case hexadecimal HMAC-SHA256 of the UTF-8 message keyed with the UTF-8 secret.</summary>
    public static string SignString(string message, string secret) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(message)));

    /// <summary>The two-letter code of a language, by its position in the engine's list; later entries give "EN".</summary>
    public static string GetISOCODE(SystemLanguage language)
    {
        var index = (int)language;
        return index >= 0 && index < IsoCodes.Length ? IsoCodes[index] : "EN";
    }

    public static string GetDeviceCpuArch() => CpuArch(ProcessorDescription(), Environment.Is64BitProcess);

    public static string CpuArch(string description, bool is64Bit)
    {
        if (description == "n/a") return "unsupported_identifier";
        if (description.Contains("ARM", StringComparison.OrdinalIgnoreCase)) return is64Bit ? "ARM64" : "ARM";
        return is64Bit ? "x86_64" : "x86";
    }

    static string ProcessorDescription() => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.Arm or Architecture.Arm64 or Architecture.Armv6 => "ARM " + RuntimeInformation.ProcessArchitecture,
        Architecture.X86 or Architecture.X64 => RuntimeInformation.ProcessArchitecture.ToString(),
        _ => "n/a",
    };

    public static bool IsEeaCountry(string? code) =>
        !string.IsNullOrEmpty(code) && EeaCountries.Contains(code.ToUpperInvariant());

    /// <summary>The text of a file in the persistent data folder, or null when it is absent or unreadable.</summary>
    public static string? ReadFromFile(string name)
    {
        var path = Path.Combine(PelloraHost.DataFolder, name);
        try
        {
            if (!File.Exists(path))
            {
                PelloraLog.Log("ReadFromFile", "File not found: " + path);
                return null;
            }
            return File.ReadAllText(path);
        }
        catch (IOException e)
        {
            PelloraLog.LogError("ReadFromFile", e.Message);
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            PelloraLog.LogError("ReadFromFile", e.Message);
            return null;
        }
    }

    /// <summary>Replaces a file of the persistent data folder with the whole text.</summary>
    public static void SaveToFile(string name, string text)
    {
        var path = Path.Combine(PelloraHost.DataFolder, name);
        try
        {
            AtomicFile.WriteAllText(path, text);
            PelloraLog.Log("SaveToFile", name);
        }
        catch (IOException e)
        {
            PelloraLog.LogError("SaveToFile", e.Message);
        }
        catch (UnauthorizedAccessException e)
        {
            PelloraLog.LogError("SaveToFile", e.Message);
        }
    }
}
