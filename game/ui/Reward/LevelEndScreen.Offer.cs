/*
 * Holds back a plain collect once per showing when the bar stands at x5, and puts the video offer
 * in front of the player instead. Collect calls DynamicBarOfferControl before paying and stops
 * when it answers true; the notAgainOffer flag set here lets the next collect through. The refusal
 * button stays at scale zero until a delayed call grows it.
 */
using System.Numerics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

public sealed partial class LevelEndScreen
{
    const float OfferFadeInSeconds = 0.2f, OfferFadeOutSeconds = 0.1f;
    const float OfferPunch = 0.02f, OfferPunchSeconds = 0.2f;
    const float WiggleDelaySeconds = 0.2f, WiggleFirstDegrees = 10f, WiggleFirstSeconds = 0.2f;
    const float WiggleSwingDegrees = -20f, WiggleSwingSeconds = 0.15f, WiggleSettleSeconds = 0.2f;
    const int WiggleSwings = 3;
    const float OfferRejectDelaySeconds = 4f;
    const int OfferMultiplier = 5;

    /// <summary>On x5, offers the multiplied reward once more instead of collecting plain; answers whether it did.</summary>
    bool DynamicBarOfferControl()
    {
        if (notAgainOffer || animatedMultiplier is null || animatedMultiplier.multi != OfferMultiplier) return false;
        if (offer is not null)
        {
            offer.Owner.Show();
            offer.FadeTo(1, OfferFadeInSeconds).Ease(Ease.InOutSine);
        }
        offerPanel?.PunchScale(new Vector3(OfferPunch), OfferPunchSeconds, 1, 1).Ease(Ease.OutBack);
        if (btnCollect3 is not null) Wiggle(btnCollect3.Transform);
        animatedMultiplier.Stop();
        animatedMultiplier.PlayArrowJump();
        notAgainOffer = true;
        // Refusing goes through Collect again, which now gets false from this method and pays the
        // plain total.
        btnOfferReject?.Clicked.Set(() => Collect(totalCoins, false, PlainSource));
        CancelInvoke(ShowOfferReject);
        Invoke(ShowOfferReject, OfferRejectDelaySeconds);
        return true;
    }

    /// <summary>
    /// The button leans to 10 degrees, makes three passes of 20 (to -10, 10 and -10) and turns back
    /// to zero, about 1.05 seconds with the delay.
    /// </summary>
    static void Wiggle(Transform button)
    {
        Tween.Sequence()
            .AppendInterval(WiggleDelaySeconds)
            .Append(button.LocalTurn(Vector3.UnitZ, WiggleFirstDegrees, WiggleFirstSeconds).Ease(Ease.InSine))
            .Append(button.LocalTurn(Vector3.UnitZ, WiggleSwingDegrees, WiggleSwingSeconds).Ease(Ease.Linear).Loops(WiggleSwings, LoopKind.Yoyo))
            .Append(button.LocalRotateTo(Vector3.Zero, WiggleSettleSeconds).Ease(Ease.OutSine))
            .Target(button);
    }

    void ShowOfferReject() => btnOfferReject?.Transform.ScaleTo(1, ButtonScaleSeconds).Ease(Ease.OutBack);
}
