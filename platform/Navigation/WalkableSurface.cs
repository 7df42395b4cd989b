using System.Numerics;
using Fandrel.Platform.Physics;

namespace Fandrel.Platform.Navigation;

/// <summary>
/// Ground that agents keep to, baked from the solid colliders on its object and below it: their upward faces no
/// steeper than <see cref="MaxSlope"/>, except where another solid stands on them. The baked ground holds while
/// the surface's object is active; <see cref="Bake"/> takes the geometry as it is now, <see cref="Clear"/> drops it.
/// </summary>
public sealed class WalkableSurface : Component
{
    NavigationWorld? world;
    internal WalkableMap? map;
    internal bool registered;

    /// <summary>Steepest walkable face, in degrees from level.</summary>
    public float MaxSlope { get; set; } = 45f;

    /// <summary>Whether the surface holds baked ground.</summary>
    public bool IsBaked => map is not null;

    /// <summary>Number of walkable faces in the baked ground.</summary>
    public int FaceCount => map?.FaceCount ?? 0;

    /// <summary>
    /// The object whose tree the ground is baked from; when unset, the surface's own object. The baked ground
    /// still lives and dies with the surface.
    /// </summary>
    public Transform? Source { get; set; }

    /// <summary>Bakes the ground from the active solid colliders under <see cref="Source"/>, replacing what was baked before.</summary>
    public void Bake()
    {
        var solids = new List<WalkableMap.Solid>();
        var from = Source is { } source && !source.Owner.IsDestroyed ? source.Owner : Owner;
        foreach (var c in from.GetAllInChildren<Collider>())
        {
            if (!c.Enabled || c.IsTrigger) continue;
            solids.Add(SolidOf(c));
        }
        map = new WalkableMap(solids, MaxSlope);
        world?.Update(this);
    }

    /// <summary>Drops the baked ground.</summary>
    public void Clear()
    {
        map = null;
        world?.Update(this);
    }

    static WalkableMap.Solid SolidOf(Collider c)
    {
        var t = c.Transform;
        var scale = Vector3.Abs(t.LossyScale);
        var rotation = t.Rotation;
        Vector3 half = c switch
        {
            BoxCollider box => Vector3.Abs(box.Size) * scale * 0.5f,
            SphereCollider sphere => new Vector3(sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))),
            AxialCollider axial => Along(axial.Direction, axial.Height * 0.5f, axial.Radius, scale),
            _ => Vector3.Zero,
        };
        return new WalkableMap.Solid(
            t.TransformPoint(c.Center),
            Vector3.Transform(Vector3.UnitX, rotation),
            Vector3.Transform(Vector3.UnitY, rotation),
            Vector3.Transform(Vector3.UnitZ, rotation),
            half);
    }

    static Vector3 Along(Axis axis, float halfLength, float radius, Vector3 scale) => axis switch
    {
        Axis.X => new Vector3(halfLength, radius, radius) * scale,
        Axis.Z => new Vector3(radius, radius, halfLength) * scale,
        _ => new Vector3(radius, halfLength, radius) * scale,
    };

    /// <inheritdoc/>
    protected internal override void OnAttached() => world = NavigationWorld.Of(Owner.Engine);

    internal override void Refresh() => world?.Update(this);

    internal override void Detach()
    {
        map = null;
        world?.Update(this);
    }

    internal bool Counts => map is not null && IsAttached && !Owner.IsDestroyed && Owner.ActiveInHierarchy;
}
