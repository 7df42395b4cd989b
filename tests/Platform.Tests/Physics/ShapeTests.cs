/*
 * Measures colliders from outside and compares them with the size they were given. One test shoots
 * rays along the world axes at each shape in a table; the other turns and scales shapes and
 * compares their reported bounds with the extremes of points computed on their outline. Both run a
 * shape twice, once without a body and once as the child of an object with a kinematic body, in a
 * fresh world each time. The tables hold functions instead of colliders, so that each run adds a
 * new one to its object.
 */
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using PhysicsQueries = Fandrel.Platform.Physics.Physics;

namespace Fandrel.Tests.Physics;

/// <summary>Every kind of collider is as big as it says, in the axes it says, wherever it sits.</summary>
public sealed class ShapeTests
{
    /// <summary>
    /// The half sizes are worked out by hand. The scaled box has halves 1, 2, 3 times 2, 0.5, 1,
    /// giving 2, 1, 3, and the quarter turn about y swaps x and z. A ball stays round under uneven
    /// scale and takes the largest factor: 1.5 times 2 is 3. A capsule's height includes its round
    /// ends, so height 3 reaches 1.5.
    /// </summary>
    public static TheoryData<string, Func<Collider>, Vector3, Quaternion, Vector3> Shapes => new()
    {
        // name, collider, object scale, object rotation, half size seen along world x, y, z
        { "box", () => new BoxCollider { Size = new Vector3(2, 4, 6) }, Vector3.One, Quaternion.Identity, new Vector3(1, 2, 3) },
        { "turned box", () => new BoxCollider { Size = new Vector3(2, 4, 6) }, Vector3.One, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), new Vector3(3, 2, 1) },
        { "scaled box", () => new BoxCollider { Size = new Vector3(2, 4, 6) }, new Vector3(2, 0.5f, 1), Quaternion.Identity, new Vector3(2, 1, 3) },
        { "ball", () => new SphereCollider { Radius = 1.5f }, new Vector3(1, 2, 1), Quaternion.Identity, new Vector3(3, 3, 3) },
        { "rod along x", () => new CapsuleCollider { Radius = 0.5f, Height = 3, Direction = Axis.X }, Vector3.One, Quaternion.Identity, new Vector3(1.5f, 0.5f, 0.5f) },
        { "rod along y", () => new CapsuleCollider { Radius = 0.5f, Height = 3 }, Vector3.One, Quaternion.Identity, new Vector3(0.5f, 1.5f, 0.5f) },
        { "disc facing z", () => new CylinderCollider { Radius = 1, Height = 1, Direction = Axis.Z }, Vector3.One, Quaternion.Identity, new Vector3(1, 1, 0.5f) },
        { "drum along y", () => new CylinderCollider { Radius = 1, Height = 3 }, Vector3.One, Quaternion.Identity, new Vector3(1, 1.5f, 1) },
        { "raised box", () => new BoxCollider { Size = new Vector3(2, 2, 2), Center = new Vector3(0, 1, 0) }, Vector3.One, Quaternion.Identity, new Vector3(1, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Rays_along_each_axis_meet_the_collider_at_its_size(string name, Func<Collider> make, Vector3 scale, Quaternion rotation, Vector3 half)
    {
        foreach (bool onBody in new[] { false, true })
        {
            using var world = new TestWorld();
            var holder = new SceneObject("holder");
            // The body goes on the parent, so the collider has to find it further up and keep its
            // own scale and rotation relative to it.
            if (onBody) holder.Add(new Rigidbody { IsKinematic = true });
            var o = new SceneObject(name, onBody ? holder.Transform : null);
            o.Transform.LocalScale = scale;
            o.Transform.LocalRotation = rotation;
            o.Add(make());
            world.PhysicsSteps(1);

            for (int axis = 0; axis < 3; axis++)
            {
                // The ray starts 10 before the origin and runs in the positive direction, so it
                // meets a centred shape after 10 less its half size; a half size of 3 is met at 7.
                var along = axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
                float extent = axis == 0 ? half.X : axis == 1 ? half.Y : half.Z;
                Assert.True(PhysicsQueries.Raycast(-along * 10, along, out var hit), $"{name} along {along}");
                // The raised box starts at its object's origin: a ray from below meets it there.
                float expected = name == "raised box" && axis == 1 ? 10 : 10 - extent;
                Assert.True(MathF.Abs(expected - hit.Distance) < 0.01f, $"{name}{(onBody ? " on a body" : "")} along {along}: met at {hit.Distance}, not {expected}");
            }
        }
    }

    /// <summary>World points of each solid's outline, enough to find its extremes within a hair; the object is scaled alike on every axis.</summary>
    static IEnumerable<Vector3> Outline(Collider c, float scale)
    {
        const int Around = 720;
        var t = c.Transform;
        var axes = new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ };
        switch (c)
        {
            case BoxCollider box:
                // The three bits of i choose the sign on x, y and z, which gives the eight
                // corners: i = 5, binary 101, is +x, -y, +z.
                for (int i = 0; i < 8; i++)
                    yield return t.TransformPoint(box.Center + box.Size * 0.5f * new Vector3((i & 1) != 0 ? 1 : -1, (i & 2) != 0 ? 1 : -1, (i & 4) != 0 ? 1 : -1));
                break;
            case SphereCollider ball:
                // A ball reaches furthest along the world axes however it is turned, so only its
                // centre goes through the transform and the radius is added in world space.
                foreach (var axis in axes)
                    foreach (int side in new[] { -1, 1 })
                        yield return t.TransformPoint(ball.Center) + axis * side * ball.Radius * scale;
                break;
            case CapsuleCollider capsule:
                var w = axes[(int)capsule.Direction];
                foreach (int end in new[] { -1, 1 })
                {
                    // A capsule is two balls joined by a straight side, so its extremes are those
                    // of the end balls. Their centres lie a radius inside the ends: for height 2
                    // and radius 0.3, at 0.7 from the middle.
                    var cap = t.TransformPoint(capsule.Center + w * end * (capsule.Height * 0.5f - capsule.Radius));
                    foreach (var axis in axes)
                        foreach (int side in new[] { -1, 1 })
                            yield return cap + axis * side * capsule.Radius * scale;
                }
                break;
            case CylinderCollider drum:
                var along = axes[(int)drum.Direction];
                // The next two axes, wrapping round after z, span the disc: for z they are x and
                // y. This needs the values of Axis to match the order of the axes array.
                var u = axes[((int)drum.Direction + 1) % 3];
                var v = axes[((int)drum.Direction + 2) % 3];
                for (int k = 0; k < Around; k++)
                {
                    // Points stand half a degree apart, so the true extreme is at most a quarter
                    // degree from one of them. For a radius of 1 at scale 1.5 that misses about
                    // 0.000014, far below the 0.002 allowed.
                    float a = 2 * MathF.PI * k / Around;
                    var rim = (u * MathF.Cos(a) + v * MathF.Sin(a)) * drum.Radius;
                    foreach (int side in new[] { -1, 1 })
                        yield return t.TransformPoint(drum.Center + along * side * drum.Height * 0.5f + rim);
                }
                break;
        }
    }

    /// <summary>
    /// Several of these are set off centre, so that a bound which forgets to turn or scale the
    /// centre along with the shape shows up.
    /// </summary>
    public static TheoryData<string, Func<Collider>> Turned => new()
    {
        { "box off its centre", () => new BoxCollider { Size = new Vector3(2, 0.5f, 3), Center = new Vector3(0.5f, 1, -0.3f) } },
        { "ball", () => new SphereCollider { Radius = 0.7f, Center = new Vector3(0, 0.4f, 0) } },
        { "rod along x", () => new CapsuleCollider { Radius = 0.3f, Height = 2, Direction = Axis.X } },
        { "disc facing z", () => new CylinderCollider { Radius = 1, Height = 0.1f, Direction = Axis.Z } },
        { "drum along y", () => new CylinderCollider { Radius = 0.5f, Height = 2, Center = new Vector3(0.2f, 0, 0) } },
    };

    [Theory]
    [MemberData(nameof(Turned))]
    public void The_bounds_of_a_turned_collider_are_the_tightest_box_around_it(string name, Func<Collider> make)
    {
        foreach (bool onBody in new[] { false, true })
        {
            using var world = new TestWorld();
            var holder = new SceneObject("holder");
            // The holder is moved and turned with or without a body, so both runs should give the
            // same bounds. It is not scaled, which leaves Scale as the shape's whole world scale.
            holder.Transform.Position = new Vector3(1, 2, 3);
            holder.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, -0.2f, 0.9f);
            if (onBody) holder.Add(new Rigidbody { IsKinematic = true });
            var o = new SceneObject(name, holder.Transform);
            o.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
            o.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.4f, 0.25f);
            const float Scale = 1.5f;
            o.Transform.LocalScale = new Vector3(Scale);
            var collider = o.Add(make());
            world.PhysicsSteps(1);

            // Starting from the opposite ends of the float range, the first point replaces both
            // values.
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var p in Outline(collider, Scale))
            {
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
            var bounds = collider.Bounds;
            string where = $"{name}{(onBody ? " on a body" : "")}";
            // Comparing corners both ways catches bounds that are too loose as well as too tight,
            // such as a box put around an already turned box.
            Assert.True(Vector3.Distance(min, bounds.Min) < 2e-3f, $"{where}: lowest corner {bounds.Min}, not {min}");
            Assert.True(Vector3.Distance(max, bounds.Max) < 2e-3f, $"{where}: highest corner {bounds.Max}, not {max}");
        }
    }
}
