namespace Fandrel.Game;

/// <summary>Slides a gate from side to side across the track for as long as it exists.</summary>
public sealed class MovingGate : Behaviour
{
    const float Edge = 0.4f;
    const float Span = 0.8f;

    /// <summary>Seconds per 0.8 units of travel.</summary>
    public float moveTime = 3f;

    public MovingDirection movingDirection { get; set; }

    protected override void OnStart()
    {
        if (movingDirection == MovingDirection.none) return;
        float end = movingDirection == MovingDirection.left ? -Edge : Edge;
        float swing = movingDirection == MovingDirection.left ? Span : -Span;
        float x0 = Transform.LocalPosition.X;
        float first = end - x0;
        Transform.LocalMoveX(first, MathF.Abs(first * moveTime / Span)).Relative().Ease(Ease.InOutSine).OnComplete(() =>
            Transform.LocalMoveX(swing, moveTime).Relative().Loops(-1, LoopKind.Yoyo).Ease(Ease.InOutSine));
    }
}
