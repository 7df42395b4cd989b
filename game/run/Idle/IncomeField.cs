/*
 * Grows money piles one at a time and lets the player collect them one at a time, each on its own
 * timer. A pile's state is held in two flags: inactive and not moving means free to grow, active
 * and not moving means ready to collect, and moving means in flight to the stack. The flight's
 * completion callback pays the stack and returns the pile to the free state.
 */
using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Platform.Haptics;
using Fandrel.Platform.Physics;

namespace Fandrel.Game;

/// <summary>The field beside a paid item building where money piles grow for the character to collect.</summary>
public sealed class IncomeField : Behaviour
{
    const float DefaultGrowSeconds = 0.5f;
    const float FlightSeconds = 0.3f, FlightHeight = 1f;
    static readonly Vector3 GrownScale = new(1f, 0.45f, 1f);

    public List<GrowingMoney> moneyList { get; init; } = [];
    public float timer;
    public float moneyGrowTimeCounter;
    public float moneyGrowTime = DefaultGrowSeconds;

    /// <summary>Item id of the building this field belongs to.</summary>
    public int id { get; init; }

    /// <summary>Idle money a collected pile is worth.</summary>
    public int gainAmount;

    protected override void OnCreate()
    {
        // A missing GameManager counts as income switched off.
        if (GameManager.instance is not { isIncomeActive: true }) Owner.SetActive(false);
        moneyGrowTime = RemoteConfig.GetInstance().GetFloat("idle_money_grow_time", DefaultGrowSeconds);
    }

    protected override void OnStart()
    {
        var area = IdleAreaController.instance;
        // Prepare comes first because Gain reads the area's list.
        area?.Prepare();
        gainAmount = Gain(area);
    }

    int Gain(IdleAreaController? area)
    {
        var gains = area?.incomeFieldGainAmountList;
        if (gains is not null && id >= 0 && id < gains.Count) return gains[id];
        return IdleAreaController.Entry("item_gain", IdleAreaController.DefaultItemGains, id);
    }

    protected override void OnFrame()
    {
        moneyGrowTimeCounter += Time.Delta;
        if (moneyGrowTimeCounter < moneyGrowTime) return;
        // The counter restarts even when no pile is free, so a full field tries again after a
        // whole interval.
        moneyGrowTimeCounter = 0f;
        var pile = moneyList.FirstOrDefault(m => !m.Owner.ActiveInHierarchy && !m.GetIsMoving());
        if (pile is null) return;
        pile.Owner.SetActive(true);
        pile.Transform.LocalScale = GrownScale;
        pile.Transform.LocalPosition = Vector3.Zero;
        IdlePlayerController.instance?.moneyStacker?.MoneySpendRatio();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Owner.Tag != IdleAreaController.PlayerTag) return;
        timer += Time.Delta;
        var area = IdleAreaController.instance;
        if (IdlePlayerController.instance?.moneyStacker is not { } stack) return;
        // A full stack returns without clearing the timer, so the next collect follows as soon as
        // there is room.
        if (timer < (area?.moneyCollectTime ?? 0f) || stack.totalMoney >= stack.moneyLimit) return;
        GrowingMoney? pile = null;
        // Searches from the end, while growing fills from the front.
        for (int i = moneyList.Count - 1; i >= 0; i--)
            if (moneyList[i].Owner.ActiveInHierarchy && !moneyList[i].GetIsMoving())
            {
                pile = moneyList[i];
                break;
            }
        timer = 0f;
        if (pile is null) return;
        // Multiplies the base gain afresh, not the last gainAmount, so the multiplier does not
        // compound; 5 times 1.5 gives 7.5, rounded up to 8.
        if (RemoteHandler.instance is { isCharacterUpgradeActive: true } holder)
            gainAmount = (int)MathF.Ceiling(holder.GetMoneyCollectMultiplyAmount() * Gain(area));
        // A local copy, so a later collect that changes gainAmount cannot alter what this flight
        // pays.
        int gain = gainAmount;
        // Set before the flight so that neither search picks this pile again until it has landed.
        pile.SetIsMoving(true);
        var to = (stack.CubesParent ?? stack.Transform).Position + Vector3.UnitY * FlightHeight;
        pile.Transform.Jump(to, FlightHeight, 1, FlightSeconds).OnComplete(() =>
        {
            AudioManager.instance?.PlayMoneyCollectSound();
            // Several piles can be in flight before totalMoney changes, so IncreaseMoney tests and
            // applies the limit itself on landing.
            stack.IncreaseMoney(gain);
            Haptics.Play(HapticPulse.Light);
            pile.SetIsMoving(false);
            pile.Owner.SetActive(false);
            pile.Transform.LocalPosition = Vector3.Zero;
            pile.Transform.LocalScale = Vector3.Zero;
        });
    }

    protected override void OnTriggerExit(Collider other)
    {
        timer = 0f;
        AudioManager.instance?.ReleasePitchIncreasement();
    }
}
