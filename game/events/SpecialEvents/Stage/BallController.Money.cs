using System.Numerics;
using Dovetta.Pellora;

namespace Fandrel.Game;

public sealed partial class BallController
{
    const float LabelLift = 0.25f;
    const int KeptCentStep = 5;
    const string LevelIdKey = "level id: ", FailTypeKey = "fail type: ";
    static readonly Color FailedLabel = new(1, 0, 0, 1);

    /// <summary>The ball's money in cents; a total below zero reports the failure and fails the stage.</summary>
    public float currentTotal
    {
        get => _currentTotal;
        set
        {
            if (txtTotal is not null && textPos is not null) txtTotal.Transform.Position = textPos.Position + new Vector3(0, LabelLift, 0);
            _currentTotal = value;
            if (ball is not null) Tween.KillAll(ball, complete: true);
            _prevTotal = value;
            if (txtTotal is not null) txtTotal.Value = UIController.FormatCentsToUSD(value, true);
            if (value >= 0 || failed) return;
            if (CustomEventManager.Instance is { } manager && manager.Exists())
            {
                var parameters = Params.New().Set(LevelIdKey, manager.Stage).Set(FailTypeKey, currentFailType.ToString());
                Pellora.Event(manager._currentGameEventData.failedEvent, GameManager.Level + 1, parameters, "");
            }
            if (txtTotal is not null) txtTotal.Color = FailedLabel;
            Stop(false);
        }
    }

    /// <summary>A gain: the pulse, the notifications and the coin haptics, then the money.</summary>
    public void Sum(int value, GateCurrency currency = GateCurrency.cent)
    {
        ScaleMaxMin();
        MoneyController.TestInvokePositive(value);
        HapticManager.CoinCollectPulse(value);
        currentTotal += value;
    }

    /// <summary>A loss: the pulse and the notifications, then the money.</summary>
    public void Subtract(int value, GateCurrency currency = GateCurrency.cent)
    {
        ScaleMinMax();
        MoneyController.TestInvokeNegative(value);
        currentTotal -= value;
    }

    /// <summary>Multiplies the money: the gain is the money times one less than the factor.</summary>
    public void Multiply(int value, GateCurrency currency = GateCurrency.none)
    {
        ScaleMaxMin();
        Sum(Cents(Math.Round((double)currentTotal * (value - 1), MidpointRounding.ToEven)), currency);
    }

    /// <summary>Divides the money, keeping a multiple of five cents; a divisor of one or less only rounds it down so.</summary>
    public void Divide(int value, GateCurrency currency = GateCurrency.none)
    {
        ScaleMinMax();
        double q = value > 1 ? (double)currentTotal / value : currentTotal;
        double r = Math.Round(q, MidpointRounding.ToEven);
        double kept = r - r % KeptCentStep;
        Subtract(Cents(currentTotal - kept), currency);
    }

    static int Cents(double value) => (int)Math.Clamp(Math.Truncate(value), int.MinValue, int.MaxValue);

    /// <summary>An enemy touched: it vanishes and takes its worth off the ball.</summary>
    public void EnemyCollectable(CollectableEnemy enemy)
    {
        if (!enemy.isActive) return;
        AudioManager.instance?.CollectableEnemy();
        enemy.Hit();
        enemy.isActive = false;
        if (currentTotal <= enemy.value) AnalyticsExtension.LogRVWatched("enemy_leveled_failed");
        Subtract(enemy.value);
    }

    /// <summary>The loss pulse: the ball shrinks and comes back.</summary>
    public void ScaleMinMax() => Pulse(minScale);

    /// <summary>The gain pulse: the ball swells and comes back.</summary>
    public void ScaleMaxMin() => Pulse(maxScale);

    void Pulse(float to)
    {
        if (balParent is null) return;
        balParent.ScaleTo(to, scaleEffectSpeed).Ease(Ease.Linear)
            .OnComplete(() => balParent.ScaleTo(defaultScale, scaleEffectSpeed).Ease(Ease.Linear));
    }
}
