
namespace Fandrel.Game;

/// <summary>A defender on an event track: it braces, and while it holds the ball the ball loses money.</summary>
public sealed class SuperBowlEnemy : Behaviour
{
    const float MinStartSeconds = 0.1f, MaxStartSeconds = 1f, IdleSeconds = 0.2f, IdleBlend = 0.033f;
    public const string DefenceState = "Defence", BlendParameter = "Blend", JumpTrigger = "jump", RoarTrigger = "roar";

    public Animator? animator { get; init; }
    public bool notAgainSetIdle;
    public bool notAgainSetJump;

    protected override void OnStart()
    {
        if (animator is null) return;
        Invoke(() => animator.Play(DefenceState), Dice.Decoration.Range(MinStartSeconds, MaxStartSeconds));
    }

    /// <summary>The defender takes hold of the ball.</summary>
    public void SetIdle()
    {
        if (animator is null || notAgainSetIdle) return;
        notAgainSetIdle = true;
        var a = animator;
        Tween.Value(0f, IdleBlend, IdleSeconds, v => a.SetFloat(BlendParameter, v)).Ease(Ease.Linear).Target(this);
    }

    /// <summary>The defender lets go and jumps.</summary>
    public void SetJump()
    {
        if (animator is null || notAgainSetJump) return;
        notAgainSetJump = true;
        animator.SetTrigger(JumpTrigger);
    }

    /// <summary>The defender roars at a jump pad.</summary>
    public void SetRoar() => animator?.SetTrigger(RoarTrigger);
}
