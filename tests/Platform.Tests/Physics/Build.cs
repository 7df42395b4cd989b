/*
 * Builds the boxes, balls and contact logs that the physics tests share, and turns a number of
 * physics steps into game time.
 */
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Physics;

namespace Fandrel.Tests.Physics;

/// <summary>Small scene pieces for physics tests.</summary>
static class Build
{
    /// <summary>
    /// Has no Rigidbody, so the box stays put unless a test moves its transform; its position is
    /// its centre.
    /// </summary>
    public static SceneObject Box(string name, Vector3 at, Vector3 size, bool trigger = false, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = at;
        o.Add(new BoxCollider { Size = size, IsTrigger = trigger });
        return o;
    }

    /// <summary>
    /// Gets its body before its collider, and falls under gravity unless kinematic or told
    /// otherwise.
    /// </summary>
    public static SceneObject Ball(string name, Vector3 at, float radius = 0.5f, bool kinematic = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.Add(new Rigidbody { IsKinematic = kinematic });
        o.Add(new SphereCollider { Radius = radius });
        return o;
    }

    /// <summary>
    /// Logs of several objects can share one journal, which then shows the order of their contacts.
    /// </summary>
    public static ContactLog Log(this SceneObject o, List<string> journal, Action<Collider>? onEnter = null) =>
        o.Add(new ContactLog(journal) { OnEnter = onEnter });

    /// <summary>Game steps of 1/60 s until the physics has stepped <paramref name="steps"/> more times.</summary>
    public static void PhysicsSteps(this TestWorld world, int steps) => world.Seconds(steps * Time.PhysicsDelta);
}
