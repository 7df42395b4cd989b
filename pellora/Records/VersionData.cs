/*
 * Groups version texts for one report; the two mediation fields start as empty text, the others as
 * null.
 */
namespace Dovetta.Pellora;

/// <summary>The versions reported once per start.</summary>
public sealed class VersionData
{
    public string? appVersion;
    public string? sdkVersion;
    public string? osVersion;
    public string mediationVersion = "";
    public string? engineVersion;
    public string mediationName = "";
    public string? labelKitVersion;
}
