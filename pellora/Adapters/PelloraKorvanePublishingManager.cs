/*
 * Bridges the label and the publishing SDK. The id setters keep their values at any time, but pass
 * them on only once Initialize has started the SDK; Initialize itself hands over what was set
 * before. From then on, identity changes lead to SyncKorvanePlayerId, which queues a request to
 * the label server when the ids differ. The Log methods build typed events and pass them through
 * Send to FireAndForget, so callers neither wait for a result nor see a failed task.
 */
using System.Globalization;
using Fandrel.Platform.Application;
using Fandrel.Platform.Storage;
using Korvane.Publishing.Analytics.Telemetry;
using Korvane.Publishing.Analytics.Track.Events;
using Korvane.Publishing.Core;
using Korvane.Publishing.KorvaneServices;

namespace Dovetta.Pellora;

/// <summary>
/// The one way from the label to the publishing SDK: it starts or stops the SDK from remote configuration, gives
/// it the game id and the label's user id, keeps the label's copy of the publishing player id in step, and turns
/// label happenings into structured events. Every call into the SDK is fire and forget.
/// </summary>
public sealed class PelloraKorvanePublishingManager : IKorvanePublishingPelloraAdapter
{
    public const string Tag = "PelloraKorvanePublishingManager";
    public const string KorvaneGameIdPrefsKey = "PelloraKorvanePublishingManager.KorvaneGameId";
    public const int DovettaNetworkId = 60;

    /// <summary>
    /// Becomes true only at the end of a successful Initialize. Until then the id setters just
    /// store their value.
    /// </summary>
    bool _isSdkInitialized;
    /// <summary>
    /// Null means not yet read from preferences, which is different from a stored empty value.
    /// </summary>
    string? _korvaneGameId;
    string? _dovettaUserId;

    static KorvanePublishing Sdk => KorvanePublishing.Default;

    /// <summary>
    /// The first read takes the id from preferences and caches it, so an id set in an earlier run
    /// is there for Initialize.
    /// </summary>
    public string KorvaneGameId
    {
        get => _korvaneGameId ??= Preferences.GetString(KorvaneGameIdPrefsKey);
        set
        {
            PelloraLog.Log(Tag, "KorvaneGameId.set is called with '" + value + "'.");
            // A blank value is dropped before anything is written, so it cannot wipe an id already
            // held.
            if (string.IsNullOrWhiteSpace(value))
            {
                PelloraLog.Log(Tag, "KorvaneGameId.set is called with an invalid value.");
                return;
            }
            _korvaneGameId = value;
            Preferences.SetString(KorvaneGameIdPrefsKey, value);
            Preferences.Save();
            // Before the start this is skipped, and Initialize passes the id on through the
            // getter.
            if (_isSdkInitialized) Sdk.SetKorvaneGameId(value);
        }
    }

    /// <summary>
    /// Held in memory only, unlike the game id, so it must be set again in each run; it reads as
    /// empty until then.
    /// </summary>
    public string DovettaUserId
    {
        get => _dovettaUserId ?? "";
        set
        {
            PelloraLog.Log(Tag, "DovettaUserId.set is called with '" + value + "'.");
            if (string.IsNullOrWhiteSpace(value))
            {
                PelloraLog.Log(Tag, "DovettaUserId.set is called with an invalid value.");
                return;
            }
            _dovettaUserId = value;
            if (_isSdkInitialized) FireAndForget(Sdk.SetKorvaneIdentityWithNetworkUserId(DovettaNetworkId, value));
        }
    }

    /// <summary>
    /// The order matters: configuration, ids and the identity listener are in place before the SDK
    /// is initialised and started, and the player id is compared only after that.
    /// </summary>
    public void Initialize()
    {
        PelloraLog.Log(Tag, "PelloraKorvanePublishingManager.Initialize is called.");
        var remote = RemoteConfig.GetInstance();
        // The default is false, so a missing remote key stops the SDK just as an explicit false
        // does.
        if (!remote.GetBool("dovetta_korvane_publishing_sdk_enabled", false))
        {
            PelloraLog.Log(Tag, "PelloraKorvanePublishingManager.Initialize Korvane Publishing SDK is disabled in remote config. Stopping the SDK.");
            Sdk.Stop();
            return;
        }
        bool debug = remote.GetBool("dovetta_korvane_publishing_debug_mode_enabled", false);
        PelloraLog.Log(Tag, string.Format(CultureInfo.InvariantCulture, "PelloraKorvanePublishingManager.Initialize isDebugModeEnabledInRemoteConfig: {0}.", debug ? "True" : "False"));
        Sdk.SetConfig(new SdkConfig { DebugMode = debug });
        Sdk.SetKorvaneGameId(KorvaneGameId);
        // Reads the field and not the property, and skips the call when no user id has been set;
        // the setter passes a later one on.
        if (!string.IsNullOrWhiteSpace(_dovettaUserId)) FireAndForget(Sdk.SetKorvaneIdentityWithNetworkUserId(DovettaNetworkId, _dovettaUserId));
        Sdk.OnKorvaneIdentityChanged().AddListener(change =>
        {
            PelloraLog.Log(Tag, "OnKorvaneIdentityChanged. OldKrid:" + change.OldKrid + " NewKrid:" + change.NewKrid);
            // The change arrives on the thread that finished the identity work, inside the identity lock; the
            // label's queue and its common fields belong to the main thread.
            MainThread.Post(SyncKorvanePlayerId);
        });
        Sdk.Initialize();
        Sdk.Start();
        // Must come before the sync below, which returns early while the flag is false. That
        // direct call also covers an identity change whose sync ran too soon.
        _isSdkInitialized = true;
        SyncKorvanePlayerId();
    }

