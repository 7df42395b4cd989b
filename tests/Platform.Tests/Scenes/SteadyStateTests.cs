/*
 * Checks that a running scene allocates no managed memory once it has warmed up. The large test
 * builds a crowd, lets it run for a while, then reads the thread's allocation counter before and
 * after a further stretch of frames; the small one does the same around a walk over the scene
 * roots. Mover and Gate count what happens to them, because a scene in which nothing moved would
 * pass as well. The counter covers the calling thread only.
 */
using System.Collections;
using System.Numerics;
using Fandrel.Platform;
using Fandrel.Platform.Navigation;
using Fandrel.Platform.Physics;

namespace Fandrel.Tests;

public class SteadyStateTests
{
    const int Objects = 200;
    const int WarmUpFrames = 120;
    const int MeasuredFrames = 300;

    sealed class Mover : Behaviour
    {
        float phase;
        public int Beats;

        protected override void OnStart()
        {
            // The first beat comes after 0.1 seconds and the next ones 0.25 seconds apart.
            InvokeRepeating(Beat, 0.1f, 0.25f);
            StartRoutine(Pulse());
        }

        void Beat() => Beats++;

        IEnumerator Pulse()
        {
            // Never ends, so the different waits keep being created and resumed during the
            // measured frames and none of them may allocate.
            while (true)
            {
                yield return Wait.Seconds(0.3f);
                yield return null;
                yield return Wait.RealSeconds(0.2f);
                yield return Wait.PhysicsStep;
                yield return Wait.EndOfFrame;
            }
        }

        protected override void OnFrame()
        {
            phase += Time.Delta;
            // Only X is replaced, because the Z of the same position is driven by the LocalMoveZ
            // tween. The sine keeps X between -1 and 1, well inside the gates, which reach from -2
            // to 2.
            Transform.LocalPosition = Transform.LocalPosition with { X = MathF.Sin(phase) };
        }

        /// <summary>
        /// The value is thrown away; reading it makes the transform work out its direction in each
        /// frame.
        /// </summary>
        protected override void OnLateFrame() => _ = Transform.Forward;
    }

    sealed class Gate : Behaviour
    {
        public int Entered, Left;

        protected override void OnTriggerEnter(Collider other) => Entered++;

        protected override void OnTriggerExit(Collider other) => Left++;
    }

