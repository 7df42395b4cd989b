/*
 * Names the keys looked up in RemoteConfig and holds the fallback values for some of them. A
 * caller passes a key together with a default to a typed getter, as PelloraStorageManager does for
 * the storage timeout and the save interval. The key texts must match the downloaded document
 * exactly, because the table compares them with regard to case.
 */
namespace Dovetta.Pellora;

/// <summary>The remote keys the label SDK reads itself.</summary>
public static class RemoteKeys
{
    public const string LogsEnabled = "pellora_logs_enabled";
    public const string MinimumTimeToLoadGameScene = "pellora_minimum_time_to_load_gamescene";
    public const string SoundFixEnabled = "sound_fix_enabled";
    public const string UsercentricsEnabled = "usercentrics_enabled";
    public const string UsercentricsForced = "usercentrics_forced";
    public const string AutoDenyEnabled = "is_auto_deny_enabled";
    public const string CmpDelayHour = "cmp_delay_hour";
    public const string ShowVppa = "show_vppa";
    public const string ConsentModeV2Enabled = "consent_mode_v2_enabled";
    public const string ConversionValueServiceEnabled = "conversion_value_service_enabled";
    public const string PublishingSdkEnabled = "dovetta_korvane_publishing_sdk_enabled";
    public const string PublishingDebugModeEnabled = "dovetta_korvane_publishing_debug_mode_enabled";
    /// <summary>
    /// Read once for each RequestStorage call that goes to the server; the save download and the
    /// gift fetch share the result.
    /// </summary>
    public const string StorageTimeout = "storage_timeout";
    public const string StorageSaveIntervalSeconds = "storage_save_interval_seconds";
    public const string CustomBannerAdUnit = "dv_custom_banner_ad_unit_id_android";
    public const string CustomInterstitialAdUnit = "dv_custom_interstitial_ad_unit_id_android";
    public const string CustomRewardedAdUnit = "dv_custom_rewarded_ad_unit_id_android";
    public const string RevenueForwardingThreshold = "rev_fw_threshold";
    public const string RevenueForwardingPercentage = "rev_fw_frequency_percentage";
    public const string AdsVerboseLogging = "labelkit_ads_verbose_logging_enabled";
    public const string AdjustAdidTimeout = "adjust_adid_timeout";
    public const string RetryPeriods = "retry_periods";

    public const float DefaultMinimumTimeToLoadGameScene = 1.5f;
    public const int DefaultCmpDelayHour = 24;
    public const int DefaultStorageTimeoutSeconds = 10;
    /// <summary>
    /// Applies when the key gives no number, and also when it gives one that is not above zero,
    /// such as 0 or -5.
    /// </summary>
    public const float DefaultStorageSaveIntervalSeconds = 30f;
}
