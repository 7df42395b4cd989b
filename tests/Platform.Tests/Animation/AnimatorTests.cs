/*
 * Drives an Animator through whole engine steps and reads the outcome from the local height of one
 * animated object. Raise and Hold build one-curve clips whose heights tell which state, or which
 * mix of states, is showing. Rig puts the controller on a parent object with the animated child
 * below it. Each test then sets parameters, advances its TestWorld at 60 steps a second and
 * compares heights, the current state or the calls its callbacks recorded.
 */
using System.Numerics;
using Fandrel.Platform;

namespace Fandrel.Tests;

public class AnimatorTests
{
    /// <summary>
    /// The height climbs from 0 to its full value over one second, so the body's position shows how
    /// far the clip has played.
    /// </summary>
    static AnimationClip Raise(string name, float height, bool loop = false) => new(name,
        [new TransformCurve("body", AnimatedProperty.LocalPosition, new Keyframe(0, Vector3.Zero), new Keyframe(1, new Vector3(0, height, 0))) { Smooth = false }],
        loop);

    /// <summary>
    /// A single key at time 0 spans no time by itself, so the length of one second is passed in;
    /// exit times and loops are measured against it.
    /// </summary>
    static AnimationClip Hold(string name, float height) => new(name,
        [new TransformCurve("body", AnimatedProperty.LocalPosition, new Keyframe(0, new Vector3(0, height, 0)))], loop: true, length: 1);

    static (Animator Animator, Transform Body) Rig(AnimatorController controller)
    {
        var root = new SceneObject("girl");
        // The child has to be called "body", because that is the name the curves of Raise and Hold
        // are bound to.
        var body = new SceneObject("body", root.Transform).Transform;
        var animator = root.Add(new Animator { Controller = controller });
        return (animator, body);
    }

    [Fact]
    public void A_trigger_moves_to_its_state_once_and_the_switch_cross_fades()
    {
        using var world = new TestWorld();
        var entered = new List<string>();
        var controller = new AnimatorController
        {
            Parameters = [("jump", ParameterKind.Trigger, 0)],
            Layers =
            [
                new AnimatorLayer
                {
                    States =
                    [
                        new AnimatorState
                        {
                            // Idle is left only through the trigger, while Jump has no condition
                            // and leaves once its one-second clip has played through.
                            Name = "Idle", Clip = Hold("idle", 0), OnEnter = _ => entered.Add("Idle"),
                            Transitions = [new AnimatorTransition { To = "Jump", Conditions = [new("jump", ConditionMode.If)], Duration = 0.5f }],
                        },
                        new AnimatorState
                        {
                            Name = "Jump", Clip = Hold("jump", 2), OnEnter = _ => entered.Add("Jump"),
                            Transitions = [new AnimatorTransition { To = "Idle", ExitTime = 1, Duration = 0 }],
                        },
                    ],
                },
            ],
        };
        var (animator, body) = Rig(controller);
        world.Frames();
        Assert.Equal(0, body.LocalPosition.Y);
        animator.SetTrigger("jump");
        // 15 steps are 0.25 s, half of the 0.5 s fade, so the body is about midway between 0 and
        // 2. The animator already reports Jump while the fade is still running.
        world.Frames(15);
        Assert.True(animator.IsInState("Jump"));
        Assert.InRange(body.LocalPosition.Y, 0.8f, 1.2f);
        // 31 steps in all outlast the 0.5 s fade, so only Jump's height of 2 remains.
        world.Frames(16);
        Assert.Equal(2, body.LocalPosition.Y, 3);
        world.Seconds(1);
        Assert.True(animator.IsInState("Idle"));
        // The first entry is the layer entering its starting state. The list ends at the second
        // Idle only if the switch used up the trigger; were it still set, Idle would lead to Jump
        // again.
        Assert.Equal(["Idle", "Jump", "Idle"], entered);
    }

    [Fact]
    public void A_bool_holds_its_state_and_a_blend_follows_its_number()
    {
        using var world = new TestWorld();
        var controller = new AnimatorController
        {
            Parameters = [("walk", ParameterKind.Bool, 0), ("Blend", ParameterKind.Float, 0)],
            Layers =
            [
                new AnimatorLayer
                {
                    States =
                    [
                        new AnimatorState
                        {
                            Name = "Stand", Clip = Hold("stand", -1),
                            Transitions = [new AnimatorTransition { To = "Walk", Conditions = [new("walk", ConditionMode.If)], Duration = 0 }],
                        },
                        new AnimatorState
                        {
                            Name = "Walk", BlendParameter = "Blend", Blend = [(0, Hold("slow", 0)), (1, Hold("fast", 4))],
                            Transitions = [new AnimatorTransition { To = "Stand", Conditions = [new("walk", ConditionMode.IfNot)], Duration = 0 }],
                        },
                    ],
                },
            ],
        };
        var (animator, body) = Rig(controller);
        animator.SetBool("walk", true);
        animator.SetFloat("Blend", 0.25f);
        world.Frames(3);
        // A blend value of 0.25 lies a quarter of the way from height 0 to height 4, which gives
        // 1; Stand's -1 would show that the switch had not happened.
        Assert.Equal(1, body.LocalPosition.Y, 3);
        // 5 is beyond the last blend key at 1, so the fast clip's height of 4 is held instead of
        // being extended to 20.
        animator.SetFloat("Blend", 5);
        world.Frames();
        Assert.Equal(4, body.LocalPosition.Y, 3);
        animator.SetBool("walk", false);
        world.Frames(2);
        Assert.Equal(-1, body.LocalPosition.Y, 3);
    }

    [Fact]
    public void State_events_fire_at_their_time_in_every_play_and_an_override_swaps_the_clip()
    {
        using var world = new TestWorld();
        int steps = 0;
        var controller = new AnimatorController
        {
            Parameters = [],
            Layers = [new AnimatorLayer { States = [new AnimatorState { Name = "Run", Clip = Raise("run", 1, loop: true), Events = [(0.5f, _ => steps++)] }] }],
        };
        var (animator, body) = Rig(controller);
        world.Seconds(2.6);
        // In 2.6 s a one-second loop passes the event at 0.5, 1.5 and 2.5.
        Assert.Equal(3, steps);
        // The replacement is keyed by the name of the clip, "run", and not by that of the state,
        // "Run".
        animator.Override = new AnimatorOverride { Clips = new Dictionary<string, AnimationClip> { ["run"] = Raise("rich run", 10, loop: true) } };
        // Playing the state again restarts it at zero, so 30 steps reach 0.5 s and half of the new
        // height of 10. Continuing from 2.6 s would have shown about 1.
        animator.Play("Run");
        world.Frames(30);
        Assert.Equal(5, body.LocalPosition.Y, 1);
    }

    [Fact]
    public void An_event_on_a_state_that_does_not_loop_fires_once_however_long_the_state_lasts()
    {
        using var world = new TestWorld();
        int roars = 0;
        var controller = new AnimatorController
        {
            Parameters = [],
            Layers = [new AnimatorLayer { States = [new AnimatorState { Name = "Roar", Clip = Raise("roar", 1), Events = [(0.5f, _ => roars++)] }] }],
        };
        Rig(controller);
        // Four seconds are four lengths of the clip, so an event repeated once per length would be
        // counted more than once.
        world.Seconds(4);
        Assert.Equal(1, roars);
    }
}