    [Fact]
    public void A_steady_scene_of_two_hundred_moving_tweened_objects_with_triggers_animators_particles_and_sounds_allocates_nothing_per_frame()
    {
        using var world = new TestWorld();
        var movers = new List<Mover>();
        var gates = new List<Gate>();
        var agents = new List<NavAgent>();
        world.Load("crowd", _ =>
        {
            for (int g = 0; g < 4; g++)
            {
                var gate = new SceneObject($"gate.{g}");
                // The gates stand at Z 1, 2, 3 and 4, so a coin travelling between 0 and 5 passes
                // all of them in each direction.
                gate.Transform.LocalPosition = new Vector3(0, 0, 1 + g);
                gate.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(4, 4, 0.2f) });
                gates.Add(gate.Add(new Gate()));
            }
            var road = new SceneObject("road").Add(new WalkableSurface());
            var ground = new SceneObject("ground", road.Transform);
            // A box of height 1 centred at -0.5 has its top at Y 0, so an agent with a base offset
            // of 0.15 should rest at Y 0.15, as checked at the end.
            ground.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
            ground.Add(new BoxCollider { Size = new Vector3(4, 1, 20) });
            // Baking comes after the ground collider has been added beneath the road.
            road.Bake();
            var crowd = new SceneObject("crowd");
            for (int i = 0; i < Objects; i++)
            {
                var coin = new SceneObject($"coin.{i}", crowd.Transform);
                var mesh = new SceneObject("mesh", coin.Transform);
                movers.Add(coin.Add(new Mover()));
                coin.Add(new Rigidbody { IsKinematic = true });
                coin.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(0.3f) });
                agents.Add(coin.Add(new NavAgent { BaseOffset = 0.15f }));
                mesh.Transform.LocalTurn(Vector3.UnitY, -360, 0.6f).Ease(Ease.Linear).Loops(-1, LoopKind.Incremental);
                // The travel time runs from 1.0 to 1.6 seconds depending on i % 7 (coin 8 takes
                // 1.1), which spreads the gate crossings over different frames.
                coin.Transform.LocalMoveZ(5, 1 + i % 7 * 0.1f).Loops(-1, LoopKind.Yoyo).Ease(Ease.InOutSine);
                mesh.Transform.PunchScale(new Vector3(0.1f), 0.5f).Loops(-1);
            }
            // The curve addresses its target by name, so "legs" has to match the child created
            // under each walker.
            var walk = new AnimationClip("walk",
                [new TransformCurve("legs", AnimatedProperty.LocalEulerAngles, new Keyframe(0, Vector3.Zero), new Keyframe(0.5f, new Vector3(30, 0, 0)), new Keyframe(1, Vector3.Zero))],
                loop: true);
            var controller = new AnimatorController
            {
                Parameters = [("walk", ParameterKind.Bool, 1), ("speed", ParameterKind.Float, 1)],
                Layers = [new AnimatorLayer { States = [new AnimatorState { Name = "Walk", Clip = walk, SpeedParameter = "speed", Events = [(0.5f, _ => { })] }] }],
            };
            var hum = new AudioClip("hum", new float[4800], 1, 48000);
            for (int i = 0; i < 10; i++)
            {
                var walker = new SceneObject($"walker.{i}");
                new SceneObject("legs", walker.Transform);
                walker.Add(new Animator { Controller = controller });
                // At 30 particles a second living half a second, about 15 are alive at once, so
                // the limit of 32 does not hold back emission.
                walker.Add(new ParticleEmitter { Rate = 30, Looping = true, PlayOnEnable = true, Lifetime = 0.5f, MaxParticles = 32 });
                walker.Add(new AudioSource { Clip = hum, Loop = true, PlayOnEnable = true });
            }
            var camera = new SceneObject("camera").Add(new VirtualCamera { Follow = crowd.Transform, LookAt = crowd.Transform });
            camera.FollowOffset = new Vector3(0, 5, -8);
        });
        // One-time allocations, such as growing lists and first calls, should be over before the
        // counter is read.
        world.Frames(WarmUpFrames);

        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Frames(MeasuredFrames);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The limit is exactly zero over 300 frames, so a single small object made in one frame
        // fails the test.
        Assert.Equal(0, allocated);
        Assert.All(movers, m => Assert.True(m.Beats > 10));
        // More than 200 entries at a gate means that some coins came through more than once, so
        // entering and leaving were still going on after the first pass.
        Assert.All(gates, g => Assert.True(g.Entered > Objects && g.Left > Objects, $"{g.Entered} entered, {g.Left} left"));
        Assert.All(agents, a => Assert.True(a.IsOnSurface && MathF.Abs(a.Transform.Position.Y - 0.15f) < 1e-4f));
    }

    [Fact]
    public void Walking_the_loaded_and_kept_roots_allocates_nothing()
    {
        using var world = new TestWorld();
        world.Load("level", _ =>
        {
            new SceneObject("a");
            new SceneObject("b").KeepAcrossLoads();
        });
        // Room for four names, so that adding two cannot grow the list and spoil the measurement.
        var names = new List<string>(4);
        // A rehearsal that gets first-call costs out of the way; Clear then empties the list but
        // keeps its capacity.
        foreach (var root in world.Engine.Scenes.AllRoots()) names.Add(root.Name);
        names.Clear();
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var root in world.Engine.Scenes.AllRoots()) names.Add(root.Name);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(["a", "b"], names);
    }
}
