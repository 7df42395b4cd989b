using System.Numerics;

namespace Fandrel.Platform.Physics;

/// <summary>What a ray or sweep met first.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The collider's body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.attached;

    /// <summary>The collider's transform.</summary>
    public Transform Transform => Collider.Transform;
}
