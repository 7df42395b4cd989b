/*
 * Drives the first scene from SDK start to the game's first scene. OnStart registers the adapters,
 * subscribes to the core and compliance events and calls Pellora.Init; from then on events drive
 * it. OnOpen shows the terms or goes straight to LoadGameSceneWithCmp, and PlayGame arrives there
 * too once ConsentEnded is raised. That method runs the consent platform, then LoadGameScene
 * starts a coroutine on the core that waits out the minimum time. The flag sceneRequested keeps
 * several routes from loading twice.
 */
using System.Collections;
using Fandrel.Platform;

namespace Dovetta.Pellora;

/// <summary>
/// The loader of the first scene: it shows the loading picture, starts the SDK, runs the consent steps and loads the
/// game's first scene once the minimum time has passed. Every consent path ends in exactly one load.
/// </summary>
public sealed class PelloraUI : Behaviour
{
    const string Flow = "PELLORA-FLOW";
    const int NextSceneBuildIndex = 1;

    public static PelloraUI? Instance { get; private set; }

    /// <summary>Game-clock seconds when the loader started.</summary>
    public static double _startTime;

    public SceneObject? loaderUI { get; init; }

    bool subscribed;
    /// <summary>
    /// Set by the first load request and never reset, so it holds for this object's lifetime.
    /// </summary>
    bool sceneRequested;

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        PelloraLoadHooks.Run();
        // Taken before the SDK starts, so time spent on start-up and consent counts towards the
        // minimum and a slow start adds no further wait.
        _startTime = PelloraHost.GameTime;
        loaderUI?.Show();
        // Subscribing comes before Pellora.Init, so events raised during that call are not missed.
        if (!subscribed)
        {
            subscribed = true;
            PelloraCore.onInitialized += OnInitialized;
            PelloraCore.onOpen += OnOpen;
            PelloraCore.onRemoteConfigLoaded += OnRemoteConfigLoaded;
            PelloraComplianceManager.ConsentEnded += PlayGame;
        }
        Pellora.Init();
        // With a core that is ready at this point the load is requested at once, without going
        // through the consent steps here.
        if (PelloraCore.Instance is { sdkIsReady: true }) LoadGameScene();
    }

    protected override void OnDestroy()
    {
        // The events are static and would keep a destroyed loader alive and go on calling it.
        if (subscribed)
        {
            PelloraCore.onInitialized -= OnInitialized;
            PelloraCore.onOpen -= OnOpen;
            PelloraCore.onRemoteConfigLoaded -= OnRemoteConfigLoaded;
            PelloraComplianceManager.ConsentEnded -= PlayGame;
            subscribed = false;
        }
        // A newer loader may already have taken the place, and its reference must stay.
        if (Instance == this) Instance = null;
    }

    static void OnInitialized() => PelloraLog.Log("INIT", "Pellora Initialized");

    static void OnRemoteConfigLoaded() =>
        EngineConsole.Log("Pellora Remote Config Loaded, we can retrieve configuration params via RemoteConfig.GetInstance().Get() or other variant methods..");

    void OnOpen(bool required, ComplianceTosResponse tos)
    {
        EngineConsole.Log("Pellora Open Result, we can start the game or show gdpr -> " + required);
        if (required)
        {
            PelloraLog.Log(Flow, "2. PelloraUI - ONOPEN - ANDROID - GDPR IS REQUIRED");
            // Nothing is loaded here: the player's answer goes to the compliance manager, whose
            // ConsentEnded then calls PlayGame.
            PelloraCore.Instance?.compliance?.ShowTos(tos);
        }
        else
        {
            PelloraLog.Log(Flow, "2. PelloraUI - ONOPEN - ANDROID - GDPR IS NOT REQUIRED");
            LoadGameSceneWithCmp(PelloraCore.Instance?.consentStatus);
        }
    }

    void PlayGame()
    {
        PelloraLog.Log(Flow, "3. PELLORAUI - PlayGame - ANDROID");
        LoadGameSceneWithCmp(PelloraCore.Instance?.consentStatus);
    }

    /// <summary>The consent platform step, then the load.</summary>
    public void LoadGameSceneWithCmp(string? status)
    {
        var core = PelloraCore.Instance;
        if (core == null) return;
        var remote = RemoteConfig.GetInstance();
        // A null status counts as authorised. With "denied", say, autoDeny follows the remote
        // switch, on by default, and delay is true unless the remote hours are 0; for an
        // authorised player both are false.
        var authorised = status is null or "authorized";
        var autoDeny = !authorised && remote.GetBool(RemoteKeys.AutoDenyEnabled, true);
        var delay = !authorised && remote.GetInt(RemoteKeys.CmpDelayHour, RemoteKeys.DefaultCmpDelayHour) != 0;
        var adapter = core.UsercentricsPelloraAdapter;
        if (adapter == null)
        {
            PelloraLog.Log(Flow, "4. PELLORAUI - LoadGameSceneWithCmp - USERCENTRICS NULL");
            PelloraLog.LogError("USERCENTRICS-PELLORA", "UsercentricsPelloraAdapter IS NULL");
            // Without the adapter there is nobody to ask, so the game loads with no consent passed
            // on.
            LoadGameScene();
            return;
        }
        var isEea = Utils.IsEeaCountry(core.openResponse.user_country);
        adapter.InitializeUc(core.isUcEnabled, isEea, remote.GetBool(RemoteKeys.UsercentricsForced, false), autoDeny, delay,
            (initialised, shouldCollect) =>
            {
                if (initialised)
                    Pellora.Event("cmp_popup_ready_to_display", -1, Params.New().Set("shouldCollectConsent", shouldCollect ? "True" : "False"), "");
                // Runs after the adapter has stored its answers and before the load is requested,
                // so the SDKs are told before the scene changes.
                ApplySharing(core, adapter, isEea);
                PelloraLog.Log(Flow, initialised
                    ? "4. PELLORAUI - LoadGameSceneWithCmp - IOS - ISINITIALIZED TRUE"
                    : "4. PELLORAUI - LoadGameSceneWithCmp - IOS - ISINITIALIZED FALSE");
                LoadGameScene();
            },
            (eea, personalisation, userData) => core.AdjustPelloraAdapter?.SetTrackThirdPartySharing(eea, personalisation, userData),
            LoadGameScene);
    }

    /// <summary>
    /// Passes on only what the platform has reported; a service without an answer is left as it is,
    /// not switched off. The one attribution answer serves as both personalisation and user data
    /// consent.
    /// </summary>
    static void ApplySharing(PelloraCore core, IUsercentricsPelloraAdapter adapter, bool isEea)
    {
        if (adapter.DidAdjustConsentSet())
        {
            var granted = adapter.GetAdjustConsentStatus();
            core.AdjustPelloraAdapter?.SetTrackThirdPartySharing(isEea, granted, granted);
        }
        if (adapter.DidAnalyticsConsentSet())
        {
            var granted = adapter.GetAnalyticsConsentStatus();
            PelloraHost.Sdks.Analytics?.SetConsent(granted, granted, granted, granted);
        }
        if (adapter.DidCrashlyticsConsentSet()) PelloraHost.Sdks.CrashReporter?.SetCollectionEnabled(adapter.GetCrashlyticsConsentStatus());
    }

    /// <summary>Loads the game's first scene once the minimum time has passed; a second request changes nothing.</summary>
    public void LoadGameScene()
    {
        // Further requests stop here, which also keeps the push permission from being asked twice.
        if (sceneRequested) return;
        sceneRequested = true;
        PelloraLog.Log(Flow, "END. PELLORAUI - LoadGameScene");
        var core = PelloraCore.Instance;
        core?.PushPelloraAdapter?.AskForPermission();
        // The wait runs on the core, not on this object.
        core?.StartRoutine(LoadWhenDue());
    }

    static IEnumerator LoadWhenDue()
    {
        // Read once when the routine starts, so a remote value arriving later does not change this
        // wait. The comparison is strict: with a minimum of 3 seconds, exactly 3.0 still waits
        // another frame.
        var minimum = RemoteConfig.GetInstance().GetFloat(RemoteKeys.MinimumTimeToLoadGameScene, RemoteKeys.DefaultMinimumTimeToLoadGameScene);
        while (!(PelloraHost.GameTime - _startTime > minimum)) yield return null;
        // A build without this scene gets an error line instead of a load, and the loader's scene
        // stays.
        if (Engine.Current.Scenes.NameOf(NextSceneBuildIndex) is null)
        {
            PelloraLog.LogError("LOAD", "The build has no scene " + NextSceneBuildIndex + " to load");
            yield break;
        }
        PelloraLog.Log("LOAD", "Loading Game Scene");
        Scenes.Load(NextSceneBuildIndex);
    }
}
