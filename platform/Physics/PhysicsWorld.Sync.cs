using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Fandrel.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>A kinematic body carried further than this in one step jumps there instead of shoving what lies between.</summary>
    const float KinematicJumpDistance = 2f;

    static readonly JMatrix AxisX = JMatrix.CreateRotationZ(-MathF.PI / 2);
    static readonly JMatrix AxisZ = JMatrix.CreateRotationX(MathF.PI / 2);

    static Rigidbody? FindBody(Collider c)
    {
        for (Transform? t = c.Transform; t is not null; t = t.Parent)
        {
            var components = t.Owner.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody rb && rb.index >= 0) return rb;
        }
        return null;
    }

    /// <summary>Puts the collider's shape on the body it moves with (or a fixed body of its own) and shapes it.</summary>
    void Attach(Collider c)
    {
        c.needsAttach = false;
        c.changes++;
        var rb = FindBody(c);
        if (c.shape is not null && rb == c.attached)
        {
            Reshape(c);
            return;
        }
        DetachShape(c);
        var shape = new ColliderShape(c);
        c.shape = shape;
        c.attached = rb;
        c.layer = c.Owner.Layer;
        if (rb is not null)
        {
            Shape(c, shape);
            rb.body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            rb.colliders.Add(c);
            rb.massDirty = rb.materialDirty = true;
        }
        else
        {
            var own = world.CreateRigidBody();
            own.MotionType = MotionType.Static;
            c.ownBody = own;
            PlaceOwnBody(c);
            Shape(c, shape);
            own.AddShape(shape, MassInertiaUpdateMode.Preserve);
            ApplyMaterial(c);
        }
        byShape[shape.ShapeId] = c;
        c.syncedVersion = c.Transform.Version;
        c.currentCenter = c.previousCenter = CenterOf(c);
    }

    void DetachShape(Collider c)
    {
        var shape = c.shape;
        if (shape is null) return;
        byShape.Remove(shape.ShapeId);
        if (c.ownBody is not null)
        {
            world.Remove(c.ownBody);
            c.ownBody = null;
        }
        else if (c.attached is { body: { } body } rb)
        {
            body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            rb.colliders.Remove(c);
            rb.massDirty = rb.materialDirty = true;
        }
        c.shape = null;
        c.attached = null;
    }

    void PlaceOwnBody(Collider c)
    {
        var t = c.Transform;
        var own = c.ownBody!;
        var p = t.Position.ToJ();
        var q = t.Rotation.ToJ();
        if (own.Position != p) own.Position = p;
        if (own.Orientation != q) own.Orientation = q;
    }

    /// <summary>Updates the shape after the collider's transform moved, turned or scaled.</summary>
    void Reshape(Collider c)
    {
        var t = c.Transform;
        int version = t.Version;
        if (version == c.syncedVersion) return;
        if (FindBody(c) != c.attached)
        {
            Attach(c);
            return;
        }
        TakeLayer(c);
        if (c.ownBody is not null) PlaceOwnBody(c);
        var change = Shape(c, c.shape!);
        if (change != ShapeChange.None)
        {
            c.changes++;
            if (change == ShapeChange.Resized && c.attached is { } rb) rb.massDirty = true;
            RefreshBounds(c);
        }
        c.syncedVersion = t.Version;
    }

    void RefreshBounds(Collider c)
    {
        c.shape!.UpdateWorldBoundingBox(0);
        world.DynamicTree.Update(c.shape);
    }

    /// <summary>Sizes the shape from the collider and places it in its body's frame.</summary>
    static ShapeChange Shape(Collider c, ColliderShape shape)
    {
        var t = c.Transform;
        var scale = t.LossyScale;
        var half = c.HalfSize(scale, out int axis);
        var local = c.Center * scale;
        JVector offset;
        JMatrix rotation;
        bool rotated;
        var rb = c.attached;
        if (rb is null || rb.Owner == c.Owner)
        {
            offset = local.ToJ();
            rotation = axis == 0 ? AxisX : axis == 2 ? AxisZ : JMatrix.Identity;
            rotated = axis != 1;
        }
        else
        {
            var bt = rb.Transform;
            var inverse = Quaternion.Inverse(bt.Rotation);
            var turn = Quaternion.Normalize(inverse * t.Rotation);
            var worldCenter = t.Position + Vector3.Transform(local, t.Rotation);
            offset = Vector3.Transform(worldCenter - bt.Position, inverse).ToJ();
            rotation = JMatrix.CreateFromQuaternion(turn.ToJ());
            if (axis == 0) rotation = rotation * AxisX;
            else if (axis == 2) rotation = rotation * AxisZ;
            rotated = true;
        }
        return shape.Set(c.Kind, half, offset, rotation, rotated);
    }

    static Vector3 CenterOf(Collider c)
    {
        var body = c.ownBody ?? c.attached?.body;
        if (body is null || c.shape is null) return c.Transform.Position;
        c.shape.GetCenter(out var local);
        return (body.Position + JVector.Transform(local, body.Orientation)).ToN();
    }

    internal void ApplyMaterial(Collider c)
    {
        if (c.ownBody is not { } own) return;
        var m = c.Material;
        own.Friction = Math.Max(0, m?.Friction ?? DefaultFriction);
        own.Restitution = Math.Clamp(m?.Bounciness ?? 0, 0, 1);
    }

    /// <summary>Friction of colliders without a material.</summary>
    const float DefaultFriction = 0.4f;

    /// <summary>
    /// Takes in what game code did since the last step: bodies and colliders moved by their transforms, scaled
    /// colliders, new parents. With <paramref name="seconds"/> above zero, kinematic bodies get the velocity that
    /// carries them to their transforms over the step, and the forces added since the last step act.
    /// </summary>
    void Sync(float seconds)
    {
        for (int i = 0; i < bodies.Count; i++) SyncBody(bodies[i], seconds);
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            TakeLayer(c);
            if (c.needsAttach || c.shape is null) Attach(c);
            else Reshape(c);
            // A body put somewhere by game code starts this step's path there, so the jump is not swept.
            if (c.attached is { jumped: true })
            {
                c.currentCenter = CenterOf(c);
                c.changes++;
            }
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.body!;
            rb.jumped = false;
            if (rb.massDirty)
            {
                rb.massDirty = false;
                if (!rb.IsKinematic) body.SetMassInertia(rb.Mass);
                SetRestingSpin(rb, body);
            }
            if (rb.materialDirty)
            {
                rb.materialDirty = false;
                var m = BodyMaterial(rb);
                body.Friction = Math.Max(0, m?.Friction ?? DefaultFriction);
                body.Restitution = Math.Clamp(m?.Bounciness ?? 0, 0, 1);
            }
            ChooseSweeping(rb, body, seconds);
        }
    }

    /// <summary>
    /// Sweeps a continuous body's path only while it could pass through something within one step: while its
    /// fastest point, moved by its speed and spin, closes on what lies still at <see cref="SweepingSpeed"/> or more
    /// (a pair is swept from <see cref="SweptClosingSpeed"/> on, which takes one of its bodies moving at half that)
    /// and goes at least half its own width along its path in a step. A body that goes less than its width ends
    /// each step overlapping anything it crossed, which the step's contacts then catch. Coins tumbling down a board
    /// or piled in a slot so skip a search each step that could only confirm their contacts; a coin held face-on
    /// to the board, moving and turning only within it, is as wide as its face, not as thin as its edge.
    /// </summary>
    static void ChooseSweeping(Rigidbody rb, JBody body, float seconds)
    {
        if (seconds <= 0) return;
        bool sweep = false;
        if (rb.CollisionDetection != CollisionDetection.Discrete)
        {
            var velocity = body.Velocity;
            var orientation = body.Orientation;
            float linear = velocity.Length(), spin = body.AngularVelocity.Length();
            float reach = -1, width = float.PositiveInfinity;
            bool flat = rb.MovesInPlane(out var normal);
            var colliders = rb.colliders;
            for (int i = 0; i < colliders.Count; i++)
            {
                if (colliders[i].IsTrigger || colliders[i].shape is not { } shape) continue;
                shape.CalculateBoundingBox(orientation, body.Position, out var box);
                float shapeReach = JVector.Max(JVector.Abs(box.Min - body.Position), JVector.Abs(box.Max - body.Position)).Length();
                reach = MathF.Max(reach, shapeReach);
                // Where the spin moves its points faster than the body moves, any side may lead: the thinnest counts,
                // of those that face along the plane when the body keeps to one.
                width = MathF.Min(width, linear > shapeReach * spin ? shape.HalfWidth(orientation, velocity * (1 / linear))
                    : flat ? shape.HalfWidthWithin(orientation, normal) : shape.Thickness);
            }
            // Triggers never push, so a body without a solid collider has nothing to sweep.
            if (reach >= 0)
            {
                float speed = linear + reach * spin;
                float keep = body.EnableCcd ? KeepSweepingShare : 1;
                sweep = speed >= SweepingSpeed * keep && speed * seconds >= width * keep;
            }
        }
        if (body.EnableCcd != sweep) body.EnableCcd = sweep;
    }

    /// <summary>
    /// Lets a body come to rest once none of its points moves faster than <see cref="RestingSpeed"/>: a small body
    /// may still spin at a rate that would move a large one's rim faster. Bodies a metre or more across keep the
    /// simulation's own rate.
    /// </summary>
    static void SetRestingSpin(Rigidbody rb, JBody body)
    {
        float reach = MinRestingReach;
        var colliders = rb.colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].IsTrigger || colliders[i].shape is not { } shape) continue;
            shape.CalculateBoundingBox(JQuaternion.Identity, JVector.Zero, out var box);
            reach = MathF.Max(reach, JVector.Max(JVector.Abs(box.Min), JVector.Abs(box.Max)).Length());
        }
        body.DeactivationThreshold = (RestingSpeed / MathF.Min(reach, 1), RestingSpeed);
    }

    /// <summary>How fast the points of a body coming to rest may still move, in metres per second.</summary>
    const float RestingSpeed = 0.316f;

    /// <summary>The smallest reach a body's resting spin is reckoned from, so that no body sleeps while it spins fast.</summary>
    const float MinRestingReach = 0.05f;

    static PhysicsMaterial? BodyMaterial(Rigidbody rb)
    {
        for (int i = 0; i < rb.colliders.Count; i++)
            if (!rb.colliders[i].IsTrigger && rb.colliders[i].Material is { } m) return m;
        return null;
    }

    void SyncBody(Rigidbody rb, float seconds)
    {
        var body = rb.body!;
        var t = rb.Transform;
        if (t.Version != rb.writtenVersion)
        {
            var p = t.Position;
            var q = t.Rotation;
            var jp = p.ToJ();
            var jq = q.ToJ();
            if (rb.IsKinematic && seconds > 0 && Vector3.Distance(p, body.Position.ToN()) <= KinematicJumpDistance)
            {
                body.Velocity = ((p - body.Position.ToN()) / seconds).ToJ();
                body.AngularVelocity = Turn(body.Orientation.ToN(), q, seconds).ToJ();
            }
            else
            {
                if (body.Position != jp) body.Position = jp;
                if (body.Orientation != jq) body.Orientation = jq;
                if (rb.IsKinematic)
                {
                    body.Velocity = default;
                    body.AngularVelocity = default;
                }
                rb.previousPosition = rb.currentPosition = p;
                rb.previousRotation = rb.currentRotation = q;
                rb.jumped = true;
            }
            rb.writtenVersion = t.Version;
            // Moved by game code, a sleeping dynamic body wakes where it was put.
            if (!rb.IsKinematic) rb.WakeUp();
        }
        else if (rb.IsKinematic)
        {
            if (body.Velocity != JVector.Zero) body.Velocity = default;
            if (body.AngularVelocity != JVector.Zero) body.AngularVelocity = default;
        }
        if (seconds > 0 && !rb.IsKinematic)
        {
            if (rb.force != Vector3.Zero || rb.acceleration != Vector3.Zero)
                body.Velocity += ((rb.force / rb.Mass + rb.acceleration) * seconds).ToJ();
            if (rb.pull != rb.heldPull)
            {
                rb.heldPull = rb.pull;
                rb.WakeUp();
            }
            if (rb.pull != Vector3.Zero && (body.IsActive || rb.woken)) Pull(body, rb.pull * seconds);
            if (rb.torque != Vector3.Zero || rb.angularAcceleration != Vector3.Zero)
                body.AngularVelocity += ((rb.TurnFor(rb.torque) + rb.angularAcceleration) * seconds).ToJ();
        }
        if (seconds > 0)
        {
            rb.force = rb.acceleration = rb.torque = rb.angularAcceleration = rb.pull = Vector3.Zero;
            rb.woken = false;
        }
    }

    /// <summary>
    /// Adds a body's own gravity to its velocity as the simulation adds the world's: setting the velocity would
    /// count as a push that keeps the body awake, so that a coin resting under its own gravity could never sleep.
    /// Only a body awake in this step, or woken for it, is pulled; the axes it may not move along keep no speed.
    /// </summary>
    static void Pull(JBody body, Vector3 change)
    {
        var allowed = body.AllowedMotion;
        if ((allowed & MotionAxes.LinearX) == 0) change.X = 0;
        if ((allowed & MotionAxes.LinearY) == 0) change.Y = 0;
        if ((allowed & MotionAxes.LinearZ) == 0) change.Z = 0;
        body.Data.Velocity += change.ToJ();
    }

    /// <summary>The angular velocity that turns <paramref name="from"/> into <paramref name="to"/> over <paramref name="seconds"/>.</summary>
    static Vector3 Turn(Quaternion from, Quaternion to, float seconds)
    {
        var d = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (d.W < 0) d = -d;
        var axis = new Vector3(d.X, d.Y, d.Z);
        float sin = axis.Length();
        if (sin < 1e-7f) return Vector3.Zero;
        float angle = 2 * MathF.Atan2(sin, d.W);
        return axis / sin * (angle / seconds);
    }

    /// <summary>Writes the simulated poses of dynamic bodies to their transforms and notes where every collider is.</summary>
    void WriteBack()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.body!;
            rb.previousPosition = rb.currentPosition;
            rb.previousRotation = rb.currentRotation;
            if (rb.IsKinematic)
            {
                rb.currentPosition = body.Position.ToN();
                rb.currentRotation = body.Orientation.ToN();
                continue;
            }
            var p = body.Position.ToN();
            var q = body.Orientation.ToN();
            rb.currentPosition = p;
            rb.currentRotation = q;
            if (p != rb.previousPosition || q != rb.previousRotation) Place(rb, p, q);
        }
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.previousCenter = c.fresh ? CenterOf(c) : c.currentCenter;
            c.currentCenter = CenterOf(c);
            c.fresh = false;
        }
    }

    /// <summary>Moves a dynamic body's transform without the move counting as game code's.</summary>
    static void Place(Rigidbody rb, Vector3 position, Quaternion rotation)
    {
        var t = rb.Transform;
        var attached = rb.colliders;
        for (int i = 0; i < attached.Count; i++)
            attached[i].inSync = attached[i].syncedVersion == attached[i].Transform.Version;
        t.Position = position;
        t.Rotation = rotation;
        rb.writtenVersion = t.Version;
        // A collider whose transform moved against its body since the last sync still needs its reshape.
        for (int i = 0; i < attached.Count; i++)
            if (attached[i].inSync) attached[i].syncedVersion = attached[i].Transform.Version;
    }

    /// <summary>
    /// Places every moving dynamic body between its last two physics poses, <paramref name="fraction"/> of the way
    /// from the earlier to the later, so that bodies move smoothly between steps.
    /// </summary>
    public void Interpolate(float fraction)
    {
        fraction = Math.Clamp(fraction, 0, 1);
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.IsKinematic || rb.writtenVersion != rb.Transform.Version) continue;
            if (rb.previousPosition == rb.currentPosition && rb.previousRotation == rb.currentRotation) continue;
            Place(rb,
                Vector3.Lerp(rb.previousPosition, rb.currentPosition, fraction),
                Quaternion.Slerp(rb.previousRotation, rb.currentRotation, fraction));
        }
    }
}
