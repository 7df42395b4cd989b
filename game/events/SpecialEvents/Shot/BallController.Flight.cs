using System.Numerics;

namespace Fandrel.Game;

public sealed partial class BallController
{
    partial void SetNavigation(bool on) => Launcher.Instance?.SetNavmeshAgent(on);

    /// <summary>
    /// The ball waits at its shoot position: the body that flies moves in under it, so the launch starts where the
    /// player sees the ball, and the launcher takes its apex and target.
    /// </summary>
    partial void ArmLauncher(int height, Transform? target)
    {
        if (Launcher.Instance is not { } launcher) return;
        if (balParent is not null && ball is not null)
        {
            var carrier = launcher.Transform;
            var shift = balParent.Position - ball.Position;
            carrier.Position += shift;
            balParent.LocalPosition = Vector3.Zero;
        }
        launcher.SetHeight(height);
        if (target is not null) launcher.SetTarget(target);
    }
}
