using Dovetta.Pellora;
using System.Collections;
using System.Numerics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// An end screen that pays a mode's winnings into the wallet as a tenth, plainly or multiplied by the swinging bar
/// after a video, with a one-time offer of the video when a plain collect is asked for while the bar stands at x5.
/// It pays once a showing; once paid it is leaving and takes no more input.
/// </summary>
public abstract class MultiplierRewardScreen : Behaviour
{
    const float FadeSeconds = 0.3f, ButtonSeconds = 0.3f, PlainButtonWaitSeconds = 2f;
    const float OfferFadeInSeconds = 0.2f, OfferFadeOutSeconds = 0.1f, OfferPunch = 0.02f, OfferPunchSeconds = 0.2f;
    const float SwingDelaySeconds = 0.2f, SwingOutSeconds = 0.2f, SwingSeconds = 0.15f, SwingDegrees = 10f;
    const int SwingPasses = 3;
    const float OfferRejectDelaySeconds = 4f;
    const int MaxMultiplier = 5, CentsPerWalletUnit = 10;
    const string OfferActiveKey = "dynamicbar_offer_active";
    public const string AdminSource = "adminMode";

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

    /// <summary>The wallet source of a plain collect, and of refusing the offer.</summary>
    protected abstract string PlainSource { get; }

    /// <summary>The wallet source of a collect paid for by a video.</summary>
    protected abstract string VideoSource { get; }

    /// <summary>Credits the wallet with <paramref name="amount"/> and sends its transaction.</summary>
    protected abstract void Pay(int amount, string source);

    /// <summary>Leaves the mode once the coins have set off.</summary>
    protected abstract void Leave();

    /// <summary>The video button was pressed.</summary>
    protected virtual void OnVideoAsked() { }

    /// <summary>The video was watched to its end.</summary>
    protected virtual void OnVideoWatched() { }

    /// <summary>A collect was asked for, before the offer may stop it.</summary>
    protected virtual void OnCollectAsked() { }

    /// <summary>Shows the screen once: the winnings of <paramref name="baseCoins"/> cents, the bar swinging and the buttons growing in.</summary>
    protected void Open(float baseCoins)
    {
        if (shown) return;
        shown = true;
        totalCoins = (int)Math.Round(baseCoins, MidpointRounding.ToEven);
        if (txtTotalCoins5 is not null) txtTotalCoins5.Value = Extensions.FormatCentsToUSD(totalCoins * (float)MaxMultiplier, false);
        if (txtTotalCoins1 is not null) txtTotalCoins1.Value = Extensions.FormatCentsToUSD(totalCoins, true);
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
        animatedMultiplier?.Show();
        btnCollect5?.Transform.ScaleTo(1, ButtonSeconds).Ease(Ease.OutBack);
        yield return Wait.Seconds(PlainButtonWaitSeconds);
        btnCollect1?.Transform.ScaleTo(1, ButtonSeconds).Ease(Ease.OutBack);
    }

    public void WatchAndCollect(int total)
    {
        if (collected || waitingForVideo) return;
        OnVideoAsked();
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
                OnVideoWatched();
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
        OnCollectAsked();
        if (RemoteConfig.GetInstance().GetBool(OfferActiveKey, false) && !isWatchedAd && DynamicBarOfferControl()) return;
        collected = true;
        if (notAgainOffer) AnalyticsExtension.LogRVWatched(isWatchedAd ? "dynamicbar_offer_accept" : "dynamicbar_offer_refused");
        offer?.FadeTo(0, OfferFadeOutSeconds).OnComplete(() => offer.Owner.Hide());
        animatedMultiplier?.StopArrowJump();
        Pay(total / CentsPerWalletUnit, source);
        btnCollect5?.Transform.KillTweens();
        foreach (var button in (Button?[])[btnCollect5, btnCollect1, btnOfferReject])
            if (button is not null) button.Interactable = false;
        coinAnimator?.AnimateCoinsTo();
        Leave();
    }

    public bool DynamicBarOfferControl()
    {
        if (notAgainOffer || animatedMultiplier is not { multi: MaxMultiplier }) return false;
        if (offer is not null)
        {
            offer.Owner.Show();
            offer.FadeTo(1, OfferFadeInSeconds).Ease(Ease.InOutSine);
        }
        offerPanel?.PunchScale(new Vector3(OfferPunch), OfferPunchSeconds, 1, 1).Ease(Ease.OutBack);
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
}
