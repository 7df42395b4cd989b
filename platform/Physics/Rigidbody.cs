using System.Numerics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Fandrel.Platform.Physics;

/// <summary>
/// Makes its object a body the physics steps move: falling, bouncing and pushed by contacts (dynamic), or moved by
/// its transform and pushing others (kinematic). The colliders on its object and below it are its shape. A dynamic
/// body is drawn between its last two physics poses, so it moves smoothly at any frame rate.
/// </summary>
public sealed class Rigidbody : Component
{
    float mass = 1;
    bool isKinematic;
    bool useGravity = true;
    BodyConstraints constraints;
    CollisionDetection detection;
    Vector3 velocity;
    Vector3 angularVelocity;

    internal PhysicsWorld? world;
    internal int index = -1;
    internal JBody? body;
    internal readonly List<Collider> colliders = [];
    internal bool massDirty = true;
    internal bool materialDirty = true;
    internal bool jumped;
    internal Vector3 force;
    internal Vector3 acceleration;
    internal Vector3 torque;
    internal Vector3 angularAcceleration;
    // Its own gravity added for the next step and the one of the step before; whether it was woken since.
    internal Vector3 pull, heldPull;
    internal bool woken;
    internal int writtenVersion = int.MinValue;
    internal Vector3 previousPosition, currentPosition;
    internal Quaternion previousRotation = Quaternion.Identity, currentRotation = Quaternion.Identity;

