using System.Numerics;

namespace Fandrel.Platform.Physics;

/// <summary>
/// A solid contact as one side sees it: the other collider, its body and object, where they touch and the normal.
/// The engine reuses one instance for every delivery: read it during the hook, do not keep it.
/// </summary>
public sealed class Collision
{
    internal Collision() { }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.attached;

    /// <summary>The other collider's object.</summary>
    public SceneObject Owner => Collider.Owner;

    /// <summary>The other collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's object's tag, read now.</summary>
    public string Tag => Collider.Owner.Tag;

    /// <summary>A world point where the two touch.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>The contact normal, pointing from the other collider towards the receiver.</summary>
    public Vector3 Normal { get; internal set; }
}
