namespace Fandrel.Game;

/// <summary>The money men of a scene and their shared total: the value of every coin on their bodies.</summary>
public sealed class MoneyManPlayer : Behaviour
{
    public static MoneyManPlayer? instance;

    public required IReadOnlyList<MoneyManController> moneyMen { get; init; }

    /// <summary>Cents on all bodies.</summary>
    public int currentTotal;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The last slot, over every man and pair in order, that holds a coin to knock off; none when all are bare.</summary>
    public LimbCoin? RemoveableLimbCoin() => Slots().LastOrDefault(s => s.IsRemovable);

    /// <summary>The first free slot in the same order; none when every slot holds a coin.</summary>
    public LimbCoin? EmptyLimbCoin() => Slots().FirstOrDefault(s => s.obstacleHit);

    public void CheckAnimationState()
    {
        foreach (var man in moneyMen)
            if (man.Exists()) man.CheckAnimationState();
    }

    IEnumerable<LimbCoin> Slots()
    {
        foreach (var man in moneyMen)
        {
            if (!man.Exists()) continue;
            foreach (var pair in man.pairs)
                foreach (var slot in pair.pairedLimbList)
                    yield return slot;
        }
    }
}
