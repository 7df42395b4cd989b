using Korvane.Publishing.Core;

namespace Korvane.Publishing.Optimize;

/// <summary>The SDK's own settings, the variables of the experiment "all_games_publishing_sdk_config".</summary>
public sealed class SdkRemoteConfigProvider : RemoteConfigProvider<SdkRemoteConfig>
{
    public const string SdkExperimentName = "all_games_publishing_sdk_config";

    public SdkRemoteConfigProvider(IAppInfoProvider appInfo, IDeviceInfo deviceInfo, IOptimizeServiceClient client, IPrefsStorage prefs,
        IReadOnlyCollection<ILogger> loggers) : base(client, prefs, loggers)
    {
        ExperimentName = SdkExperimentName;
        Parameters = new Dictionary<string, object?>
        {
            ["request.client.os_version"] = deviceInfo.OperatingSystemVersion.ToString(),
            ["request.client.app_version"] = appInfo.AppVersion,
            ["request.client.sdk_version"] = appInfo.SdkVersion.BaseVersion,
        };
    }

    /// <summary>A fetched switch-off applies to this run but is not cached, so the next start does not begin switched off.</summary>
    public override async Task<SdkRemoteConfig?> GetRemoteConfig()
    {
        var config = await base.GetRemoteConfig().ConfigureAwait(false);
        if (config.GetValue<bool>(SdkConfig.EnableSdkKey, null) == false)
            SetCachedConfig(null);
        return config;
    }
}
