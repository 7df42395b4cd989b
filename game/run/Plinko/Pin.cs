using System.Numerics;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Game;

/// <summary>One pin of the plinko board: it flashes white when a coin hits it, and may sway back and forth.</summary>
public sealed class Pin : Behaviour
{
    const float FlashSeconds = 0.4f;
    const float DefaultMoveSeconds = 2f;

    public MeshRenderer? rend { get; init; }

    /// <summary>The pin's own colour, restored after a flash.</summary>
    public Color col;

    public bool AutoMove { get; init; }
    public Vector3 moveAmount { get; init; }
    public float movetime { get; init; } = DefaultMoveSeconds;

    protected override void OnCreate()
    {
        if (rend is not null) col = rend.Tint;
    }

    protected override void OnStart()
    {
        if (AutoMove) Transform.LocalMoveTo(Transform.LocalPosition + moveAmount, movetime).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Rigidbody is null) return;
        HapticManager.StepHaptic();
        if (rend is null) return;
        CancelInvoke(Restore);
        rend.Tint = Color.White;
        Invoke(Restore, FlashSeconds);
    }

    void Restore()
    {
        if (rend is not null) rend.Tint = col;
    }
}
