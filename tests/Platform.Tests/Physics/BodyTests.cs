/*
 * Checks how rigid bodies fall, collide, answer forces, sleep, wake and get drawn, using small
 * scenes run for a known time. A test opens its TestWorld before making objects, because objects,
 * gravity and layer rules are reached without naming a world. It then sets up bodies, lets the
 * physics step, and compares poses, velocities or journal entries with figures worked out by hand.
 * Those figures rest on a physics step of 0.02 s, so 50 steps make one second.
 */
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Physics;

namespace Fandrel.Tests.Physics;

public sealed class BodyTests
{
    /// <summary>
    /// The box is 1 high and centred at -0.5, which puts its top at y = 0; a resting ball's centre
    /// is then at its own radius.
    /// </summary>
    static SceneObject Ground() => Build.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_falling_ball_lands_on_the_ground_and_both_hear_of_it(bool ballFirst)
    {
        using var world = new TestWorld();
        var journal = new List<string>();
        // Making the ball before or after the ground is the one difference between the two cases.
        // The ground's log is attached first in both, so the expected order of the entries follows
        // the making of the objects, not of the logs.
        var early = ballFirst ? Build.Ball("ball", new Vector3(0, 3, 0)) : null;
        var ground = Ground();
        ground.Tag = "Ground";
        ground.Log(journal);
        var ball = early ?? Build.Ball("ball", new Vector3(0, 3, 0));
        string? groundTag = null;
        ball.Add(new Hooks());
        ball.Add(new CollisionTag(tag => groundTag = tag));
        ball.Log(journal);

        world.Seconds(2);

        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
        Assert.Equal("Ground", groundTag);
        // The whole journal is compared, so a second hit or a parting, as from a bounce, would
        // fail the test too.
        Assert.Equal(ballFirst ? ["ball hit ground", "ground hit ball"] : ["ground hit ball", "ball hit ground"], journal);
    }

    /// <summary>
    /// Sits on the ball and passes on the tag of what it hit, checking on the way that the contact
    /// is seen from the ball's side: the normal points from the ground to the ball, and the point
    /// lies near the ground's top at y = 0.
    /// </summary>
    sealed class CollisionTag(Action<string> seen) : Behaviour
    {
        protected override void OnCollisionEnter(Collision collision)
        {
            seen(collision.Tag);
            Assert.True(collision.Normal.Y > 0.9f, $"normal {collision.Normal} should point up, away from the ground");
            Assert.InRange(collision.Point.Y, -0.2f, 0.05f);
        }
    }

    /// <summary>
    /// Drops 120 coins placed by a seeded random sequence and returns their final poses as text.
    /// Positions and rotations are written as the raw bits of their floats, so a difference in the
    /// last bit shows up where rounded numbers would hide it.
    /// </summary>
    static string Pile(int seed)
    {
        using var world = new TestWorld();
        Ground();
        var dice = new Random(seed);
        var coins = new List<SceneObject>();
        for (int i = 0; i < 120; i++)
        {
            var coin = new SceneObject($"coin{i}");
            // The order of the random draws, x, z, yaw, then pitch, is part of what a seed means.
            // Heights climb by 0.08 a coin, from 0.5 to about 10, leaving more than the 0.06
            // thickness between centres.
            coin.Transform.Position = new Vector3(dice.NextSingle() - 0.5f, 0.5f + i * 0.08f, dice.NextSingle() - 0.5f);
            coin.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(dice.NextSingle(), dice.NextSingle(), 0);
            coin.Add(new Rigidbody());
            coin.Add(new CylinderCollider { Radius = 0.25f, Height = 0.06f });
            coins.Add(coin);
        }
        world.Seconds(3);
        return string.Join("|", coins.Select(c => $"{BitConverter.SingleToInt32Bits(c.Transform.Position.X)},{BitConverter.SingleToInt32Bits(c.Transform.Position.Y)},{BitConverter.SingleToInt32Bits(c.Transform.Rotation.W)}"));
    }

    [Fact]
    public void A_pile_of_bodies_comes_to_rest_exactly_the_same_way_every_time()
    {
        var first = Pile(7);
        Assert.Equal(first, Pile(7));
        // A different seed must give a different text; otherwise the equality above could hold for
        // a result that ignores the simulation.
        Assert.NotEqual(first, Pile(8));
    }

