namespace Fandrel.Game;

/// <summary>A skeleton standing guard on the halloween track; its look is all it has.</summary>
public sealed class SkeletonEnemy : Behaviour;
