namespace Fandrel.Game;

/// <summary>The special events' money ball, as far as the main run's carrier reads it.</summary>
public sealed partial class BallController : Behaviour
{
    /// <summary>The ball of the special-event scene; absent elsewhere.</summary>
    public static BallController? instance;

    /// <summary>Forward speed in world units a second.</summary>
    public float speed;

    protected override void OnCreate() => instance = this;
}