    [Theory]
    [InlineData(ForceMode.VelocityChange, 2f, 3f)]
    [InlineData(ForceMode.Impulse, 2f, 1.5f)]
    public void A_blow_changes_the_velocity_at_once(ForceMode mode, float mass, float expectedSpeed)
    {
        using var world = new TestWorld();
        var ball = Build.Ball("ball", Vector3.Zero);
        var body = ball.Get<Rigidbody>()!;
        body.UseGravity = false;
        body.Mass = mass;
        // The step comes before the blow and none comes after it, so the new velocity has to be
        // readable straight from the body. A velocity change of 3 ignores the mass, while an
        // impulse of 3 on 2 kg gives 1.5.
        world.PhysicsSteps(1);

        body.AddForce(new Vector3(3, 0, 0), mode);

        Assert.Equal(expectedSpeed, body.Velocity.X, 3);
    }

    [Theory]
    [InlineData(ForceMode.VelocityChange, 3f)]
    [InlineData(ForceMode.Impulse, 30f)]   // a ball of 1 kg and radius 0.5 turns with an inertia of 0.1
    public void An_angular_blow_changes_the_spin_at_once(ForceMode mode, float expectedSpin)
    {
        using var world = new TestWorld();
        var ball = Build.Ball("ball", Vector3.Zero);
        var body = ball.Get<Rigidbody>()!;
        body.UseGravity = false;
        world.PhysicsSteps(1);

        // The impulse of 3 is divided by the inertia of 0.1 to give 30, while the velocity change
        // sets a spin of 3 whatever the inertia.
        body.AddTorque(new Vector3(0, 3, 0), mode);

        Assert.Equal(expectedSpin, body.AngularVelocity.Y, 2);
    }

    [Theory]
    [InlineData(ForceMode.Force, 2f, 0.5f)]
    [InlineData(ForceMode.Acceleration, 2f, 1f)]
    public void A_force_over_one_second_of_steps_gives_its_velocity(ForceMode mode, float mass, float expectedSpeed)
    {
        using var world = new TestWorld();
        var ball = Build.Ball("ball", Vector3.Zero);
        var body = ball.Get<Rigidbody>()!;
        body.UseGravity = false;
        body.Mass = mass;
        // A continuous force acts for one step, so the hook applies it again with every physics
        // step. Over 1 s, a force of 1 on 2 kg adds 0.5 to the speed, and an acceleration of 1
        // adds 1 whatever the mass.
        ball.Add(new Hooks { Physics = _ => body.AddForce(new Vector3(1, 0, 0), mode) });
        world.PhysicsSteps(1);
        // Speed gained in the first step is taken off, so that the 50 steps below are measured
        // alone.
        var before = body.Velocity.X;

        world.PhysicsSteps(50);

        Assert.Equal(expectedSpeed, body.Velocity.X - before, 1);
    }

