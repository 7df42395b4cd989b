/*
 * Prepares the hub on creation and runs its first home opening. OnCreate registers the instance
 * and canvas and sets up the covers for a warm or cold opening; OnStart then fills the home
 * screen, begins the timed opening and marks the session started. When the funnel's challenge
 * level holds the scene, both return early and OnStart only offers the start.
 */
using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

public sealed partial class UIController
{
    const string ExtraDollarsKey = "extraDollars";
    const int ChallengeSceneBuildIndex = 3;

    /// <summary>The developer panel, shown only while remote admin mode is on.</summary>
    public SceneObject? adminMode;

    /// <summary>
    /// Cold is the first home screen of the process, behind the loading screen; every other opening is warm.
    /// </summary>
    static bool IsWarm => GameManager.SessionStarted;

    /// <summary>The level funnel has put its challenge level in this scene; the home screen is then left alone.</summary>
    static bool FunnelChallenge =>
        RemoteHandler.instance.Exists() && RemoteHandler.instance.IsNewLevelFunnelModeActive() && RemoteHandler.instance.isBonusLevel;

    protected override void OnCreate()
    {
        instance = this;
        canvas = Owner.Rect();
        if (FunnelChallenge) return;
        if (Scenes.Active.BuildIndex != ChallengeSceneBuildIndex) GetCustomEventDatas();
        if (transition is null) return;
        if (IsWarm)
        {
            // A warm opening begins covered; BeginOpening, called from OnStart, slides the panel
            // away.
            transition.LocalPosition = Vector3.Zero;
            if (loadingScreen.Exists()) loadingScreen.Owner.Destroy();
            loadingScreen = null;
        }
        else if (loadingScreen.Exists())
        {
            loadingScreen.Owner.Show();
            loadingScreen.Show(static () => { });
        }
        adminMode?.SetActive(RemoteHandler.instance.Exists() && RemoteHandler.instance.GetAdminModeIsActive());
        HideTapToStart();
    }

    protected override void OnStart()
    {
        if (FunnelChallenge)
        {
            OfferChallengeStart();
            return;
        }
        if (transition is null) return;
        if (Preferences.GetInt(ExtraDollarsKey) > 0) Preferences.SetInt(ExtraDollarsKey, 0);
        CheckSuperBowlEvent();
        AudioManager.instance?.PlayMusic();
        if (RemoteHandler.instance.Exists() && RemoteHandler.instance.IsChallengeLevel(true)) HideTapToStart();
        TakeTotalFromCrowd();
        ShowShopButtonFromLevel();
        ShowAllEventsButton();
        GameManager.GameStarted += InputMovement_TouchStarted;
        ShowLevelText();

        // Must run before SessionStarted is set below, since BeginOpening reads it through IsWarm:
        // a cold opening gets 4.3 and 4.5 seconds, a warm one 0.8 and 1.1.
        var (chainDelay, tapDelay) = BeginOpening(WarmChainDelaySeconds, ColdChainDelaySeconds);
        BonusLevelPopUPControl(chainDelay);
        Invoke(OpenTapToStartButton, tapDelay);
        GameManager.SessionStarted = true;
        SetMoney();
        Pellora.OnCollectibleClaimed += SetCollectibleChanges;
    }

    protected override void OnDestroy()
    {
        // The events belong to their types and outlive this hub, so a handler left on would still
        // be called after its destruction. After an early return in OnStart there is nothing to
        // remove, which is harmless.
        GameManager.GameStarted -= InputMovement_TouchStarted;
        Pellora.OnCollectibleClaimed -= SetCollectibleChanges;
    }

    void SetCollectibleChanges() => SetTextOnly();
}
