/*
 * Hands out bursts in rotation: each call places the burst at moneyIndex, activates and launches
 * it, then moves the index on, so three bursts go 0, 1, 2, 0.
 */
namespace Fandrel.Game;

/// <summary>Money bursts used in turn.</summary>
public sealed class MoneyPool : Behaviour
{
    public static MoneyPool? instance;

    public List<SlotMoneyAnim> moneyList { get; init; } = [];
    public int moneyIndex;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        // A pool that is no longer the registered one must not clear its successor.
        if (instance == this) instance = null;
    }

    /// <summary>Throws the next burst from <paramref name="startPos"/> towards <paramref name="endPos"/>.</summary>
    public void SetMoneyAnimation(Transform startPos, Transform endPos)
    {
        if (moneyList.Count == 0) return;
        if (moneyIndex >= moneyList.Count) moneyIndex = 0;
        var money = moneyList[moneyIndex];
        money.Transform.Position = startPos.Position;
        money.Owner.SetActive(true);
        money.Launch(endPos);
        moneyIndex = (moneyIndex + 1) % moneyList.Count;
    }
}
