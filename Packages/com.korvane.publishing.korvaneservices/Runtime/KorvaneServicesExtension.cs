using Korvane.Publishing.Core;
using ITimer = Korvane.Publishing.Core.ITimer;

namespace Korvane.Publishing.KorvaneServices;

/// <summary>
/// The services package: identity store, service client, identity-service client and remote logs. At start it
/// falls back to the anonymous identity and refreshes a service token that is about to expire.
/// </summary>
public sealed class KorvaneServicesExtension(KorvanePublishingBase korvanePublishing) : Extension(korvanePublishing)
{
    public override void InitServices()
    {
        var root = KorvanePublishing;
        var container = root.ServiceContainer;
        container.AddSingleton(_ => root.OnKorvaneIdentityChanged());
        container.AddSingleton<IKorvaneIdentityStore>(c => new KorvaneIdentityStore(c.Get<IPrefsStorage>(), c.Get<KorvaneIdentityChangedCallback>(),
            c.Get<IJsonSerializer>(), c.Get<ISecretProtector>(), c.GetAll<ILogger>()));
        container.AddSingleton<IKorvaneServiceClient>(c => new KorvaneServiceClient(c.Get<IHttpClient>(), c.Get<IConfigProvider>(),
            c.Get<IKorvaneIdentityStore>(), c.Get<IDeviceInfo>(), c.Get<IAppLoadIdProvider>(), c.GetAll<ILogger>()));
        container.AddSingleton<IKorvaneIdentityServiceClient>(c => new KisClient(c.Get<IJsonSerializer>(), c.Get<IKorvaneServiceClient>(),
            c.Get<IKorvaneIdentityStore>(), c.GetAll<ILogger>()));
        container.AddSingleton<ILogServiceClient>(c => new LogServiceClient(c.Get<IBatcher<LogServiceEntry>>(), c.Get<IKorvaneIdentityStore>(),
            c.Get<IAppInfoProvider>(), c.Get<IDeviceInfo>(), c.Get<IThreadDispatcher>(), c.Get<IJsonSerializer>(), c.Get<IKorvaneServiceClient>(),
            c.GetAll<ILogger>()));
        container.AddSingleton<ILogger, ILogServiceLogger>(c => new LogServiceLogger(c.Get<IConfigProvider>(), c.Get<IBatcher<LogServiceEntry>>(),
            c.Get<IRandomProvider>(), c.GetOrDefault<TimeProvider>() ?? TimeProvider.System));
        container.AddSingleton<IBatcher<LogServiceEntry>>(c => new Batcher<LogServiceEntry>(c.Get<ITimer>()));
    }

    public override void OnInitialized() => KorvanePublishing.ServiceContainer.Get<ILogServiceClient>();

    public override void OnStarted()
    {
        var container = KorvanePublishing.ServiceContainer;
        KorvanePublishing.FallbackToSdkManagedIdentity().FireAndForget();
        RefreshServiceToken().FireAndForget();
        container.Get<ILogServiceLogger>().IsStarted = true;
        container.Get<IKorvaneIdentityStore>().IsStarted = true;
    }

    public override void OnStopped()
    {
        var container = KorvanePublishing.ServiceContainer;
        container.Get<ILogServiceLogger>().IsStarted = false;
        container.Get<IKorvaneIdentityStore>().IsStarted = false;
    }

    /// <summary>
    /// Refreshes the anonymous account's token once per start when it expires within the window. The reply
    /// applies only while the same account is still current, and renews the stored anonymous account too.
    /// </summary>
    public async Task RefreshServiceToken()
    {
        var container = KorvanePublishing.ServiceContainer;
        var loggers = container.GetAll<ILogger>();
        try
        {
            var store = container.Get<IKorvaneIdentityStore>();
            var identity = store.Identity;
            var window = container.Get<IConfigProvider>().Get<KorvaneServicesConfig>().MinDurationNotToRefreshToken;
            if (identity is not { IsSdkManaged: true, InstallCredentials: { } credentials }
                || identity.TokenExpiresAt > TimeProvider.System.GetUtcNow() + window)
                return;
            var refreshed = await container.Get<IKorvaneIdentityServiceClient>().RefreshToken(identity.Token, credentials).ConfigureAwait(false);
            if (refreshed is null)
            {
                loggers.LogWarning("Couldn't refresh the Korvane service token.");
                return;
            }
            if (store.Identity is not { IsSdkManaged: true } current || current.TokenPlayerId != refreshed.TokenPlayerId)
                return;
            refreshed.NetworkUser = current.NetworkUser;
            store.Identity = refreshed;
            if (store.SdkManagedIdentity is { } managed && managed.TokenPlayerId == refreshed.TokenPlayerId)
                store.SdkManagedIdentity = refreshed;
        }
        catch (Exception exception)
        {
            loggers.LogWarning("Couldn't refresh the Korvane service token.", exception);
        }
    }
}
