using System.Numerics;
using Jitter2.LinearMath;

namespace Fandrel.Platform.Physics;

/// <summary>A box, <see cref="Size"/> across in the object's own axes.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    /// <summary>Full size along the object's x, y and z.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            SizeChanged();
        }
    }

    internal override ShapeKind Kind => ShapeKind.Box;

    internal override JVector HalfSize(Vector3 scale, out int axis)
    {
        axis = 1;
        var h = Vector3.Abs(size * scale) * 0.5f;
        return h.ToJ();
    }
}
