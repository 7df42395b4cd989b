using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using PhysicsQueries = Fandrel.Platform.Physics.Physics;

namespace Fandrel.Tests.Physics;

/// <summary>Every kind of collider is as big as it says, in the axes it says, wherever it sits.</summary>
public sealed class ShapeTests
{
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
            if (onBody) holder.Add(new Rigidbody { IsKinematic = true });
            var o = new SceneObject(name, onBody ? holder.Transform : null);
            o.Transform.LocalScale = scale;
            o.Transform.LocalRotation = rotation;
            o.Add(make());
            world.PhysicsSteps(1);

            for (int axis = 0; axis < 3; axis++)
            {
                var along = axis == 0 ? Vector3.UnitX : axis == 1 ? Vector3.UnitY : Vector3.UnitZ;
                float extent = axis == 0 ? half.X : axis == 1 ? half.Y : half.Z;
                Assert.True(PhysicsQueries.Raycast(-along * 10, along, out var hit), $"{name} along {along}");
                // The raised box starts at its object's origin: a ray from below meets it there.
                float expected = name == "raised box" && axis == 1 ? 10 : 10 - extent;
                Assert.True(MathF.Abs(expected - hit.Distance) < 0.01f, $"{name}{(onBody ? " on a body" : "")} along {along}: met at {hit.Distance}, not {expected}");
            }
        }
    }
}
