/*
 * Pulses the button once a video is ready; starting or enabling it stops the old loop, restores
 * full scale and waits for a video again, so two loops never run together.
 */
using System.Collections;
using System.Numerics;

namespace Fandrel.Game;

/// <summary>The home-screen button of the current special event: it waits for a video, then pulses.</summary>
public sealed class SuperBowlEventButton : VideoWaitingBehaviour
{
    const float PunchGrow = 0.06f, PunchGrowSeconds = 0.3f, PunchBackSeconds = 0.5f, PunchPeriodSeconds = 2f;

    Routine? pulse;

    protected override void OnStart() => Restart();

    protected override void OnEnable() => Restart();

    void Restart()
    {
        StopRoutine(pulse);
        pulse = null;
        Transform.LocalScale = Vector3.One;
        WaitForVideo();
    }

    protected override void OnVideoReady()
    {
        StopRoutine(pulse);
        pulse = StartRoutine(PunchScaleLoop());
    }

    IEnumerator PunchScaleLoop()
    {
        while (true)
        {
            // Grows to 1.06 in 0.3 seconds and returns in 0.5, leaving 1.2 at rest. The growth is
            // relative, so the period must outlast both tweens or the scale would creep up.
            Transform.ScaleTo(new Vector3(PunchGrow), PunchGrowSeconds).Relative().Ease(Ease.InOutSine)
                .OnComplete(() => Transform.ScaleTo(1f, PunchBackSeconds).Ease(Ease.InOutSine));
            yield return Wait.Seconds(PunchPeriodSeconds);
        }
    }
}
