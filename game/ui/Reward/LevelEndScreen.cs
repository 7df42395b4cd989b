/*
 * Runs one reward showing from opening to level load. Show clears the payment guard and wires the
 * buttons, then C_Show resets the offer state, waits for the skin progress and brings in the
 * leaderboard, bar and buttons. The plain button goes straight to Collect; the video button goes
 * through WatchAndCollect and FakeRv, and reaches Collect only after a watched video or in admin
 * mode. Collect is the one place that pays, and it either calls LoadLevel at once or lets the
 * leaderboard animate first. Amounts stay in cents until Collect divides them for the wallet.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The level-end reward screen: it shows what the run earned and pays it once per showing, plain or multiplied by
/// the swinging bar for a rewarded video, then flies the coins home, climbs the leaderboard and moves on.
/// </summary>
public sealed partial class LevelEndScreen : Behaviour
{
    const float FadeInSeconds = 0.3f, LeaderboardFadeSeconds = 0.6f, ButtonScaleSeconds = 0.3f;
    const float DefaultCollectButtonWaitSeconds = 2f;
    const float LongClimbWaitSeconds = 3.8f, ShortClimbWaitSeconds = 2.5f;
    const int RewardedMultiplier = 3;
    /// <summary>
    /// The integer division drops the remainder: 1234 cents pay 123 units. Multiplying comes first,
    /// so at x5 the same run has 6170 cents and pays 617, not 615.
    /// </summary>
    const int CentsPerWalletUnit = 10;
    const int IdleEnding = 2;
    const string PlainSource = "level_end_earning";

    public CanvasGroup? layout;
    public SceneObject? txtLevelCompleted;
    public Text? txtTotalCoins3;
    public Text? txtTotalCoins1;
    public SceneObject? txtRankUp;
    public CanvasGroup? leaderboardLayout;
    public Button? btnCollect3;
    public Button? btnCollect1;
    public Button? btnContinue;
    public CanvasGroup? offer;
    public Transform? offerPanel;
    public Button? btnOfferReject;
    public PopulateLeaderboard? populateLeaderboard;
    public CoinAnimator? coinAnimator, diamondAnimator;
    public AnimatedMultiplier? animatedMultiplier;
    public SkinProgress? skinProgress;
    /// <summary>
    /// Cents before any multiplier, taken from MoneyController when the screen opens; 0 when there
    /// is no controller.
    /// </summary>
    public int totalCoins;
    public bool shown;
    public bool isWatchedAd;
    /// <summary>
    /// Set once the offer has been made in this showing, so it cannot stop a second collect; C_Show
    /// clears it.
    /// </summary>
    public bool notAgainOffer;

    /// <summary>This showing has paid its reward; later collects of the same showing pay nothing.</summary>
    bool collected;

    static RemoteConfig Remote => RemoteConfig.GetInstance();

    public void Show()
    {
        if (shown) return;
        shown = true;
        collected = false;
        totalCoins = MoneyController.instance?.currentTotal ?? 0;
        if (txtTotalCoins3 is not null) txtTotalCoins3.Value = Extensions.FormatCentsToUSD(RewardedMultiplier * totalCoins, false);
        if (txtTotalCoins1 is not null) txtTotalCoins1.Value = Extensions.FormatCentsToUSD(totalCoins, true);
        txtRankUp?.SetActive(Localizations.lang == Language.en);
        // The multiplier is read at the press, not here, so the amount follows where the bar
        // stands then; without a bar it is x1.
        btnCollect3?.Clicked.Set(() => WatchAndCollect(totalCoins * (animatedMultiplier?.multi ?? 1)));
        btnCollect1?.Clicked.Set(() => Collect(totalCoins, false, PlainSource));
        btnContinue?.Clicked.Set(() =>
        {
            btnContinue.Owner.Hide();
            UIController.instance?.LoadLevel(0);
        });
        Owner.Show();
        StartRoutine(C_Show());
    }

    IEnumerator C_Show()
    {
        SetScale(btnCollect3, 0);
        SetScale(btnCollect1, 0);
        // A refusal timer left from an earlier showing could otherwise grow the button again after
        // it is scaled to zero.
        CancelInvoke(ShowOfferReject);
        SetScale(btnOfferReject, 0);
        offer?.Owner.Hide();
        isWatchedAd = false;
        notAgainOffer = false;
        layout?.FadeTo(1, FadeInSeconds).Ease(Ease.InOutSine);
        yield return Wait.NextFrame;
        if (skinProgress is not null)
        {
            skinProgress.Owner.Show();
            // A null from Progress means there is nothing to wait for; otherwise the leaderboard
            // holds until the returned wait ends.
            if (skinProgress.Progress() is { } filled) yield return filled;
        }
        DisplayLeaderboard();
        animatedMultiplier?.Activate(totalCoins);
        StartRoutine(ShowButtons());
    }

    void DisplayLeaderboard()
    {
        txtLevelCompleted?.Hide();
        skinProgress?.Owner.Hide();
        if (leaderboardLayout is null) return;
        leaderboardLayout.Owner.Show();
        leaderboardLayout.FadeTo(1, LeaderboardFadeSeconds).Ease(Ease.InOutSine);
    }

    /// <summary>
    /// The video button grows in first, and the plain one follows after a remotely set wait, 2
    /// seconds by default.
    /// </summary>
    IEnumerator ShowButtons()
    {
        animatedMultiplier?.Show();
        btnCollect3?.Transform.ScaleTo(1, ButtonScaleSeconds).Ease(Ease.OutBack);
        yield return Wait.Seconds(Remote.GetFloat("collect_button_wait_time", DefaultCollectButtonWaitSeconds));
        btnCollect1?.Transform.ScaleTo(1, ButtonScaleSeconds).Ease(Ease.OutBack);
    }

    void WatchAndCollect(int total)
    {
        if (collected) return;
        animatedMultiplier?.Pause();
        if (btnCollect3 is not null)
        {
            // Completing the tweens lands the button at its end pose instead of freezing it
            // halfway through growing or wiggling.
            btnCollect3.Transform.KillTweens(complete: true);
            btnCollect3.Interactable = false;
        }
        FakeRv(total);
    }

    void FakeRv(int total)
    {
        if (RemoteHandler.instance.Exists() && RemoteHandler.instance.GetAdminModeIsActive() && AdminMode.instance.Exists()
            && AdminMode.AdIsActiveForAdminMode == 1)
        {
            animatedMultiplier?.Stop();
            isWatchedAd = true;
            Collect(total, true, "adminMode");
            return;
        }
        // Without an ads manager the request counts as unwatched, which resumes the bar and gives
        // the button back.
        if (AdsManager.instance is not { } ads)
        {
            OnRewardedResult(false, total);
            return;
        }
        ads.ShowRewarded(watched => OnRewardedResult(watched, total));
    }

    void OnRewardedResult(bool watched, int total)
    {
        if (watched)
        {
            AnalyticsExtension.LogWatchedRewarded();
            animatedMultiplier?.Stop();
            AnalyticsExtension.LogRVWatched("rv_levelendmulti");
            // Must precede Collect, which at x5 could otherwise still turn to the offer and return
            // without paying.
            isWatchedAd = true;
            var multi = animatedMultiplier?.multi ?? 1;
            Pellora.Event("dynamicbar_result", GameManager.levelNumberForEvent, Params.New().Set("multiplier", multi), "");
            // At x5 the source reads multi5x_level_end_earning.
            Collect(total, true, "multi" + multi.ToString(CultureInfo.InvariantCulture) + "x" + "_level_end_earning");
        }
        else
        {
            animatedMultiplier?.Resume();
            if (btnCollect3 is not null) btnCollect3.Interactable = true;
        }
        shown = false;
    }

    void Collect(int total, bool fromRewarded, string source)
    {
        if (collected) return;
        // Checked before collected is set: a collect that turns into the offer has paid nothing,
        // so the next one must still get through.
        if (Remote.GetBool("dynamicbar_offer_active", false) && !isWatchedAd && DynamicBarOfferControl()) return;
        collected = true;
        // The flag tells that an offer was made; whether a video was watched since then tells
        // acceptance from refusal.
        if (notAgainOffer) AnalyticsExtension.LogRVWatched(isWatchedAd ? "dynamicbar_offer_accept" : "dynamicbar_offer_refused");
        offer?.FadeTo(0, OfferFadeOutSeconds).OnComplete(() => offer.Owner.Hide());
        animatedMultiplier?.StopArrowJump();
        UIController.instance?.AddMoney(total / CentsPerWalletUnit, source);
        ControllerFirebase.instance?.SendLevelUpEvent(GameManager.levelNumberForEvent);
        btnCollect3?.Transform.KillTweens();
        if (btnCollect3 is not null) btnCollect3.Interactable = false;
        if (btnCollect1 is not null) btnCollect1.Interactable = false;
        var flight = GameManager.ending_ab == IdleEnding ? diamondAnimator : coinAnimator;
        flight?.AnimateCoinsTo();
        if (GameManager.EndingUnlocked)
        {
            populateLeaderboard?.AnimateValue(total, fromRewarded);
            StartRoutine(HideButtons());
        }
        else UIController.instance?.LoadLevel(1);
        shown = false;
    }

    /// <summary>
    /// Waits for the climb and then loads; the buttons themselves are not touched. With 10 visible
    /// rows, rank 9 or higher waits 3.8 seconds and rank 8 or lower 2.5. Without a leaderboard the
    /// row count is 0, so the limit becomes -2.
    /// </summary>
    IEnumerator HideButtons()
    {
        var visibleRows = populateLeaderboard?.VisibleRowCount ?? 0;
        yield return Wait.Seconds(GameManager.Rank > visibleRows - 2 ? LongClimbWaitSeconds : ShortClimbWaitSeconds);
        UIController.instance?.LoadLevel(0);
    }

    /// <summary>
    /// Undoes the locking done by Collect, so the buttons respond when the screen is enabled again.
    /// </summary>
    protected override void OnEnable()
    {
        if (btnCollect3 is not null) btnCollect3.Interactable = true;
        if (btnCollect1 is not null) btnCollect1.Interactable = true;
    }

    protected override void OnDisable()
    {
        // DisplayLeaderboard fades to 1 from whatever alpha is left, so without this the next
        // showing would have no visible fade.
        if (leaderboardLayout is not null) leaderboardLayout.Alpha = 0;
        animatedMultiplier?.ResetAnimator();
    }

    static void SetScale(Control? control, float scale)
    {
        if (control is not null) control.Transform.LocalScale = new Vector3(scale);
    }
}
