namespace Fandrel.Game;

public sealed partial class BallController
{
    partial void SetNavigation(bool on) => Launcher.Instance?.SetNavmeshAgent(on);

    partial void ArmLauncher(int height, Transform? target)
    {
        if (Launcher.Instance is not { } launcher) return;
        launcher.SetHeight(height);
        if (target is not null) launcher.SetTarget(target);
    }
}
