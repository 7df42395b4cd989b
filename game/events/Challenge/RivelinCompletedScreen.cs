using Dovetta.Pellora;
using System.Collections;
using System.Numerics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// The challenge level's completed screen: the roll's finish money collected into the wallet as a tenth, plainly
/// or multiplied by the swinging bar after a video, with a one-time offer when the bar stands at x5.
/// </summary>
public sealed class RivelinCompletedScreen : Behaviour
{
    const float FadeSeconds = 0.3f, ButtonSeconds = 0.3f, PlainButtonWaitSeconds = 2f;
    const float OfferFadeInSeconds = 0.2f, OfferFadeOutSeconds = 0.1f, OfferPunch = 0.02f, OfferPunchSeconds = 0.2f;
    const float SwingDelaySeconds = 0.2f, SwingOutSeconds = 0.2f, SwingSeconds = 0.15f, SwingDegrees = 10f;
    const int SwingPasses = 3;
    const float OfferRejectDelaySeconds = 4f;
    const int MaxMultiplier = 5, CentsPerWalletUnit = 10, LeaveDelaySeconds = 1;
    const string OfferActiveKey = "dynamicbar_offer_active";
    public const string PlainSource = "bonus_level_end_earning", VideoSource = "x5_bonuslevel_end_earning", AdminSource = "adminMode";

    public bool shown;
    public int totalCoins;
    public CanvasGroup? layout { get; init; }
    public Text? txtTotalCoins5 { get; init; }
    public Text? txtTotalCoins1 { get; init; }
    public Button? btnCollect5 { get; init; }
    public Button? btnCollect1 { get; init; }
    public AnimatedMultiplier? animatedMultiplier { get; init; }
    public CoinAnimator? coinAnimator { get; init; }
    public bool notAgainOffer;
    public bool isWatchedAd;
    public CanvasGroup? offer { get; init; }
    public Transform? offerPanel { get; init; }
    public Button? btnOfferReject { get; init; }

    /// <summary>The reward has been collected: the screen is leaving and takes no more input.</summary>
    public bool collected;
    bool waitingForVideo;

    static RemoteConfig Remote => RemoteConfig.GetInstance();

    public void Show(float baseCoins, int multiplier)
    {
        if (shown) return;
        shown = true;
        Pellora.Event("bonus_level_completed", BonusLevelManager.BonusLevelNumber + 1, null, "");
        totalCoins = (int)Math.Round(baseCoins, MidpointRounding.ToEven);
        if (txtTotalCoins5 is not null) txtTotalCoins5.Value = UIController.FormatCentsToUSD(totalCoins * (float)MaxMultiplier, false);
        if (txtTotalCoins1 is not null) txtTotalCoins1.Value = UIController.FormatCentsToUSD(totalCoins, true);
        btnCollect5?.Clicked.Set(() => WatchAndCollect(totalCoins * (animatedMultiplier?.multi ?? 1)));
        btnCollect1?.Clicked.Set(() => Collect(totalCoins, false, PlainSource));
        StartRoutine(C_Show());
    }

    IEnumerator C_Show()
    {
        if (btnCollect5 is not null) btnCollect5.Transform.LocalScale = Vector3.Zero;
        if (btnCollect1 is not null) btnCollect1.Transform.LocalScale = Vector3.Zero;
        layout?.FadeTo(1, FadeSeconds).Ease(Ease.InOutSine);
        animatedMultiplier?.Activate(totalCoins);
        yield return ShowButtons();
    }

    IEnumerator ShowButtons()
    {
        animatedMultiplier?.Show();
        btnCollect5?.Transform.ScaleTo(1, ButtonSeconds).Ease(Ease.OutBack);
        yield return Wait.Seconds(PlainButtonWaitSeconds);
        btnCollect1?.Transform.ScaleTo(1, ButtonSeconds).Ease(Ease.OutBack);
    }

