using System.Collections;
using System.Globalization;
using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Platform.Haptics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The offer that multiplies the income earned while away for a rewarded video. It pays exactly once a showing,
/// never less than the plain income, and an answer the player never gave is paid plain at the next start.
/// </summary>
public sealed class IncomeUpgradeOfferHandler : Behaviour
{
    const string MultiplierKey = "incomeupgrade_offer_multiplier";
    const int DefaultMultiplier = 3;
    /// <summary>The income the offer holds until it is answered, so that quitting the game does not lose it.</summary>
    const string PendingKey = "incomeOfferPending";
    const string Source = "Income_Upgrade_Offer";
    const float FadeSeconds = 0.2f, NoThanksDelaySeconds = 4f, NoThanksGrowSeconds = 0.2f;
    const float SpinnerDegreesPerSecond = -250f;
    const float PlainFlightY = -2.4f, RewardedFlightY = -1.8f;

    public static IncomeUpgradeOfferHandler? instance;

    public CanvasGroup? canvasGroup { get; init; }
    public Button? noThanksBtn { get; init; }
    public Text? currentIncomeMoney { get; init; }
    public Text? multiplierTxt { get; init; }
    public Button? rewardedButton { get; init; }
    public Image? loading { get; init; }
    public SceneObject? loadingPanel { get; init; }
    public SceneObject? notLoadingPanel { get; init; }

    public bool isReady;
    public int multiplier;
    public int money;
    public float y = PlainFlightY;

    int income;
    bool open;

    protected override void OnCreate()
    {
        instance = this;
        noThanksBtn?.Clicked.Set(() =>
        {
            NoThanks();
            ClosePanel();
        });
        rewardedButton?.Clicked.Set(Watch);
    }

    // The pop-up stands ready from the scene's start, so that an offer left unanswered is paid even when no new
    // offer is made.
    protected override void OnStart()
    {
        PayPending();
        if (!open) Owner.Hide();
    }

    void PayPending()
    {
        int pending = Preferences.GetInt(PendingKey, 0);
        if (pending <= 0 || open) return;
        Preferences.DeleteKey(PendingKey);
        UIController.instance?.AddMoney(pending, Source);
    }

    protected override void OnFrame()
    {
        if (!isReady && loading is not null) loading.Transform.Rotate(new Vector3(0, 0, SpinnerDegreesPerSecond * Time.Delta));
    }

    /// <summary>Opens the offer on the income that the start credited.</summary>
    public void OpenPanel()
    {
        PayPending();
        Set();
        open = true;
        Preferences.SetInt(PendingKey, income);
        y = PlainFlightY;
        if (rewardedButton is not null) rewardedButton.Interactable = true;
        if (noThanksBtn is not null) noThanksBtn.Interactable = true;
        loadingPanel?.Show();
        notLoadingPanel?.Hide();
        Owner.Show();
        if (canvasGroup is null) Opened();
        else canvasGroup.FadeTo(1, FadeSeconds).Ease(Ease.Linear).OnComplete(Opened);
    }

    void Opened()
    {
        AudioManager.instance?.PlayPopUpSound();
        Haptics.Play(HapticPulse.Selection);
        StartRoutine(ShowButtons());
        StartRoutine(WaitForVideo());
    }

    /// <summary>Reads the factor and the income.</summary>
    public void Set()
    {
        multiplier = RemoteConfig.GetInstance().GetInt(MultiplierKey, DefaultMultiplier);
        income = GameManager.currentIncomeMoney;
        if (multiplierTxt is not null) multiplierTxt.Value = "x" + multiplier.ToString(CultureInfo.InvariantCulture);
        if (currentIncomeMoney is not null) currentIncomeMoney.Value = income.ToString(CultureInfo.InvariantCulture);
        money = income;
    }

    IEnumerator ShowButtons()
    {
        yield return Wait.Seconds(NoThanksDelaySeconds);
        noThanksBtn?.Transform.ScaleTo(1, NoThanksGrowSeconds).Ease(Ease.InOutSine);
    }

    IEnumerator WaitForVideo()
    {
        isReady = false;
        yield return Wait.NextFrame;
        yield return Wait.Until(() => AdsManager.IsRewardedReady);
        loadingPanel?.Hide();
        notLoadingPanel?.Show();
        isReady = true;
    }

    /// <summary>The rewarded button: the multiplied income for a video.</summary>
    public void Watch()
    {
        if (!open) return;
        if (RewardedVideo.SkippedForAdmin)
        {
            money = MultipliedIncome;
            ClosePanel();
            return;
        }
        if (!isReady)
        {
            Pellora.Event("ad_not_ready", GameManager.Level + 1, Params.New().Set("type", "Rewarded"), "");
            return;
        }
        if (rewardedButton is not null) rewardedButton.Interactable = false;
        RewardedVideo.Request(granted =>
        {
            if (!open) return;
            if (!granted)
            {
                if (rewardedButton is not null) rewardedButton.Interactable = true;
                return;
            }
            AnalyticsExtension.LogBonusLevelEvent("rv_incomeupgrade_offer");
            money = MultipliedIncome;
            y = RewardedFlightY;
            ClosePanel();
        });
    }

    int MultipliedIncome => (int)Math.Clamp((long)multiplier * income, income, int.MaxValue);

    /// <summary>The no-thanks button's refusal; the plain income is paid by <see cref="ClosePanel"/>.</summary>
    public void NoThanks()
    {
        if (!open) return;
        AnalyticsExtension.LogBonusLevelEvent("incomeupgrade_offer_refused");
        money = income;
    }

    /// <summary>Pays what the offer holds, once, and fades the pop-up away.</summary>
    public void ClosePanel()
    {
        if (!open) return;
        open = false;
        if (rewardedButton is not null) rewardedButton.Interactable = false;
        if (noThanksBtn is not null) noThanksBtn.Interactable = false;
        Preferences.DeleteKey(PendingKey);
        StopAllRoutines();
        UIController.instance?.OnlyCollectDollarShow(new Vector3(0, y, 0));
        UIController.instance?.AddMoney(Math.Max(money, income), Source);
        if (canvasGroup is null) Owner.Hide();
        else canvasGroup.FadeTo(0, FadeSeconds).Ease(Ease.Linear).OnComplete(Owner.Hide);
    }
}
