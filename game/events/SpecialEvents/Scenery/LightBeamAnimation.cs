using System.Numerics;

namespace Fandrel.Game;

/// <summary>A lighthouse beam that sweeps its stretch of coast for ever, back and forth, in a restless pattern.</summary>
public sealed class LightBeamAnimation : Behaviour
{
    static readonly (Vector3 Angles, float Seconds)[] Sweep =
    [
        (new(-10, -5, 0), 2), (new(-3, 0, 0), 2), (new(-5, -2, 0), 1), (new(-10, 5, 0), 1),
        (new(0, 0, 0), 2), (new(-5, 2, 0), 1), (new(-10, 0, 0), 1),
    ];

    protected override void OnCreate()
    {
        var sequence = Tween.Sequence().Target(Transform);
        foreach (var (angles, seconds) in Sweep)
            sequence.Append(Transform.LocalRotateTo(angles, seconds).Ease(Ease.InOutQuad));
        sequence.Loops(-1, LoopKind.Yoyo);
    }
}