    /// <summary>Tells the label server the publishing player id when it differs from the one the open answer carried.</summary>
    public void SyncKorvanePlayerId()
    {
        if (!_isSdkInitialized)
        {
            PelloraLog.Log(Tag, "Cannot sync Korvane Player ID - SDK not initialized");
            return;
        }
        var playerId = Sdk.GetKorvaneIdentity();
        PelloraLog.Log(Tag, "SyncKorvanePlayerId - Current Korvane Player ID: " + playerId);
        var core = PelloraCore.Instance;
        var stored = core?.openResponse?.player_data;
        // Without the open answer there is nothing to compare with, and without an id nothing to
        // send, so the sync is dropped here and not retried.
        if (core is null || stored is null || string.IsNullOrEmpty(playerId))
        {
            PelloraLog.Log(Tag, "Cannot sync Korvane Player ID - missing data");
            return;
        }
        PelloraLog.Log(Tag, "OpenResponse Player ID: " + stored.player_id);
        // The comparison is exact, so "ab1" and "AB1" count as different. The stored id is not
        // updated here, so a later sync with the same differing id queues another request.
        if (string.Equals(playerId, stored.player_id, StringComparison.Ordinal)) return;
        PelloraLog.Log(Tag, "Korvane Player ID differs from stored Player ID, sending to endpoint");
        PelloraLog.Log(Tag, "Sending Korvane Player ID to endpoint: " + playerId);
        var record = new SyncKorvanePlayerIdData { korvane_player_id = playerId };
        // The base data carries the current session's id, so a session must exist by now.
        record.FillBaseData(core.GetCurrentSession().GetSessionID());
        core.AddToQueue(new PelloraRequest(PelloraPaths.Api(PelloraPaths.KorvaneId), record));
    }

    /// <summary>
    /// The event is sent from the id callback, not from this call, so it may go out later. Without
    /// a core or an attribution adapter nothing is sent.
    /// </summary>
    public void LogAdjustInitializedEvent()
    {
        PelloraLog.Log(Tag, "LogAdjustInitializedEvent Called.");
        var core = PelloraCore.Instance;
        if (core?.AdjustPelloraAdapter is not { } attribution) return;
        attribution.GetAdid(adid =>
        {
            // One flag picks both the device id and its type, so the two always match: a non-empty
            // idfa goes out as GpsAdid, otherwise idfv goes out as Aid.
            bool advertising = !string.IsNullOrEmpty(core.idfa);
            Send(new AdjustDeviceTrackingEvent(adid ?? "", advertising ? core.idfa : core.idfv, "Android",
                SystemInfo.OperatingSystem, advertising ? DeviceIdType.GpsAdid : DeviceIdType.Aid));
        });
    }

    public void LogShowTosEvent()
    {
        PelloraLog.Log(Tag, "LogShowTosEvent Called");
        Send(new TermsOfServiceEvent(TosAction.View));
    }

    public void LogAcceptTosEvent()
    {
        PelloraLog.Log(Tag, "LogAcceptTosEvent Called");
        Send(new TermsOfServiceEvent(TosAction.Accept));
    }

    public void LogAdLoadEvent(string impressionId) =>
        Send(new PubSdkAdActionEvent { Action = AdAction.LoadAd, ImpressionId = impressionId });

    public void LogAdLoadedEvent(string impressionId, string creativeId, long loadMs) =>
        Send(new PubSdkAdActionEvent { Action = AdAction.LoadedAd, ImpressionId = impressionId, CreativeId = creativeId, LoadMs = loadMs });

