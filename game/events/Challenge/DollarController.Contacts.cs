/*
 * Turns what the roll touches into money changes and takes it over the finish line. OnTriggerEnter
 * sorts contacts into gates, coins, the finish and enemies; their amounts go through Sum and
 * Subtract into the currentTotal setter, which redraws the roll and can end the level. Crossing
 * the finish puts the game in its ending state and starts MoveToHighScoreCor, which centres the
 * roll, speeds it up and leaves AddRollSpeed to raise the drain. ReValueGates stands apart: it
 * derives gate values and money from distances along Z.
 */
using System.Numerics;
using Fandrel.Platform.Physics;

namespace Fandrel.Game;

public sealed partial class DollarController
{
    const float RunOutTurnSeconds = 0.6f, RunOutSpeed = 10f, RunOutTrailScrollPerSecond = -10f;
    const int KeptCentStep = 5;

    protected override void OnTriggerEnter(Collider other)
    {
        var touched = other.Owner;
        if (touched.Get<Gate>() is { hit: false } gate) PassGate(gate);
        if (touched.Tag == Coin.CollectableTag)
        {
            AudioManager.instance?.PlayCoin2();
            if (touched.GetInParent<Coin>() is { } coin)
            {
                coin.PlayExplosion();
                coin.Owner.SetActive(false);
                Sum(coin.value, GateCurrency.cent);
            }
        }
        // A second crossing would recompute the slow-down threshold from the lower money and start
        // another run-out.
        if (touched.Tag == Coin.FinishTag && !finishing) CrossFinish();
        if (touched.Tag == Coin.CollectableEnemyTag && touched.Transform.Parent?.Owner.Get<CollectableEnemy>() is { } enemy)
            EnemyCollectable(enemy);
    }

    void PassGate(Gate gate)
    {
        // Set first, so that OnTriggerEnter ignores a later contact with the same gate.
        gate.hit = true;
        gate.DisableNeighbor();
        float v;
        Sign sign;
        if (gate.isRandom && gate.defaultGate is { } shown)
        {
            // The gate takes over these fields because the code below still reads gate.currency,
            // which must belong to the same gate as v and sign.
            gate.value = shown.value;
            gate.currency = shown.currency;
            gate.sign = shown.sign;
            AnalyticsExtension.LogRVWatched("unknowngate_passed");
            v = shown.GetValue();
            sign = shown.sign;
        }
        else
        {
            v = gate.GetValue();
            sign = gate.sign;
        }
        var audio = AudioManager.instance;
        if (gate.isConstantGate)
        {
            // A constant gate brings the money to v by applying the difference: 5000 at a gate of
            // 3000 subtracts 2000, and 3000 at a gate of 5000 adds 2000. A fraction of a cent is
            // cut from the difference and stays in the total, so 5000.7 ends at 3000.7.
            if (currentTotal >= v)
            {
                audio?.PlayFail();
                Subtract(Cents(currentTotal - v), gate.currency);
            }
            else
            {
                audio?.PlayCoinBag();
                Sum(Cents(v - currentTotal), gate.currency);
            }
        }
        else
        {
            int value = Cents(v);
            switch (sign)
            {
                case Sign.sum: audio?.PlayCoinBag(); Sum(value, gate.currency); break;
                case Sign.subtract: audio?.PlayFail(); Subtract(value, gate.currency); break;
                case Sign.multiply: audio?.PlayCoinBag(); Multiply(value, gate.currency); break;
                case Sign.divide: audio?.PlayFail(); Divide(value, gate.currency); break;
                case Sign.percent:
                    if (v < 100) audio?.PlayFail();
                    else audio?.PlayCoinBag();
                    break;
            }
        }
        gate.FadeOut(GateFadeSeconds);
    }

    /// <summary>
    /// Cuts toward zero and clamps before the cast: 12.9 gives 12, -12.9 gives -12, and a value
    /// beyond the int range gives the nearest limit.
    /// </summary>
    static int Cents(double value) => (int)Math.Clamp(Math.Truncate(value), int.MinValue, int.MaxValue);

    void CrossFinish()
    {
        finishing = true;
        // SideStep now reads zero input, so steering does not pull against the tween that centres
        // the roll.
        actionEnabled = false;
        if (GameManager.instance is { } game)
        {
            game.isFinish = true;
            // From here on the currentTotal setter takes money below zero as a win instead of a
            // loss.
            game.isEnding = true;
        }
        // The slow-down threshold: 6000 cents with a divisor of 4 give 1500. With the default
        // divisor of 1 it is the full 6000, so the next loss of money starts the slow-down.
        remainingCurrentTotal = currentTotal / divideTheCurrentTotal;
        if (RivelinUI.instance is { } hud) hud.earnedMoney = currentTotal / 10f;
        txtTotal?.Owner.Hide();
        MoveToHighScore();
    }

    public void Sum(int value, GateCurrency currency)
    {
        MoneyController.TestInvokePositive(value);
        HapticManager.CoinCollectPulse(value);
        currentTotal += value;
    }

