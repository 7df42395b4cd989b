/*
 * A player entering the trigger starts a one-second fill of the circle, and its completion opens
 * the character upgrade panel and logs an event. Leaving replaces the fill with a half-second
 * drain. Both handlers share isFilling and the tween fields, each killing the other's tween before
 * starting its own.
 */
using Dovetta.Pellora;
using Fandrel.Platform.Physics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>A floor circle in a zone: standing on it until it fills opens the character upgrade panel.</summary>
public sealed class UpgradePanelActivator : Behaviour
{
    const float FillSeconds = 1f, EmptySeconds = 0.5f;

    public Image? circle { get; init; }
    public int zoneID { get; init; }
    public bool isFilling;

    Tween? fillTween, refillTween;

    protected override void OnStart()
    {
        if (RemoteHandler.instance is not { isCharacterUpgradeActive: true } holder || GameManager.levelNumberForEvent < holder.characterUpgradeMinLevel)
            Owner.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // isFilling stays true after the fill completes, so the panel opens once per visit until
        // the player leaves.
        if (other.Owner.Tag != IdleAreaController.PlayerTag || isFilling || circle is not { } image) return;
        isFilling = true;
        refillTween?.Kill();
        // Starts from the current fill, so re-entering at 0.4 still takes the full second.
        fillTween = Tween.To(() => image.FillAmount, v => image.FillAmount = v, 1f, FillSeconds).Ease(Ease.Linear).Target(this).OnComplete(() =>
        {
            UIController.instance?.OpenCharacterUpgradePanel();
            Pellora.Event("upgrade_panel_opened", GameManager.Level + 1, Params.New().Set("zone ", zoneID), "");
        });
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag != IdleAreaController.PlayerTag || !isFilling || circle is not { } image) return;
        isFilling = false;
        fillTween?.Kill();
        refillTween = Tween.To(() => image.FillAmount, v => image.FillAmount = v, 0f, EmptySeconds).Ease(Ease.Linear).Target(this);
    }
}
