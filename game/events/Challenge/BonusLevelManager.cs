using Dovetta.Pellora;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The challenge scene's manager: it marks the game as in a challenge, shows one environment (the same again on a
/// retry), switches on the template of the current challenge number and offers a retry with extra start money.
/// </summary>
public sealed class BonusLevelManager : Behaviour
{
    const string BonusLevelNumberKey = "bonuslevelnumber", ExtraDollarsKey = "extraDollars", NewFunnelKey = "bonuslevelnumberForNewFunnel";
    const string OfferAmountKey = "challenge_offer_amount";
    const int DefaultOfferDollars = 10, CentsPerDollar = 100;
    const float RetryLoadSeconds = 0.5f;

    /// <summary>The challenge scene's manager while that scene runs.</summary>
    public static BonusLevelManager? instance;

    /// <summary>A retry keeps the environment; cleared when the player leaves the challenge.</summary>
    public static bool notChangeCurrentEnv;
    public static int oldEnvNumber;

    /// <summary>Challenge levels finished.</summary>
    public static int BonusLevelNumber { get => Preferences.GetInt(BonusLevelNumberKey, 0); set => Preferences.SetInt(BonusLevelNumberKey, value); }

    public static int BonusLevelNumberForNewFunnel { get => Preferences.GetInt(NewFunnelKey, 0); set => Preferences.SetInt(NewFunnelKey, value); }

    /// <summary>Extra start money of the next challenge try, in cents.</summary>
    public static int ExtraDollars { get => Preferences.GetInt(ExtraDollarsKey, 0); set => Preferences.SetInt(ExtraDollarsKey, value); }

    public IReadOnlyList<SceneObject> listOfAllBonusLevels { get; init; } = [];
    public IReadOnlyList<SceneObject> environments { get; init; } = [];
    public Button? rewardedButton { get; init; }
    public int randomEnvNumber;
    public bool isRewarded = true;

    protected override void OnCreate()
    {
        instance = this;
        if (RemoteHandler.instance.Exists()) RemoteHandler.instance.isBonusLevel = true;
        OpenRandomEnv();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    void OpenRandomEnv()
    {
        if (environments.Count == 0) return;
        randomEnvNumber = Dice.Range(0, environments.Count);
        if (notChangeCurrentEnv) randomEnvNumber = Math.Clamp(oldEnvNumber, 0, environments.Count - 1);
        environments[randomEnvNumber].SetActive(true);
    }

    protected override void OnStart()
    {
        Pellora.Event("challenge_level_started", BonusLevelNumber + 1, null, "");
        if (listOfAllBonusLevels.Count > 0) listOfAllBonusLevels[TemplateIndex(BonusLevelNumber, listOfAllBonusLevels.Count)].SetActive(true);
        Preferences.SetInt("oldlevels", -2);
        Preferences.SetInt("challengePop", -1);
    }

    /// <summary>The template (and pop-up picture) of a challenge number; a number of −1 shows the first.</summary>
    public static int TemplateIndex(int number, int count) => number == -1 ? 0 : ((number % count) + count) % count;

    /// <summary>The failed screen's retry: a video adds the offer's dollars to the next try's start money.</summary>
    public void RetryLevel()
    {
        if (!isRewarded) return;
        if (FakeRv()) return;
        isRewarded = false;
        if (rewardedButton is not null) rewardedButton.Interactable = false;
        AnalyticsExtension.LogBonusLevelEvent("challenge_offer_accepted");
        RewardedVideo.Request(granted =>
        {
            if (!granted)
            {
                isRewarded = true;
                if (rewardedButton is not null) rewardedButton.Interactable = true;
                return;
            }
            AnalyticsExtension.LogBonusLevelEvent("rv_bonus_retry");
            Grant();
        });
    }

    bool FakeRv()
    {
        if (!RewardedVideo.SkippedForAdmin) return false;
        isRewarded = false;
        Grant();
        return true;
    }

    void Grant()
    {
        ExtraDollars += RemoteConfig.GetInstance().GetInt(OfferAmountKey, DefaultOfferDollars) * CentsPerDollar;
        if (rewardedButton is not null) rewardedButton.Interactable = false;
        if (RivelinUI.instance?.levelFailedScreen is { } failed) failed.leaving = true;
        PlayLevel();
    }

    /// <summary>Plays the challenge again in the same environment.</summary>
    public void PlayLevel()
    {
        notChangeCurrentEnv = true;
        oldEnvNumber = randomEnvNumber;
        RivelinUI.instance?.MoveTransition();
        Invoke(BonusLevelSceneStart, RetryLoadSeconds);
    }

    void BonusLevelSceneStart() => Scenes.Load(GameManager.BonusSceneName);

    public void SetLevelNumber()
    {
        if (RemoteHandler.instance is { } holder && holder.Exists() && holder.ChallengeLevelActiveInFunnel()) return;
        BonusLevelNumber += 1;
    }

    public void SetRandomEnv() => notChangeCurrentEnv = false;
}
