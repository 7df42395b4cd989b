/*
 * Checks the questions game code can ask of the physics scene: rays, swept balls, overlaps, and
 * rays from a screen point through a camera. The tests place boxes and balls at round coordinates,
 * so the expected distances follow from the position less half the size. Several ask without
 * stepping the physics after a change, which requires queries to see the present state of the
 * scene and not that of the last step.
 */
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using PhysicsQueries = Fandrel.Platform.Physics.Physics;

namespace Fandrel.Tests.Physics;

public sealed class QueryTests
{
    [Fact]
    public void A_ray_finds_the_nearest_collider_on_the_asked_layers()
    {
        using var world = new TestWorld();
        const int touchLayer = 9;
        Layers.Name(touchLayer, "PlinkoTouchCheck");
        var near = Build.Box("near", new Vector3(0, 0, 5), new Vector3(2, 2, 1));
        var far = Build.Box("far", new Vector3(0, 0, 10), new Vector3(2, 2, 1));
        far.Layer = touchLayer;
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        Assert.True(PhysicsQueries.Raycast(ray, out var hit));
        Assert.Same(near, hit.Collider.Owner);
        // The near box is centred at 5 and is 1 deep, so its front face is at 4.5.
        Assert.Equal(4.5f, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, 4.5f), hit.Point);
        Assert.Equal(-1, hit.Normal.Z, 3);

        Assert.True(PhysicsQueries.Raycast(ray, out hit, 50, Layers.Mask("PlinkoTouchCheck")));
        Assert.Same(far, hit.Collider.Owner);
        // The far box's face is at 9.5, just beyond a reach of 9. An unknown layer name, below,
        // must give a mask that matches nothing rather than everything.
        Assert.False(PhysicsQueries.Raycast(ray, out _, 9, Layers.Mask("PlinkoTouchCheck")));
        Assert.False(PhysicsQueries.Raycast(ray, out _, 50, Layers.Mask("NoSuchLayer")));
    }

    [Fact]
    public void A_ray_sees_a_move_made_since_the_last_step_and_can_pass_triggers()
    {
        using var world = new TestWorld();
        var wall = Build.Box("wall", new Vector3(0, 0, 5), new Vector3(2, 2, 1));
        var zone = Build.Box("zone", new Vector3(0, 0, 3), new Vector3(2, 2, 1), trigger: true);
        // The step lets the physics take in the wall at its old place, and none follows the move,
        // so a ray using stale data would meet it at 4.5 instead of 7.5.
        world.PhysicsSteps(1);

        wall.Transform.Position = new Vector3(0, 0, 8);

        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(zone, hit.Collider.Owner);
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, triggers: QueryTriggers.Ignore));
        Assert.Equal(7.5f, hit.Distance, 3);
        // From inside the zone, the ray reports what lies ahead instead.
        Assert.True(PhysicsQueries.Raycast(new Vector3(0, 0, 3), Vector3.UnitZ, out hit));
        Assert.Same(wall, hit.Collider.Owner);
        // Counts the bytes allocated on this thread alone, so work on other threads does not
        // disturb the check that a hundred rays allocate nothing.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 50, Layers.All);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Hiding the object and disabling the collider are two ways out of the scene, and both
        // must count at once, without a step.
        zone.Hide();
        wall.Get<BoxCollider>()!.Enabled = false;
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
    }

    [Fact]
    public void A_swept_ball_and_an_overlap_find_what_a_ray_would_miss()
    {
        using var world = new TestWorld();
        var post = Build.Box("post", new Vector3(0.4f, 0, 5), new Vector3(0.2f, 2, 0.2f));
        Build.Box("other", new Vector3(5, 0, 0), new Vector3(1));
        var body = Build.Ball("body", new Vector3(0, 0, 8), 0.3f, kinematic: true);

        // The post begins at x = 0.3, beside the ray. The reach of 4.8 also keeps the ray from the
        // ball at z = 8.
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 4.8f));
        Assert.True(PhysicsQueries.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit, 20));
        Assert.Same(post, hit.Collider.Owner);
        // The ball first touches the post's edge at x = 0.3, z = 4.9. With a radius of 0.5 its
        // centre is then 0.4 short of that, the root of 0.25 - 0.09, so it has gone 4.5.
        Assert.Equal(4.5f, hit.Distance, 2);

        var found = new Collider[4];
        int count = PhysicsQueries.OverlapSphere(new Vector3(0, 0, 6.5f), 2f, found);
        // Only the first count entries belong to this query, as the array is larger and is used
        // again below. The post is expected first although the ball is nearer.
        Assert.Equal(["post", "body"], found.Take(count).Select(c => c.Owner.Name));
        Assert.Same(body.Get<Rigidbody>(), found[1].AttachedRigidbody);
        count = PhysicsQueries.OverlapBox(new Vector3(5, 0, 0), new Vector3(0.1f), Quaternion.Identity, found);
        Assert.Equal(["other"], found.Take(count).Select(c => c.Owner.Name));
    }

    [Theory]
    [InlineData(540f, 960f, 0f, 0f)]     // the middle of the screen: straight ahead
    [InlineData(1080f, 960f, 1f, 0f)]    // the right edge, level with the eye
    [InlineData(540f, 1920f, 0f, 1f)]    // the top edge
    public void A_ray_through_the_canvas_leaves_the_camera_towards_that_point_of_the_screen(float x, float y, float right, float up)
    {
        using var world = new TestWorld();
        var camera = new CameraPose(new Vector3(0, 2, -5), Quaternion.Identity, 60, 0.3f, 100);
        // The 60 degree view is vertical, so half of it, 30 degrees, gives the slope at the top
        // edge; the right edge has that slope times 1080 / 1920, about 0.325.
        float tan = MathF.Tan(MathF.PI / 6);

        var ray = camera.RayThrough(new Vector2(x, y));

        Assert.Equal(camera.Position, ray.Origin);
        var expected = Vector3.Normalize(new Vector3(right * tan * 1080 / 1920f, up * tan, 1));
        Assert.True(Vector3.Distance(expected, ray.Direction) < 1e-4f, $"{ray.Direction} should be {expected}");
    }

    [Fact]
    public void A_touch_finds_the_board_behind_it_through_the_main_camera()
    {
        using var world = new TestWorld();
        world.Engine.Cameras.Fallback = new CameraPose(new Vector3(0, 0, -10), Quaternion.Identity, 60, 0.3f, 100);
        world.Frames();
        var board = Build.Box("board", Vector3.Zero, new Vector3(20, 20, 0.1f));

        Assert.True(PhysicsQueries.Raycast(PhysicsQueries.CanvasRay(new Vector2(810, 960)), out var hit, 50));

        Assert.Same(board, hit.Collider.Owner);
        // A quarter of the screen's width right of the middle, at the board's distance.
        Assert.Equal(10 * MathF.Tan(MathF.PI / 6) * 1080 / 1920f * 0.5f, hit.Point.X, 2);
    }
}
