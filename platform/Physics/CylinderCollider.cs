using System.Numerics;
using Jitter2.LinearMath;

namespace Fandrel.Platform.Physics;

/// <summary>A flat-ended drum of <see cref="Radius"/> and <see cref="Height"/> along the object's axis <see cref="Direction"/>, such as a disc.</summary>
public sealed class CylinderCollider : Collider
{
    float radius = 0.5f;
    float height = 1f;
    Axis direction = Axis.Y;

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

    /// <summary>Height from face to face before scaling.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            SizeChanged();
        }
    }

    /// <summary>The object's axis through the two faces.</summary>
    public Axis Direction
    {
        get => direction;
        set
        {
            direction = value;
            SizeChanged();
        }
    }

    internal override ShapeKind Kind => ShapeKind.Cylinder;

    internal override JVector HalfSize(Vector3 scale, out int axis)
    {
        axis = (int)direction;
        var s = Vector3.Abs(scale);
        float along = axis == 0 ? s.X : axis == 1 ? s.Y : s.Z;
        float across = axis == 0 ? MathF.Max(s.Y, s.Z) : axis == 1 ? MathF.Max(s.X, s.Z) : MathF.Max(s.X, s.Y);
        return new JVector(radius * across, height * along * 0.5f, 0);
    }
}
