using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using JWorld = Jitter2.World;

namespace Fandrel.Platform.Physics;

/// <summary>
/// The rigid bodies and colliders of one engine, stepped by the frame loop. Each step takes the transforms' moves,
/// simulates, writes the bodies' poses back, and then delivers trigger and collision contacts in the order in which
/// the colliders were made. Between steps, <see cref="Interpolate"/> places the dynamic bodies where they are drawn.
/// </summary>
public sealed partial class PhysicsWorld : IPhysicsStage
{
    /// <summary>
    /// Active bodies from which a step spreads over worker threads; the result is the same either way. Below it,
    /// handing the work to the workers and waiting for them costs more than the work (a full crowd or a plinko
    /// board steps faster on one thread).
    /// </summary>
    const int ThreadedStepBodies = 200;

    /// <summary>
    /// Continuous bodies are swept only against what they close on faster than this, in metres per second; slower
    /// pairs touch as usual, so that resting and slow contacts are real contacts and report themselves.
    /// </summary>
    const float SweptClosingSpeed = 5f;

    /// <summary>
    /// A pair closes that fast only when one of its bodies moves at least half as fast, so a continuous body is
    /// swept from that speed on (<see cref="ChooseSweeping"/>), and until it slows below this share of it.
    /// </summary>
    const float SweepingSpeed = SweptClosingSpeed / 2, KeepSweepingShare = 0.8f;

    /// <summary>Share of a body's spin lost each step, so that tumbling bodies settle; falling and sliding lose nothing.</summary>
    const float AngularDamping = 0.002f;

    readonly Engine engine;
    readonly JWorld world;
    readonly List<Collider> colliders = [];
    readonly List<Rigidbody> bodies = [];
    readonly Dictionary<ulong, Collider> byShape = [];
    int nextId;

    PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        world = new JWorld
        {
            SolveMode = SolveMode.Deterministic,
            Gravity = new Jitter2.LinearMath.JVector(0, StandardGravity, 0),
            CcdVelocityThreshold = SweptClosingSpeed,
        };
        world.DynamicTree.Filter = PairFilter;
        LayerSettings.Changed = RepairAll;
        rayFilter = RayFilter;
        sweepFilter = SweepFilter;
        // A bounce can make and break its contact within one step; the solver's view catches it.
        world.PostSubStep += _ => CollectTouches();
        engine.Physics = this;
    }

    /// <summary>Earth's pull in metres per second squared, downwards.</summary>
    public const float StandardGravity = -9.81f;

    /// <summary>The physics world of <paramref name="engine"/>, made on first use.</summary>
    public static PhysicsWorld Of(Engine engine) => engine.Physics as PhysicsWorld ?? new PhysicsWorld(engine);

    /// <summary>The physics world of the running engine.</summary>
    public static PhysicsWorld Current => Of(Engine.Current);

    internal LayerTable LayerSettings { get; } = new();

    /// <summary>
    /// The acceleration every body that uses gravity falls with, in world units per second squared. A change wakes
    /// the sleeping bodies it pulls, which would otherwise stay where they came to rest under the old one.
    /// </summary>
    public Vector3 Gravity
    {
        get => world.Gravity.ToN();
        set
        {
            var gravity = value.ToJ();
            if (gravity == world.Gravity) return;
            world.Gravity = gravity;
            for (int i = 0; i < bodies.Count; i++)
                if (bodies[i] is { IsKinematic: false, UseGravity: true } rb) rb.WakeUp();
        }
    }

    /// <summary>Colliders taking part now.</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Bodies taking part now.</summary>
    public int BodyCount => bodies.Count;

    internal int NextId() => ++nextId;

    internal void Refresh(Collider c)
    {
        bool live = c.ShouldBeLive;
        if (live && c.index < 0)
        {
            c.index = colliders.Count;
            colliders.Add(c);
            c.needsAttach = true;
            c.fresh = true;
            Attach(c);
        }
        else if (!live && c.index >= 0)
        {
            Remove(c);
        }
    }

    internal void Remove(Collider c)
    {
        if (c.index < 0) return;
        DetachShape(c);
        int last = colliders.Count - 1;
        var moved = colliders[last];
        colliders[c.index] = moved;
        moved.index = c.index;
        colliders.RemoveAt(last);
        c.index = -1;
    }

    internal void Refresh(Rigidbody rb)
    {
        bool live = rb.ShouldBeLive;
        if (live && rb.index < 0) Add(rb);
        else if (!live && rb.index >= 0) Remove(rb);
    }

    void Add(Rigidbody rb)
    {
        rb.index = bodies.Count;
        bodies.Add(rb);
        var body = world.CreateRigidBody();
        rb.body = body;
        var t = rb.Transform;
        body.Position = t.Position.ToJ();
        body.Orientation = t.Rotation.ToJ();
        rb.previousPosition = rb.currentPosition = t.Position;
        rb.previousRotation = rb.currentRotation = t.Rotation;
        rb.writtenVersion = t.Version;
        body.AffectedByGravity = rb.UseGravity;
        body.Damping = (0, AngularDamping);
        ApplyMotion(rb);
        if (!rb.IsKinematic)
        {
            body.Velocity = rb.Velocity.ToJ();
            body.AngularVelocity = rb.AngularVelocity.ToJ();
        }
        rb.massDirty = rb.materialDirty = true;
        // Colliders below may now move with this body instead of their own transform.
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i].Transform.IsChildOf(t)) Attach(colliders[i]);
    }

    internal void Remove(Rigidbody rb)
    {
        if (rb.index < 0) return;
        rb.Stash();
        for (int i = rb.colliders.Count - 1; i >= 0; i--)
        {
            var c = rb.colliders[i];
            DetachShape(c);
            c.needsAttach = true;
        }
        rb.colliders.Clear();
        world.Remove(rb.body!);
        rb.body = null;
        int last = bodies.Count - 1;
        var moved = bodies[last];
        bodies[rb.index] = moved;
        moved.index = rb.index;
        bodies.RemoveAt(last);
        rb.index = -1;
        // Colliders still live find their new body, or a fixed one of their own, at the next step or query.
    }

    internal void ApplyMotion(Rigidbody rb)
    {
        var body = rb.body!;
        if (rb.IsKinematic)
        {
            body.MotionType = MotionType.Kinematic;
            body.Velocity = default;
            body.AngularVelocity = default;
        }
        else
        {
            body.MotionType = MotionType.Dynamic;
            rb.massDirty = true;
        }
        body.AllowedMotion = rb.AllowedMotion;
        rb.WakeUp();
    }

    /// <summary>
    /// Which pairs the broad phase keeps as candidates, checked again each step before a pair is simulated:
    /// colliders of one body, triggers and separated layers never push. Leaving such pairs out keeps the list the
    /// simulation walks every step short; a crowd of trigger coins over the track would otherwise fill it. A
    /// collider whose trigger flag or layer changes looks for its partners again (<see cref="Repair"/>).
    /// </summary>
    bool PairFilter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (!JWorld.DefaultDynamicTreeFilter(proxyA, proxyB)) return false;
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
        var ca = a.Collider;
        var cb = b.Collider;
        if (ca.IsTrigger || cb.IsTrigger) return false;
        return LayerSettings.Touch(ca.layer, cb.layer);
    }

    /// <summary>Lets the broad phase find the collider's candidate pairs anew, after a change that <see cref="PairFilter"/> reads.</summary>
    internal void Repair(Collider c)
    {
        c.changes++;
        if (c.shape is { RigidBody: not null } shape) world.DynamicTree.Update(shape);
    }

    void RepairAll()
    {
        for (int i = 0; i < colliders.Count; i++) Repair(colliders[i]);
    }

    /// <summary>Takes the collider's layer from its object.</summary>
    void TakeLayer(Collider c)
    {
        int layer = c.Owner.Layer;
        if (layer == c.layer) return;
        c.layer = layer;
        Repair(c);
    }
}
