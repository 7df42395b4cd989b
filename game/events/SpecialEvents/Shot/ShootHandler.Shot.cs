namespace Fandrel.Game;

public sealed partial class ShootHandler
{
    /// <summary>The launch at the goal; the ball's own volume goes with it, so the goal's volumes see it arrive.</summary>
    partial void Launch()
    {
        if (ballCollider is not null)
        {
            ballCollider.IsTrigger = true;
            ballCollider.Enabled = true;
        }
        Launcher.Instance?.Launch(true);
    }
}
