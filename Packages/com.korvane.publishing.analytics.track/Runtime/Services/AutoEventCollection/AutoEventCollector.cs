/*
 * Turns lifecycle, app-load, network and identity notifications into analytics events. The
 * constructor subscribes to each source and replays a launch or cold load id that is already
 * there, so creating the object can log at once and the collection pipeline must be ready by then.
 * Most events go through Log, which does not wait; those needing a game id, an advertising id or a
 * ready identity are awaited in tasks of their own and may arrive later than events logged after
 * them. The install event is also guarded by a stored flag and a semaphore.
 */
using System.Globalization;
using Korvane.Publishing.Analytics.Telemetry;
using Korvane.Publishing.Analytics.Telemetry.Events;
using Korvane.Publishing.Analytics.Track.Events;
using Korvane.Publishing.Core;
using Korvane.Publishing.KorvaneServices;

namespace Korvane.Publishing.Analytics.Track;

/// <summary>The SDK's own analytics, logged without a call from the game.</summary>
public interface IAutoEventCollector : IDisposable;

/// <summary>
/// Logs the launch sequence of device, app and player events, the app-load-id events, the network events, the
/// identity events, a once-per-install player-auth event and the advertising id. Every event is marked
/// automatically collected and goes straight into the collection pipeline.
/// </summary>
public sealed class AutoEventCollector : IAutoEventCollector
{
    /// <summary>
    /// Stored across runs; changing this text would make existing installs log their player-auth
    /// event again.
    /// </summary>
    public const string PrefsKeyIsInstallEventLogged = "KorvanePublishing.IsInstallEventLogged";
    const string PackageName = "com.korvane.publishing";
    const string DemographicsSurface = "appLoadId-metadata";
    const string Unknown = DeviceInfoConstants.UnknownValue;
    const string SdkLanguage = "csharp";

    readonly IAppLifecycleStateProvider? lifecycle;
    readonly IAppLoadIdProvider? appLoadIds;
    readonly IAppInfoProvider appInfo;
    readonly INetStatusProvider netStatus;
    readonly IConfigProvider configProvider;
    readonly IDeviceInfo deviceInfo;
    readonly IPrefsStorage prefs;
    readonly IThreadDispatcher dispatcher;
    readonly IKorvaneIdentityStore identityStore;
    readonly KorvaneIdentityChangedCallback identityChanged;
    readonly ITelemetryCollectionPipeline pipeline;
    readonly IReadOnlyCollection<ILogger> loggers;
    /// <summary>
    /// Lets one LogInstall run at a time, so a second one waits and then sees the flag the first
    /// has set.
    /// </summary>
    readonly SemaphoreSlim installGate = new(1, 1);

    public AutoEventCollector(IAppLifecycleStateProvider? lifecycle, IAppLoadIdProvider? appLoadIds, IAppInfoProvider appInfo, INetStatusProvider netStatus,
        IConfigProvider configProvider, IDeviceInfo deviceInfo, IPrefsStorage prefs, IThreadDispatcher dispatcher, IKorvaneIdentityStore identityStore,
        KorvaneIdentityChangedCallback identityChanged, ITelemetryCollectionPipeline pipeline, IReadOnlyCollection<ILogger> loggers)
    {
        this.lifecycle = lifecycle;
        this.appLoadIds = appLoadIds;
        this.appInfo = appInfo;
        this.netStatus = netStatus;
        this.configProvider = configProvider;
        this.deviceInfo = deviceInfo;
        this.prefs = prefs;
        this.dispatcher = dispatcher;
        this.identityStore = identityStore;
        this.identityChanged = identityChanged;
        this.pipeline = pipeline;
        this.loggers = loggers;
        if (lifecycle is not null)
        {
            lifecycle.OnStateChanged += OnAppLifecycleStateChanged;
            // The state may have become Launching before this subscription, in which case no
            // notification would follow; passing the current state runs the launch sequence now.
            // Other known states do nothing.
            OnAppLifecycleStateChanged(AppLifecycleState.Terminated, lifecycle.State);
        }
        if (appLoadIds is not null)
        {
            appLoadIds.OnChanged += OnAppLoadIdChanged;
            // A nonzero id means the cold load has already been assigned, so its events are logged
            // here in place of the missed notification.
            if (appLoadIds.ColdId != 0)
                OnAppLoadIdChanged(AppLoadIdType.Cold, AppLoadIdUpdateReason.OnAppStarted);
        }
        netStatus.OnStatusChanged += OnNetStatusChanged;
        // From here on this object is referenced by all its sources until Dispose removes the same
        // handlers.
        identityChanged.AddListener(OnKorvaneIdentityChanged);
    }

