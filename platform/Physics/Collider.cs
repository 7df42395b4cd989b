using System.Numerics;
using Fandrel.Platform.Rendering;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Fandrel.Platform.Physics;

/// <summary>
/// A solid or trigger volume on a scene object. A collider takes part while it is enabled and its object is active.
/// It moves with the nearest <see cref="Rigidbody"/> on its object or above it, or else with its own transform.
/// Triggers report contacts (<c>OnTriggerEnter</c>, <c>OnTriggerStay</c>, <c>OnTriggerExit</c>) to the behaviours of
/// both colliders' objects and of their bodies' objects; solid colliders push bodies apart and report
/// <c>OnCollisionEnter</c> and <c>OnCollisionExit</c>.
/// </summary>
public abstract class Collider : Component
{
    bool enabled = true;
    bool isTrigger;
    Vector3 center;
    PhysicsMaterial? material;

    internal PhysicsWorld? world;
    internal int id;
    internal int index = -1;
    internal ColliderShape? shape;
    internal JBody? ownBody;
    internal Rigidbody? attached;
    internal int syncedVersion = int.MinValue;
    internal bool needsAttach = true;
    internal bool fresh = true;
    internal bool fast;
    internal bool inSync;
    internal int layer;
    internal Vector3 previousCenter;
    internal Vector3 currentCenter;
    // Counts changes that can make or break a contact without a move: a new shape or body, a resize, a trigger or layer change.
    internal int changes;
    internal int seenChanges = -1;
    internal JQuaternion seenTurn;
    internal bool still;
    // The box a collider that is not still searches for trigger partners with this step.
    internal JBoundingBox searchBox;

    /// <summary>Whether the collider takes part. A disabled collider touches nothing and is not found by queries.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            world?.Refresh(this);
        }
    }

    /// <summary>Whether the collider only reports overlaps instead of pushing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            if (attached is not null) attached.massDirty = true;
            world?.Repair(this);
        }
    }

    /// <summary>Centre of the volume in the object's own space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            syncedVersion = int.MinValue;
        }
    }

    /// <summary>Friction and bounce of a solid collider; the body takes the material of its first solid collider that has one.</summary>
    public PhysicsMaterial? Material
    {
        get => material;
        set
        {
            material = value;
            if (attached is not null) attached.materialDirty = true;
            else world?.ApplyMaterial(this);
        }
    }

    /// <summary>The body this collider moves with, or null when it moves with its transform alone.</summary>
    public Rigidbody? AttachedRigidbody => attached ?? (IsAttached ? Owner.GetInParent<Rigidbody>() : null);

    /// <summary>Whether the collider is enabled on an active object, and so part of the world.</summary>
    public bool IsLive => index >= 0;

    /// <summary>The world-space box around the volume as last simulated or synchronised.</summary>
    public Bounds Bounds
    {
        get
        {
            if (shape is null) return new Bounds(IsAttached ? Transform.TransformPoint(center) : center, Vector3.Zero);
            var box = shape.WorldBoundingBox;
            return Bounds.FromMinMax(box.Min.ToN(), box.Max.ToN());
        }
    }

    internal abstract ShapeKind Kind { get; }

    /// <summary>The half sizes of the solid after <paramref name="scale"/> (see <see cref="ColliderShape"/>), and which local axis is its length.</summary>
    internal abstract JVector HalfSize(Vector3 scale, out int axis);

    /// <summary>Call after changing a size property so the next step uses it.</summary>
    protected void SizeChanged() => syncedVersion = int.MinValue;

    /// <inheritdoc/>
    protected internal override void OnAttached()
    {
        world = PhysicsWorld.Of(Owner.Engine);
        id = world.NextId();
    }

    internal override void Refresh() => world?.Refresh(this);

    internal override void Detach()
    {
        world?.Remove(this);
        world = null;
    }

    internal bool ShouldBeLive => enabled && IsAttached && Owner.IsLive;
}