    /// <summary>Mass in kilograms; must be positive.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "A body's mass must be positive.");
            mass = value;
            massDirty = true;
        }
    }

    /// <summary>Whether the transform moves the body (true) instead of gravity and contacts (false).</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (body is not null) world!.ApplyMotion(this);
        }
    }

    /// <summary>Whether the world's gravity pulls the body.</summary>
    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (body is not null) body.AffectedByGravity = value;
        }
    }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public BodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (body is not null) world!.ApplyMotion(this);
        }
    }

    /// <summary>Whether the body's path between steps is swept, so that it cannot pass through thin colliders.</summary>
    public CollisionDetection CollisionDetection
    {
        get => detection;
        set
        {
            detection = value;
        }
    }

    /// <summary>Velocity in world units per second; setting it on a kinematic body has no effect.</summary>
    public Vector3 Velocity
    {
        get => body is null ? velocity : body.Velocity.ToN();
        set
        {
            velocity = value;
            if (body is null || isKinematic) return;
            body.Velocity = value.ToJ();
            // A push wakes a sleeping body, as a contact would.
            if (value != Vector3.Zero) WakeUp();
        }
    }

    /// <summary>
    /// The body's orientation in the world. Turning a dynamic body here rather than through its transform leaves
    /// its place in the physics as it is (a transform written by game code is taken as a move, drawn pose and all);
    /// the transform follows at the next step. A kinematic body, or one not in the world, turns its transform.
    /// </summary>
    public Quaternion Rotation
    {
        get => body is null ? Transform.Rotation : body.Orientation.ToN();
        set
        {
            if (body is null || isKinematic)
            {
                Transform.Rotation = value;
                return;
            }
            body.Orientation = value.ToJ();
        }
    }

    /// <summary>Spin in radians per second about the world axes; setting it on a kinematic body has no effect.</summary>
    public Vector3 AngularVelocity
    {
        get => body is null ? angularVelocity : body.AngularVelocity.ToN();
        set
        {
            angularVelocity = value;
            if (body is null || isKinematic) return;
            body.AngularVelocity = value.ToJ();
            // A push wakes a sleeping body, as a contact would.
            if (value != Vector3.Zero) WakeUp();
        }
    }

    /// <summary>Whether the body has come to rest and is left out of the steps until something touches or pushes it.</summary>
    public bool IsSleeping => body is not null && !body.IsActive;

    /// <summary>Whether the body's object is active, and so part of the world.</summary>
    public bool IsLive => index >= 0;

    /// <summary>Pushes a dynamic body; see <see cref="ForceMode"/>. A kinematic body ignores it.</summary>
    public void AddForce(Vector3 vector, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: force += vector; break;
            case ForceMode.Acceleration: acceleration += vector; break;
            case ForceMode.Impulse: Velocity += vector / mass; break;
            default: Velocity += vector; break;
        }
        WakeUp();
    }

    /// <summary>
    /// Accelerates a dynamic body over the next physics step as gravity does, whatever its mass. Unlike a force, it
    /// lets a body come to rest and sleep under it: a sleeping body is not moved by the same pull as the step before
    /// until a contact or a push wakes it, and a pull that differs from it wakes the body. A kinematic body ignores it.
    /// </summary>
    public void AddGravity(Vector3 acceleration)
    {
        if (!isKinematic) pull += acceleration;
    }

    /// <summary>Turns a dynamic body about the world axes; see <see cref="ForceMode"/>, read for a torque. A kinematic body ignores it.</summary>
    public void AddTorque(Vector3 vector, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: torque += vector; break;
            case ForceMode.Acceleration: angularAcceleration += vector; break;
            case ForceMode.Impulse: AngularVelocity += TurnFor(vector); break;
            default: AngularVelocity += vector; break;
        }
        WakeUp();
    }

    /// <summary>The change of spin that an angular impulse gives this body, from its inertia about its axes.</summary>
    internal Vector3 TurnFor(Vector3 angularImpulse)
    {
        if (body is null) return angularImpulse / mass;
        // The step that follows still takes the new mass in whole (see PhysicsWorld.Sync).
        if (massDirty && !isKinematic) body.SetMassInertia(mass);
        var orientation = body.Orientation;
        var local = Jitter2.LinearMath.JVector.ConjugatedTransform(angularImpulse.ToJ(), orientation);
        var inverse = body.InverseInertia;
        var turned = Jitter2.LinearMath.JVector.Transform(local, inverse);
        return Jitter2.LinearMath.JVector.Transform(turned, orientation).ToN();
    }

    /// <summary>Wakes a sleeping body.</summary>
    public void WakeUp()
    {
        if (body is null) return;
        body.SetActivationState(true);
        woken = true;
    }

    /// <summary>Whether the body may move and turn only within a plane square to a world axis, and that axis.</summary>
    internal bool MovesInPlane(out Jitter2.LinearMath.JVector normal)
    {
        const BodyConstraints AcrossX = BodyConstraints.FreezePositionX | BodyConstraints.FreezeRotationY | BodyConstraints.FreezeRotationZ;
        const BodyConstraints AcrossY = BodyConstraints.FreezePositionY | BodyConstraints.FreezeRotationX | BodyConstraints.FreezeRotationZ;
        const BodyConstraints AcrossZ = BodyConstraints.FreezePositionZ | BodyConstraints.FreezeRotationX | BodyConstraints.FreezeRotationY;
        normal = (constraints & AcrossZ) == AcrossZ ? Jitter2.LinearMath.JVector.UnitZ
            : (constraints & AcrossX) == AcrossX ? Jitter2.LinearMath.JVector.UnitX
            : (constraints & AcrossY) == AcrossY ? Jitter2.LinearMath.JVector.UnitY
            : default;
        return normal != default;
    }

    internal MotionAxes AllowedMotion
    {
        get
        {
            var axes = MotionAxes.All;
            if ((constraints & BodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
            if ((constraints & BodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
            if ((constraints & BodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
            if ((constraints & BodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
            if ((constraints & BodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
            if ((constraints & BodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
            return axes;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnAttached() => world = PhysicsWorld.Of(Owner.Engine);

    internal override void Refresh() => world?.Refresh(this);

    internal override void Detach()
    {
        world?.Remove(this);
        world = null;
    }

    internal bool ShouldBeLive => IsAttached && Owner.IsLive;

    /// <summary>Keeps the velocities while the body is out of the world, so they carry over when it returns.</summary>
    internal void Stash()
    {
        if (body is null) return;
        velocity = body.Velocity.ToN();
        angularVelocity = body.AngularVelocity.ToN();
    }
}
