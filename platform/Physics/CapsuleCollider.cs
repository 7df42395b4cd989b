using System.Numerics;
using Jitter2.LinearMath;

namespace Fandrel.Platform.Physics;

/// <summary>A rounded rod: <see cref="Height"/> end to end, caps included, along the object's axis <see cref="Direction"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;
    Axis direction = Axis.Y;

    /// <summary>Radius of the rod and its caps before scaling.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            SizeChanged();
        }
    }

    /// <summary>Length from cap to cap before scaling; never shorter than the diameter.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            SizeChanged();
        }
    }

    /// <summary>The object's axis the rod runs along.</summary>
    public Axis Direction
    {
        get => direction;
        set
        {
            direction = value;
            SizeChanged();
        }
    }

    internal override ShapeKind Kind => ShapeKind.Capsule;

    internal override JVector HalfSize(Vector3 scale, out int axis)
    {
        axis = (int)direction;
        var s = Vector3.Abs(scale);
        float along = axis == 0 ? s.X : axis == 1 ? s.Y : s.Z;
        float across = axis == 0 ? MathF.Max(s.Y, s.Z) : axis == 1 ? MathF.Max(s.X, s.Z) : MathF.Max(s.X, s.Y);
        float r = radius * across;
        float halfSegment = MathF.Max(0, height * along * 0.5f - r);
        return new JVector(r, halfSegment, 0);
    }
}
