/*
 * Holds the one live instance of the SDK core and the state its routines share, and does the part
 * of start-up that needs no waiting. OnCreate claims Instance, connects the native bridge and
 * reads the queue file back. Adapters are then registered through AddAdapters, and Init sorts them
 * into typed slots, starts the outside SDKs and launches InitSDK. Adapters must be added before
 * Init, because the list is sorted only there.
 */
using Fandrel.Platform;
using Fandrel.Platform.Outside;

namespace Dovetta.Pellora;

/// <summary>
/// The label SDK's core: kept across scene loads, it hosts every label routine, holds the session and the open
/// answer, sends the queued records and receives the native controller's answers.
/// </summary>
public sealed partial class PelloraCore : Behaviour, INativeControllerListener
{
    /// <summary>
    /// Set by OnCreate and cleared when that same object is destroyed, so callers must expect null
    /// before and after.
    /// </summary>
    public static PelloraCore? Instance { get; private set; }

    /// <summary>
    /// These events are static, so handlers outlive the instance and stay attached until they are
    /// removed.
    /// </summary>
    public static event Action? onInitialized;
    public static event Action<bool, ComplianceTosResponse>? onOpen;
    public static event Action? onRemoteConfigLoaded;
    public static event Action<string>? onNotificationOpened;
    public static event Action? onOfferUIFetched;
    public static event Action<bool>? OnInternetConnectionChanged;

    public string gameID = "";
    public string gameSecret = "";
    public bool sdkIsReady;
    public bool circuitBreakerEnabled;
    public int healthCheckRetryPeriod = 300;
    public int failRetryCount = 4;
    public bool openRequestWaiting;
    public bool openRequestSucceded;
    public SessionData? currentSession;
    /// <summary>
    /// Id of the session that began the current real session; it changes on focus gain only when
    /// the absence exceeded focus_interval.
    /// </summary>
    public long realSessionId;
    public long firstInstallTime;
    /// <summary>
    /// Play time of earlier sessions, without the running one; FocusLost adds the running session
    /// when it writes the total.
    /// </summary>
    public long timeSpend;
    public long installTime;
    public DateTime installTimeForCv;
    public string idfa = "";
    public string idfv = "";
    public string adjustId = "";
    public string buildNumber = "";
    public string consentStatus = "NotDetermined";
    public string userId = "";
    public List<MirrorData> mirrorData = [];
    public int eventOrder;
    /// <summary>
    /// Starts as a default object, so internal_config can be read before the open request is
    /// answered.
    /// </summary>
    public OpenResponse openResponse = new();
    public string? cachedOpenResponse;
    public PelloraComplianceManager? compliance;
    /// <summary>
    /// Adapters in the order they were added; the typed slots below stay null until Init has sorted
    /// this list.
    /// </summary>
    public readonly List<object> Adapters = [];
    public IFacebookPelloraAdapter? FacebookPelloraAdapter;
    public IAdjustPelloraAdapter? AdjustPelloraAdapter;
    public IDovettaAdsPelloraAdapter? DovettaAdsPelloraAdapter;
    public ILiveOpsPelloraAdapter? LiveOpsPelloraAdapter;
    public IPushPelloraAdapter? PushPelloraAdapter;
    public IUsercentricsPelloraAdapter? UsercentricsPelloraAdapter;
    public IHelpShiftPelloraAdapter? HelpShiftPelloraAdapter;
    public IKorvanePublishingPelloraAdapter? KorvanePublishingPelloraAdapter;
    public bool isSoundFixEnabled;
    public bool isUcEnabled;
    /// <summary>
    /// InitSDK waits for this flag and the next one together when remote storage is enabled.
    /// </summary>
    public bool isStorageRequestDone;
    public bool isCollectiblesRequestDone;
    public bool isStorageLoaded;

    public string networkName = "";
    public string campaignName = "";
    public string adGroupName = "";
    public string creativeName = "";
    public double uaCost;

    bool initialised;

    /// <summary>The bridge to the native controller.</summary>
    public PelloraAndroid Native { get; } = new();

    protected override void OnCreate()
    {
        // A second core, such as one from a reloaded scene, removes its own owner and returns
        // before it touches the bridge or the queue file.
        if (Instance.Exists() && Instance != this)
        {
            Owner.Destroy();
            return;
        }
        Instance = this;
        Owner.KeepAcrossLoads();
        Native.Init(this);
        // The stored remote config is loaded only later, in InitSDK, which sets the log level
        // again from it.
        PelloraLog.GetInstance(RemoteConfig.GetInstance().GetBool(RemoteKeys.LogsEnabled, false)
            ? PelloraLog.PelloraLogLevel.Debug
            : PelloraLog.PelloraLogLevel.Prod);
        // Brings back requests left by the previous run. Although processQueues is switched on
        // next, OnLateFrame sends nothing until sdkIsReady is also true.
        RebuildQueue();
        processQueues = true;
    }

    protected override void OnDestroy()
    {
        // The check keeps a discarded duplicate from clearing the reference to the live core.
        if (Instance == this) Instance = null;
    }

    /// <summary>Registers an adapter of an outside SDK; <see cref="Init"/> sorts it into its slot.</summary>
    public void AddAdapters(object adapter)
    {
        PelloraLog.Log("Adapters", adapter.GetType().Name);
        Adapters.Add(adapter);
    }

