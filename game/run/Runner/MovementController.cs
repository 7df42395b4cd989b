namespace Fandrel.Game;

/// <summary>The main runner: it carries the coin crowd forward, steers it and ends the run.</summary>
public sealed partial class MovementController : Behaviour
{
    /// <summary>The current runner.</summary>
    public static MovementController? instance;

    /// <summary>The rolling loop, played while the run moves.</summary>
    public required AudioSource sourceRoll { get; init; }
}
