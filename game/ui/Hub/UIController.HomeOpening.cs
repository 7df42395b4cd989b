using System.Numerics;
using Dovetta.Pellora;

namespace Fandrel.Game;

public sealed partial class UIController
{
    const float WarmChainDelaySeconds = 0.8f, ColdChainDelaySeconds = 4.3f;
    const float WarmTapToStartDelaySeconds = 1.1f, ColdTapToStartDelaySeconds = 4.5f;
    const float ForcedShopDelaySeconds = 0.8f;
    const string ForcedShopFrequencyKey = "shop_char_forcelandingfreq";
    const int DefaultForcedShopFrequency = 2;
    const float SlideDistance = 3000f, SlideSeconds = 1f, SlideParkX = -6000f;

    /// <summary>
    /// False after a cold opening until a warm one or the offline-income offer sets it; the offer needs it false,
    /// so it comes at most once a process.
    /// </summary>
    public static bool sessionStartedSecond = true;

    /// <summary>The panel that covers the screen between levels; at local (0, 0, 0) it covers it.</summary>
    public Transform? transition;

    /// <summary>Challenge pop-ups offered in this hub's life; one lets the seasonal skin pop-up follow.</summary>
    public int mothersDayPopUpCounter;

    /// <summary>Challenge pop-ups since the character shop last opened by itself.</summary>
    public int characterShopForceLandingCounter;

    /// <summary>The timing of a home opening without the rest of it.</summary>
    public void OpenTransition()
    {
        var (chainDelay, tapDelay) = BeginOpening(WarmChainDelaySeconds, ColdChainDelaySeconds);
        BonusLevelPopUPControl(chainDelay);
        Invoke(OpenTapToStartButton, tapDelay);
    }

    /// <summary>The home opening after a level, run while the transition panel covers the screen.</summary>
    void UIRestart()
    {
        if (FunnelChallenge)
        {
            // The home screen is left to the challenge level, but the cover must still lift, the level shown be
            // the one about to be played, and the run be startable.
            ShowLevelText();
            OfferChallengeStart();
            return;
        }
        ShowAllEventsButton();
        CheckSuperBowlEvent();
        if (RemoteHandler.instance.Exists() && RemoteHandler.instance.IsChallengeLevel(true)) HideTapToStart();
        TakeTotalFromCrowd();
        ShowShopButtonFromLevel();
        ShowLevelText();
        var (_, tapDelay) = BeginOpening(WarmChainDelaySeconds, WarmChainDelaySeconds);
        OpeningPopUp();
        Invoke(OpenTapToStartButton, tapDelay);
        GameManager.SessionStarted = true;
        SetMoney();
        tutorial?.Show();
        rewardedMaxButton?.Owner.Show();
        ShowTotalPanelForDeveloper();
        if (RemoteHandler.instance.Exists()) RemoteHandler.instance.isSuperBowlLevel = false;
        if (transition is not null) transition.LocalPosition = Vector3.Zero;
        RefreshKeysAndUpgrades();
    }

    /// <summary>
    /// Starts a home opening's timing: a warm one slides the cover away, a cold one pays the offline income behind
    /// the loading screen. Answers the chain's and tap-to-start's delays.
    /// </summary>
    (float Chain, float TapToStart) BeginOpening(float warmChainDelay, float coldChainDelay)
    {
        if (IsWarm)
        {
            SlideTransitionAway();
            sessionStartedSecond = true;
            return (warmChainDelay, WarmTapToStartDelaySeconds);
        }
        sessionStartedSecond = false;
        GameManager.instance?.CheckPassiveIncome();
        return (coldChainDelay, ColdTapToStartDelaySeconds);
    }

    void SlideTransitionAway()
    {
        if (transition is null) return;
        var panel = transition;
        panel.LocalMoveX(SlideDistance, SlideSeconds).Relative().Ease(Ease.InOutSine)
            .OnComplete(() => panel.LocalPosition = panel.LocalPosition with { X = SlideParkX });
    }

    void OfferChallengeStart()
    {
        if (IsWarm) SlideTransitionAway();
        Invoke(OpenTapToStartButton, IsWarm ? WarmTapToStartDelaySeconds : ColdTapToStartDelaySeconds);
        GameManager.SessionStarted = true;
    }

    void OpeningPopUp()
    {
        var remote = RemoteHandler.instance;
        if (mothersDayPopUpCounter > 0 && remote.Exists() && remote.IsMothersDayActive())
        {
            OpenMothersDayPopUp();
            return;
        }
        if (characterShopForceLandingCounter >= RemoteConfig.GetInstance().GetInt(ForcedShopFrequencyKey, DefaultForcedShopFrequency)
            && remote.Exists() && remote.isCharacteShopForceLandingActive)
        {
            Invoke(OpenCharacterShop, ForcedShopDelaySeconds);
            return;
        }
        BonusLevelPopUPControl(WarmChainDelaySeconds);
    }
}
