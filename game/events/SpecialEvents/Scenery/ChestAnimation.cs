namespace Fandrel.Game;

/// <summary>A treasure chest that rocks from side to side for ever, at the pace the event sets.</summary>
public sealed class ChestAnimation : Behaviour
{
    const float SwayX = -0.09f, DefaultSeconds = 1f;

    // The pace is read once the stage has started, after the manager has set it for the event.
    protected override void OnStart()
    {
        var seconds = CustomEventManager.Instance?.targetMoveTime ?? DefaultSeconds;
        Transform.LocalMoveX(SwayX, seconds).Ease(Ease.InOutQuad).Loops(-1, LoopKind.Yoyo);
    }
}
