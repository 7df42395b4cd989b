using System.Collections;
using System.Globalization;
using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Platform.Haptics;

namespace Fandrel.Game;

/// <summary>The idle character's stack of money cubes and what it took in and gave out in this ending.</summary>
public sealed partial class MoneyStacker : Behaviour
{
    const int DefaultMoneyLimit = 10000, DefaultDropAmount = 100;
    const float DefaultCubeScale = 1.458748f;
    const float FlightSeconds = 1f;
    const int MostPops = 128, CurveSpan = 100;
    const int EmptyArmsLayer = 1;

    public Transform? CubesParent { get; init; }

    /// <summary>The stack's cubes in the order they are shown.</summary>
    public List<Transform> CurrentCubes { get; init; } = [];

    public readonly List<Vector3> moneyTransform = [];
    public AnimationCurve? animCurve { get; init; }
    public AnimationCurve? leftAnimCurve { get; init; }
    public float defScale = DefaultCubeScale;

    /// <summary>Cubes shown.</summary>
    public int moneyIndex;

    /// <summary>Idle money carried.</summary>
    public int totalMoney;

    /// <summary>Idle money received in this ending: the start amount and every collect.</summary>
    public int totalMoneyGained;

    /// <summary>Idle money dropped into buildings in this ending.</summary>
    public int totalMoneySpent;

    /// <summary>Drops a cube flight stands for.</summary>
    public int stackAndMoneyRate;
    public int stackDecreaseRatio;

    /// <summary>The stack carries money; false once a drop found it empty, until the next collect.</summary>
    public bool canSpend = true;

    /// <summary>Game time of the last building unlock.</summary>
    public float idleFreeTime;

    /// <summary>The most idle money the stack carries.</summary>
    public int moneyLimit = DefaultMoneyLimit;

    public bool isButtonAnimationStarted;

    /// <summary>The character's animator: its first layer carries the stack, its second swings empty arms.</summary>
    public Animator? animator { get; init; }

    static RemoteHandler? Holder => RemoteHandler.instance.Exists() ? RemoteHandler.instance : null;

    static int DropAmount => Holder?.GetMoneyDropAmount() ?? DefaultDropAmount;

    protected override void OnStart()
    {
        moneyLimit = Holder is { isCharacterUpgradeActive: true } holder
            ? holder.GetMoneyCapacity()
            : RemoteConfig.GetInstance().GetInt("idle_money_limit", DefaultMoneyLimit);
        moneyTransform.Clear();
        foreach (var cube in CurrentCubes) moneyTransform.Add(cube.LocalPosition);
    }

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
                totalMoneySpent = Add(totalMoneySpent, totalMoney);
                totalMoney = 0;
            }
            else
            {
                totalMoney -= drop;
                totalMoneySpent = Add(totalMoneySpent, drop);
            }
        }
        UIController.instance?.SetLevelEndMoney(totalMoney, moneyLimit);
        DecreaseMoney(target.Transform);
    }

    /// <summary>Money collected from an income field, up to the limit; the gained total keeps the whole amount.</summary>
    public void IncreaseMoney(int amount)
    {
        if (totalMoney >= moneyLimit) return;
        Haptics.Play(HapticPulse.Light);
        if (!canSpend)
        {
            canSpend = true;
            CubesParent?.Owner.SetActive(true);
            moneyIndex = 0;
            animator?.SetLayerWeight(EmptyArmsLayer, 0);
        }
        AddMoney();
        StartRoutine(AddingAnimation());
        totalMoney = Math.Min(Add(totalMoney, amount), moneyLimit);
        totalMoneyGained = Add(totalMoneyGained, amount);
        UIController.instance?.SetLevelEndMoney(totalMoney, moneyLimit);
    }

    /// <summary>Shows one more cube; the last cube of the list is never shown.</summary>
    public void AddMoney()
    {
        if (moneyIndex < 0) moneyIndex = 0;
        if (moneyIndex >= CurrentCubes.Count - 1) return;
        CurrentCubes[moneyIndex].Owner.SetActive(true);
        moneyIndex++;
    }

    public void AddAnimation() => StartRoutine(AddingAnimation());

    /// <summary>The cubes pop one after the other.</summary>
    public IEnumerator AddingAnimation()
    {
        int count = CurrentCubes.Count;
        int span = count > 0 ? Math.Min(count, CurveSpan) : 1;
        for (int i = 0; i < MostPops && i < count; i++)
        {
            if (CurrentCubes[i].ChildCount > 0) Animate(CurrentCubes[i].GetChild(0), count);
            float pace = animCurve?.Evaluate(i / (float)span) ?? 1f;
            yield return Wait.Seconds(count / 90000f * pace);
        }
    }

    void Animate(Transform visual, int count)
    {
        float seconds = count / 1000f;
        visual.ScaleTo(2f, seconds).OnComplete(() => visual.ScaleTo(defScale, seconds).Delay(seconds));
    }

    /// <summary>How many drops one cube flight stands for, from the money carried and the cubes shown.</summary>
    public void MoneySpendRatio()
    {
        if (moneyIndex > 0) stackAndMoneyRate = totalMoney / 100 / moneyIndex * 2;
    }

    /// <summary>The stack has run dry: the cubes go and the done button starts pulsing the first time.</summary>
    public void ResetStack()
    {
        CubesParent?.Owner.SetActive(false);
        for (int i = 0; i < CurrentCubes.Count; i++)
        {
            CurrentCubes[i].Owner.SetActive(false);
            if (i < moneyTransform.Count) CurrentCubes[i].LocalPosition = moneyTransform[i];
        }
        animator?.SetLayerWeight(EmptyArmsLayer, 1);
        moneyIndex = 0;
        canSpend = false;
        if (isButtonAnimationStarted) return;
        UIController.instance?.DoneButtonAnim();
        isButtonAnimationStarted = true;
    }

    /// <summary>Every few drops the top cube flies into the building; with no cube shown none flies.</summary>
    public void DecreaseMoney(Transform endPos)
    {
        if (moneyIndex <= 0 || moneyIndex > CurrentCubes.Count) return;
        stackDecreaseRatio++;
        if (stackDecreaseRatio < stackAndMoneyRate) return;
        AudioManager.instance?.PlayMoneyDropSound();
        int index = moneyIndex - 1;
        var cube = CurrentCubes[index];
        var end = endPos.Position;
        cube.MoveX(end.X, FlightSeconds);
        cube.MoveZ(end.Z, FlightSeconds);
        float startY = cube.Position.Y;
        var curve = leftAnimCurve;
        Tween.To(() => 0f, t =>
        {
            float eased = curve?.Evaluate(t) ?? t;
            cube.Position = cube.Position with { Y = startY + (end.Y - startY) * eased };
        }, 1f, FlightSeconds).Target(cube).OnComplete(() =>
        {
            cube.Owner.SetActive(false);
            if (index < moneyTransform.Count) cube.LocalPosition = moneyTransform[index];
        });
        stackDecreaseRatio = 0;
        moneyIndex--;
        Haptics.Play(HapticPulse.Light);
    }

    /// <summary>"remained" while the stack carries money, else the seconds since the last unlock.</summary>
    public string GetFreePlayTime() =>
        canSpend ? "remained" : string.Format(CultureInfo.InvariantCulture, "{0:0.00}", Time.Now - idleFreeTime);

    static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
