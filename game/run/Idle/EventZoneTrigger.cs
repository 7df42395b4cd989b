using Dovetta.Pellora;
using Fandrel.Platform.Physics;

namespace Fandrel.Game;

/// <summary>A trigger across the way into a zone: walking into it reports the zone and may offer its character.</summary>
public sealed class EventZoneTrigger : Behaviour
{
    const float OfferDelaySeconds = 2f;

    /// <summary>The zone this trigger stands for.</summary>
    public int id { get; init; }

    /// <summary>Shown when this trigger is walked through.</summary>
    public SceneObject? otherTrigger { get; init; }

    protected override void OnStart()
    {
        if (IdleAreaController.instance is { } area && area.GetIdleLevel() == id) Owner.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != IdleAreaController.PlayerTag) return;
        Pellora.Event("zone_transition", GameManager.Level + 1, Params.New().Set("zone ", id + 1), "");
        otherTrigger?.SetActive(true);
        int zone = id;
        // The offer outlives this trigger, which hides at once.
        UIController.instance?.Invoke(() => UIController.instance?.OpenCharacterOfferPanelForZoneTransition(zone), OfferDelaySeconds);
        Owner.SetActive(false);
    }
}
