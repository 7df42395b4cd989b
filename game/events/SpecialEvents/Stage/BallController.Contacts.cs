/*
 * Turns what the ball touches into changes of money, camera and stage state. Entering a volume
 * runs a series of independent checks, by component or tag, so one object can answer to several.
 * Money changes go through Sum, Subtract, Multiply and Divide, whose writes to currentTotal fail
 * the stage once it drops below zero. Entering a defender's volume starts the drain, and leaving
 * it ends the hold.
 */
using Fandrel.Platform.Physics;

namespace Fandrel.Game;

public sealed partial class BallController
{
    public const string SuperBowlEnemyTag = "SuperBowlEnemy", TouchDownTag = "TouchDown", BallTag = "SuperBowlBall";
    const float GateFadeSeconds = 0.15f;
    const int Football = 0;

    protected override void OnTriggerEnter(Collider other)
    {
        var touched = other.Owner;
        if (touched.Get<Gate>() is { hit: false } gate) PassGate(gate);
        if (touched.Tag == Coin.CollectableTag && touched.GetInParent<Coin>() is { } coin)
        {
            AudioManager.instance?.PlayCoin2();
            coin.PlayExplosion();
            coin.Owner.SetActive(false);
            Sum(coin.value);
        }
        // Finish sets finishing, so touching the line again does not restart the move to the shoot
        // position.
        if (touched.Tag == Coin.FinishTag && !finishing) Finish();
        if (touched.Tag == Coin.CollectableEnemyTag && touched.Transform.Parent?.Owner.Get<CollectableEnemy>() is { } enemy) EnemyCollectable(enemy);
        if (touched.Tag == CameraRotator.TriggerTag && touched.Get<CameraRotator>() is { } turn)
            CameraManager.instance?.Rotate(touched.Transform.EulerAngles, turn.cameraOffset, !canMove);
        if (touched.Tag == SuperBowlEnemyTag && touched.GetInParent<SuperBowlEnemy>() is { } defender) MeetDefender(defender);
        if (touched.Tag == TouchDownTag && CustomEventManager.Instance?.GetEventIndex() == Football) AudioManager.instance?.PlayTouchDown();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag != SuperBowlEnemyTag || activeSuperBowlEnemy is null) return;
        activeSuperBowlEnemy.SetJump();
        // Drain loops while this field is set; clearing it lets the routine go on to the
        // break-free speed-up.
        activeSuperBowlEnemy = null;
    }

    void PassGate(Gate gate)
    {
        // Set before the money changes, because the currentTotal setter reports this type if the
        // gate takes the ball below zero.
        currentFailType = FailTypes.Gate;
        gate.hit = true;
        gate.isHideAfterPlayer = false;
        gate.DisableNeighbor();
        if (gate.isRandom && gate.defaultGate is { } shown)
        {
            // The shown gate's figures must be copied before the value and sign are read below.
            gate.value = shown.value;
            gate.currency = shown.currency;
            gate.sign = shown.sign;
            AnalyticsExtension.LogRVWatched("unknowngate_passed");
            if (CustomEventManager.Instance is { } manager && manager.GetEventIndex() == Basketball)
                Dovetta.Pellora.Pellora.Event("unknowngate_passed", GameManager.Level + 1, Dovetta.Pellora.Params.New().Set(LevelIdKey, manager.Stage), "");
        }
        float v = gate.GetValue();
        var audio = AudioManager.instance;
        if (gate.isConstantGate)
        {
            // A constant gate brings the total to its own value: with 1000 cents, a gate of 1500
            // adds 500 and one of 400 subtracts 600.
            if (v <= currentTotal)
            {
                audio?.PlayFail();
                Subtract(Cents(currentTotal - v));
            }
            else
            {
                audio?.PlayCoinBag();
                Sum(Cents(v - currentTotal));
            }
        }
        else
        {
            // Cents drops the fraction, so a factor of 2.5 multiplies by 2.
            int value = Cents(v);
            switch (gate.sign)
            {
                case Sign.sum: audio?.PlayCoinBag(); Sum(value); break;
                case Sign.subtract: audio?.PlayFail(); Subtract(value); break;
                case Sign.multiply: audio?.PlayCoinBag(); Multiply(value); break;
                case Sign.divide: audio?.PlayFail(); Divide(value); break;
                case Sign.percent:
                    if (v < 100) audio?.PlayFail();
                    else audio?.PlayCoinBag();
                    break;
            }
        }
        gate.FadeOut(GateFadeSeconds);
    }
}