    public void Dispose()
    {
        if (lifecycle is not null)
            lifecycle.OnStateChanged -= OnAppLifecycleStateChanged;
        if (appLoadIds is not null)
            appLoadIds.OnChanged -= OnAppLoadIdChanged;
        netStatus.OnStatusChanged -= OnNetStatusChanged;
        identityChanged.RemoveListener(OnKorvaneIdentityChanged);
    }

    public void OnAppLifecycleStateChanged(AppLifecycleState oldState, AppLifecycleState newState)
    {
        // Only Launching logs anything; the other known states are listed so that the warning is
        // kept for values this switch does not know.
        switch (newState)
        {
            case AppLifecycleState.Launching:
                LaunchSequence();
                break;
            case AppLifecycleState.Terminated or AppLifecycleState.Inactive or AppLifecycleState.Foregrounded or AppLifecycleState.Backgrounded:
                break;
            default:
                loggers.LogWarning("OnAppLifecycleStateChanged is called with an unknown newState:" + newState);
                break;
        }
    }

    public void OnAppLoadIdChanged(AppLoadIdType type, AppLoadIdUpdateReason reason)
    {
        if (appLoadIds is not { } ids)
            return;
        var why = reason.ToString();
        switch (type)
        {
            case AppLoadIdType.Cold:
                // With no previous cold id the current one stands in for it: a first load with id
                // 5 logs 5 and 5.
                Log(new ColdAppLoadIdEvent(ids.PreviousColdId ?? ids.ColdId, ids.ColdId, why));
                Log(new ColdAppLoadCounterEvent(ids.ColdIdCounter));
                Log(new ServerLoadIdEvent(ids.ServerLoadId));
                break;
            case AppLoadIdType.Warm:
                // A warm load is paired with the cold id it belongs to, not with an earlier warm
                // id.
                Log(new WarmAppLoadIdEvent(ids.ColdId, ids.WarmId, why));
                Log(new WarmAppLoadCounterEvent(ids.WarmIdCounter));
                Log(new ServerLoadIdEvent(ids.ServerLoadId));
                break;
            default:
                loggers.LogWarning("OnAppLoadIdChanged is called with an unknown AppLoadIdType:" + type);
                break;
        }
    }

    public void OnNetStatusChanged(NetStatus status)
    {
        // Both values are read from the device at the time of the call, which lets the launch
        // sequence reuse this method to log the starting state.
        Log(new ClientNetworkCarrierEvent(OrUnknown(deviceInfo.CarrierName)));
        Log(new ClientNetworkConnectionEvent(deviceInfo.ConnectionType));
    }

    public void OnKorvaneIdentityChanged(KorvaneIdentityChangedArgs args)
    {
        // The network user comes from the identity store rather than the arguments, so this logs
        // what the store holds when the callback runs.
        if (identityStore.Identity?.NetworkUser is { } user && !string.IsNullOrWhiteSpace(user.NetworkUserId))
            Log(new AuthMethodEvent(user.NetworkId, user.NetworkUserId));
        // A link needs two different, non-blank ids, so a first sign-in with no old id logs none.
        if (!string.IsNullOrWhiteSpace(args.OldKrid) && !string.IsNullOrWhiteSpace(args.NewKrid) && args.OldKrid != args.NewKrid)
            Log(new KridLinkEvent(args.OldKrid));
    }

