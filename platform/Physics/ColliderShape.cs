using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Fandrel.Platform.Physics;

/// <summary>
/// The simulation's view of one collider: a box, sphere, capsule or cylinder placed in its body's frame.
/// Sizes and placement change in place when the collider's transform scales or moves against its body.
/// </summary>
sealed class ColliderShape : RigidBodyShape
{
    /// <summary>Smallest half size a scaled collider keeps, so that a collider at scale 0 stays a valid solid.</summary>
    const float MinHalfSize = 1e-3f;

    public readonly Collider Collider;
    ShapeKind kind;
    JVector half;            // box: half extents; sphere: radius in x; capsule: radius in x, half segment in y; cylinder: radius in x, half height in y
    JVector offset;          // centre in the body's frame
    JMatrix rotation = JMatrix.Identity;  // the collider's axes in the body's frame
    bool rotated;

    public ColliderShape(Collider collider) => Collider = collider;

    public ShapeKind Kind => kind;

    /// <summary>Sets the solid and its place in the body's frame, and says what changed.</summary>
    public ShapeChange Set(ShapeKind newKind, JVector newHalf, in JVector newOffset, in JMatrix newRotation, bool isRotated)
    {
        newHalf = JVector.Max(newHalf, new JVector(MinHalfSize));
        bool resized = newKind != kind || newHalf != half;
        if (!resized && newOffset == offset && isRotated == rotated && (!isRotated || Same(newRotation, rotation)))
            return ShapeChange.None;
        kind = newKind;
        half = newHalf;
        offset = newOffset;
        rotation = isRotated ? newRotation : JMatrix.Identity;
        rotated = isRotated;
        return resized ? ShapeChange.Resized : ShapeChange.Moved;
    }

    static bool Same(in JMatrix a, in JMatrix b) =>
        a.M11 == b.M11 && a.M12 == b.M12 && a.M13 == b.M13 &&
        a.M21 == b.M21 && a.M22 == b.M22 && a.M23 == b.M23 &&
        a.M31 == b.M31 && a.M32 == b.M32 && a.M33 == b.M33;

    /// <summary>The smallest half size of the solid, used to decide when a move is fast enough to sweep.</summary>
    public float Thickness => kind switch
    {
        ShapeKind.Box => MathF.Min(half.X, MathF.Min(half.Y, half.Z)),
        ShapeKind.Sphere => half.X,
        ShapeKind.Capsule => half.X,
        _ => MathF.Min(half.X, half.Y),
    };

    public override void SupportMap(in JVector direction, out JVector result)
    {
        JVector d = rotated ? JVector.TransposedTransform(direction, rotation) : direction;
        JVector s = LocalSupport(d);
        result = (rotated ? JVector.Transform(s, rotation) : s) + offset;
    }

    JVector LocalSupport(in JVector d)
    {
        switch (kind)
        {
            case ShapeKind.Box:
                return new JVector(Sign(d.X) * half.X, Sign(d.Y) * half.Y, Sign(d.Z) * half.Z);
            case ShapeKind.Sphere:
                return Scaled(d, half.X);
            case ShapeKind.Capsule:
                return Scaled(d, half.X) + new JVector(0, Sign(d.Y) * half.Y, 0);
            default:
                return CylinderSupport(d);
        }
    }

    JVector CylinderSupport(in JVector d)
    {
        float flat = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        float k = flat > 1e-9f ? half.X / flat : 0;
        return new JVector(d.X * k, Sign(d.Y) * half.Y, d.Z * k);
    }

    static float Sign(float v) => v < 0 ? -1 : 1;

    static JVector Scaled(in JVector d, float length)
    {
        float l = d.Length();
        return l > 1e-9f ? d * (length / l) : new JVector(0, length, 0);
    }

    public override void GetCenter(out JVector point) => point = offset;