    /// <summary>Starts the SDK once: health checks, credentials, adapters, device facts, outside SDKs, then the start-up routine.</summary>
    public void Init()
    {
        if (initialised) return;
        initialised = true;
        // The first check comes after one second and the next ones at the period held now, 300
        // seconds by default.
        InvokeRepeating(HealthCheck, HealthCheckFirstSeconds, healthCheckRetryPeriod);
        // The order matters: Send signs with the credentials, InitAnalyticsTools calls the slots
        // InitAdapters fills, and InitSDK relies on all of it.
        InitCredentials();
        InitAdapters();
        InitUtilities();
        InitAnalyticsTools();
        StartRoutine(InitSDK());
    }

    const float HealthCheckFirstSeconds = 1f;

    void InitCredentials()
    {
        gameID = PelloraThirdPartyIds.GameId;
        gameSecret = PelloraThirdPartyIds.GameSecret;
        // Missing credentials are only logged; start-up carries on.
        if (string.IsNullOrWhiteSpace(gameID) || string.IsNullOrWhiteSpace(gameSecret))
            PelloraLog.LogError("PELLORA INIT", "Game ID and Game Secret are missing. Please enter them in the Pellora SDK settings.");
    }

    void InitAdapters()
    {
        foreach (var adapter in Adapters)
        {
            // The first matching case wins, so an adapter that implements two of these interfaces
            // fills only the earlier slot, and a second adapter of the same kind replaces the
            // first.
            switch (adapter)
            {
                case IFacebookPelloraAdapter a: FacebookPelloraAdapter = a; PelloraLog.Log("FACEBOOK-PELLORA", "FACEBOOK is Initialized"); break;
                case IAdjustPelloraAdapter a: AdjustPelloraAdapter = a; PelloraLog.Log("ADJUST-PELLORA", "ADJUST is Initialized"); break;
                case IDovettaAdsPelloraAdapter a: DovettaAdsPelloraAdapter = a; PelloraLog.Log("DOVETTAADS-PELLORA", "DOVETTAADS is Initialized"); break;
                case ILiveOpsPelloraAdapter a: LiveOpsPelloraAdapter = a; PelloraLog.Log("LIVEOPS-PELLORA", "LIVEOPS is Initialized"); break;
                case IPushPelloraAdapter a: PushPelloraAdapter = a; PelloraLog.Log("PUSH-PELLORA", "PUSH is Initialized"); break;
                case IUsercentricsPelloraAdapter a: UsercentricsPelloraAdapter = a; PelloraLog.Log("UC-PELLORA", "UC is Initialized"); break;
                case IHelpShiftPelloraAdapter a: HelpShiftPelloraAdapter = a; PelloraLog.Log("HelpShift-PELLORA", "HelpShift is Initialized"); break;
                case IKorvanePublishingPelloraAdapter a:
                    KorvanePublishingPelloraAdapter = a;
                    PelloraLog.Log("KorvanePublishing-PELLORA", "KorvanePublishingPelloraAdapter is Initialized");
                    break;
                default: PelloraLog.LogError("PELLORA", "UNKNOWN ADAPTER"); break;
            }
        }
    }

    void InitUtilities()
    {
        buildNumber = Native.GetBuildNumber();
        firstInstallTime = Native.GetFirstInstallTime();
        MonitoringUtils.GetInstance().RecordBattery(MonitoringUtils.BatteryMoment.SessionStart);
    }

    void InitAnalyticsTools()
    {
        // A slot no adapter has filled is null, and its SDK is simply skipped.
        FacebookPelloraAdapter?.InitFacebook(PelloraThirdPartyIds.FacebookAppId, PelloraThirdPartyIds.FacebookClientToken);
        AdjustPelloraAdapter?.InitAdjust(PelloraThirdPartyIds.AdjustAppKey,
            RemoteConfig.GetInstance().GetBool(RemoteKeys.ConversionValueServiceEnabled, false), _ => { });
    }

    /// <summary>The current session; a missing one is logged and made afresh.</summary>
    public SessionData GetCurrentSession()
    {
        // Lets Send, HealthCheck and FocusLost use a session without checking for null, even
        // before OpenRequest has created one.
        if (currentSession != null) return currentSession;
        PelloraLog.LogError("SESSION", "Current session was null when accessed");
        currentSession = SessionData.CreateSessionData();
        return currentSession;
    }

    /// <summary>
    /// compliance is built partway through InitSDK; an action that arrives earlier is dropped.
    /// </summary>
    public void UserConsentAction(string action) => compliance?.UserConsentAction(action);

    public void ShowSecondLayer() => UsercentricsPelloraAdapter?.ShowSecondLayer();

    public void ReceiveCollectibleResponse(string text) => PelloraStorageManager.GetInstance().ReceiveCollectibleResponse(text);

    internal static void RaiseInitialized() => onInitialized?.Invoke();

    internal static void RaiseOpen(bool required, ComplianceTosResponse tos) => onOpen?.Invoke(required, tos);

    /// <summary>
    /// Checked by InitSDK before it shows the terms, whose result would otherwise reach nobody.
    /// </summary>
    internal static bool HasOpenListener => onOpen != null;

    internal static void RaiseRemoteConfigLoaded() => onRemoteConfigLoaded?.Invoke();

    internal static void RaiseInternetConnectionChanged(bool connected) => OnInternetConnectionChanged?.Invoke(connected);

    internal static void RaiseNotificationOpened(string payload) => onNotificationOpened?.Invoke(payload);

    /// <summary>The live-operations side's message that its offers have arrived; it raises <see cref="onOfferUIFetched"/>.</summary>
    public void TriggerOnOfferUIFetched() => onOfferUIFetched?.Invoke();
}
