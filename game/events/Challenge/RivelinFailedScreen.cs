using Dovetta.Pellora;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The challenge level's failed screen: a retry with extra start money for a video, or back to the game.</summary>
public sealed class RivelinFailedScreen : Behaviour
{
    const float FadeSeconds = 0.3f, HeadlineSeconds = 0.3f, HeadlineWaitSeconds = 0.3f, SwingWaitSeconds = 0.65f;
    const float RetrySeconds = 0.4f, RetryPulse = 0.15f, RetryPulseSeconds = 1.4f, NoThanksWaitSeconds = 5f, NoThanksSeconds = 0.3f;
    const float CurtainFromX = -3000f, CurtainSeconds = 1f;
    const int BigExtraCents = 3000, DefaultOfferDollars = 10;
    const string OfferAmountKey = "challenge_offer_amount";

    public CanvasGroup? layout { get; init; }
    public bool shown;
    public Button? btnRetry { get; init; }
    public Button? btnNoThanks { get; init; }
    public Text? txtStartWith { get; init; }
    public Text? offerAmountTxt { get; init; }
    public UIRect? transation { get; init; }

    /// <summary>No thanks was pressed: the screen is leaving and takes no more input.</summary>
    public bool leaving;

    public void Show()
    {
        if (shown) return;
        shown = true;
        btnNoThanks?.Clicked.Set(Continue);
        StartRoutine(C_Show());
    }

    IEnumerator C_Show()
    {
        foreach (var t in (Transform?[])[btnRetry?.Transform, btnNoThanks?.Transform, txtStartWith?.Owner.Transform])
            if (t is not null) t.LocalScale = Vector3.Zero;
        layout?.FadeTo(1, FadeSeconds).Ease(Ease.InOutSine);
        yield return ShowButtons();
    }

    IEnumerator ShowButtons()
    {
        int amount = RemoteConfig.GetInstance().GetInt(OfferAmountKey, DefaultOfferDollars);
        if (offerAmountTxt is not null) offerAmountTxt.Value = "Get +$" + amount.ToString(CultureInfo.InvariantCulture);
        if (BonusLevelManager.ExtraDollars > BigExtraCents)
        {
            if (offerAmountTxt is not null) offerAmountTxt.Value = "";
            if (txtStartWith is not null) txtStartWith.Value = "Retry with 60$?";
        }
        txtStartWith?.Owner.Transform.ScaleTo(1, HeadlineSeconds).Ease(Ease.OutBack);
        yield return Wait.Seconds(HeadlineWaitSeconds);
        if (txtStartWith is not null) RivelinCompletedScreen.Swing(txtStartWith.Owner.Transform);
        yield return Wait.Seconds(SwingWaitSeconds);
        if (btnRetry is { } retry)
        {
            retry.Transform.ScaleTo(1, RetrySeconds).Ease(Ease.OutBack).OnComplete(() =>
                retry.Transform.PunchScale(new Vector3(RetryPulse), RetryPulseSeconds).Ease(Ease.InOutSine).Loops(-1));
        }
        yield return Wait.Seconds(NoThanksWaitSeconds);
        btnNoThanks?.Transform.ScaleTo(1, NoThanksSeconds).Ease(Ease.OutBack);
    }

    /// <summary>No thanks: the curtain slides in and the game goes on; the challenge is offered again later.</summary>
    public void Continue()
    {
        if (leaving) return;
        leaving = true;
        if (btnRetry is not null) btnRetry.Interactable = false;
        if (btnNoThanks is not null) btnNoThanks.Interactable = false;
        AnalyticsExtension.LogBonusLevelEvent("challenge_offer_refused");
        BonusLevelManager.notChangeCurrentEnv = false;
        if (transation is null)
        {
            GameManager.instance?.NextLevel();
            return;
        }
        transation.Owner.Show();
        transation.Owner.Transform.LocalPosition = new Vector3(CurtainFromX, 0, 0);
        transation.AnchorMoveX(0, CurtainSeconds).OnComplete(() => GameManager.instance?.NextLevel());
    }

    public void Retry() { }
}
