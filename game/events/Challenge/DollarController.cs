namespace Fandrel.Game;

/// <summary>The challenge level's money roll, as far as the main run's carrier reads it.</summary>
public sealed partial class DollarController : Behaviour
{
    /// <summary>The roll of the challenge scene; absent elsewhere.</summary>
    public static DollarController? instance;

    /// <summary>Forward speed in world units a second.</summary>
    public float speed;

    protected override void OnCreate() => instance = this;
}
