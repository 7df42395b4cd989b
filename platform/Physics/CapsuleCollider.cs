using Jitter2.LinearMath;

namespace Fandrel.Platform.Physics;

/// <summary>A rounded rod: <see cref="AxialCollider.Height"/> end to end, caps included, never shorter than the diameter.</summary>
public sealed class CapsuleCollider() : AxialCollider(height: 2f)
{
    internal override ShapeKind Kind => ShapeKind.Capsule;

    private protected override JVector HalfSize(float scaledRadius, float scaledHeight) =>
        new(scaledRadius, MathF.Max(0, scaledHeight * 0.5f - scaledRadius), 0);
}
