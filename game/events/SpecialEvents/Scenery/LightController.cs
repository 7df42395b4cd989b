using System.Collections;
using System.Numerics;

namespace Fandrel.Game;

/// <summary>
/// A searchlight over the track: it nods for ever and, every four seconds, swings out to one side, back over the
/// middle and a little past it, then takes the other side next time.
/// </summary>
public sealed class LightController : Behaviour
{
    const float NodSeconds = 2f, CycleSeconds = 4f, PauseSeconds = 0.8f;
    const float SwingX = 6f, OutSeconds = 1f, BackSeconds = 1.2f, SettleSeconds = 0.5f, SettleMaxX = 2f;

    /// <summary>The side of the next swing, 1 or -1.</summary>
    public int i = 1;
    /// <summary>Authored with the light; the swing does not read it.</summary>
    public float waitTime;

    protected override void OnCreate()
    {
        i = 1;
        Transform.EulerAngles = new Vector3(180, 0, 0);
        Transform.LocalRotateTo(new Vector3(10, 0, 0), NodSeconds).Ease(Ease.InOutQuad).Loops(-1, LoopKind.Yoyo);
        StartRoutine(Swing());
    }

    IEnumerator Swing()
    {
        while (true)
        {
            int side = i;
            Tween.Sequence().Target(Transform)
                .AppendInterval(PauseSeconds)
                .Append(Transform.MoveX(side * SwingX, OutSeconds).Ease(Ease.InOutQuad))
                .Append(Transform.MoveX(0, BackSeconds).Ease(Ease.InOutQuad))
                .Append(Transform.MoveX(Dice.Decoration.Range(0f, SettleMaxX) * side, SettleSeconds).Ease(Ease.InOutQuad));
            i = -side;
            yield return Wait.Seconds(CycleSeconds);
        }
    }
}
