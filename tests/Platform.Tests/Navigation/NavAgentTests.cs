/*
 * Checks that NavAgent keeps objects on baked ground: it follows heights, stays inside edges and
 * is stopped by solids. Track builds box colliders below a WalkableSurface and bakes them, and
 * Coin places an object with an agent on the result. Tests move the coin by writing its transform,
 * as game code would, and run a step so that the agent can correct the position. The ground is a
 * snapshot, so colliders changed after a bake count only after the next one.
 */
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Navigation;
using Fandrel.Platform.Physics;
using Ground = Fandrel.Platform.Navigation.Navigation;

namespace Fandrel.Tests.Navigation;

public sealed class NavAgentTests
{
    /// <summary>A road 4 wide along +z from 0 to 20, a 0.3 step from z = 8 to 12, then a ramp up to 1 m at z = 16.</summary>
    static WalkableSurface Track()
    {
        var surface = new SceneObject("navigation").Add(new WalkableSurface());
        // The box is 1 high and centred at -0.5, which puts its top at y = 0; its sides are at x =
        // -2 and 2.
        Solid("road", new Vector3(0, -0.5f, 10), new Vector3(4, 1, 20), surface);
        Solid("step", new Vector3(0, 0.15f, 10), new Vector3(4, 0.3f, 4), surface);
        // A plank whose top runs from (z 12, y 0) to (z 16, y 1).
        float length = MathF.Sqrt(17);
        // √17 is the slope's length for a run of 4 and a rise of 1. The box is made at the origin
        // and placed afterwards, once its tilt is known.
        var ramp = Solid("ramp", Vector3.Zero, new Vector3(4, 0.1f, length), surface);
        // The angle is negative because a positive turn about X would lower the +z end.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Atan2(1, 4));
        ramp.Transform.Rotation = tilt;
        // (0, 0.5, 14) is the middle of the sloping top, so the centre lies half the thickness,
        // 0.05, below it along the tilted up direction.
        ramp.Transform.Position = new Vector3(0, 0.5f, 14) - Vector3.Transform(new Vector3(0, 0.05f, 0), tilt);
        // Baking comes last, when the ramp has its final place.
        surface.Bake();
        return surface;
    }

    static SceneObject Solid(string name, Vector3 at, Vector3 size, WalkableSurface surface)
    {
        // Solids are children of the surface, which is also how a test finds one again by name.
        var o = new SceneObject(name, surface.Transform);
        o.Transform.Position = at;
        o.Add(new BoxCollider { Size = size });
        return o;
    }

    /// <summary>
    /// The base offset is the height of the coin above the ground, so on the road it rests at y =
    /// 0.1.
    /// </summary>
    static (SceneObject Coin, NavAgent Agent) Coin(Vector3 at, float baseOffset = 0.1f)
    {
        var coin = new SceneObject("coin");
        coin.Transform.Position = at;
        var agent = coin.Add(new NavAgent { BaseOffset = baseOffset });
        return (coin, agent);
    }

    [Theory]
    [InlineData(4f, 4f, 0f)]      // on the road
    [InlineData(10f, 10f, 0.3f)]  // on the step
    [InlineData(14f, 14f, 0.5f)]  // halfway up the ramp
    [InlineData(18f, 16f, 1f)]    // the ramp ends 1 m above the road, too far to drop: held at its end
    public void An_agent_carried_along_the_track_follows_the_height_of_steps_and_ramps(float z, float expectedZ, float groundHeight)
    {
        using var world = new TestWorld();
        Track();
        var (coin, agent) = Coin(new Vector3(0.5f, 0.1f, 1));

        // Carried forward by its transform, as the crowd carries its coins, 3 m a second.
        for (int frame = 0; frame < 600 && coin.Transform.Position.Z < z; frame++)
        {
            // The minimum keeps the last move from overshooting the goal. For z = 18 the goal is
            // never reached, and the limit of 600 frames ends the loop.
            coin.Transform.Position = coin.Transform.Position with { Z = MathF.Min(coin.Transform.Position.Z + 0.05f, z) };
            world.Frames();
        }

        Assert.True(agent.IsOnSurface);
        Assert.Equal(expectedZ, coin.Transform.Position.Z, 2);
        // An unchanged X shows that the corrections do not push the coin sideways.
        Assert.Equal(0.5f, coin.Transform.Position.X, 3);
        Assert.Equal(groundHeight + 0.1f, coin.Transform.Position.Y, 2);
    }

