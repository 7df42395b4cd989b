namespace Fandrel.Game;

/// <summary>Marks a skyscraper of the scenery.</summary>
public sealed class Skyscraper : Behaviour
{
}
