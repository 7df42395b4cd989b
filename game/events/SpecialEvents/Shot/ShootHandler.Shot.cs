namespace Fandrel.Game;

public sealed partial class ShootHandler
{
    partial void Launch() => Launcher.Instance?.Launch(true);
}
