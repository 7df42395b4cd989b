namespace Fandrel.Platform;

/// <summary>A solid contact between two colliders, as seen from one side.</summary>
public sealed class Collision
{
    /// <summary>Creates a contact with the other side's collider.</summary>
    public Collision(Collider collider) => Collider = collider;

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other side's object.</summary>
    public SceneObject Owner => Collider.Owner;

    /// <summary>The other side's transform.</summary>
    public Transform Transform => Collider.Transform;
}
