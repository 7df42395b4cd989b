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

    /// <summary>
    /// A fetched switch-off applies to this run but clears the cache, so the next start does not begin switched off;
    /// deciding it where the answer is cached keeps two callers of one fetch from caching it after all.
    /// </summary>
    protected override void Cache(SdkRemoteConfig? variables) =>
        SetCachedConfig(variables.GetValue<bool>(SdkConfig.EnableSdkKey, null) == false ? null : variables);
}
