using System.Numerics;

namespace Fandrel.Game;

public sealed partial class BallController
{
    partial void SetNavigation(bool on) => Launcher.Instance?.SetNavmeshAgent(on);

    /// <summary>
    /// The ball waits at its shoot position: the body that flies moves in under it, so the launch starts where the
    /// player sees the ball, and the launcher takes its apex and target. Wherever across the track the ball was
    /// steered to, the body comes to stand right under it, so the throw that brings the body onto the target
    /// brings the ball there and only the aim decides the shot.
    /// </summary>
    partial void ArmLauncher(int height, Transform? target)
    {
        if (Launcher.Instance is not { } launcher) return;
        if (balParent is not null && ball is not null)
        {
            var seen = balParent.Position;
            Transform.LocalPosition = Transform.LocalPosition with { X = 0 };
            launcher.Transform.Position += seen - ball.Position;
            balParent.LocalPosition = Vector3.Zero;
        }
        launcher.SetHeight(height);
        if (target is not null) launcher.SetTarget(target);
    }
}
