/*
 * Tests the launcher on a bare ShotField, first its velocity calculation alone and then whole
 * throws from pads. The calculation tests go through Velocity, which sets up the launcher and asks
 * for a result without flying. The throw tests place a pad ahead, roll the ball over it and step
 * the host until the flight ends.
 */
using System.Numerics;
using Fandrel.Content.Events.Shot;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Tests.Core;

namespace Fandrel.Tests.Events;

/// <summary>The launcher's arc, the spring pads that use it and the hoops beside their throws.</summary>
public sealed class ShotLauncherTests
{
    /// <summary>
    /// The upward speed is the root of 2 * 9.81 * 5, or 9.9045. Rising takes 1.0096 s and falling
    /// the 3 from apex to target 0.7821 s, so the flight lasts 1.7917 s: 20 ahead needs 11.163 and
    /// 3 sideways needs 1.6744.
    /// </summary>
    [Theory]
    // The worked case: apex 5 over a target 2 up and 20 ahead.
    [InlineData(-9.81f, 5f, 0f, 2f, 20f, false, 0f, 9.9045f, 11.163f)]
    // A gravity that does not pull down is taken as the usual one.
    [InlineData(0f, 5f, 0f, 2f, 20f, false, 0f, 9.9045f, 11.163f)]
    // The final shot also covers the sideways distance; a jump does not.
    [InlineData(-9.81f, 5f, 3f, 2f, 20f, true, 1.6744f, 9.9045f, 11.163f)]
    [InlineData(-9.81f, 5f, 3f, 2f, 20f, false, 0f, 9.9045f, 11.163f)]
    public void The_launch_velocity_peaks_at_the_apex_and_comes_down_on_the_target(float g, float h, float tx, float ty, float tz, bool final,
        float vx, float vy, float vz)
    {
        using var field = new ShotField();
        var v = Velocity(field, g, h, new Vector3(tx, ty, tz), final);
        Assert.Equal(vx, v.X, 0.001f);
        Assert.Equal(vy, v.Y, 0.001f);
        Assert.Equal(vz, v.Z, 0.001f);
    }

    [Theory]
    [InlineData(1f, 3f)]
    [InlineData(2f, 2f)]
    [InlineData(-1f, 0f)]
    public void An_apex_asked_at_or_below_the_target_still_gives_a_throw_that_reaches_it(float h, float dy)
    {
        using var field = new ShotField();
        var v = Velocity(field, -9.81f, h, new Vector3(0, dy, 10), final: false);
        Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z), $"no flight: {v}");
        // The squared upward speed over twice gravity is the height the throw reaches. For a
        // target 3 up with an apex of 1 asked, it must still come to 3, which takes about 7.67
        // upward.
        Assert.True(v.Y * v.Y / (2 * 9.81f) >= dy - 1e-3f, "the throw does not rise to its target");
        Assert.True(v.Z > 0, "the throw does not go forward");
    }

    /// <summary>
    /// Takes the target relative to the launcher's position, and sets gravity, height, target and
    /// the sideways switch before calculating, as the result depends on all four.
    /// </summary>
    static Vector3 Velocity(ShotField field, float g, float h, Vector3 target, bool final)
    {
        var start = field.launcher.Transform.Position;
        var mark = new SceneObject("target");
        mark.Transform.Position = start + target;
        field.launcher.gravity = g;
        field.launcher.SetHeight(h);
        field.launcher.SetTarget(mark.Transform);
        field.launcher._useXAxis = final;
        return field.launcher.CalculateVelocity();
    }

    [Fact]
    public void A_pad_throws_the_ball_once_onto_its_landing_point_and_it_runs_on_from_there()
    {
        using var field = new ShotField();
        var pad = field.Place(ShotTemplates.JumpPad(distance: 8, apex: 2.5f), new Vector3(0, 0, 3));
        var sent = LabelEvents.During(() =>
        {
            field.Roll(4);
            Assert.True(field.launcher.flying, "the pad did not throw the ball");
            Assert.False(field.ball.canMove);
            Assert.True(field.host.RunUntil(() => !field.launcher.flying, 5), "the ball never landed");
        });
        // The pad stands at 3 and throws 8, so the ball should land near 11.
        Assert.Equal(11, field.Ball.Z, 0.6f);
        Assert.Equal(0, field.Ball.X, 0.05f);
        Assert.True(field.ball.canMove);
        Assert.Null(pad.Get<Jumper>());
        Assert.Equal(["jump"], sent);

        field.launcher.Transform.Position = new Vector3(0, ShotTemplates.BallHeight, 0);
        // Roll moves the transform by hand, so the body is made kinematic again to keep physics
        // from moving it as well. The second roll crosses the same pad, whose Jumper is gone.
        field.launcher._rb.IsKinematic = true;
        field.host.Step();
        field.Roll(4);
        Assert.False(field.launcher.flying, "a pad threw a second time");
    }

    [Theory]
    [InlineData(0f, 0, 1000)]
    [InlineData(0.6f, 1, 2000)]
    public void A_hoop_beside_a_throw_scores_only_when_the_ball_is_steered_across_into_it(float steerTo, int baskets, int cents)
    {
        using var field = new ShotField();
        field.Place(ShotTemplates.JumpWithBasket(distance: 8, apex: 2.5f, side: 0.6f), new Vector3(0, 0, 3));
        Assert.Equal(1000, field.ball.currentTotal);
        field.Roll(4);
        Assert.True(field.launcher.flying);
        // The limit of 600 steps ends the loop even if the ball never lands.
        for (int step = 0; field.launcher.flying && step < 600; step++)
        {
            // At 0.05 a frame the ball needs twelve frames to reach the hoop 0.6 to the side, well
            // within the flight. Steering to 0 keeps it on the straight line past the hoop.
            field.SteerTowards(steerTo, 0.05f);
            field.host.Step();
        }
        Assert.Equal(baskets, (int)field.launcher._totalBasketCount);
        Assert.Equal(cents, field.ball.currentTotal);
    }
}
