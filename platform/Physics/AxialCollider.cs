using System.Numerics;
using Jitter2.LinearMath;

namespace Fandrel.Platform.Physics;

/// <summary>A round collider of <see cref="Radius"/> and <see cref="Height"/> along the object's axis <see cref="Direction"/>.</summary>
public abstract class AxialCollider : Collider
{
    float radius = 0.5f;
    float height;
    Axis direction = Axis.Y;

    private protected AxialCollider(float height) => this.height = height;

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

    /// <summary>Length along <see cref="Direction"/> before scaling.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            SizeChanged();
        }
    }

    /// <summary>The object's axis the collider runs along.</summary>
    public Axis Direction
    {
        get => direction;
        set
        {
            direction = value;
            SizeChanged();
        }
    }

    internal override JVector HalfSize(Vector3 scale, out int axis)
    {
        axis = (int)direction;
        var s = Vector3.Abs(scale);
        float along = axis == 0 ? s.X : axis == 1 ? s.Y : s.Z;
        float across = axis == 0 ? MathF.Max(s.Y, s.Z) : axis == 1 ? MathF.Max(s.X, s.Z) : MathF.Max(s.X, s.Y);
        return HalfSize(radius * across, height * along);
    }

    /// <summary>The shape's half extents from its scaled radius and length.</summary>
    private protected abstract JVector HalfSize(float scaledRadius, float scaledHeight);
}
