/*
 * Passes every settings-backed read straight to PelloraHost.Settings without caching. The ads
 * manager copies the values in initLegacy(), so a setting changed afterwards has no effect there
 * until that method runs again.
 */
namespace Dovetta.Pellora;

/// <summary>The build's mediation key and ad units; read once when the ads manager is configured.</summary>
public static class DovettaApplovinIDs
{
    public static string SdkKey => PelloraHost.Settings.MediationSdkKey;
    public static string BannerAdUnit => PelloraHost.Settings.BannerAdUnitId;
    public static string InterstitialAdUnit => PelloraHost.Settings.InterstitialAdUnitId;
    public static string RewardedAdUnit => PelloraHost.Settings.RewardedAdUnitId;
    public static string RewardedHighAdUnit => PelloraHost.Settings.RewardedHighAdUnitId;
    public static string RewardedMidAdUnit => PelloraHost.Settings.RewardedMidAdUnitId;
    public static string RewardedNormalAdUnit => PelloraHost.Settings.RewardedNormalAdUnitId;
    /// <summary>
    /// The three test units stand in for the regular tiers when the open answer enables the test
    /// flow.
    /// </summary>
    public static string RewardedHighTestAdUnit => PelloraHost.Settings.RewardedHighTestAdUnitId;
    public static string RewardedMidTestAdUnit => PelloraHost.Settings.RewardedMidTestAdUnitId;
    public static string RewardedNormalTestAdUnit => PelloraHost.Settings.RewardedNormalTestAdUnitId;
    public static string AmazonRewardedSlot => "";
}
