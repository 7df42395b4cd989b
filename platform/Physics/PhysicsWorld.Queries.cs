using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Fandrel.Platform.Physics;

public sealed partial class PhysicsWorld
{
    readonly DynamicTree.RayCastFilterPre rayFilter;
    readonly DynamicTree.SweepCastFilterPre sweepFilter;
    // A ray or ball that starts inside a collider does not report it, so it finds what lies ahead.
    static readonly DynamicTree.RayCastFilterPost rayStartsOutside = static hit => hit.Lambda > 0 || hit.Normal != JVector.Zero;
    static readonly DynamicTree.SweepCastFilterPost sweepStartsOutside = static hit => hit.Lambda > 0;
    int queryMask;
    QueryTriggers queryTriggers;

    bool Accepts(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape { Collider: var c } && c.IsLive
        && (queryMask & (1 << c.layer)) != 0
        && (queryTriggers == QueryTriggers.Collide || !c.IsTrigger);

    bool RayFilter(IDynamicTreeProxy proxy) => Accepts(proxy);

    bool SweepFilter(IDynamicTreeProxy proxy) => Accepts(proxy);

    /// <summary>Brings every collider to where its transform is now, so queries see moves made since the last step.</summary>
    public void SyncTransforms() => Sync(0);

    /// <summary>The first collider on a layer of <paramref name="layerMask"/> along the ray, within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Collide)
    {
        Sync(0);
        queryMask = layerMask;
        queryTriggers = triggers;
        var origin = ray.Origin.ToJ();
        var direction = ray.Direction.ToJ();
        if (maxDistance > 0 && world.DynamicTree.RayCast(origin, direction, maxDistance, rayFilter, rayStartsOutside, out var proxy, out var normal, out float lambda))
        {
            hit = new RaycastHit(((ColliderShape)proxy!).Collider, ray.GetPoint(lambda), normal.ToN(), lambda);
            return true;
        }
        hit = default;
        return false;
    }

    /// <summary>The first collider a ball of <paramref name="radius"/> meets when swept along the ray, within <paramref name="maxDistance"/>.</summary>
    public bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Collide)
    {
        Sync(0);
        queryMask = layerMask;
        queryTriggers = triggers;
        var origin = ray.Origin.ToJ();
        var direction = ray.Direction.ToJ();
        if (maxDistance > 0 && world.DynamicTree.SweepCastSphere(radius, origin, direction, maxDistance, sweepFilter, sweepStartsOutside, out var proxy, out _, out var pointB, out var normal, out float lambda))
        {
            hit = new RaycastHit(((ColliderShape)proxy!).Collider, pointB.ToN(), -normal.ToN(), lambda);
            return true;
        }
        hit = default;
        return false;
    }

    /// <summary>Fills <paramref name="results"/> with the colliders that overlap the ball, in the order they were made; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Collide)
    {
        var sphere = SupportPrimitives.CreateSphere(radius);
        var box = new JBoundingBox((center - new Vector3(radius)).ToJ(), (center + new Vector3(radius)).ToJ());
        return Overlap(ref sphere, JQuaternion.Identity, center.ToJ(), box, results, layerMask, triggers);
    }

    /// <summary>Fills <paramref name="results"/> with the colliders that overlap the box, in the order they were made; returns how many.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, Span<Collider> results, int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Collide)
    {
        var shape = SupportPrimitives.CreateBox(Vector3.Abs(halfExtents).ToJ());
        var q = Quaternion.Normalize(rotation).ToJ();
        var m = JMatrix.CreateFromQuaternion(q);
        var local = new JBoundingBox((-Vector3.Abs(halfExtents)).ToJ(), Vector3.Abs(halfExtents).ToJ());
        var box = JBoundingBox.CreateTransformed(local, m);
        box = new JBoundingBox(box.Min + center.ToJ(), box.Max + center.ToJ());
        return Overlap(ref shape, q, center.ToJ(), box, results, layerMask, triggers);
    }

    int Overlap<T>(ref T support, in JQuaternion orientation, in JVector position, in JBoundingBox box, Span<Collider> results, int layerMask, QueryTriggers triggers)
        where T : struct, ISupportMappable
    {
        Sync(0);
        queryMask = layerMask;
        queryTriggers = triggers;
        found.Clear();
        var sink = new ProxySink(found);
        world.DynamicTree.Query(ref sink, box);
        int count = 0;
        ordered.Clear();
        for (int i = 0; i < found.Count; i++)
        {
            if (!Accepts(found[i])) continue;
            var shape = (ColliderShape)found[i];
            var body = BodyOf(shape.Collider);
            if (NarrowPhase.Overlap(support, shape, orientation, body.Orientation, position, body.Position)) ordered.Add(shape.Collider);
        }
        ordered.Sort(static (x, y) => x.id.CompareTo(y.id));
        for (int i = 0; i < ordered.Count && count < results.Length; i++) results[count++] = ordered[i];
        return count;
    }

    readonly List<Collider> ordered = [];
}