    public void Subtract(int value, GateCurrency currency)
    {
        MoneyController.TestInvokeNegative(value);
        currentTotal -= value;
        if (currentTotal < 0) Stop();
    }

    /// <summary>
    /// Written as a gain so that it passes through Sum: 3000 times 3 adds 3000 * 2 and leaves 9000.
    /// Working in double keeps the product from overflowing before Cents clamps it.
    /// </summary>
    public void Multiply(int value, GateCurrency currency) => Sum(Cents(Math.Round((double)currentTotal * (value - 1), MidpointRounding.ToEven)), currency);

    /// <summary>
    /// Rounds the quotient, then lowers it to a multiple of 5: 1000 by 3 gives 333, keeps 330 and
    /// subtracts 670. A divisor of 1 or less divides nothing, but the cut to 5 still applies, so
    /// 1003 loses 3.
    /// </summary>
    public void Divide(int value, GateCurrency currency)
    {
        double q = value > 1 ? (double)currentTotal / value : currentTotal;
        double r = Math.Round(q, MidpointRounding.ToEven);
        double kept = r - r % KeptCentStep;
        Subtract(Cents(currentTotal - kept), currency);
    }

    /// <summary>An enemy touched: it vanishes and takes its worth off the roll.</summary>
    public void EnemyCollectable(CollectableEnemy enemy)
    {
        if (!enemy.isActive) return;
        AudioManager.instance?.CollectableEnemy();
        enemy.Hit();
        enemy.isActive = false;
        // Must run before Subtract, since it compares the enemy's worth with the money held at
        // contact.
        if (currentTotal <= enemy.value) AnalyticsExtension.LogRVWatched("enemy_leveled_failed");
        Subtract(enemy.value, GateCurrency.cent);
    }

    /// <summary>Past the finish line: the roll carries the ruler's mover and rolls on until its money is gone.</summary>
    public void MoveToHighScore() => StartRoutine(MoveToHighScoreCor());

    IEnumerator<object?> MoveToHighScoreCor()
    {
        if (RivelinHighScoreController.instance is { } ruler)
        {
            ruler.HighScoreMover.SetParent(Transform, true);
            ruler.HighScoreMover.LocalPosition = Vector3.Zero;
            ruler.HighScoreMover.LocalEulerAngles = Vector3.Zero;
        }
        Transform.LocalRotateTo(Vector3.Zero, RunOutTurnSeconds).Ease(Ease.InOutSine);
        Transform.LocalMoveX(0, RunOutTurnSeconds).Ease(Ease.InOutSine);
        yield return Wait.Seconds(RunOutTurnSeconds);
        if (CameraManager.instance is { camHighScore: { } cam } && cam.Exists()) cam.Owner.SetActive(true);
        ScrollTrail(RunOutTrailScrollPerSecond);
        StartRoutine(AddRollSpeed());
        speed = RunOutSpeed;
    }

    IEnumerator<object?> AddRollSpeed()
    {
        while (currentTotal > 0)
        {
            extraRollSpeed += Time.SmoothDelta * speed;
            // The drain grows faster and faster because a growing amount is added to it. At speed
            // 10 and 0.02 seconds a frame extraRollSpeed gains 0.2, so the first two frames add 0,
            // the third (0.6) adds 1 and the eighth (1.6) adds 2.
            dropPerFrame += MathF.Round(extraRollSpeed, MidpointRounding.ToEven);
            yield return null;
        }
    }

    /// <summary>
    /// Re-values the used gates from their distances: the gate numbered <see cref="failGate"/> is pulled in line with
    /// the one before it, and the roll's money is set from the distance to the next gate.
    /// </summary>
    public IEnumerator<object?> ReValueGates()
    {
        yield return null;
        if (canFail && failGate >= 1 && failGate <= usedGates.Count)
        {
            var gate = usedGates[failGate - 1];
            if (failGate - 1 < gateOffsets.Count) gateOffsets[failGate - 1] = 0;
            // failGate counts from 1, so the gate before it sits at failGate - 2; the first gate
            // has none and uses the roll's own position.
            float z = failGate >= 2 ? usedGates[failGate - 2].Transform.Position.Z : Transform.Position.Z;
            var p = gate.Transform.Position;
            gate.Transform.Position = p with { Z = z };
        }
        dollarOffset = gateOffsets.Count > 0 ? gateOffsets[0] / 100f : 0f;
        // The last gate keeps its value. With the roll at Z 2 and gates at 12, 20 and 31, the
        // first two become 10 and 8.
        for (int i = 0; i < usedGates.Count - 1; i++)
        {
            float from = i == 0 ? Transform.Position.Z : usedGates[i - 1].Transform.Position.Z;
            usedGates[i].value = MathF.Round(usedGates[i].Transform.Position.Z - from, MidpointRounding.ToEven);
            usedGates[i].InitGate();
        }
        // One world unit is worth 100 cents: an offset of 0.5 and a distance of 12.5 give 1300.
        if (nextGateToPass is not null)
            currentTotal = MathF.Round((dollarOffset + nextGateToPass.Position.Z - Transform.Position.Z) * 100f, MidpointRounding.ToEven);
    }
}
