namespace Fandrel.Game;

/// <summary>Marks where a stage's goal stands; it carries no behaviour.</summary>
public sealed class CustomEventIndicator : Behaviour;
