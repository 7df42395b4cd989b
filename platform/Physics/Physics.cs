using System.Numerics;

namespace Fandrel.Platform.Physics;

/// <summary>The running world's gravity and its ray, sweep and overlap queries.</summary>
public static class Physics
{
    static PhysicsWorld World => PhysicsWorld.Current;

    /// <summary>The acceleration every body that uses gravity falls with; (0, -9.81, 0) until changed.</summary>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>The first collider along the ray from <paramref name="origin"/> towards <paramref name="direction"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Collide) =>
        World.Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, triggers);

    /// <summary>The first collider along <paramref name="ray"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Collide) =>
        World.Raycast(ray, out hit, maxDistance, layerMask, triggers);

    /// <summary>The first collider that a ball of <paramref name="radius"/> meets when swept along the ray.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Collide) =>
        World.SphereCast(new Ray(origin, direction), radius, out hit, maxDistance, layerMask, triggers);

    /// <summary>Fills <paramref name="results"/> with the colliders overlapping the ball; returns how many.</summary>
    public static int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Collide) =>
        World.OverlapSphere(center, radius, results, layerMask, triggers);

    /// <summary>Fills <paramref name="results"/> with the colliders overlapping the turned box; returns how many.</summary>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, Span<Collider> results, int layerMask = Layers.All, QueryTriggers triggers = QueryTriggers.Collide) =>
        World.OverlapBox(center, halfExtents, rotation, results, layerMask, triggers);

    /// <summary>The ray from the main camera through <paramref name="canvasPoint"/> (canvas pixels, y up), such as the pointer's position.</summary>
    public static Ray CanvasRay(Vector2 canvasPoint) => Engine.Current.Cameras.Pose.RayThrough(canvasPoint);

    /// <summary>Brings colliders to where their transforms are now; queries do this themselves.</summary>
    public static void SyncTransforms() => World.SyncTransforms();
}
