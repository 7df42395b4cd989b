/*
 * Sets up, wholly in code, the animation state machine for a defender figure: one layer with a
 * looping stance and two one-off moves. The stance blends two clips by a float parameter; a
 * trigger starts either move from whatever state is playing, and exit time brings it back to the
 * stance. Parameter names and the stance's name come from SuperBowlEnemy, so the code that drives
 * the animator and this controller must agree on them. Curves find body parts by paths such as
 * "torso/armL", so a figure using the controller needs children with those names.
 */
using System.Numerics;
using Fandrel.Game;
using Fandrel.Platform;

namespace Fandrel.Content.Events.Kit;

/// <summary>
/// A defender's moves: "Defence", a crouch swaying from foot to foot that leans into a reach for the ball as its
/// "Blend" rises; a jump when it lets go; a roar with its arms up.
/// </summary>
static class DefenderMoves
{
    /// <summary>
    /// Each name serves as state name, clip name and transition target at once. The states are
    /// linked only by these strings, so all three uses must change together.
    /// </summary>
    const string Jump = "Jump", Roar = "Roar";
    /// <summary>
    /// Local height at which the legs rest, and from which the torso's heights are measured. The
    /// clips write absolute positions, so Hip - 0.08f puts the torso at 0.34. As a constant it is
    /// ready when Controller's initialiser builds the clips; a static field declared below
    /// Controller would still be zero then.
    /// </summary>
    const float Hip = 0.42f;

    /// <summary>
    /// Built once, when the type is initialised, and the same instance is handed to every reader,
    /// so a change made to it at run time would reach them all.
    /// </summary>
    public static readonly AnimatorController Controller = new()
    {
        Parameters = [(SuperBowlEnemy.BlendParameter, ParameterKind.Float, 0), (SuperBowlEnemy.JumpTrigger, ParameterKind.Trigger, 0), (SuperBowlEnemy.RoarTrigger, ParameterKind.Trigger, 0)],
        Layers =
        [
            new AnimatorLayer
            {
                // The layer starts here, and both moves name this state as their way back.
                Default = SuperBowlEnemy.DefenceState,
                States =
                [
                    new AnimatorState
                    {
                        // The blend runs over a very small range: Brace sits at 0 and Reach
                        // already at 0.033, not at 1. Both clips key the same seven curves, so
                        // each part has a pose at either end of the blend; a curve added to one
                        // belongs in the other too.
                        Name = SuperBowlEnemy.DefenceState,
                        BlendParameter = SuperBowlEnemy.BlendParameter,
                        Blend = [(0f, Brace()), (0.033f, Reach())],
                    },
                    new AnimatorState
                    {
                        Name = Jump,
                        Clip = JumpClip(),
                        Transitions = [new AnimatorTransition { To = SuperBowlEnemy.DefenceState, ExitTime = 1f, Duration = 0.2f }],
                    },
                    new AnimatorState
                    {
                        Name = Roar,
                        Clip = RoarClip(),
                        Transitions = [new AnimatorTransition { To = SuperBowlEnemy.DefenceState, ExitTime = 1f, Duration = 0.2f }],
                    },
                ],
                FromAnyState =
                [
                    new AnimatorTransition { To = Jump, Conditions = [new(SuperBowlEnemy.JumpTrigger, ConditionMode.If)], Duration = 0.08f },
                    new AnimatorTransition { To = Roar, Conditions = [new(SuperBowlEnemy.RoarTrigger, ConditionMode.If)], Duration = 0.1f },
                ],
            },
        ],
    };

    /// <summary>
    /// Time comes first, then the vector. K(0, 40) is therefore 40 on x at time 0, while K(0.25f,
    /// 0, Hip + 0.45f) is a position 0.87 high at 0.25 s.
    /// </summary>
    static Keyframe K(float t, float x, float y = 0, float z = 0) => new(t, new Vector3(x, y, z));

    // Knees bent, arms out low, shifting from foot to foot.
    static AnimationClip Brace() => new("Brace",
    [
        new TransformCurve("torso", AnimatedProperty.LocalPosition, K(0, 0, Hip - 0.08f), K(0.4f, -0.05f, Hip - 0.1f), K(0.8f, 0, Hip - 0.08f), K(1.2f, 0.05f, Hip - 0.1f), K(1.6f, 0, Hip - 0.08f)),
        new TransformCurve("torso", AnimatedProperty.LocalEulerAngles, K(0, 22, 0, 0), K(0.4f, 22, 0, 6), K(0.8f, 22, 0, 0), K(1.2f, 22, 0, -6), K(1.6f, 22, 0, 0)),
        new TransformCurve("torso/head", AnimatedProperty.LocalEulerAngles, K(0, -18), K(1.6f, -18)),
        new TransformCurve("torso/armL", AnimatedProperty.LocalEulerAngles, K(0, -40, 0, -35), K(0.8f, -50, 0, -30), K(1.6f, -40, 0, -35)),
        new TransformCurve("torso/armR", AnimatedProperty.LocalEulerAngles, K(0, -40, 0, 35), K(0.8f, -50, 0, 30), K(1.6f, -40, 0, 35)),
        new TransformCurve("legL", AnimatedProperty.LocalEulerAngles, K(0, -25, 0, -12), K(0.8f, -20, 0, -12), K(1.6f, -25, 0, -12)),
        new TransformCurve("legR", AnimatedProperty.LocalEulerAngles, K(0, -25, 0, 12), K(0.8f, -20, 0, 12), K(1.6f, -25, 0, 12)),
    ], loop: true);

