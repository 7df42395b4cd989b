using Dovetta.Pellora;
using Fandrel.Platform.Application;
using Fandrel.Platform.Outside;

namespace Fandrel.Game;

/// <summary>
/// The game's one way to rewarded videos: it decides whether a request can be served, answers the caller exactly
/// once with whether to grant the reward, and freezes game time and sound while a video covers the screen.
/// </summary>
public sealed class AdsManager : Behaviour
{
    const float TimeOutSeconds = 3f;
    const string AppKeySetting = "game.AdsAppKey";

    /// <summary>The ad mediation has reported that it started; survives scene loads.</summary>
    public static bool Initialized;

    /// <summary>The live manager.</summary>
    public static AdsManager? instance;

    /// <summary>The ads SDK's application key, a per-build setting.</summary>
    public string appKey = Settings.Get(AppKeySetting);

    Action<bool>? shouldReward;
    bool answered = true;
    Action? timeOutCallBack;
    bool isAudioListenerPaused;

    static IAdMediation? Mediation => Outside.Sdks.Mediation;

    /// <summary>The mediation has started and a rewarded video is loaded.</summary>
    public static bool IsRewardedReady => Initialized && DVAdvertisementManager.Instance.isRewardedVideoAvailable();

    protected override void OnCreate()
    {
        instance = this;
        DVAdvertisementManager.OnDovettaAdsSdkInitializedEvent += OnSdkInitialized;
        DVAdvertisementManager.OnDovettaAdsRewardedVideoClosedEvent += OnVideoClosed;
        DVAdvertisementManager.OnDovettaAdsRewardedVideoFailedToPlayEvent += OnFailedToPlay;
        var ads = DVAdvertisementManager.Instance;
        if (!Initialized) ads.initLegacy(appKey, false);
        ads.rewardedAdResultCallback = OnResult;
        if (Mediation is { } mediation)
        {
            mediation.VideoOpened += Freeze;
            mediation.VideoClosed += Thaw;
        }
    }

    protected override void OnDestroy()
    {
        DVAdvertisementManager.OnDovettaAdsSdkInitializedEvent -= OnSdkInitialized;
        DVAdvertisementManager.OnDovettaAdsRewardedVideoClosedEvent -= OnVideoClosed;
        DVAdvertisementManager.OnDovettaAdsRewardedVideoFailedToPlayEvent -= OnFailedToPlay;
        if (Mediation is { } mediation)
        {
            mediation.VideoOpened -= Freeze;
            mediation.VideoClosed -= Thaw;
        }
    }

    /// <summary>Asks for a rewarded video; <paramref name="shouldReward"/> later receives true to grant the reward.</summary>
    public void ShowRewarded(Action<bool>? shouldReward)
    {
        if (!GameManager.ads_enabled || !GameManager.IsOnline)
        {
            shouldReward?.Invoke(false);
            return;
        }
        this.shouldReward = shouldReward;
        answered = false;
        var ads = DVAdvertisementManager.Instance;
        bool adminMode = RemoteHandler.instance.Exists() && RemoteHandler.instance.GetAdminModeIsActive();
        if (adminMode && AdminMode.AdIsActiveForAdminMode == 1)
        {
            Answer(true);
        }
        else if (ads.isRewardedVideoAvailable())
        {
            ads.showRewardedVideo(DovettaRewardedAd.RewardedAdCategory.Other, DovettaRewardedAd.RewardedAdSource.Other, "");
        }
        else if (adminMode)
        {
            Answer(false);
            SendNotReady();
        }
        else
        {
            SendNotReady();
            Answer(false);
        }
    }

    /// <summary>Calls whatever <paramref name="timeOutCallBack"/> holds then, 3 s of game time later.</summary>
    public void TimeOut(Action? timeOutCallBack)
    {
        this.timeOutCallBack = timeOutCallBack;
        StartRoutine(TimeOutRoutine());
    }

    IEnumerator<object?> TimeOutRoutine()
    {
        yield return Wait.Seconds(TimeOutSeconds);
        timeOutCallBack?.Invoke();
    }

    static void SendNotReady() =>
        Pellora.Event("ad_not_ready", GameManager.Level + 1, Params.New().Set("type", "Rewarded"), "");

    // A request is answered once: a failed video reports both a result and a failure to play.
    void Answer(bool granted)
    {
        if (answered) return;
        answered = true;
        shouldReward?.Invoke(granted);
    }

    void OnResult(DVRewardedAdResult result) => Answer(result == DVRewardedAdResult.Finished);

    void OnFailedToPlay() => Answer(false);

    void OnVideoClosed() => Time.Scale = 1f;

    static void OnSdkInitialized() => Initialized = true;

    void Freeze()
    {
        Time.Scale = 0f;
        isAudioListenerPaused = AudioListener.Paused;
        Log.Info("Audio Listener: " + (isAudioListenerPaused ? "True" : "False"));
        if (!isAudioListenerPaused) AudioListener.Paused = true;
    }

    void Thaw()
    {
        Time.Scale = 1f;
        if (!isAudioListenerPaused) AudioListener.Paused = false;
        Log.Info("Audio Listener: " + (AudioListener.Paused ? "True" : "False"));
    }
}
