/*
 * Gives read-only access to selected per-build settings. Each property reads PelloraHost.Settings
 * anew on each call, so a setup installed with PelloraHost.Use shows at the next read, and a value
 * read earlier does not follow the change.
 */
namespace Dovetta.Pellora;

/// <summary>The game's per-build credentials; they never appear in logs.</summary>
public static class PelloraThirdPartyIds
{
    public static string GameId => PelloraHost.Settings.GameId;
    public static string GameSecret => PelloraHost.Settings.GameSecret;
    public static string BundleName => PelloraHost.Settings.BundleName;
    public static string AdjustAppKey => PelloraHost.Settings.AdjustAppKey;
    public static string FacebookAppId => PelloraHost.Settings.FacebookAppId;
    public static string FacebookClientToken => PelloraHost.Settings.FacebookClientToken;
    public static string HelpShiftDomain => PelloraHost.Settings.HelpShiftDomain;
    public static string HelpShiftAppId => PelloraHost.Settings.HelpShiftAppId;
    public static string SupportEmail => PelloraHost.Settings.SupportEmail;
    public static string ConsentSettingsId => PelloraHost.Settings.ConsentSettingsId;
}
