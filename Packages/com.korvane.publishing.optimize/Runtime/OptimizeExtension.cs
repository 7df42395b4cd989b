using Korvane.Publishing.Core;
using Korvane.Publishing.KorvaneServices;

namespace Korvane.Publishing.Optimize;

/// <summary>
/// The optimize package: at initialisation it pushes last run's cached SDK settings, at start it fetches this run's
/// once and pushes them, or an empty table when the fetch fails.
/// </summary>
public sealed class OptimizeExtension(KorvanePublishingBase korvanePublishing) : Extension(korvanePublishing)
{
    public override void InitServices()
    {
        var container = KorvanePublishing.ServiceContainer;
        container.AddSingleton<IOptimizeServiceClient>(c => new OxaClient(c.Get<IConfigProvider>(), c.Get<IKorvaneIdentityStore>(),
            c.Get<IJsonSerializer>(), c.Get<IKorvaneServiceClient>(), c.Get<IDeviceInfo>()));
        container.AddSingleton<IRemoteConfigProvider<SdkRemoteConfig>>(c => new SdkRemoteConfigProvider(c.Get<IAppInfoProvider>(), c.Get<IDeviceInfo>(),
            c.Get<IOptimizeServiceClient>(), c.Get<IPrefsStorage>(), c.GetAll<ILogger>()));
    }

    public override void OnInitialized() => UpdateSdkRemoteConfig(fromCache: true).FireAndForget();

    public override void OnStarted() => UpdateSdkRemoteConfig(fromCache: false).FireAndForget();

    public async Task UpdateSdkRemoteConfig(bool fromCache)
    {
        var container = KorvanePublishing.ServiceContainer;
        if (container.GetOrDefault<IRemoteConfigProvider<SdkRemoteConfig>>() is not { } provider)
            return;
        SdkRemoteConfig? config;
        if (fromCache)
        {
            config = provider.GetCachedConfig();
            if (config is null)
                return;
        }
        else
        {
            if (!await KorvanePublishing.WaitForStart.ConfigureAwait(false))
            {
                container.GetAll<ILogger>().LogInfo("Not retrieving the remote config as the SDK is stopped.");
                return;
            }
            config = await provider.GetRemoteConfig().ConfigureAwait(false) ?? new SdkRemoteConfig();
        }
        container.Get<IConfigProvider>().SetRemoteConfig(config, container.GetOrDefault<IJsonSerializer>());
    }
}