    /// <summary>The tightest world box around the solid, from its axes in the world: what its support mapping would give, at a fraction of the cost.</summary>
    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var turn = JMatrix.CreateFromQuaternion(orientation);
        // Columns: the solid's own axes in the world.
        var axes = rotated ? turn * rotation : turn;
        var center = JVector.Transform(offset, turn) + position;
        var along = new JVector(MathF.Abs(axes.M12), MathF.Abs(axes.M22), MathF.Abs(axes.M32));
        JVector extent;
        switch (kind)
        {
            case ShapeKind.Box:
                extent = new JVector(
                    MathF.Abs(axes.M11) * half.X + along.X * half.Y + MathF.Abs(axes.M13) * half.Z,
                    MathF.Abs(axes.M21) * half.X + along.Y * half.Y + MathF.Abs(axes.M23) * half.Z,
                    MathF.Abs(axes.M31) * half.X + along.Z * half.Y + MathF.Abs(axes.M33) * half.Z);
                break;
            case ShapeKind.Sphere:
                extent = new JVector(half.X);
                break;
            case ShapeKind.Capsule:
                extent = along * half.Y + new JVector(half.X);
                break;
            default:
                // A disc of the radius across the axis reaches out by the radius times the sine of its tilt from each world axis.
                extent = along * half.Y + half.X * new JVector(Across(along.X), Across(along.Y), Across(along.Z));
                break;
        }
        box = new JBoundingBox(center - extent, center + extent);
    }

    static float Across(float cosine) => MathF.Sqrt(MathF.Max(0, 1 - cosine * cosine));

    /// <summary>
    /// Whether this solid lies wholly inside <paramref name="box"/> when both bodies stand where given: exact, and
    /// far quicker than the general test, when the box stands square to the world's axes, so that it fills its own
    /// bounding box; false when it is not such a box.
    /// </summary>
    public bool InsideSquareBox(in JQuaternion orientation, in JVector position, ColliderShape box, in JQuaternion boxOrientation, in JVector boxPosition)
    {
        if (box.kind != ShapeKind.Box) return false;
        var turn = JMatrix.CreateFromQuaternion(boxOrientation);
        var axes = box.rotated ? turn * box.rotation : turn;
        if (!(Whole(axes.M11) && Whole(axes.M12) && Whole(axes.M13) && Whole(axes.M21) && Whole(axes.M22) && Whole(axes.M23) && Whole(axes.M31) && Whole(axes.M32) && Whole(axes.M33)))
            return false;
        box.CalculateBoundingBox(boxOrientation, boxPosition, out var outer);
        CalculateBoundingBox(orientation, position, out var inner);
        return JBoundingBox.Contains(outer, inner);
    }

    static bool Whole(float v) => v == 0 || v == 1 || v == -1;

    /// <summary>
    /// Whether two boxes overlap, when both bodies stand where given: exact, by the separating axes of two boxes (their
    /// six faces and nine edge pairs), at a fraction of the general test's cost; null when either is not a box.
    /// </summary>
    public bool? BoxesOverlap(in JQuaternion orientation, in JVector position, ColliderShape other, in JQuaternion otherOrientation, in JVector otherPosition)
    {
        if (kind != ShapeKind.Box || other.kind != ShapeKind.Box) return null;
        Frame(orientation, position, out var a, out var ca);
        other.Frame(otherOrientation, otherPosition, out var b, out var cb);
        var ea = half;
        var eb = other.half;
        // The other box's axes in this box's frame, and the way between the centres.
        Span<JVector> axesA = [Column(a, 0), Column(a, 1), Column(a, 2)], axesB = [Column(b, 0), Column(b, 1), Column(b, 2)];
        Span<float> r = stackalloc float[9], abs = stackalloc float[9];
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                float d = JVector.Dot(axesA[i], axesB[j]);
                r[i * 3 + j] = d;
                // A little more, so that edges that run nearly parallel do not show a separation that is not there.
                abs[i * 3 + j] = MathF.Abs(d) + ParallelSlack;
            }
        var between = cb - ca;
        Span<float> t = [JVector.Dot(between, axesA[0]), JVector.Dot(between, axesA[1]), JVector.Dot(between, axesA[2])];
        Span<float> e = [ea.X, ea.Y, ea.Z], f = [eb.X, eb.Y, eb.Z];
        for (int i = 0; i < 3; i++)
            if (MathF.Abs(t[i]) > e[i] + f[0] * abs[i * 3] + f[1] * abs[i * 3 + 1] + f[2] * abs[i * 3 + 2]) return false;
        for (int j = 0; j < 3; j++)
        {
            float reach = e[0] * abs[j] + e[1] * abs[3 + j] + e[2] * abs[6 + j];
            if (MathF.Abs(t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j]) > reach + f[j]) return false;
        }
        // Edge i of this box crossed with edge j of the other.
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = e[i1] * abs[i2 * 3 + j] + e[i2] * abs[i1 * 3 + j];
                float rb = f[j1] * abs[i * 3 + j2] + f[j2] * abs[i * 3 + j1];
                if (MathF.Abs(t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j]) > ra + rb) return false;
            }
        }
        return true;
    }

    /// <summary>Slack on the cosines between two boxes' axes in <see cref="BoxesOverlap"/>.</summary>
    const float ParallelSlack = 1e-6f;

    /// <summary>The solid's axes in the world (as columns) and its centre, when its body stands where given.</summary>
    void Frame(in JQuaternion orientation, in JVector position, out JMatrix axes, out JVector center)
    {
        var turn = JMatrix.CreateFromQuaternion(orientation);
        axes = rotated ? turn * rotation : turn;
        center = JVector.Transform(offset, turn) + position;
    }

    static JVector Column(in JMatrix m, int i) => i switch
    {
        0 => new JVector(m.M11, m.M21, m.M31),
        1 => new JVector(m.M12, m.M22, m.M32),
        _ => new JVector(m.M13, m.M23, m.M33),
    };

    /// <summary>How far the solid reaches from its centre along the world direction <paramref name="direction"/>, of unit length, when its body is turned by <paramref name="orientation"/>.</summary>
    public float HalfWidth(in JQuaternion orientation, in JVector direction)
    {
        var local = JVector.ConjugatedTransform(direction, orientation);
        if (rotated) local = JVector.TransposedTransform(local, rotation);
        float ay = MathF.Abs(local.Y);
        return kind switch
        {
            ShapeKind.Box => MathF.Abs(local.X) * half.X + ay * half.Y + MathF.Abs(local.Z) * half.Z,
            ShapeKind.Sphere => half.X,
            ShapeKind.Capsule => ay * half.Y + half.X,
            _ => ay * half.Y + half.X * Across(ay),
        };
    }

    /// <summary>
    /// The least of <see cref="HalfWidth"/> over the world directions square to <paramref name="normal"/>, of unit
    /// length: how far the solid reaches ahead at the least when it moves and turns only in that plane. The solid's
    /// outline seen along the normal is narrowest square to one of its own axes as seen.
    /// </summary>
    public float HalfWidthWithin(in JQuaternion orientation, in JVector normal)
    {
        if (kind == ShapeKind.Sphere) return half.X;
        var turn = JMatrix.CreateFromQuaternion(orientation);
        var axes = rotated ? turn * rotation : turn;
        float least = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            var axis = i switch
            {
                0 => new JVector(axes.M11, axes.M21, axes.M31),
                1 => new JVector(axes.M12, axes.M22, axes.M32),
                _ => new JVector(axes.M13, axes.M23, axes.M33),
            };
            var across = JVector.Cross(normal, axis);
            float length = across.Length();
            if (length > 1e-4f) least = MathF.Min(least, HalfWidth(orientation, across * (1 / length)));
        }
        return float.IsPositiveInfinity(least) ? Thickness : least;
    }

    public override void CalculateMassInertia(out JSymmetricMatrix inertia, out JVector com, out float mass)
    {
        // Solid of unit density, approximated by its bounding box except for the sphere.
        com = offset;
        if (kind == ShapeKind.Sphere)
        {
            float r = half.X;
            mass = 4f / 3f * MathF.PI * r * r * r;
            float i = 0.4f * mass * r * r;
            inertia = new JSymmetricMatrix(i, 0, 0, i, 0, i);
        }
        else
        {
            var h = kind == ShapeKind.Box ? half : new JVector(half.X, half.Y + (kind == ShapeKind.Capsule ? half.X : 0), half.X);
            mass = 8 * h.X * h.Y * h.Z;
            float x2 = 4 * h.X * h.X, y2 = 4 * h.Y * h.Y, z2 = 4 * h.Z * h.Z;
            inertia = new JSymmetricMatrix(mass / 12 * (y2 + z2), 0, 0, mass / 12 * (x2 + z2), 0, mass / 12 * (x2 + y2));
        }
        // Move the inertia from the centre to the body's origin.
        var o = offset;
        float oo = JVector.Dot(o, o);
        inertia = new JSymmetricMatrix(
            inertia.M11 + mass * (oo - o.X * o.X), inertia.M12 - mass * o.X * o.Y, inertia.M13 - mass * o.X * o.Z,
            inertia.M22 + mass * (oo - o.Y * o.Y), inertia.M23 - mass * o.Y * o.Z,
            inertia.M33 + mass * (oo - o.Z * o.Z));
    }
}

/// <summary>What a reshape changed.</summary>
enum ShapeChange { None, Moved, Resized }