    public void LogIdfa()
    {
    }

    public void LogIdfv()
    {
    }

    void LaunchSequence()
    {
        // LogInstall may wait long for an identity and the remote configuration, so it is queued
        // and the rest of the launch events do not depend on it.
        dispatcher.EnqueueOnMainThread(LogInstall).FireAndForget();
        Log(new PlayerActiveEvent(true));
        // The game id is awaited in the background, so a slow lookup delays only the demographics
        // event.
        Task.Run(async () =>
        {
            var gameId = await identityStore.GetGameIdAsync().ConfigureAwait(false);
            await Run(new PlayerDemographicsEvent(gameId, DemographicsSurface, true)).ConfigureAwait(false);
        }).FireAndForget();
        Log(new DeviceLocaleEvent(OrUnknown(deviceInfo.PreferredLanguage)));
        Log(new ClientBuildVersionEvent(appInfo.AppVersion));
        Log(new ClientMakeEvent(deviceInfo.Manufacturer.ToLowerInvariant()));
        Log(new ClientModelEvent(OrUnknown(deviceInfo.DeviceModel)));
        Log(new ClientOsVersionEvent(OrUnknown(deviceInfo.OperatingSystem), deviceInfo.OperatingSystemVersion.ToString().ToLowerInvariant()));
        Log(new ClientPlatformEvent(deviceInfo.Platform.ToString().ToLowerInvariant()));
        OnNetStatusChanged(netStatus.Status);
        Log(new PackageVersionEvent(PackageName, appInfo.SdkVersion.BaseVersion, SdkType.KorvaneSdk) { Language = SdkLanguage });
        // The event can only be built once the advertising id has arrived, so the wait happens
        // inside the queued work.
        dispatcher.EnqueueOnMainThread(async () => await Run(new GoogleAidEvent(await deviceInfo.GoogleAdvertisingId.ConfigureAwait(true)))).FireAndForget();
    }

    async Task LogInstall()
    {
        await installGate.WaitAsync().ConfigureAwait(true);
        try
        {
            // Checked after entering the gate, because a run that held it before may just have set
            // the flag.
            if (prefs.Get<bool>(PrefsKeyIsInstallEventLogged, false) == true)
                return;
            // Leaving without setting the flag lets a later launch try again.
            if (await identityStore.GetIdentityWhenReady().ConfigureAwait(true) is not { } identity)
            {
                loggers.LogDebug("Korvane Identity is not available. The SDK might have stopped.");
                return;
            }
            // The switch may be set by the remote configuration, so it is read only after that has
            // been waited for; only an explicit false stops the event, and null lets it through.
            await configProvider.WaitForRemoteConfigAsync().ConfigureAwait(true);
            if (configProvider.Get<SdkConfig>().EnableSDK == false)
                return;
            // The linked network user's id is preferred over the identity's own, and the invariant
            // culture keeps the text the same on every device.
            var channel = (identity.NetworkUser?.NetworkId ?? identity.NetworkId).ToString(CultureInfo.InvariantCulture);
            await Run(new PlayerAuthEvent(channel)).ConfigureAwait(true);
            // Set only once the pipeline has completed, so a failure leaves the event to be tried
            // again. A stop between the two steps could log it twice, but would not lose it.
            prefs.Set(PrefsKeyIsInstallEventLogged, true);
        }
        finally
        {
            installGate.Release();
        }
    }

    /// <summary>
    /// For callers that need neither the result nor the completion; LogInstall awaits Run instead
    /// because its flag depends on it.
    /// </summary>
    void Log(Event e) => Run(e).FireAndForget();

    Task Run(Event e)
    {
        // Marked before the pipeline starts so that its handlers can already see it.
        e.SetIsAutoCollected(true);
        return pipeline.InvokeAsync(e);
    }

    static string OrUnknown(string? text) => string.IsNullOrEmpty(text) ? Unknown : text;
}
