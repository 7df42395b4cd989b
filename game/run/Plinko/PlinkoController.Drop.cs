using System.Collections;
using System.Numerics;
using Fandrel.Platform.Haptics;
using Fandrel.Platform.Physics;

namespace Fandrel.Game;

public sealed partial class PlinkoController
{
    const float FallCheckSeconds = 0.4f;
    const float FinishCheckSeconds = 1f, FinishDelaySeconds = 0.1f;
    const float FallbackSeconds = 30f;
    const float SinkSeconds = 0.045f;
    const float DropImpulse = 1f;

    Routine? finishCheck, finishFallback;
    bool completed;

    /// <summary>Releases the bottom coin of the stack; the last one hides the holder and starts waiting for the end.</summary>
    public void DropNext()
    {
        if (coinList.Count == 0) return;
        UIController.instance?.HidePlinko();
        var coin = coinList[0];
        Drop(coin);
        coinList.RemoveAt(0);
        plinkoTopInside.MoveY(-coin.Height, SinkSeconds).Relative().Ease(Ease.Linear);
        if (coinList.Count > 0) return;
        Haptics.Play(HapticPulse.Success);
        plinkoTop.Owner.SetActive(false);
        finishCheck = StartRoutine(FinishCheck());
        finishFallback = StartRoutine(FinishFallback());
    }

    /// <summary>Lets one coin fall from where it is.</summary>
    public void Drop(Follow coin)
    {
        coin.Transform.SetParent(null, true);
        // A coin lies flat in the holder and falls face on, turning within the board.
        coin.Transform.Rotation = Transform.Rotation;
        if (coin.rb is not { } body) return;
        body.IsKinematic = false;
        body.CollisionDetection = CollisionDetection.ContinuousDynamic;
        body.AddForce(-Vector3.UnitY * DropImpulse, ForceMode.Impulse);
    }

    IEnumerator FallCheck()
    {
        while (true)
        {
            float bottom = plinkoBottom.Position.Y;
            foreach (var coin in coinListTemp)
                if (coin.Exists() && !coin.plinkod && coin.Transform.Position.Y <= bottom) coin.plinkod = true;
            yield return Wait.Seconds(FallCheckSeconds);
        }
    }

    IEnumerator FinishCheck()
    {
        while (true)
        {
            if (coinListTemp.TrueForAll(c => !c.Exists() || c.plinkod))
            {
                StopRoutine(finishFallback);
                yield return Wait.Seconds(FinishDelaySeconds);
                Complete();
                yield break;
            }
            yield return Wait.Seconds(FinishCheckSeconds);
        }
    }

    IEnumerator FinishFallback()
    {
        float elapsed = 0f;
        while (elapsed <= FallbackSeconds)
        {
            yield return null;
            elapsed += Time.Delta;
        }
        StopRoutine(finishCheck);
        Complete();
    }

    // The check that succeeds first stops the other; the flag holds the level to one completion all the same.
    void Complete()
    {
        if (completed) return;
        completed = true;
        UIController.instance?.ShowLevelCompleted();
    }
}
