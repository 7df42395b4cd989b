/*
 * Copies vectors and quaternions component by component in both directions, with no change of
 * axes, order or scale, so a round trip returns the same values.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Fandrel.Platform.Physics;

/// <summary>Conversions between the platform's vectors and the simulation's.</summary>
static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToN(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToN(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
