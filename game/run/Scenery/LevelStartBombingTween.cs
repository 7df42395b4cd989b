using System.Numerics;

namespace Fandrel.Game;

/// <summary>Jumps its object far ahead along the track, over and over, starting after a short random delay.</summary>
public sealed class LevelStartBombingTween : Behaviour
{
    const float MaxDelaySeconds = 1.5f;
    const float JumpMetres = 60f, JumpHeight = 10f, JumpSeconds = 1.5f;

    protected override void OnStart()
    {
        float delay = Dice.Range(0f, MaxDelaySeconds);
        Transform.Jump(Transform.Position + Vector3.UnitZ * JumpMetres, JumpHeight, 1, JumpSeconds)
            .Ease(Ease.InOutQuad).Loops(-1, LoopKind.Restart).Delay(delay);
    }
}
