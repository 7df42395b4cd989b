/*
 * Runs rewarded ads in two modes chosen by the open answer: one ad unit, or three tiers tried from
 * high through mid to normal. initLegacy() has to run before InitMediation(), because the SDK key
 * and the ad units are empty until it fills them. OnStart() calls InitMediation(), and
 * OnSdkInitialized() then opens the gate that showRewardedVideo() and isRewardedVideoAvailable()
 * check and schedules the first RequestRewardedAd(). Each request replaces the tracker in
 * _dovettaRewardedAd, so a tap is recorded on the tracker of the latest request. Work queued
 * through ExecuteOnMainThread() runs in OnFrame().
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using Fandrel.Platform;
using Fandrel.Platform.Outside;

namespace Dovetta.Pellora;

/// <summary>
/// The label's ads manager: it starts mediation, keeps one rewarded ad loaded and retries failed loads, shows it
/// when the game asks, and tells the game through one callback whether the reward was earned. Every step of an
/// ad's life is reported to the label, the publishing SDK and the analytics SDKs.
/// </summary>
public sealed partial class DVAdvertisementManager : Behaviour
{
    const string LogTag = "DVADS-EVENTS";
    const string RewardedFormat = "Rewarded Video";
    const float FirstLoadDelaySeconds = 1f;
    const int DefaultAdidTimeoutSeconds = 2;
    const double DefaultRevenueForwardingThreshold = 1000;
    const int DefaultRevenueForwardingPercentage = 10;

    static DVAdvertisementManager? instance;
    /// <summary>
    /// Static, so queued actions belong to no single manager: they wait here until a live manager's
    /// OnFrame() drains them.
    /// </summary>
    static readonly ConcurrentQueue<Action> _actions = new();

    public static event Action? OnDovettaAdsSdkInitializedEvent;
    public static event Action<string>? OnDovettaAdsRewardedVideoLoadedEvent;
    public static event Action<string, string>? OnDovettaAdsRewardedVideoFailedEvent;
    public static event Action? OnDovettaAdsRewardedVideoShownEvent;
    public static event Action? OnDovettaAdsRewardedVideoClickedEvent;
    public static event Action? OnDovettaAdsRewardedVideoFailedToPlayEvent;
    public static event Action<string>? OnDovettaAdsRewardedVideoReceivedRewardEvent;
    public static event Action? OnDovettaAdsRewardedVideoClosedEvent;
    static Action<string>? leavingApplication;

    /// <summary>Raised when an ad sends the player out of the game; the desktop's placeholder never does.</summary>
    public static event Action<string>? OnDovettaAdsRewardedVideoLeavingApplicationEvent
    {
        add => leavingApplication += value;
        remove => leavingApplication -= value;
    }
    public static event Action? OnFirebaseInitialized;

    /// <summary>
    /// Kept as text and parsed when a manager is built and in ParseRetryPeriods(), so each entry
    /// must be a whole number or int.Parse throws.
    /// </summary>
    public static readonly string[] defaultTimerList = ["2", "4", "8", "16"];

    bool _isRewardAvailable;
    /// <summary>
    /// True only once OnSdkInitialized() has run, unlike _hasInitMediationStarted, which is set as
    /// soon as startup begins. Availability checks and showing depend on this one.
    /// </summary>
    bool _isMediationInitialized;
    long _mediationInitializeTime;
    bool _hasInitMediationStarted;
    public Action<DVRewardedAdResult>? rewardedAdResultCallback { get; set; }
    string _appKey = "";
    string _rewardedVideoAdUnit = "";
    string _bannerAdUnit = "";
    string _interstitialAdUnit = "";
    string _rewardedVideoHighAdUnit = "";
    string _rewardedVideoMidAdUnit = "";
    string _rewardedVideoNormalAdUnit = "";
    bool _isBidFloorEnabled;
    bool _isBidFloorIntEnabled;
    bool _isBidFloorRwEnabled;
    bool _isBidFloorTestFlowEnabled;
    int rewardedRequestTimerIndex;
    List<int> timers = [.. defaultTimerList.Select(t => int.Parse(t, CultureInfo.InvariantCulture))];
    /// <summary>
    /// Load state by tier unit. OnSdkInitialized() enters the tiers as false, and Loaded() reads a
    /// unit with no entry as not loaded.
    /// </summary>
    readonly Dictionary<string, bool> _rewardedAdUnitIdStatus = [];
    DovettaRewardedAd _dovettaRewardedAd = new();
    /// <summary>
    /// Groups the requests of one pass over the tiers. It rises when the high unit is requested, so
    /// mid and normal requests that follow carry the same number.
    /// </summary>
    int rewardedAdCycleId;
    RevenueForwardingUtils? revenueForwarding;
    LtvManager? _ltvManager;
    IAdjustPelloraAdapter? _adjustAdapter;
    IFacebookPelloraAdapter? _facebookAdapter;
    IKorvanePublishingPelloraAdapter? _korvanePublishingAdapter;
    bool subscribed;

    /// <summary>The manager: the one in the scene, or a new object made for it.</summary>
    public static DVAdvertisementManager Instance
    {
        get
        {
            if (instance.Exists()) return instance;
            instance = SceneObject.FindFirst<DVAdvertisementManager>();
            if (instance.Exists()) return instance;
            var holder = new SceneObject(nameof(DVAdvertisementManager));
            instance = holder.Add(new DVAdvertisementManager());
            return instance;
        }
    }

    static IAdMediation? Mediation => PelloraHost.Sdks.Mediation;

    public IReadOnlyList<int> RetryPeriods => timers;

    protected override void OnCreate()
    {
        // A second manager destroys its own object and leaves before touching the adapters or
        // analytics, so the first one stays in charge and analytics is not started again from
        // here.
        if (instance.Exists() && instance != this)
        {
            Owner.Destroy();
            return;
        }
        instance = this;
        Owner.KeepAcrossLoads();
        var core = PelloraCore.Instance;
        _adjustAdapter = core?.AdjustPelloraAdapter;
        _facebookAdapter = core?.FacebookPelloraAdapter;
        _korvanePublishingAdapter = core?.KorvanePublishingPelloraAdapter;
        PelloraHost.Sdks.Analytics?.Initialize(() => OnFirebaseInitialized?.Invoke());
    }

    protected override void OnStart() => InitMediation("consent_disabled");

    protected override void OnDestroy()
    {
        // Cleared only by the manager that holds the slot; otherwise a duplicate being destroyed
        // would wipe the reference to the surviving one.
        if (instance == this) instance = null;
        Unsubscribe();
    }

    /// <summary>
    /// Drains the queue completely, so an action that queues another has it run in the same frame.
    /// An exception from an action ends the loop for this frame and leaves the later actions
    /// queued.
    /// </summary>
    protected override void OnFrame()
    {
        while (_actions.TryDequeue(out var action)) action();
    }

    /// <summary>
    /// Callable from any thread because the queue is concurrent; the action does not run here but
    /// at the next OnFrame().
    /// </summary>
    public static void ExecuteOnMainThread(Action action) => _actions.Enqueue(action);

    public void init() => initLegacy("", false);

    /// <summary>Configures units, price floors, retry periods and revenue forwarding from the build and the open answer.</summary>
    public void initLegacy(string appKey, bool isDebugEnabled)
    {
        _appKey = DovettaApplovinIDs.SdkKey;
        var core = PelloraCore.Instance;
        // Without a core the defaults of a new AdConfig apply, so configuration still completes.
        var adConfig = core?.openResponse.ad_config ?? new AdConfig();
        _isBidFloorEnabled = adConfig.bidfloor_enabled;
        _isBidFloorIntEnabled = adConfig.bidfloor_int_enabled;
        _isBidFloorRwEnabled = adConfig.bidfloor_rw_enabled;
        _isBidFloorTestFlowEnabled = adConfig.bidfloor_test_flow_enabled;
        var remote = RemoteConfig.GetInstance();
        // The build's unit serves twice: as the remote lookup's default, and through
        // UnitOrDefault() when the remote value is present but empty.
        _bannerAdUnit = UnitOrDefault(remote.Get(RemoteKeys.CustomBannerAdUnit, DovettaApplovinIDs.BannerAdUnit), DovettaApplovinIDs.BannerAdUnit);
        _interstitialAdUnit = UnitOrDefault(remote.Get(RemoteKeys.CustomInterstitialAdUnit, DovettaApplovinIDs.InterstitialAdUnit), DovettaApplovinIDs.InterstitialAdUnit);
        _rewardedVideoAdUnit = UnitOrDefault(remote.Get(RemoteKeys.CustomRewardedAdUnit, DovettaApplovinIDs.RewardedAdUnit), DovettaApplovinIDs.RewardedAdUnit);
        // The test flow swaps all three tiers together, so test and regular units never mix within
        // one configuration.
        var testFlow = _isBidFloorTestFlowEnabled;
        _rewardedVideoHighAdUnit = testFlow ? DovettaApplovinIDs.RewardedHighTestAdUnit : DovettaApplovinIDs.RewardedHighAdUnit;
        _rewardedVideoMidAdUnit = testFlow ? DovettaApplovinIDs.RewardedMidTestAdUnit : DovettaApplovinIDs.RewardedMidAdUnit;
        _rewardedVideoNormalAdUnit = testFlow ? DovettaApplovinIDs.RewardedNormalTestAdUnit : DovettaApplovinIDs.RewardedNormalAdUnit;
        // Replaces the default periods set by the field initializer; RetryPeriods exposes this
        // list.
        timers = ParseRetryPeriods(adConfig.Parameter(RemoteKeys.RetryPeriods));
        // With the defaults of 1000 and 10 percent, the first forward needs 1000 of unsent revenue
        // and later ones need 100.
        revenueForwarding = new RevenueForwardingUtils(remote.GetDouble(RemoteKeys.RevenueForwardingThreshold, DefaultRevenueForwardingThreshold),
            remote.GetInt(RemoteKeys.RevenueForwardingPercentage, DefaultRevenueForwardingPercentage));
        _ltvManager = LtvManager.GetInstance();
    }

    static string UnitOrDefault(string unit, string fallback) => string.IsNullOrEmpty(unit) ? fallback : unit;

    /// <summary>Whole seconds from a comma-separated list; an absent, empty or unreadable list gives the default periods.</summary>
    public static List<int> ParseRetryPeriods(string? text)
    {
        var fallback = defaultTimerList.Select(t => int.Parse(t, CultureInfo.InvariantCulture)).ToList();
        if (string.IsNullOrWhiteSpace(text)) return fallback;
        var result = new List<int>();
        foreach (var part in text.Split(','))
        {
            if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds) || seconds < 0) return fallback;
            result.Add(seconds);
        }
        return result.Count > 0 ? result : fallback;
    }

    /// <summary>
    /// All three tiers must be filled before any tier setting is sent to mediation; a partial set
    /// counts as none.
    /// </summary>
    bool TiersSet => _rewardedVideoHighAdUnit.Length > 0 && _rewardedVideoMidAdUnit.Length > 0 && _rewardedVideoNormalAdUnit.Length > 0;

    /// <summary>
    /// The length check matters because an empty unit would otherwise equal a tier that was left
    /// unset.
    /// </summary>
    bool IsTier(string unit) => unit.Length > 0 && (unit == _rewardedVideoHighAdUnit || unit == _rewardedVideoMidAdUnit || unit == _rewardedVideoNormalAdUnit);

    /// <summary>
    /// Starts mediation at most once per manager. The consent text is only written to the log here.
    /// </summary>
    public void InitMediation(string consent)
    {
        var core = PelloraCore.Instance;
        if (core?.openResponse.internal_config.ads_disabled == true)
        {
            PelloraLog.Log("MEDIATION", "Ads are disabled via config");
            return;
        }
        if (_hasInitMediationStarted)
        {
            PelloraLog.Log("MEDIATION", "Mediation initialization already started");
            return;
        }
        // Leaves before the started flag is set, so a call made when no mediation SDK is present
        // does not block a later one.
        if (Mediation is not { } mediation) return;
        _hasInitMediationStarted = true;
        PelloraLog.Log("MEDIATION", "Starting mediation initialization with consent: " + consent);
        // The tier list, key and logging choice are handed over before Initialize(), so the SDK
        // starts with them in place.
        if (TiersSet)
            mediation.SetExtraParameter("disable_b2b_ad_unit_ids", string.Join(",", _rewardedVideoHighAdUnit, _rewardedVideoMidAdUnit, _rewardedVideoNormalAdUnit));
        mediation.SetSdkKey(_appKey);
        mediation.SetVerboseLogging(RemoteConfig.GetInstance().GetBool(RemoteKeys.AdsVerboseLogging, false));
        // Handlers are attached before Initialize(), so an event raised during startup already has
        // a listener.
        Subscribe(mediation);
        mediation.Initialize();
    }

    /// <summary>
    /// Prepares the tiers, then starts two independent routines: the first load does not wait for
    /// the attribution id that SendInitEvents() waits for.
    /// </summary>
    void OnSdkInitialized()
    {
        if (TiersSet)
        {
            foreach (var unit in new[] { _rewardedVideoHighAdUnit, _rewardedVideoMidAdUnit, _rewardedVideoNormalAdUnit })
            {
                // Switches off mediation's own retries for each tier and marks the tier as not
                // loaded.
                Mediation?.SetAdUnitExtraParameter(unit, "disable_auto_retries", "true");
                _rewardedAdUnitIdStatus[unit] = false;
            }
        }
        StartRoutine(FirstLoad());
        _isMediationInitialized = true;
        _mediationInitializeTime = Utils.Timestamp();
        StartRoutine(SendInitEvents());
    }

    /// <summary>
    /// The two waits add up to about two seconds of real time before the first request. With tiers
    /// enabled the pass begins at the high unit; otherwise the single unit is requested.
    /// </summary>
    IEnumerator FirstLoad()
    {
        yield return Wait.RealSeconds(FirstLoadDelaySeconds);
        yield return Wait.RealSeconds(FirstLoadDelaySeconds);
        RequestRewardedAd(_isBidFloorRwEnabled ? _rewardedVideoHighAdUnit : _rewardedVideoAdUnit);
    }

    /// <summary>
    /// Holds back the initialized event until the attribution id arrives or the timeout passes,
    /// then raises it either way. An empty id does not end the wait, and without an adapter the
    /// full timeout runs, two seconds by default.
    /// </summary>
    IEnumerator SendInitEvents()
    {
        var timeout = RemoteConfig.GetInstance().GetInt(RemoteKeys.AdjustAdidTimeout, DefaultAdidTimeoutSeconds);
        string? adid = null;
        var answered = false;
        // The callback only fills captured locals; the loop below polls them once per frame, so
        // nothing blocks while the id is fetched.
        if (_adjustAdapter != null) _adjustAdapter.GetAdid(id => { adid = id; answered = true; });
        var start = PelloraHost.RealTimeSinceStartup;
        while (!(answered && !string.IsNullOrEmpty(adid)) && PelloraHost.RealTimeSinceStartup - start < timeout) yield return null;
        if (string.IsNullOrEmpty(adid)) PelloraLog.LogError("Adjust", "ADID fetch timed out after " + timeout + " seconds");
        Pellora.Event("OnSdkInitializedEvent", -1, null, "");
        OnDovettaAdsSdkInitializedEvent?.Invoke();
    }

    public void RequestRewardedAd(string unit)
    {
        PelloraLog.Log(LogTag, "RequestRewardedAd: " + unit);
        // Raised before the event is built, so the request record already carries the new cycle: a
        // first high request reports 1. The length check keeps an empty unit from matching an
        // unset high tier.
        if (unit.Length > 0 && unit == _rewardedVideoHighAdUnit) rewardedAdCycleId += 1;
        AdEvent("OnRewardedRequested", new Ilrd { adUnitId = unit, cycleId = rewardedAdCycleId });
        _korvanePublishingAdapter?.LogAdLoadEvent(unit);
        // A new tracker comes before the load, giving this request its own id and request time;
        // the previous tracker's tap details are dropped.
        RefreshAd();
        Mediation?.LoadRewarded(unit);
    }

    void RefreshAd() => _dovettaRewardedAd = new DovettaRewardedAd();

    void AdEvent(string type, Ilrd record) => Pellora.AdEvent(type, PelloraJson.Serialize(record));

    /// <summary>
    /// Builds the record for one event. Ad and error details stay null when info or error is null,
    /// while readiness is asked of mediation at this moment and reads false when there is no
    /// mediation.
    /// </summary>
    Ilrd Record(string unit, AdInfo? info, AdError? error = null) => new()
    {
        revenue = info?.Revenue,
        networkName = info?.NetworkName,
        adUnitId = unit,
        placement = info?.Placement,
        networkPlacement = info?.NetworkPlacement,
        creativeId = info?.CreativeId,
        cycleId = rewardedAdCycleId,
        isReadyToShow = Mediation?.IsRewardedReady(unit) == true,
        errorMessage = error?.Message,
        adLoadFailInfo = error?.AdLoadFailureInfo,
    };

    /// <summary>
    /// False until mediation has reported itself initialized, and false without a mediation SDK.
    /// </summary>
    public bool isRewardedVideoAvailable()
    {
        if (!_isMediationInitialized)
        {
            EngineConsole.Error("DVAdvertisementManager is not initialized properly! Please make sure that you registered OnSdkInitializedEvent event");
            return false;
        }
        var mediation = Mediation;
        if (mediation == null) return false;
        // With tiers, one unit decides the answer: high if flagged as loaded, else mid if flagged,
        // else normal, whose flag is not consulted. The flag picks the unit, and mediation still
        // has to confirm that it is ready.
        if (_isBidFloorRwEnabled)
        {
            if (Loaded(_rewardedVideoHighAdUnit)) return mediation.IsRewardedReady(_rewardedVideoHighAdUnit);
            if (Loaded(_rewardedVideoMidAdUnit)) return mediation.IsRewardedReady(_rewardedVideoMidAdUnit);
            return mediation.IsRewardedReady(_rewardedVideoNormalAdUnit);
        }
        return mediation.IsRewardedReady(_rewardedVideoAdUnit);
    }

    bool Loaded(string unit) => _rewardedAdUnitIdStatus.TryGetValue(unit, out var loaded) && loaded;

    /// <summary>
    /// Shows at most one ad, and does nothing at all before mediation is initialized. When no unit
    /// is ready, the tap is still recorded but no ad is shown.
    /// </summary>
    public void showRewardedVideo(DovettaRewardedAd.RewardedAdCategory category, DovettaRewardedAd.RewardedAdSource source, string item)
    {
        if (!_isMediationInitialized || Mediation is not { } mediation) return;
        // Recorded before the show call, because the tracker's Impression() hands back the
        // category, source and item stored here.
        _dovettaRewardedAd.Tapped(category, source, item);
        if (_isBidFloorRwEnabled)
        {
            // Array order is the priority: the first ready tier is shown and the method returns,
            // so mid is reached only when high is not ready. Readiness comes straight from
            // mediation, not from _rewardedAdUnitIdStatus.
            foreach (var (unit, line) in new[]
            {
                (_rewardedVideoHighAdUnit, "showRewardedVideo, high"),
                (_rewardedVideoMidAdUnit, "showRewardedVideo, mid"),
                (_rewardedVideoNormalAdUnit, "showRewardedVideo, normal"),
            })
            {
                if (!mediation.IsRewardedReady(unit)) continue;
                PelloraLog.Log("Bidfloor test: ", line);
                mediation.ShowRewarded(unit);
                return;
            }
            return;
        }
        if (mediation.IsRewardedReady(_rewardedVideoAdUnit)) mediation.ShowRewarded(_rewardedVideoAdUnit);
    }
}
