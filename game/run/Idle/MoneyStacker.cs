namespace Fandrel.Game;

/// <summary>The idle character's stack of money cubes and what it took in and gave out in this ending.</summary>
public sealed partial class MoneyStacker : Behaviour
{
    /// <summary>Idle money carried.</summary>
    public int totalMoney;

    /// <summary>Idle money received in this ending: the start amount and every collect.</summary>
    public int totalMoneyGained;

    /// <summary>Idle money dropped into buildings in this ending.</summary>
    public int totalMoneySpent;
}
