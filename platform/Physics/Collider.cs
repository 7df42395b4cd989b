namespace Fandrel.Platform;

/// <summary>A shape that takes part in contacts; a trigger reports overlaps instead of pushing back.</summary>
public abstract class Collider : Component
{
    /// <summary>Whether the collider reports overlaps instead of colliding.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Whether the collider takes part in contacts.</summary>
    public bool Enabled { get; set; } = true;
}