    [Fact]
    public void A_frozen_axis_neither_moves_nor_turns_and_unfreezing_frees_it()
    {
        using var world = new TestWorld();
        var ball = Build.Ball("ball", new Vector3(0, 5, 0));
        var body = ball.Get<Rigidbody>()!;
        body.Constraints = BodyConstraints.FreezePositionZ | BodyConstraints.FreezeRotationY | BodyConstraints.FreezeRotationZ;
        body.Velocity = new Vector3(1, 0, 2);
        body.AngularVelocity = new Vector3(1, 1, 1);

        // Ten steps are 0.2 s: the free x axis covers about 0.2 at speed 1, and z would cover 0.4
        // at speed 2 if it were not frozen.
        world.PhysicsSteps(10);

        Assert.Equal(0, ball.Transform.Position.Z, 4);
        Assert.True(ball.Transform.Position.X > 0.1f);
        Assert.Equal(0, body.AngularVelocity.Y, 4);
        body.Constraints = BodyConstraints.None;
        body.Velocity = new Vector3(0, 0, 2);
        world.PhysicsSteps(10);
        Assert.True(ball.Transform.Position.Z > 0.1f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_turning_it_dynamic_lets_it_fall()
    {
        using var world = new TestWorld();
        var coin = Build.Ball("coin", new Vector3(0, 2, 0), 0.2f, kinematic: true);
        var body = coin.Get<Rigidbody>()!;
        world.PhysicsSteps(5);
        Assert.Equal(2, coin.Transform.Position.Y, 4);

        coin.Transform.Position = new Vector3(1, 2, 0);
        world.PhysicsSteps(2);
        Assert.Equal(new Vector3(1, 2, 0), coin.Transform.Position);

        // In the next 0.2 s the coin falls about 0.2, from 2 to below 1.9. Its x must stay at 1,
        // so the jump made while kinematic may not turn into sideways speed.
        body.IsKinematic = false;
        world.PhysicsSteps(10);
        Assert.True(coin.Transform.Position.Y < 1.9f);
        Assert.Equal(1, coin.Transform.Position.X, 3);
    }

    /// <summary>
    /// The ways a ball and the ground can be kept from colliding: the ball is a trigger, the ball
    /// is on a layer that ignores the ground's, or that same layer rule is lifted later while the
    /// ball stays on its layer.
    /// </summary>
    public enum Apart { Trigger, Layer, Matrix }

    [Theory]
    [InlineData(Apart.Trigger)]
    [InlineData(Apart.Layer)]
    [InlineData(Apart.Matrix)]
    public void A_ball_rolling_on_the_ground_apart_from_it_is_held_up_from_the_step_it_may_touch_again(Apart apart)
    {
        using var world = new TestWorld();
        Ground();
        const int Separate = 9;
        // Apart from the ground from the moment it is made, so the two were never paired.
        var ball = new SceneObject("ball");
        ball.Transform.Position = new Vector3(0, 0.5f, 0);
        if (apart != Apart.Trigger)
        {
            Layers.Ignore(Layers.Default, Separate);
            ball.Layer = Separate;
        }
        // The ball already touches the ground's top, and without gravity it stays at that height
        // while nothing holds it up.
        var body = ball.Add(new Rigidbody { UseGravity = false });
        var collider = ball.Add(new SphereCollider { Radius = 0.5f, IsTrigger = apart == Apart.Trigger });
        // Rolling slowly, so it stays awake and within the broad phase's margin of where it was paired.
        body.Velocity = new Vector3(0.3f, 0, 0);
        world.PhysicsSteps(5);

        switch (apart)
        {
            case Apart.Trigger: collider.IsTrigger = false; break;
            // The ball leaves the ignored layer and the rule stays in force; in the matrix case
            // below, the rule goes and the ball stays.
            case Apart.Layer: ball.Layer = Layers.Default; break;
            default: Layers.Ignore(Layers.Default, Separate, false); break;
        }
        body.UseGravity = true;
        // The lowest height is kept rather than the last, so a ball that sinks and is pushed out
        // again still fails. Free fall would pass the 0.03 allowed in about four steps.
        float lowest = float.MaxValue;
        for (int i = 0; i < 50; i++)
        {
            world.PhysicsSteps(1);
            lowest = MathF.Min(lowest, ball.Transform.Position.Y);
        }

        Assert.InRange(lowest, 0.47f, 0.51f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fast_continuous_body_does_not_pass_through_a_thin_wall(bool restsFirst)
    {
        using var world = new TestWorld();
        Build.Box("wall", new Vector3(0, 0, 5), new Vector3(4, 4, 0.05f));
        var bullet = Build.Ball("bullet", Vector3.Zero, 0.1f);
        var body = bullet.Get<Rigidbody>()!;
        body.UseGravity = false;
        body.CollisionDetection = CollisionDetection.ContinuousDynamic;
        // At rest its path needs no sweeping; fired, it does from its first step.
        if (restsFirst) world.PhysicsSteps(5);
        // At 100 a second the bullet travels 2 in one step, far more than the wall's 0.05, so
        // checking for contact at the end of each step alone could miss the wall.
        body.Velocity = new Vector3(0, 0, 100);

        world.PhysicsSteps(10);

        Assert.True(bullet.Transform.Position.Z < 5, $"the bullet went through, to z = {bullet.Transform.Position.Z}");
    }

    [Fact]
    public void World_gravity_can_be_changed_at_any_time()
    {
        using var world = new TestWorld();
        // Gravity is static, so this expects the default to be in force once a new TestWorld has
        // been made, whatever another test set.
        Assert.Equal(new Vector3(0, -9.81f, 0), Fandrel.Platform.Physics.Physics.Gravity);
        Fandrel.Platform.Physics.Physics.Gravity = new Vector3(0, -20, 0);
        var ball = Build.Ball("ball", Vector3.Zero);
        world.PhysicsSteps(50);
        // One step adds 0.4 to the speed, and rounding to a whole number lets the result be one
        // step off, as 19.6 and 20.4 both round to 20.
        Assert.Equal(-20, ball.Get<Rigidbody>()!.Velocity.Y, 0);
    }

    /// <summary>
    /// What is done to the sleeping coin. The first and the last two should push it towards +x, the
    /// two floor cases should let it drop.
    /// </summary>
    public enum Disturbance { Hit, FloorGone, FloorLowered, OwnGravityTurned, WorldGravityTurned }

    /// <summary>
    /// A coin lying on the ground under a pull of its own, as the plinko coins fall, comes to rest and sleeps; and
    /// it wakes and moves again when something lands on it, when the ground under it goes or moves, and when the
    /// pull on it changes.
    /// </summary>
    [Theory]
    [InlineData(Disturbance.Hit)]
    [InlineData(Disturbance.FloorGone)]
    [InlineData(Disturbance.FloorLowered)]
    [InlineData(Disturbance.OwnGravityTurned)]
    [InlineData(Disturbance.WorldGravityTurned)]
    public void A_coin_resting_under_its_own_pull_sleeps_and_wakes_when_disturbed(Disturbance disturbance)
    {
        using var world = new TestWorld();
        var ground = Build.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4));
        var coin = new SceneObject("coin");
        coin.Transform.Position = new Vector3(0, 0.3f, 0);
        coin.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
        // World gravity pulls the coin only in the case that turns it; otherwise the coin's own
        // hook does, so a single pull acts in either case.
        bool worldPull = disturbance == Disturbance.WorldGravityTurned;
        var body = coin.Add(new Rigidbody { UseGravity = worldPull });
        coin.Add(new BoxCollider { Size = new Vector3(0.3f, 0.06f, 0.3f) });
        var pull = new Vector3(0, -9.81f * 0.75f, 0);
        // The lambda captures the variable, not its value, so assigning a new vector to pull
        // further down changes what the hook applies from then on. The body has to fall asleep
        // although this call is repeated with the physics.
        if (!worldPull) coin.Add(new Hooks { Physics = _ => body.AddGravity(pull) });

        Assert.True(world.Until(() => body.IsSleeping, 5), "the coin comes to rest and sleeps");
        var rest = coin.Transform.Position;
        world.PhysicsSteps(20);
        // The comparison is exact: a sleeping body may not drift at all in 20 steps.
        Assert.Equal(rest, coin.Transform.Position);

        switch (disturbance)
        {
            case Disturbance.Hit:
                var ball = Build.Ball("ball", rest + new Vector3(-1, 0, 0), 0.1f).Get<Rigidbody>()!;
                ball.UseGravity = false;
                ball.Velocity = new Vector3(3, 0, 0);
                break;
            case Disturbance.FloorGone: ground.SetActive(false); break;
            case Disturbance.FloorLowered: ground.Transform.Position -= new Vector3(0, 1, 0); break;
            case Disturbance.OwnGravityTurned: pull = new Vector3(3, 0, 0); break;
            // With the pull turned sideways nothing presses the coin on the ground any more, so it
            // slides off towards +x.
            default: Fandrel.Platform.Physics.Physics.Gravity = new Vector3(3, 0, 0); break;
        }
        Assert.True(world.Until(() => Vector3.Distance(coin.Transform.Position, rest) > 0.02f, 2),
            $"the coin stays asleep at {coin.Transform.Position}");
        if (disturbance is Disturbance.FloorGone or Disturbance.FloorLowered) Assert.True(coin.Transform.Position.Y < rest.Y);
        if (disturbance is Disturbance.Hit or Disturbance.OwnGravityTurned or Disturbance.WorldGravityTurned) Assert.True(coin.Transform.Position.X > rest.X);
    }

    [Fact]
    public void Between_steps_a_falling_body_is_drawn_between_its_last_two_poses()
    {
        using var world = new TestWorld();
        var ball = Build.Ball("ball", new Vector3(0, 10, 0));
        var body = ball.Get<Rigidbody>()!;
        world.PhysicsSteps(10);
        var physics = PhysicsWorld.Current;

        // Stepping the physics directly, not through game frames, lets the test choose the drawn
        // moment itself: 0 gives the pose before the step, 0.5 the middle of the two.
        physics.Step(Time.PhysicsDelta);
        float after = ball.Transform.Position.Y;
        physics.Interpolate(0);
        float earlier = ball.Transform.Position.Y;
        physics.Interpolate(0.5f);
        float between = ball.Transform.Position.Y;

        Assert.True(earlier > after);
        Assert.Equal((earlier + after) / 2, between, 4);
        // The drawn pose is not a move of game code's: the next step carries on from the simulated one.
        physics.Step(Time.PhysicsDelta);
        Assert.True(ball.Transform.Position.Y < after);
        // Twelve steps of falling give a speed of about 2.35; had drawing reset the body, one step
        // would leave only about 0.2.
        Assert.True(body.Velocity.Y < -1);
    }
}
