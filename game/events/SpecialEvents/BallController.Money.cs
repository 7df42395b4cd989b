namespace Fandrel.Game;

public sealed partial class BallController
{
    /// <summary>The ball's money in cents.</summary>
    public float currentTotal;
}
