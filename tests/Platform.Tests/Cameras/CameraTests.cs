/*
 * Checks how the engine's camera director turns virtual cameras into one view pose. The director
 * picks the live camera during a step, so each test changes cameras or targets first, runs frames,
 * and only then reads Live, IsBlending or Pose. Blending, cutting, following, aiming and shaking
 * are each judged from that pose, with positions chosen so that the expected numbers can be worked
 * out by hand.
 */
using System.Numerics;
using Fandrel.Platform;

namespace Fandrel.Tests;

public class CameraTests
{
    static VirtualCamera Camera(string name, int priority, Vector3 position)
    {
        var c = new SceneObject(name).Add(new VirtualCamera { Priority = priority });
        c.Transform.Position = position;
        return c;
    }

    [Fact]
    public void The_enabled_camera_of_highest_priority_is_live_and_a_switch_blends_over()
    {
        using var world = new TestWorld();
        var director = world.Engine.Cameras;
        director.BlendSeconds = 1;
        director.BlendEase = Ease.Linear;
        var main = Camera("main", 10, Vector3.Zero);
        var tower = Camera("tower", 20, new Vector3(10, 0, 0));
        tower.Enabled = false;
        world.Frames();
        Assert.Same(main, director.Live);
        // The first live camera has nothing to blend from, so its pose applies at once.
        Assert.Equal(Vector3.Zero, director.Pose.Position);

        tower.Enabled = true;
        world.Frames(30);
        Assert.Same(tower, director.Live);
        Assert.True(director.IsBlending);
        // 30 steps are half of the one-second linear blend from 0 to 10. Precision 0 compares
        // whole numbers, which leaves room for a step more or less.
        Assert.Equal(5, director.Pose.Position.X, 0);
        world.Seconds(1);
        Assert.Equal(new Vector3(10, 0, 0), director.Pose.Position);

        tower.Owner.Hide();
        world.Frames();
        // A hidden owner takes its camera out of the running, although its priority is still the
        // higher one.
        Assert.Same(main, director.Live);
    }

    [Fact]
    public void A_cut_ends_a_blend_and_makes_the_next_switch_at_once()
    {
        using var world = new TestWorld();
        var director = world.Engine.Cameras;
        director.BlendSeconds = 1;
        var main = Camera("main", 10, Vector3.Zero);
        var tower = Camera("tower", 20, new Vector3(10, 0, 0));
        world.Frames();
        Assert.Same(tower, director.Live);

        tower.Enabled = false;
        // Ten steps are a sixth of a second, so the one-second blend is still under way when it is
        // cut.
        world.Frames(10);
        Assert.True(director.IsBlending);
        director.Cut();
        world.Frames();
        Assert.False(director.IsBlending);
        Assert.Equal(Vector3.Zero, director.Pose.Position);

        tower.Enabled = true;
        // The cut comes before the step that notices the new camera, and is remembered until then;
        // without it this switch would start a one-second blend.
        director.Cut();
        world.Frames();
        Assert.Equal(new Vector3(10, 0, 0), director.Pose.Position);
        Assert.False(director.IsBlending);
    }

    [Fact]
    public void A_camera_follows_its_target_at_its_offset_faces_its_look_at_target_and_lets_an_extension_pin_a_coordinate()
    {
        using var world = new TestWorld();
        var runner = new SceneObject("runner").Transform;
        var cam = new SceneObject("cam").Add(new VirtualCamera { Follow = runner, LookAt = runner, FollowOffset = new Vector3(0, 5, -8), FieldOfView = 50, Far = 40 });
        // The extension changes the position after the offset is applied: (3, 0, 20) + (0, 5, -8)
        // gives (3, 5, 12), and pinning X leaves (0, 5, 12).
        cam.AfterBody += (ref Vector3 p) => p.X = 0;
        runner.Position = new Vector3(3, 0, 20);
        world.Frames();
        var pose = world.Engine.Cameras.Pose;
        Assert.Equal(new Vector3(0, 5, 12), pose.Position);
        // The camera has to aim from the pinned position. Aiming from the unpinned one would give
        // a dot product of about 0.95 and fail.
        Assert.True(Vector3.Dot(pose.Forward, Vector3.Normalize(runner.Position - pose.Position)) > 0.999f);
        Assert.Equal((50f, 40f), (pose.FieldOfView, pose.Far));
    }

    [Fact]
    public void A_shake_of_the_main_camera_object_shakes_the_view_and_settles_back()
    {
        using var world = new TestWorld();
        var target = new SceneObject("target").Transform;
        var cam = new SceneObject("cam").Add(new VirtualCamera { Follow = target, LookAt = target, FollowOffset = new Vector3(0, 3, -6) });
        var shaker = new SceneObject("main camera").Transform;
        world.Engine.Cameras.MainCamera = shaker;
        world.Frames();
        var still = world.Engine.Cameras.Pose.Rotation;
        bool moved = false;
        // The shake is over by the time the test reads the pose again, so movement has to be
        // caught while the tween updates.
        shaker.ShakeRotation(0.15f, 2, 40).OnUpdate(() => moved |= world.Engine.Cameras.Pose.Rotation != still);
        world.Frames(5);
        world.Seconds(0.5);
        Assert.True(moved);
        // A dot product above 0.99999 means that the two rotations differ by about half a degree
        // at most.
        Assert.True(Quaternion.Dot(still, world.Engine.Cameras.Pose.Rotation) > 0.99999f);
    }

    [Fact]
    public void A_camera_that_does_not_aim_keeps_its_tweened_rotation_and_a_director_that_does_not_follow_holds_the_view()
    {
        using var world = new TestWorld();
        var runner = new SceneObject("runner").Transform;
        // With Aims off, LookAt does not turn the camera, so the rotation tweened on its transform
        // reaches the pose.
        var cam = new SceneObject("cam").Add(new VirtualCamera { Follow = runner, LookAt = runner, Aims = false, FollowOffset = new Vector3(0, 4, -6) });
        cam.Transform.LocalRotateTo(new Vector3(20, 30, 0), 1).Ease(Ease.InOutSine);
        world.Seconds(1.1);
        Assert.Equal(new Vector3(20, 30, 0), Euler.FromRotation(world.Engine.Cameras.Pose.Rotation), new Vector3Tolerance());

        var director = world.Engine.Cameras;
        // While Following is off the pose stays as it was, even though the target jumps 50 along
        // z. Turning it on again catches up in one step: (0, 0, 50) + (0, 4, -6) = (0, 4, 44).
        director.Following = false;
        var held = director.Pose.Position;
        runner.Position = new Vector3(0, 0, 50);
        world.Frames(5);
        Assert.Equal(held, director.Pose.Position);
        director.Following = true;
        world.Frames();
        Assert.Equal(new Vector3(0, 4, 44), director.Pose.Position);
    }

    sealed class Vector3Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.05f;

        /// <summary>
        /// Vectors that count as equal within the tolerance must share a hash code, and a constant
        /// is the simplest way to ensure that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