    /// <summary>
    /// Network and format are joined with a colon, so network "NetA" and a rewarded ad give
    /// "NetA:RWD". The invariant culture keeps a revenue of 0.0125 as "0.0125" on devices that
    /// write a decimal comma.
    /// </summary>
    public void LogAdLoadedDetailsEvent(string adUnitId, string impressionId, string networkName, KPAdFormat adFormat, double revenue) =>
        Send(new PubSdkAdLoadedDetailsEvent
        {
            MaxAdUnitId = adUnitId,
            ImpressionId = impressionId,
            NetworkAdaptorAdFormat = networkName + ":" + ConvertAdFormatToString(adFormat),
            PublisherRev = revenue.ToString(CultureInfo.InvariantCulture),
        });

    /// <summary>
    /// No creative id is set, as no ad was loaded. Code and message share one attribute: "12" and
    /// "no fill" become "12:no fill".
    /// </summary>
    public void LogAdLoadFailedEvent(string impressionId, long loadMs, string errorCode, string errorMessage) =>
        Send(new PubSdkAdActionEvent { Action = AdAction.FailedLoadAd, ImpressionId = impressionId, LoadMs = loadMs, Attribute = errorCode + ":" + errorMessage });

    public void LogAdClickEvent(string impressionId, string creativeId, long loadMs) =>
        Send(new PubSdkAdActionEvent { Action = AdAction.Click, ImpressionId = impressionId, CreativeId = creativeId, LoadMs = loadMs });

    public void LogAdFailedEvent(string impressionId, string creativeId, long loadMs, string errorCode, string errorMessage) =>
        Send(new PubSdkAdActionEvent
        {
            Action = AdAction.FailedAd,
            ImpressionId = impressionId,
            CreativeId = creativeId,
            LoadMs = loadMs,
            Attribute = errorCode + ":" + errorMessage,
        });

    public void LogAdImpressionEvent(string adUnitId, string impressionId, KPAdFormat adFormat, string networkName, string networkPlacementId,
        double revenue, string revenueAccuracy) =>
        Send(new PubSdkAdImpressionEvent
        {
            AdUnitId = adUnitId,
            ImpressionId = impressionId,
            AdFormat = ConvertAdFormatToString(adFormat),
            NetworkAdaptor = networkName,
            NetworkPlacementId = networkPlacementId,
            PublisherRev = revenue.ToString(CultureInfo.InvariantCulture),
            RevenueAccuracy = revenueAccuracy,
            CountryCode = CountryCode(),
        });

    public void LogGameEconomyEvent(string action, string currency, long amount, long totalStartingBalance, long totalEndingBalance)
    {
        PelloraLog.Log(Tag, string.Create(CultureInfo.InvariantCulture,
            $"LogGameEconomyEvent is called with action: {action}; currency: {currency}; amount: {amount}; aggregateTotalStartingBalance: {totalStartingBalance}; aggregateTotalEndingBalance: {totalEndingBalance}."));
        Send(new GameEconomyEvent(action, currency, amount, totalStartingBalance, totalEndingBalance));
    }

    /// <summary>
    /// A value outside the enum gives an empty string instead of an exception, so the event is
    /// still sent.
    /// </summary>
    public static string ConvertAdFormatToString(KPAdFormat format) => format switch
    {
        KPAdFormat.Banner => "BAN",
        KPAdFormat.Interstitial => "I12",
        KPAdFormat.Rewarded => "RWD",
        _ => "",
    };

    /// <summary>
    /// Taken from the device's region setting, not from the player's location. A failed region
    /// lookup gives an empty code, so the impression event still goes out.
    /// </summary>
    static string CountryCode()
    {
        try
        {
            return RegionInfo.CurrentRegion.TwoLetterISORegionName;
        }
        catch (ArgumentException)
        {
            return "";
        }
    }

    static void Send(Korvane.Publishing.Analytics.Telemetry.Events.Event telemetryEvent) => FireAndForget(Sdk.LogEvent(telemetryEvent));

    /// <summary>Lets the task run on; a fault is only logged.</summary>
    static void FireAndForget(Task? task)
    {
        // A task that has already succeeded needs no continuation; one that has already failed
        // goes on and is logged.
        if (task is null || task.IsCompletedSuccessfully) return;
        // Reading the exception marks it as observed, and GetBaseException unwraps the aggregate
        // to the real cause. The continuation uses the default scheduler, so it must not touch
        // main-thread state. A cancelled task logs nothing.
        _ = task.ContinueWith(done => PelloraLog.Log(Tag, "FireAndForget error: " + done.Exception?.GetBaseException().Message),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
    }
}
