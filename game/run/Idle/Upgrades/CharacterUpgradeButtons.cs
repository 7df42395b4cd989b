/*
 * Binds each character stat to its lists in RemoteHandler and to the live object that uses the
 * value. The base class handles the purchase and stores the new level, then calls ApplyLevel,
 * which copies the handler's value into the player, area or stack. Without a handler the price
 * list is empty and the level count 0, so the base class treats the button as being at its last
 * level and sells nothing.
 */
namespace Fandrel.Game;

/// <summary>The character's walking speed.</summary>
public sealed class CharacterUpgradeButtonMoveSpeed : CharacterUpgradeButtonBase
{
    protected override List<int> Prices => Holder?.characterMoveSpeedUpdatePrices ?? [];
    /// <summary>
    /// Five entries allow purchases at Level 0 to 3; Level 4 is the last.
    /// </summary>
    protected override int ValueCount => Holder?.characterMoveSpeedList.Count ?? 0;

    protected override void ApplyLevel()
    {
        if (IdlePlayerController.instance is not { } player || Holder is not { } holder) return;
        player.speed = holder.GetMoveSpeed();
        player.SetAnimationSpeed();
    }
}

/// <summary>The pause between two drops into a building.</summary>
public sealed class CharacterUpgradeButtonDropSpeed : CharacterUpgradeButtonBase
{
    protected override List<int> Prices => Holder?.characterDropMoneySpeedUpdatePrices ?? [];
    protected override int ValueCount => Holder?.characterDropMoneySpeedList.Count ?? 0;

    protected override void ApplyLevel()
    {
        if (IdleAreaController.instance is { } area && Holder is { } holder) area.moneyDropTime = holder.GetMoneyDropSpeed();
    }
}

/// <summary>The pause between two collects on an income field.</summary>
public sealed class CharacterUpgradeButtonCollectSpeed : CharacterUpgradeButtonBase
{
    protected override List<int> Prices => Holder?.characterCollectMoneySpeedUpdatePrices ?? [];
    protected override int ValueCount => Holder?.characterCollectMoneySpeedList.Count ?? 0;

    protected override void ApplyLevel()
    {
        // IncomeField compares its timer with this field on each stay callback, so the new pause
        // applies at once.
        if (IdleAreaController.instance is { } area && Holder is { } holder) area.moneyCollectTime = holder.GetMoneyCollectSpeed();
    }
}

/// <summary>How much the stack carries.</summary>
public sealed class CharacterUpgradeButtonMoneyLimit : CharacterUpgradeButtonBase
{
    protected override List<int> Prices => Holder?.characterMoneyLimitUpdatePrices ?? [];
    protected override int ValueCount => Holder?.characterMoneyCapacityList.Count ?? 0;

    protected override void ApplyLevel()
    {
        if (IdlePlayerController.instance?.moneyStacker is not { } stack || Holder is not { } holder) return;
        stack.moneyLimit = holder.GetMoneyCapacity();
        // The carried money is unchanged, but the display also shows the limit and has to be
        // redrawn.
        UIController.instance?.SetLevelEndMoney(stack.totalMoney, stack.moneyLimit);
    }
}

/// <summary>A move-speed button kept beside the others; it does nothing of its own.</summary>
public sealed class CharacterMoveSpeedUpgradeButton : Behaviour;
