using System.Numerics;

namespace Fandrel.Game;

/// <summary>
/// Makes its object the shot's aim point: five seconds into the stage it moves under the stage's shoot position,
/// onto the fifth point of its first path, where the final launch comes down.
/// </summary>
public sealed class LevelEndBasketWayPointController : Behaviour
{
    const float SettleDelaySeconds = 5f;
    const int AimPointIndex = 4;

    public Transform? _targetPointTransform { get; set; }

    protected override void OnCreate() => Invoke(Settle, SettleDelaySeconds);

    void Settle()
    {
        var holder = CustomEventManager.Instance?.currentEventLevelScript?.waypointManager;
        if (holder is null || holder.Children.Count == 0) return;
        var path = holder.Children[0];
        if (path.Children.Count <= AimPointIndex) return;
        _targetPointTransform = path.Children[AimPointIndex];
        Transform.SetParent(_targetPointTransform, false);
        Transform.LocalPosition = Vector3.Zero;
    }
}
