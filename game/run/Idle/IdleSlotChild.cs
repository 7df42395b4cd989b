using Dovetta.Pellora;
using Fandrel.Platform.Physics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>An item building of the idle area: paid drop by drop while the character stands at it.</summary>
public sealed class IdleSlotChild : IdleSlotBase
{
    /// <summary>Part of the stored key of its progress.</summary>
    public string slotType { get; init; } = "item";

    /// <summary>Shown by the rewarded-unlock offer.</summary>
    public Sprite? buildingIcon { get; init; }

    public bool isRewardedOfferShown;

    protected override void OnStart()
    {
        IdleAreaController.instance?.Prepare();
        progression = GetSlotStatus(slotType);
        if (progression >= unlockPrice)
        {
            UnlockBuilding();
            SetTrigger(false);
        }
        SetSlotStatus(slotType, slotId, progression);
        ShowPrice();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!IsPlayer(other) || !SpendingMoneyTimer()) return;
        if (Stack is { canSpend: true })
        {
            if (progression < unlockPrice)
            {
                SlotProgression(slotType, slotId);
                if (progression < unlockPrice) return;
            }
            SetTrigger(false);
            UnlockBuilding();
            SendUnlockEvent();
            AudioManager.instance?.PlayUnlockBuildingSound();
            IdleAreaController.instance?.CheckIfMainBuildingUnlocked();
            UIController.instance?.OpenCharacterOfferPanel();
        }
        else
        {
            OfferRewardedUnlock();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        ResetSpendingTime();
        AudioManager.instance?.ReleasePitchIncreasement();
    }

    /// <summary>Offers the rest of the price for a video once the stack is dry and most of it is paid.</summary>
    public void OfferRewardedUnlock()
    {
        if (IdleAreaController.instance is not { isUnlockOfferActive: true } area || isRewardedOfferShown) return;
        if (!(area.upgradeOfferPercent * unlockPrice < progression)) return;
        isRewardedOfferShown = true;
        UIController.instance?.OpenOfferPanel(progression, unlockPrice, buildingIcon, slotId);
    }

    /// <summary>Pays the building for a rewarded video; its progress is stored before the zone is checked.</summary>
    public void UnlockWithRewarded()
    {
        SetTrigger(false);
        UnlockBuilding();
        SetSlotStatus(slotType, slotId, unlockPrice);
        IdleAreaController.instance?.CheckIfMainBuildingUnlocked();
    }

    public void SendUnlockEvent() =>
        Pellora.Event("idle_item_unlocked", GameManager.Level + 1, Params.New().Set("id  ", slotId), "");

    /// <summary>The stored progress covers the price.</summary>
    public bool IsUnlocked() => GetSlotStatus(slotType) >= unlockPrice;
}
