using Dovetta.Pellora;
using Fandrel.Platform.Haptics;

namespace Fandrel.Game;

public sealed partial class BallController
{
    const float DrainTickSeconds = 0.05f, SlowSeconds = 0.05f, BreakFreeSeconds = 0.1f, RecoverSeconds = 0.05f;
    const float RunningSpin = -850f, HeldSpin = -250f;
    const float RunningSmoothing = 0.1f, HeldSmoothing = 0.05f;

    static readonly (string Key, float Dollars)[] DrainByEvent =
    [
        ("superbowl_enemy_value", 1f),
        ("nba_enemy_value", 5f),
        ("lighthouse_enemy_value", 5f),
        ("halloween_enemy_value", 5f),
    ];

    Routine? drain;

    void MeetDefender(SuperBowlEnemy defender)
    {
        currentFailType = FailTypes.Enemy;
        activeSuperBowlEnemy = defender;
        defender.SetIdle();
        // One defender drains at a time: a second one taking hold starts the drain afresh.
        StopRoutine(drain);
        drain = failed ? null : StartRoutine(Drain());
    }

    /// <summary>
    /// A defender holds the ball: it slows down and loses money every tick until the defender lets go, then breaks
    /// free and speeds up again, unless the money ran out and the ball failed.
    /// </summary>
    IEnumerator<object?> Drain()
    {
        int index = Math.Clamp(CustomEventManager.Instance?.GetEventIndex() ?? 0, 0, DrainByEvent.Length - 1);
        var (key, fallback) = DrainByEvent[index];
        if (index >= 2) FlashDamage();
        enemyValue = RemoteConfig.GetInstance().GetFloat(key, fallback) * -100f;

        firstTween.Kill();
        secondTween.Kill();
        movementInputTween.Kill();
        firstTween = Tween.Value(initialSpeed, trigggerStaySpeed, SlowSeconds, v => speed = v).Ease(Ease.Linear).Target(this);
        secondTween = Tween.Value(RunningSpin, HeldSpin, SlowSeconds, v => ballParentRotateSpeed = v).Ease(Ease.Linear).Target(this);
        if (inputMovement.Exists())
        {
            var input = inputMovement;
            movementInputTween = Tween.Value(RunningSmoothing, HeldSmoothing, SlowSeconds, v => input.movement_smooth_multiplier = v).Ease(Ease.Linear).Target(this);
        }

        while (activeSuperBowlEnemy is not null && !failed)
        {
            if (currentTotal > 0)
            {
                MoneyController.TestInvokeNegative((int)Math.Round(-enemyValue, MidpointRounding.ToEven));
                currentTotal += enemyValue;
                if (currentTotal == 0) Stop(false);
                AudioManager.instance?.PlayFail();
                Haptics.Play(HapticPulse.Failure);
            }
            yield return Wait.Seconds(DrainTickSeconds);
        }
        if (failed) yield break;

        // Free again: even a ball left with no money at all runs on at its speed.
        firstTween.Kill();
        firstTween = Tween.Value(trigggerStaySpeed, triggerExitSpeed, BreakFreeSeconds, v => speed = v).Ease(Ease.Linear).Target(this);
        AudioManager.instance?.PlaySuperBowlHitEnemy();
        secondTween.Kill();
        secondTween = Tween.Value(HeldSpin, triggerExitRotateSpeed, BreakFreeSeconds, v => ballParentRotateSpeed = v).Ease(Ease.Linear).Target(this);
        movementInputTween.Kill();
        if (inputMovement.Exists())
        {
            var input = inputMovement;
            movementInputTween = Tween.Value(HeldSmoothing, RunningSmoothing, BreakFreeSeconds, v => input.movement_smooth_multiplier = v).Ease(Ease.Linear).Target(this);
        }
        yield return Wait.Seconds(BreakFreeSeconds);
        if (failed || finishing) yield break;
        firstTween = Tween.Value(speed, initialSpeed, RecoverSeconds, v => speed = v).Ease(Ease.Linear).Target(this);
        secondTween = Tween.Value(ballParentRotateSpeed, RunningSpin, RecoverSeconds, v => ballParentRotateSpeed = v).Ease(Ease.Linear).Target(this)
            .OnComplete(() => Haptics.Play(HapticPulse.Success));
    }

    /// <summary>The red flash over the screen of the lighthouse and halloween defenders.</summary>
    partial void FlashDamage();
}
