using Jitter2.LinearMath;

namespace Fandrel.Platform.Physics;

/// <summary>A flat-ended drum of <see cref="AxialCollider.Radius"/> and <see cref="AxialCollider.Height"/> from face to face, such as a disc.</summary>
public sealed class CylinderCollider() : AxialCollider(height: 1f)
{
    internal override ShapeKind Kind => ShapeKind.Cylinder;

    private protected override JVector HalfSize(float scaledRadius, float scaledHeight) => new(scaledRadius, scaledHeight * 0.5f, 0);
}
