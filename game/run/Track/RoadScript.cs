namespace Fandrel.Game;

/// <summary>A piece of road; its height is where the crowd runs on it.</summary>
public sealed class RoadScript : Behaviour
{
    public float height { get; init; }
}
