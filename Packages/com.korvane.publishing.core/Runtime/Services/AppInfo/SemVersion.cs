using System.Globalization;
using System.Text.RegularExpressions;

namespace Korvane.Publishing.Core;

/// <summary>A semantic version: major.minor.patch with an optional prerelease name and number.</summary>
public sealed partial class SemVersion
{
    public SemVersion(int major, int minor, int patch, string? prerelease = null, int? prereleaseVersion = null)
    {
        Major = major;
        Minor = minor;
        Patch = patch;
        Prerelease = prerelease;
        PrereleaseVersion = prereleaseVersion;
    }

    /// <summary>Text that is not a version gives 0.0.0.</summary>
    public SemVersion(string text)
    {
        var match = Pattern().Match(text ?? "");
        if (!match.Success)
            return;
        Major = Number(match.Groups["major"].Value) ?? 0;
        Minor = Number(match.Groups["minor"].Value) ?? 0;
        Patch = Number(match.Groups["patch"].Value) ?? 0;
        if (!match.Groups["prerelease"].Success)
            return;
        var parts = match.Groups["prerelease"].Value.Split('.');
        if (parts.Length == 1)
            Prerelease = parts[0];
        else if (parts.Length == 2)
        {
            Prerelease = parts[0];
            PrereleaseVersion = Number(parts[1]);
        }
    }

    public int Major { get; }
    public int Minor { get; }
    public int Patch { get; }
    public string? Prerelease { get; }
    public int? PrereleaseVersion { get; }

    public string BaseVersion => string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}", Major, Minor, Patch);

    public string FullVersion =>
        Prerelease is null ? BaseVersion
        : PrereleaseVersion is null ? string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}-{3}", Major, Minor, Patch, Prerelease)
        : string.Format(CultureInfo.InvariantCulture, "{0}.{1}.{2}-{3}.{4}", Major, Minor, Patch, Prerelease, PrereleaseVersion);

    public override string ToString() => FullVersion;

    static int? Number(string digits) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;

    [GeneratedRegex(@"^(?<major>\d+)\.(?<minor>\d+)\.(?<patch>\d+)(?:-(?<prerelease>[0-9A-Za-z]+(?:\.\d+)*))?$", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();
}
