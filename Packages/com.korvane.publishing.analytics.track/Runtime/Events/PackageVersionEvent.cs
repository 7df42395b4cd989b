/*
 * Reports a package and its version, with the kind of SDK and optionally the language. The name is
 * in genus, the version in phylum, the kind in family and the language in class, which leaves
 * kingdom unused here.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class PackageVersionEvent : CountEvent
{
    public const string Name = "count.package_version.1.0.2";

    public static readonly IReadOnlyDictionary<SdkType, string> SdkTypeToStrMap = new Dictionary<SdkType, string>
    {
        [SdkType.Kdk] = "kdk",
        [SdkType.Sdk3P] = "sdk_3p",
        [SdkType.KorvaneSdk] = "korvane_sdk",
    };

    public PackageVersionEvent(string packageName, string packageVersion, SdkType sdkType) : base(Name)
    {
        Counter = "count.package_version";
        PackageName = packageName;
        PackageVersion = packageVersion;
        SdkType = sdkType;
    }

    public string? PackageName { get => Genus; set => Genus = value; }
    public string? PackageVersion { get => Phylum; set => Phylum = value; }
    /// <summary>
    /// Reads as KorvaneSdk when Mapped finds no member. The setter needs a map entry and throws
    /// KeyNotFoundException without one.
    /// </summary>
    public SdkType SdkType { get => Mapped(Keys.Family, SdkTypeToStrMap) ?? SdkType.KorvaneSdk; set => Family = SdkTypeToStrMap[value]; }
    public string? Language { get => Class; set => Class = value; }
}
