using System.Globalization;
using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The special-event scene's own screen: the wallet, the stage caption, tap-to-start and the drag hint, the shot
/// prompt, the star panel, the lighthouse introduction, the two end screens and the skin of the event's last stage.
/// </summary>
public sealed class SuperBowlUI : ModeScreen<SuperBowlUI>
{
    const float CurtainSeconds = 1f, CompletedCurtainDelaySeconds = 1f;
    const float PromptGrow = 1.7f, PromptRefuseGrow = 1.2f, PromptSeconds = 1f;
    const float SkinWaitSeconds = 4f, SkinShowDelaySeconds = 1f;
    const float IntroductionSeconds = 4f, IntroductionControlsDelaySeconds = 3f;
    const int LastStage = 5, CentsPerDollar = 100;
    const string NotAgainSkinShowKey = "NotAgainSkinShow";
    const string NotEnoughMoneyText = "NOT ENOUGH MONEY", YouNeedText = "NOT ENOUGH MONEY, YOU NEED $";

    public SuperBowlFailedScreen? levelFailedScreen { get; init; }
    public SuperBowlCompletedScreen? levelCompletedScreen { get; init; }
    public SceneObject? lightHouseTutorial { get; init; }
    public NBAStarPanelController? _eventStarPanelController { get; init; }
    public SkinUnlockedScreen? skinUnlockedScreen { get; init; }
    public DamageEffectTween? damageFilter { get; init; }
    public Text? tapToShoot { get; init; }

    /// <summary>Seconds the scene waits after a completion before the curtain closes.</summary>
    public float f;

    bool leftAfterFailure;

    /// <summary>Whether the new-skin screen has been seen for good; nothing in the game sets it.</summary>
    public static int NotAgainShowSkin { get => Preferences.GetInt(NotAgainSkinShowKey, 0); set => Preferences.SetInt(NotAgainSkinShowKey, value); }

    static int EventIndex => CustomEventManager.Instance?.GetEventIndex() ?? 0;

    /// <summary>The caption names the stage; with the level funnel on it shows the level instead.</summary>
    protected override void OnInitialize()
    {
        if (txtLevel is null || EventStage.Record is not { customEventStageNameStrings: { Count: > 0 } names }) return;
        txtLevel.Value = Localizations.Get(names[Math.Clamp(EventStage.Stage, 0, names.Count - 1)]);
    }

    protected override void OnGameStarted()
    {
        AnalyticsExtension.LogLevelStarted(GameManager.Level + 1, true);
        base.OnGameStarted();
    }

    /// <summary>The aim bar has arrived: the prompt grows, then the tap is armed and the prompt fades.</summary>
    public void TapToShootOpen()
    {
        if (tapToShoot is null) return;
        var t = tapToShoot.Transform;
        t.ScaleTo(PromptGrow, PromptSeconds).Ease(Ease.Linear).OnComplete(() =>
        {
            if (ShootHandler.instance.Exists()) ShootHandler.instance.isShootMode = true;
            BallController.instance?.DisabledNeedAndDolar();
            tapToShoot.FadeTo(0, PromptSeconds).Ease(Ease.Linear);
            t.ScaleTo(0, PromptSeconds).Ease(Ease.Linear);
        });
    }

    /// <summary>The ball arrived with too little money: the prompt says so in red and the failed screen opens.</summary>
    public void NotEnoughMoney()
    {
        AudioManager.instance?.PlayFailureSuperBowl();
        if (tapToShoot is null)
        {
            RefuseShot();
            return;
        }
        tapToShoot.Color = new Color(1, 0, 0, 1);
        tapToShoot.Value = Localizations.Get(NotEnoughMoneyText);
        var t = tapToShoot.Transform;
        t.ScaleTo(PromptRefuseGrow, PromptSeconds).Ease(Ease.Linear).OnComplete(() =>
        {
            tapToShoot.FadeTo(0, PromptSeconds);
            t.ScaleTo(0, PromptSeconds).OnComplete(RefuseShot);
        });
    }