    // Lunging forward with both arms round the ball.
    static AnimationClip Reach() => new("Reach",
    [
        new TransformCurve("torso", AnimatedProperty.LocalPosition, K(0, 0, Hip - 0.12f, 0.08f), K(0.3f, 0, Hip - 0.12f, 0.08f)),
        new TransformCurve("torso", AnimatedProperty.LocalEulerAngles, K(0, 40), K(0.3f, 40)),
        new TransformCurve("torso/head", AnimatedProperty.LocalEulerAngles, K(0, -30), K(0.3f, -30)),
        new TransformCurve("torso/armL", AnimatedProperty.LocalEulerAngles, K(0, -95, 0, -12), K(0.3f, -95, 0, -12)),
        new TransformCurve("torso/armR", AnimatedProperty.LocalEulerAngles, K(0, -95, 0, 12), K(0.3f, -95, 0, 12)),
        new TransformCurve("legL", AnimatedProperty.LocalEulerAngles, K(0, -35, 0, -10), K(0.3f, -35, 0, -10)),
        new TransformCurve("legR", AnimatedProperty.LocalEulerAngles, K(0, 10, 0, 10), K(0.3f, 10, 0, 10)),
    ], loop: true);

    /// <summary>
    /// Torso and legs are siblings, so each needs its own height keys, or the body would rise
    /// without its legs. From a crouch at 0.32 the torso peaks at 0.87 after 0.25 s, together with
    /// the legs, which rise from 0.42. The last keys put torso height and arms exactly where Brace
    /// begins, which keeps the return smooth.
    /// </summary>
    static AnimationClip JumpClip() => new(Jump,
    [
        new TransformCurve("torso", AnimatedProperty.LocalPosition, K(0, 0, Hip - 0.1f), K(0.25f, 0, Hip + 0.45f), K(0.5f, 0, Hip - 0.05f), K(0.6f, 0, Hip - 0.08f)),
        new TransformCurve("torso", AnimatedProperty.LocalEulerAngles, K(0, 10), K(0.25f, -8), K(0.6f, 20)),
        new TransformCurve("torso/armL", AnimatedProperty.LocalEulerAngles, K(0, -40, 0, -35), K(0.25f, 0, 0, -160), K(0.6f, -40, 0, -35)),
        new TransformCurve("torso/armR", AnimatedProperty.LocalEulerAngles, K(0, -40, 0, 35), K(0.25f, 0, 0, 160), K(0.6f, -40, 0, 35)),
        new TransformCurve("legL", AnimatedProperty.LocalPosition, K(0, -0.1f, Hip), K(0.25f, -0.1f, Hip + 0.45f), K(0.5f, -0.1f, Hip), K(0.6f, -0.1f, Hip)),
        new TransformCurve("legR", AnimatedProperty.LocalPosition, K(0, 0.1f, Hip), K(0.25f, 0.1f, Hip + 0.45f), K(0.5f, 0.1f, Hip), K(0.6f, 0.1f, Hip)),
    ]);

    /// <summary>
    /// The arms are up by 0.3 s, sink slightly from 150 to 140 degrees until 0.9 s, and are back in
    /// Brace's opening pose at 1.2 s. Torso and head end at other angles than Brace's, 10 against
    /// 22 and 0 against -18, which leaves that gap to the 0.2 transition back. Only rotations are
    /// keyed, and none for the legs.
    /// </summary>
    static AnimationClip RoarClip() => new(Roar,
    [
        new TransformCurve("torso", AnimatedProperty.LocalEulerAngles, K(0, 10), K(0.3f, -15), K(0.9f, -15), K(1.2f, 10)),
        new TransformCurve("torso/head", AnimatedProperty.LocalEulerAngles, K(0, 0), K(0.3f, -25), K(0.9f, -25), K(1.2f, 0)),
        new TransformCurve("torso/armL", AnimatedProperty.LocalEulerAngles, K(0, -40, 0, -35), K(0.3f, 0, 0, -150), K(0.9f, 0, 0, -140), K(1.2f, -40, 0, -35)),
        new TransformCurve("torso/armR", AnimatedProperty.LocalEulerAngles, K(0, -40, 0, 35), K(0.3f, 0, 0, 150), K(0.9f, 0, 0, 140), K(1.2f, -40, 0, 35)),
    ]);
}
