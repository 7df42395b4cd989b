namespace Fandrel.Game;

/// <summary>The root of a gate template: its one or two gates.</summary>
public sealed class GateSet : Behaviour
{
    public required Gate gate1 { get; init; }
    public Gate? gate2 { get; init; }
    public bool isMoving { get; init; }
}