    void RefuseShot()
    {
        int need = BallController.instance?.currentNeedDollar ?? CustomEventManager.Instance?.currentEventLevelScript?.needDollar ?? 0;
        if (levelFailedScreen?.txtStartWith is { } headline)
            headline.Value = Localizations.Get(YouNeedText) + (need / CentsPerDollar).ToString(CultureInfo.InvariantCulture);
        ShowLevelFailed();
    }

    public void ShowLevelCompleted()
    {
        if (ShootHandler.instance.Exists()) ShootHandler.instance.HideLevelEndTutorial();
        if (levelCompletedScreen is not null)
        {
            levelCompletedScreen.Owner.Show();
            levelCompletedScreen.Show(earnedMoney * 10f, 10);
        }
        if (EventIndex > 0 && _eventStarPanelController is not null)
        {
            _eventStarPanelController.Owner.Show();
            _eventStarPanelController.ShowLevelEndStars();
        }
    }

    public void ShowLevelFailed()
    {
        if (ShootHandler.instance.Exists()) ShootHandler.instance.HideLevelEndTutorial();
        Open(levelFailedScreen);
    }

    /// <summary>Leaves after a completion: after the event's last stage the skin is handed out first.</summary>
    public void LoadLevel(float delay)
    {
        leaving = true;
        f = 0;
        bool weekend = RemoteHandler.instance.Exists() && RemoteHandler.instance.IsSuperBowlWeekendActive();
        if (!weekend && EventStage.Stage >= LastStage && NotAgainShowSkin == 0)
        {
            f = SkinWaitSeconds;
            Invoke(SuperBowlSkinShow, SkinShowDelaySeconds);
        }
        Invoke(Load, f);
    }

    /// <summary>Hands out the event's money skin unless the player owns it already, and dresses the coins in it.</summary>
    public void SuperBowlSkinShow()
    {
        if (CustomEventManager.Instance?._currentGameEventData is not { } record) return;
        if (SkinProgress.UnlockedSkins.Contains(record.skinRewardID)) return;
        if (skinUnlockedScreen is not null)
        {
            skinUnlockedScreen.Show();
            skinUnlockedScreen.Claim();
        }
        else SkinProgress.GrantSkin(record.skinRewardID);
        CoinPool.instance?.Reset();
    }

    /// <summary>The completion hand-off: behind the curtain the stage is stored as completed with its stars, and the game goes on.</summary>
    public void Load()
    {
        leaving = true;
        transition.LocalPosition = new Vector3(CurtainParkX, 0, 0);
        transition.LocalMoveTo(Vector3.Zero, CurtainSeconds).Delay(CompletedCurtainDelaySeconds).Ease(Ease.InOutSine).OnComplete(() =>
        {
            Preferences.SetInt(SuperBowlPanel.CompletedKey(EventStage.Stage, EventStage.EventName), 1);
            Launcher.Instance?.CheckStarCount();
            if (EventIndex == 0) AnalyticsExtension.LogRVWatched("superbowl_level_complete");
            GameManager.instance?.NextLevel();
        });
    }

    /// <summary>Leaves after a failure without a retry; it leaves once, however often it is asked.</summary>
    public void NotInterstitialLoadLevel()
    {
        if (leftAfterFailure) return;
        leftAfterFailure = true;
        leaving = true;
        transition.LocalPosition = new Vector3(CurtainParkX, 0, 0);
        transition.LocalMoveTo(Vector3.Zero, CurtainSeconds).Ease(Ease.InOutSine).OnComplete(() =>
        {
            if (EventIndex > 0)
                Pellora.Event("tryagain_offer_rejected", GameManager.Level + 1, Params.New().Set("level id: ", EventStage.Stage), "");
            GameManager.instance?.NextLevel();
        });
    }

    /// <summary>The lighthouse introduction: its panel hides the start controls for a while.</summary>
    public void LighthouseTutorial()
    {
        lightHouseTutorial?.Show();
        tapToStartBtn?.Owner.Hide();
        tutorial?.Hide();
        Invoke(() => lightHouseTutorial?.Hide(), IntroductionSeconds);
        Invoke(() =>
        {
            if (GameManager.instance is { didGameStart: true }) return;
            tapToStartBtn?.Owner.Show();
            tutorial?.Show();
        }, IntroductionSeconds + IntroductionControlsDelaySeconds);
    }
}
