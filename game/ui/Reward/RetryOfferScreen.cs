using Dovetta.Pellora;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>
/// A mode's failed screen: the headline rocks, the retry for a video grows in and pulses, and some seconds later
/// a no-thanks lets the player go back to the game behind the screen's own curtain. Once going back it takes no
/// more input.
/// </summary>
public abstract class RetryOfferScreen : Behaviour
{
    const float FadeSeconds = 0.3f, HeadlineSeconds = 0.3f, HeadlineWaitSeconds = 0.3f, SwingWaitSeconds = 0.65f;
    const float RetrySeconds = 0.4f, RetryPulse = 0.15f, RetryPulseSeconds = 1.4f, NoThanksWaitSeconds = 5f, NoThanksSeconds = 0.3f;
    const float CurtainFromX = -3000f, CurtainSeconds = 1f;
    const int DefaultOfferDollars = 10;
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

    /// <summary>The screen opened.</summary>
    protected virtual void OnShown() { }

    /// <summary>The offer's texts are written; a mode may change them.</summary>
    protected virtual void OnOfferWritten() { }

    /// <summary>No thanks was pressed; the curtain starts to close.</summary>
    protected virtual void OnDeclined() { }

    /// <summary>The curtain covers the screen after a no-thanks.</summary>
    protected abstract void GoBack();

    public void Show()
    {
        if (shown) return;
        shown = true;
        btnNoThanks?.Clicked.Set(Continue);
        OnShown();
        StartRoutine(C_Show());
    }

    IEnumerator C_Show()
    {
        foreach (var t in (Transform?[])[btnRetry?.Transform, btnNoThanks?.Transform, txtStartWith?.Owner.Transform])
            if (t is not null) t.LocalScale = Vector3.Zero;
        layout?.FadeTo(1, FadeSeconds).Ease(Ease.InOutSine);
        int amount = RemoteConfig.GetInstance().GetInt(OfferAmountKey, DefaultOfferDollars);
        if (offerAmountTxt is not null) offerAmountTxt.Value = Localizations.Get("Get +$") + amount.ToString(CultureInfo.InvariantCulture);
        OnOfferWritten();
        txtStartWith?.Owner.Transform.ScaleTo(1, HeadlineSeconds).Ease(Ease.OutBack);
        yield return Wait.Seconds(HeadlineWaitSeconds);
        if (txtStartWith is not null) MultiplierRewardScreen.Swing(txtStartWith.Owner.Transform);
        yield return Wait.Seconds(SwingWaitSeconds);
        if (btnRetry is { } retry)
        {
            retry.Transform.ScaleTo(1, RetrySeconds).Ease(Ease.OutBack).OnComplete(() =>
                retry.Transform.PunchScale(new Vector3(RetryPulse), RetryPulseSeconds).Ease(Ease.InOutSine).Loops(-1));
        }
        yield return Wait.Seconds(NoThanksWaitSeconds);
        btnNoThanks?.Transform.ScaleTo(1, NoThanksSeconds).Ease(Ease.OutBack);
    }

    /// <summary>No thanks: the curtain slides in and the game goes on.</summary>
    public void Continue()
    {
        // A retry that has been granted is already on its way.
        if (leaving || btnRetry is { Interactable: false }) return;
        leaving = true;
        if (btnRetry is not null) btnRetry.Interactable = false;
        if (btnNoThanks is not null) btnNoThanks.Interactable = false;
        OnDeclined();
        if (transation is null)
        {
            GoBack();
            return;
        }
        transation.Owner.Show();
        transation.Owner.Transform.LocalPosition = new Vector3(CurtainFromX, 0, 0);
        transation.AnchorMoveX(0, CurtainSeconds).OnComplete(GoBack);
    }

    public void Retry() { }
}