    public void WatchAndCollect(int total)
    {
        if (collected || waitingForVideo) return;
        animatedMultiplier?.Pause();
        if (btnCollect5 is not null)
        {
            btnCollect5.Transform.KillTweens(complete: true);
            btnCollect5.Interactable = false;
        }
        if (RewardedVideo.SkippedForAdmin)
        {
            animatedMultiplier?.Stop();
            Collect(total, false, AdminSource);
            return;
        }
        waitingForVideo = true;
        RewardedVideo.Request(granted =>
        {
            waitingForVideo = false;
            if (granted)
            {
                animatedMultiplier?.Stop();
                AnalyticsExtension.LogWatchedRewarded();
                AnalyticsExtension.LogRVWatched("rv_bonuslevelendmulti");
                isWatchedAd = true;
                Collect(total, false, VideoSource);
            }
            else
            {
                animatedMultiplier?.Resume();
                if (btnCollect5 is not null) btnCollect5.Interactable = true;
            }
        });
    }

    public void Collect(int total, bool fromRewarded, string source)
    {
        if (collected) return;
        if (Remote.GetBool(OfferActiveKey, false) && !isWatchedAd && DynamicBarOfferControl()) return;
        collected = true;
        if (notAgainOffer) AnalyticsExtension.LogRVWatched(isWatchedAd ? "dynamicbar_offer_accept" : "dynamicbar_offer_refused");
        offer?.FadeTo(0, OfferFadeOutSeconds).OnComplete(() => offer.Owner.Hide());
        animatedMultiplier?.StopArrowJump();
        RivelinUI.instance?.AddMoney(total / CentsPerWalletUnit, source);
        btnCollect5?.Transform.KillTweens();
        if (btnCollect5 is not null) btnCollect5.Interactable = false;
        if (btnCollect1 is not null) btnCollect1.Interactable = false;
        if (btnOfferReject is not null) btnOfferReject.Interactable = false;
        coinAnimator?.AnimateCoinsTo();
        BonusLevelManager.notChangeCurrentEnv = false;
        RivelinUI.instance?.LoadLevel(LeaveDelaySeconds);
    }

    public bool DynamicBarOfferControl()
    {
        if (notAgainOffer || animatedMultiplier is not { multi: MaxMultiplier }) return false;
        if (offer is not null)
        {
            offer.Owner.Show();
            offer.FadeTo(1, OfferFadeInSeconds).Ease(Ease.InOutSine);
        }
        offerPanel?.PunchScale(new Vector3(OfferPunch), OfferPunchSeconds).Ease(Ease.OutBack);
        if (btnCollect5 is not null) Swing(btnCollect5.Transform);
        animatedMultiplier.Stop();
        animatedMultiplier.PlayArrowJump();
        notAgainOffer = true;
        btnOfferReject?.Clicked.Set(() => Collect(totalCoins, false, PlainSource));
        if (btnOfferReject is not null) btnOfferReject.Transform.LocalScale = Vector3.Zero;
        Invoke(ShowOfferReject, OfferRejectDelaySeconds);
        return true;
    }

    /// <summary>Tilts a control, rocks it three times and sets it straight: the screen's call for attention.</summary>
    public static void Swing(Transform t)
    {
        t.LocalTurn(Vector3.UnitZ, SwingDegrees, SwingOutSeconds).Delay(SwingDelaySeconds).Ease(Ease.InSine).OnComplete(() =>
            t.LocalTurn(Vector3.UnitZ, -2 * SwingDegrees, SwingSeconds).Ease(Ease.Linear).Loops(SwingPasses, LoopKind.Yoyo).OnComplete(() =>
                t.LocalRotateTo(Vector3.Zero, SwingOutSeconds).Ease(Ease.OutSine)));
    }

    public void ShowOfferReject() => btnOfferReject?.Transform.ScaleTo(1, ButtonSeconds).Ease(Ease.OutBack);

    /// <summary>Advances the challenge count; the scene may bind it, but collecting advances it already.</summary>
    public void SetLevelNumber() => BonusLevelManager.instance?.SetLevelNumber();
}