    /// <summary>
    /// The road's edge is at 2, so a radius of 0.25 holds the coin at 1.75. That applies at 1.9
    /// too, which is still on the road but inside the margin, while 1.5 is left alone.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 0f, 2f)]
    [InlineData(3.5f, 0.25f, 1.75f)]
    [InlineData(-2.1f, 0.25f, -1.75f)]
    [InlineData(1.9f, 0.25f, 1.75f)]
    [InlineData(1.5f, 0.25f, 1.5f)]
    public void An_agent_pushed_past_the_edge_is_held_its_radius_inside_it(float pushedTo, float radius, float heldAt)
    {
        using var world = new TestWorld();
        Track();
        var (coin, agent) = Coin(new Vector3(0, 0.1f, 4));
        agent.Radius = radius;
        // This step puts the agent on the surface before the push, so the next one corrects from a
        // known place.
        world.Frames();

        coin.Transform.Position = new Vector3(pushedTo, 0.1f, 4);
        world.Frames();

        Assert.Equal(heldAt, coin.Transform.Position.X, 4);
        Assert.Equal(0.1f, coin.Transform.Position.Y, 4);
        Assert.Equal(4, coin.Transform.Position.Z, 4);
    }

    [Theory]
    [InlineData(0f, 1, 0.25f, 5.5f, 5.76f)]          // a wall across the road, its near face at z = 5.75
    [InlineData(45f, 0.5f, 0.5f, 5.15f, 5.3f)]       // a crate turned on its corner, which points back to z = 5.29
    public void An_agent_neither_climbs_a_solid_nor_walks_through_it(float turnDegrees, float width, float depth, float stopsFrom, float stopsBy)
    {
        using var world = new TestWorld();
        var surface = Track();
        // Width and depth are half sizes, so the wall's near face is at 6 - 0.25 = 5.75 and the
        // turned crate's corner at 6 - 0.5 × √2 ≈ 5.29.
        var solid = Solid("solid", new Vector3(0, 0.5f, 6), new Vector3(width * 2, 1, depth * 2), surface);
        solid.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(turnDegrees));
        // Track has already baked without this solid, so it needs a second bake to become an
        // obstacle.
        surface.Bake();
        var (coin, _) = Coin(new Vector3(0, 0.1f, 4));
        world.Frames();

        // 40 moves of 0.1 would carry the coin from z = 4 to 8, well past the solid, if nothing
        // held it.
        for (int i = 0; i < 40; i++)
        {
            coin.Transform.Position += new Vector3(0, 0, 0.1f);
            world.Frames();
        }

        Assert.InRange(coin.Transform.Position.Z, stopsFrom, stopsBy);
        // The height of the road shows that the coin was stopped in front of the solid and not
        // lifted onto its top at y = 1.
        Assert.Equal(0.1f, coin.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_disabled_agent_leaves_its_object_alone_and_takes_it_back_when_enabled()
    {
        using var world = new TestWorld();
        Track();
        var (coin, agent) = Coin(new Vector3(0, 0.1f, 4));
        world.Frames();

        agent.Enabled = false;
        // This place is beside and below the road, where an enabled agent would pull the coin
        // back.
        coin.Transform.Position = new Vector3(6, -3, 4);
        world.Frames();
        Assert.Equal(new Vector3(6, -3, 4), coin.Transform.Position);

        coin.Transform.Position = new Vector3(1, 0.8f, 4);
        agent.Enabled = true;
        // Enabling snaps the coin to the ground within the assignment itself, since no step runs
        // before this check.
        Assert.Equal(new Vector3(1, 0.1f, 4), coin.Transform.Position);
    }

    [Fact]
    public void The_ground_is_what_was_baked_until_the_next_bake()
    {
        using var world = new TestWorld();
        var surface = Track();
        var step = surface.Transform.Find("step")!;

        Assert.True(Ground.TryGetHeight(new Vector3(0, 0.5f, 10), out float height));
        Assert.Equal(0.3f, height, 4);
        // Raising the collider by 0.2 does not change the answer until the next bake, which moves
        // the top from 0.3 to 0.5.
        step.Position += new Vector3(0, 0.2f, 0);
        Assert.True(Ground.TryGetHeight(new Vector3(0, 0.5f, 10), out height));
        Assert.Equal(0.3f, height, 4);

        surface.Bake();
        Assert.True(Ground.TryGetHeight(new Vector3(0, 0.5f, 10), out height));
        Assert.Equal(0.5f, height, 4);
        // x = 9 is beyond the road's edge at 2, so there is no ground to report.
        Assert.False(Ground.TryGetHeight(new Vector3(9, 0.5f, 10), out _));

        // Clearing drops the baked ground, even though the colliders still exist.
        surface.Clear();
        Assert.False(Ground.TryGetHeight(new Vector3(0, 0.5f, 10), out _));
    }
}
