/*
 * Turns the crowd's trigger contacts into changes of the run's total. The touched object's tag
 * picks the path: a collectable or an enemy is handed straight to its handler, while a gate goes
 * through PassGate. That reads value, currency and sign, then leaves the arithmetic and the coins
 * to Sum, Subtract, Multiply, Divide or Percent.
 */
using Fandrel.Platform.Physics;

namespace Fandrel.Game;

public sealed partial class MoneyController
{
    const float GateFadeSeconds = 0.15f;
    const string RandomGatePassedEvent = "unknowngate_passed";

    protected override void OnTriggerEnter(Collider other)
    {
        var touched = other.Owner;
        switch (touched.Tag)
        {
            case Gate.GateTag when touched.Get<Gate>() is { } gate:
                PassGate(gate);
                break;
            case Coin.CollectableTag:
                AddCollectable(touched);
                break;
            // The enemy component sits on the touched object's parent; without one the contact is
            // ignored.
            case Coin.CollectableEnemyTag when touched.Transform.Parent?.Owner.Get<CollectableEnemy>() is { } enemy:
                EnemyCollectable(enemy);
                break;
        }
    }

    /// <summary>The crowd passes a gate: its value, unit and sign change the total, then it fades.</summary>
    public void PassGate(Gate gate)
    {
        // A gate already marked as hit must not change the total again.
        if (gate.hit) return;
        float value;
        Sign sign;
        GateCurrency currency;
        if (gate.isRandom && gate.defaultGate is { } stand)
        {
            // A random gate takes its value, currency and sign from its default gate, and they are
            // copied onto it before Hit runs.
            value = stand.GetValue();
            gate.value = value;
            if (stand.isConstantGate) stand.currency = GateCurrency.cent;
            currency = stand.currency;
            gate.currency = currency;
            sign = stand.sign;
            gate.sign = sign;
            AnalyticsExtension.LogRVWatched(RandomGatePassedEvent);
            gate.Hit(currentTotal);
        }
        else
        {
            gate.Hit(currentTotal);
            value = gate.GetValue();
            if (gate.isConstantGate) gate.currency = GateCurrency.cent;
            currency = gate.currency;
            sign = gate.GetSign();
        }
        var audio = AudioManager.instance;
        // The cast drops any fraction, so 12.9 counts as 12.
        int amount = (int)Math.Clamp(value, int.MinValue, int.MaxValue);
        // A constant gate sets the total to its amount by applying the difference: from 120, an
        // amount of 200 adds 80 and one of 50 subtracts 70. The difference is taken in long so it
        // cannot overflow.
        if (gate.isConstantGate)
        {
            if (amount > currentTotal)
            {
                audio?.PlayCoinBag();
                Sum(Saturate((long)amount - currentTotal), currency);
            }
            else
            {
                audio?.PlayFail();
                Subtract(Saturate((long)currentTotal - amount), currency);
            }
        }
        else
        {
            switch (sign)
            {
                case Sign.sum:
                    audio?.PlayCoinBag();
                    Sum(amount, currency);
                    break;
                case Sign.subtract:
                    audio?.PlayFail();
                    Subtract(amount, currency);
                    break;
                case Sign.multiply:
                    audio?.PlayCoinBag();
                    Multiply(amount, currency);
                    break;
                case Sign.divide:
                    audio?.PlayFail();
                    Divide(amount, currency);
                    break;
                case Sign.percent:
                    // Below 100 % the total shrinks, hence the fail sound.
                    if (amount < 100) audio?.PlayFail();
                    else audio?.PlayCoinBag();
                    Percent(amount, currency);
                    break;
            }
        }
        gate.FadeOut(GateFadeSeconds);
    }
}
