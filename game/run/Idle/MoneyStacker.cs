namespace Fandrel.Game;

/// <summary>The idle character's stack of money cubes and what it took in and gave out in this ending.</summary>
public sealed partial class MoneyStacker : Behaviour
{
    const int DefaultMoneyLimit = 10000;

    /// <summary>Idle money carried.</summary>
    public int totalMoney;

    /// <summary>Idle money received in this ending: the start amount and every collect.</summary>
    public int totalMoneyGained;

    /// <summary>Idle money dropped into buildings in this ending.</summary>
    public int totalMoneySpent;

    /// <summary>The most idle money the stack carries.</summary>
    public int moneyLimit = DefaultMoneyLimit;

    /// <summary>The stack carries money; false once a drop found it empty, until the next collect.</summary>
    public bool canSpend = true;

    /// <summary>Game time of the last building unlock.</summary>
    public float idleFreeTime;

    static int DropAmount => RemoteHandler.instance?.GetMoneyDropAmount() ?? 100;

    /// <summary>What the next drop takes: the stack, or one drop's amount when it holds more.</summary>
    public int MoneySpendAmount() => Math.Min(totalMoney, DropAmount);

    /// <summary>Takes one drop from the stack towards <paramref name="target"/>; an empty stack turns empty instead.</summary>
    public void SpendMoney(Behaviour target)
    {
        if (totalMoney <= 0)
        {
            ResetStack();
            return;
        }
        if (canSpend)
        {
            int drop = DropAmount;
            if (totalMoney < drop)
            {
                totalMoneySpent += totalMoney;
                totalMoney = 0;
            }
            else
            {
                totalMoney -= drop;
                totalMoneySpent += drop;
            }
        }
        UIController.instance?.SetLevelEndMoney(totalMoney, moneyLimit);
    }

    /// <summary>The stack has run dry.</summary>
    public void ResetStack() => canSpend = false;
}
