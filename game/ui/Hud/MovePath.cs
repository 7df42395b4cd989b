using System.Numerics;

namespace Fandrel.Game;

/// <summary>A decorative mover: from where it stands to the second path point and back, for ever.</summary>
public sealed class MovePath : Behaviour
{
    const int PathPoints = 6;
    const float LegSeconds = 1f;

    /// <summary>Jump back to the start after each leg instead of going back.</summary>
    public bool oneWay;

    public IReadOnlyList<Transform> pathObjects { get; init; } = [];

    public readonly Vector3[] path = new Vector3[PathPoints];

    protected override void OnStart()
    {
        for (int i = 0; i < pathObjects.Count && i < PathPoints; i++) path[i] = pathObjects[i].LocalPosition;
        Transform.LocalMoveTo(path[1], LegSeconds).Ease(Ease.InOutSine).Loops(-1, oneWay ? LoopKind.Restart : LoopKind.Yoyo);
    }
}
