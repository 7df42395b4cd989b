using System.Numerics;
using Jitter2.LinearMath;

namespace Fandrel.Platform.Physics;

/// <summary>A ball of <see cref="Radius"/>, scaled by the largest of the object's scales.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    /// <summary>Radius before scaling.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            SizeChanged();
        }
    }

    internal override ShapeKind Kind => ShapeKind.Sphere;

    internal override JVector HalfSize(Vector3 scale, out int axis)
    {
        axis = 1;
        var s = Vector3.Abs(scale);
        return new JVector(radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)), 0, 0);
    }
}
