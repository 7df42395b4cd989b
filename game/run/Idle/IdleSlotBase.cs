using System.Globalization;
using System.Numerics;
using Fandrel.Platform.Physics;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>A building of the idle area, paid for in drops from the character's money stack.</summary>
public abstract class IdleSlotBase : Behaviour
{
    const float GrowSeconds = 0.5f;
    const string SlotKey = "Slot";

    /// <summary>Price in idle money.</summary>
    public int unlockPrice;

    /// <summary>Idle money paid so far.</summary>
    public int progression;

    /// <summary>Zone index of a zone building, item id of an item building.</summary>
    public int slotId { get; init; }

    /// <summary>The building has been shown as paid.</summary>
    public bool isUnlocked;

    /// <summary>The paid look and the locked look.</summary>
    public SceneObject? building { get; init; }
    public SceneObject? buildingLock { get; init; }

    /// <summary>Scale the paid look grows to.</summary>
    public Vector3 scale { get; init; } = Vector3.One;

    /// <summary>Amount paid and price.</summary>
    public Text? priceText { get; init; }

    public float moneySpendTimeCounter;

    protected static MoneyStacker? Stack => IdlePlayerController.instance?.moneyStacker;

    static string Key(string slotType, int slotId) => SlotKey + slotType + slotId.ToString(CultureInfo.InvariantCulture);

    public int GetSlotStatus(string slotType) => Preferences.GetInt(Key(slotType, slotId), 0);

    public void SetSlotStatus(string slotType, int id, int value) => Preferences.SetInt(Key(slotType, id), value);

    /// <summary>Takes one drop from the stack into the building.</summary>
    public virtual void SlotProgression(string slotType, int id)
    {
        if (Stack is not { } stack) return;
        int amount = stack.MoneySpendAmount();
        progression = (int)Math.Min((long)progression + amount, int.MaxValue);
        SetSlotStatus(slotType, id, progression);
        stack.SpendMoney(this);
        ShowPrice();
    }

    /// <summary>Shows the paid look, once.</summary>
    public void UnlockBuilding()
    {
        if (isUnlocked) return;
        isUnlocked = true;
        buildingLock?.SetActive(false);
        if (Stack is { } stack) stack.idleFreeTime = Time.Now;
        if (building is null) return;
        building.SetActive(true);
        building.Transform.ScaleTo(scale, GrowSeconds);
    }

    /// <summary>Whether a drop may happen this step; counts the drop interval down otherwise.</summary>
    public bool SpendingMoneyTimer()
    {
        if (moneySpendTimeCounter > 0)
        {
            moneySpendTimeCounter -= Time.Delta;
            return false;
        }
        ResetSpendingTime();
        return true;
    }

    public void ResetSpendingTime() => moneySpendTimeCounter = IdleAreaController.instance?.moneyDropTime ?? 0f;

    protected void ShowPrice()
    {
        if (priceText is null || !RemoteHandler.instance.Exists()) return;
        priceText.Value = RemoteHandler.instance.ConvertToK(progression) + "/" + RemoteHandler.instance.ConvertToK(unlockPrice);
    }

    protected void SetTrigger(bool on)
    {
        if (Get<Collider>() is { } trigger) trigger.Enabled = on;
    }

    protected static bool IsPlayer(Collider other) => other.Owner.Tag == IdleAreaController.PlayerTag;
}
