/*
 * Makes the keyframed clips for the figure built by GirlFigure and the state machine that plays
 * them. Controller wires four states using the middle gait, and TierSets turns each Gait into an
 * override that swaps in that tier's own idle and walk. The jump and anger clips take no gait, so
 * they are the same for all tiers. Curves address parts by path from the model's root, and their
 * hip heights start from GirlFigure.HipHeight.
 */
using System.Numerics;
using Fandrel.Platform;

namespace Fandrel.Content.Scenes.Girl;

/// <summary>
/// The girl's animations: one controller of idle, walk, a jump of joy and a stamp of anger, and for each wealth
/// tier a set that replaces her idle and walk, from a homeless shuffle to a rich strut.
/// </summary>
public static class GirlMoves
{
    /// <summary>
    /// Each name serves as both the trigger and the state it leads to, and Walk is also the key
    /// under which TierSets replaces a clip, so the uses must stay equal.
    /// </summary>
    public const string Walk = "Walk", Jump = "Jump", Angry = "Angry";
    const string IdleState = "Idle";
    /// <summary>
    /// Some keys in the two clips have fixed times, so the lengths have lower limits: the anger
    /// clip must outlast its key at 0.7, and 45% of the jump must come after its crouch at 0.12.
    /// </summary>
    const float JumpSeconds = 0.7f, AngrySeconds = 0.9f, BlendSeconds = 0.15f;

    /// <summary>How a tier carries herself.</summary>
    readonly record struct Gait(float Stride, float ArmSwing, float Slouch, float HeadTilt, float Bob, float Sway, float ArmsOut, float Cycle);

    /// <summary>
    /// The index is the tier. Angles are in degrees, and a positive slouch or head tilt leans
    /// forward and down, so the negative values of the rich tiers pull her upright and lift her
    /// chin.
    /// </summary>
    static readonly Gait[] Gaits =
    [
        new(Stride: 14, ArmSwing: 6, Slouch: 16, HeadTilt: 16, Bob: 0.006f, Sway: 2, ArmsOut: 4, Cycle: 0.95f),
        new(Stride: 22, ArmSwing: 14, Slouch: 8, HeadTilt: 6, Bob: 0.01f, Sway: 3, ArmsOut: 6, Cycle: 0.78f),
        new(Stride: 30, ArmSwing: 26, Slouch: 0, HeadTilt: 0, Bob: 0.016f, Sway: 3, ArmsOut: 8, Cycle: 0.62f),
        new(Stride: 32, ArmSwing: 30, Slouch: -4, HeadTilt: -6, Bob: 0.02f, Sway: 4, ArmsOut: 10, Cycle: 0.6f),
        new(Stride: 36, ArmSwing: 12, Slouch: -6, HeadTilt: -12, Bob: 0.024f, Sway: 8, ArmsOut: 28, Cycle: 0.56f),
    ];

    /// <summary>The controller every model's animator runs.</summary>
    public static AnimatorController Controller()
    {
        // Tier 2 is the plain upright gait and stands as the base that the tier sets replace.
        var ordinary = Gaits[2];
        return new AnimatorController
        {
            Parameters = [(Walk, ParameterKind.Trigger, 0), (Jump, ParameterKind.Trigger, 0), (Angry, ParameterKind.Trigger, 0)],
            Layers =
            [
                new AnimatorLayer
                {
                    // She idles until a trigger fires. No transition leads back to idle: a jump or
                    // a stamp plays to its end and then blends into the walk, even when it began
                    // from idle.
                    Default = IdleState,
                    States =
                    [
                        new AnimatorState { Name = IdleState, Clip = IdleClip(IdleState, ordinary) },
                        new AnimatorState { Name = Walk, Clip = WalkClip(Walk, ordinary) },
                        new AnimatorState
                        {
                            Name = Jump,
                            Clip = JumpClip(),
                            Transitions = [new AnimatorTransition { To = Walk, ExitTime = 1f, Duration = BlendSeconds }],
                        },
                        new AnimatorState
                        {
                            Name = Angry,
                            Clip = AngryClip(),
                            Transitions = [new AnimatorTransition { To = Walk, ExitTime = 1f, Duration = BlendSeconds }],
                        },
                    ],
                    FromAnyState =
                    [
                        new AnimatorTransition { To = Jump, Conditions = [new(Jump, ConditionMode.If)], Duration = 0.08f },
                        new AnimatorTransition { To = Angry, Conditions = [new(Angry, ConditionMode.If)], Duration = 0.08f },
                        new AnimatorTransition { To = Walk, Conditions = [new(Walk, ConditionMode.If)], Duration = BlendSeconds },
                    ],
                },
            ],
        };
    }

    /// <summary>The five tier sets, poorest first: each replaces the idle and the walk.</summary>
    public static IReadOnlyList<AnimatorOverride> TierSets() =>
    [
        .. Gaits.Select((g, tier) => new AnimatorOverride
        {
            Clips = new Dictionary<string, AnimationClip>
            {
                [IdleState] = IdleClip($"idle.{tier}", g),
                [Walk] = WalkClip($"walk.{tier}", g),
            },
        }),
    ];

    /// <summary>
    /// The first value after the time is x, so a rotation key with one number is a pitch, and a
    /// position key needs a zero before its height.
    /// </summary>
    static Keyframe K(float t, float x, float y = 0, float z = 0) => new(t, new Vector3(x, y, z));

    /// <summary>
    /// One full cycle is two steps, and its last keys equal its first so that the loop has no jump.
    /// At time zero the left leg is back and the right one forward, and half a cycle later they
    /// have swapped; each arm swings against the leg on its own side.
    /// </summary>
    static AnimationClip WalkClip(string name, Gait g)
    {
        // The hips rise at a quarter and three quarters of the cycle, when the legs pass each
        // other, and sink when they are furthest apart. For tier 2, with a cycle of 0.62, the
        // peaks fall at 0.155 and 0.465.
        float c = g.Cycle, h = c / 2, q = c / 4;
        // Position keys replace the hips' height instead of adding to it, so each must include
        // this value or she would sink into the ground.
        float hip = GirlFigure.HipHeight;
        return new AnimationClip(name,
        [
            new TransformCurve("hips", AnimatedProperty.LocalPosition, K(0, 0, hip), K(q, 0, hip + g.Bob), K(h, 0, hip), K(h + q, 0, hip + g.Bob), K(c, 0, hip)),
            new TransformCurve("hips", AnimatedProperty.LocalEulerAngles, K(0, 0, 0, g.Sway), K(h, 0, 0, -g.Sway), K(c, 0, 0, g.Sway)),
            new TransformCurve("hips/legL", AnimatedProperty.LocalEulerAngles, K(0, g.Stride), K(h, -g.Stride), K(c, g.Stride)),
            new TransformCurve("hips/legR", AnimatedProperty.LocalEulerAngles, K(0, -g.Stride), K(h, g.Stride), K(c, -g.Stride)),
            new TransformCurve("hips/torso", AnimatedProperty.LocalEulerAngles, K(0, g.Slouch, -g.Sway * 0.5f), K(h, g.Slouch, g.Sway * 0.5f), K(c, g.Slouch, -g.Sway * 0.5f)),
            new TransformCurve("hips/torso/head", AnimatedProperty.LocalEulerAngles, K(0, g.HeadTilt), K(c, g.HeadTilt)),
            new TransformCurve("hips/torso/armL", AnimatedProperty.LocalEulerAngles, K(0, -g.ArmSwing, 0, -g.ArmsOut), K(h, g.ArmSwing, 0, -g.ArmsOut), K(c, -g.ArmSwing, 0, -g.ArmsOut)),
            new TransformCurve("hips/torso/armR", AnimatedProperty.LocalEulerAngles, K(0, g.ArmSwing, 0, g.ArmsOut), K(h, -g.ArmSwing, 0, g.ArmsOut), K(c, g.ArmSwing, 0, g.ArmsOut)),
        ], loop: true);
    }

    /// <summary>
    /// A slow breath of 2.4 seconds for every tier; only slouch, head tilt and arm spread come from
    /// the gait. The legs are keyed at zero although they don't move, so that idling holds them
    /// straight whatever pose came before.
    /// </summary>
    static AnimationClip IdleClip(string name, Gait g)
    {
        float hip = GirlFigure.HipHeight;
        return new AnimationClip(name,
        [
            new TransformCurve("hips", AnimatedProperty.LocalPosition, K(0, 0, hip), K(1.2f, 0, hip - 0.004f), K(2.4f, 0, hip)),
            new TransformCurve("hips/legL", AnimatedProperty.LocalEulerAngles, K(0, 0), K(2.4f, 0)),
            new TransformCurve("hips/legR", AnimatedProperty.LocalEulerAngles, K(0, 0), K(2.4f, 0)),
            new TransformCurve("hips/torso", AnimatedProperty.LocalEulerAngles, K(0, g.Slouch), K(1.2f, g.Slouch + 2), K(2.4f, g.Slouch)),
            new TransformCurve("hips/torso/head", AnimatedProperty.LocalEulerAngles, K(0, g.HeadTilt, -4), K(1.2f, g.HeadTilt, 4), K(2.4f, g.HeadTilt, -4)),
            new TransformCurve("hips/torso/armL", AnimatedProperty.LocalEulerAngles, K(0, 0, -g.ArmsOut), K(1.2f, 3, -g.ArmsOut - 2), K(2.4f, 0, -g.ArmsOut)),
            new TransformCurve("hips/torso/armR", AnimatedProperty.LocalEulerAngles, K(0, 0, g.ArmsOut), K(1.2f, 3, g.ArmsOut + 2), K(2.4f, 0, g.ArmsOut)),
        ], loop: true);
    }

    /// <summary>
    /// Played once: she crouches at 0.12, peaks 0.24 above her stance at 0.7 * 0.45 = 0.315, dips
    /// on landing at 0.595 and is level at 0.7. The arms swing out to 160 degrees, nearly overhead.
    /// It ends upright with no slouch, and the blend into the walk brings back the tier's posture.
    /// </summary>
    static AnimationClip JumpClip()
    {
        float hip = GirlFigure.HipHeight, t = JumpSeconds;
        return new AnimationClip(Jump,
        [
            new TransformCurve("hips", AnimatedProperty.LocalPosition, K(0, 0, hip), K(0.12f, 0, hip - 0.04f), K(t * 0.45f, 0, hip + 0.24f), K(t * 0.85f, 0, hip - 0.02f), K(t, 0, hip)),
            new TransformCurve("hips/legL", AnimatedProperty.LocalEulerAngles, K(0, 0), K(t * 0.45f, -30), K(t, 0)),
            new TransformCurve("hips/legR", AnimatedProperty.LocalEulerAngles, K(0, 0), K(t * 0.45f, 20), K(t, 0)),
            new TransformCurve("hips/torso", AnimatedProperty.LocalEulerAngles, K(0, 0), K(t * 0.45f, -8), K(t, 0)),
            new TransformCurve("hips/torso/head", AnimatedProperty.LocalEulerAngles, K(0, 0), K(t * 0.45f, -18), K(t, 0)),
            new TransformCurve("hips/torso/armL", AnimatedProperty.LocalEulerAngles, K(0, 0, -10), K(t * 0.4f, 0, -160), K(t * 0.7f, 0, -150), K(t, 0, -10)),
            new TransformCurve("hips/torso/armR", AnimatedProperty.LocalEulerAngles, K(0, 0, 10), K(t * 0.4f, 0, 160), K(t * 0.7f, 0, 150), K(t, 0, 10)),
        ]);
    }

    /// <summary>
    /// Two stamps in one pass: the left leg lifts at 0.15 and lands at 0.25, the right lifts at
    /// 0.45 and lands at 0.55, with the hips hopping in time. Meanwhile the head shakes 25 degrees
    /// to each side and the arms stay raised in front from 0.2 to 0.7.
    /// </summary>
    static AnimationClip AngryClip()
    {
        float hip = GirlFigure.HipHeight, t = AngrySeconds;
        return new AnimationClip(Angry,
        [
            new TransformCurve("hips", AnimatedProperty.LocalPosition, K(0, 0, hip), K(0.15f, 0, hip + 0.05f), K(0.25f, 0, hip - 0.01f), K(0.45f, 0, hip + 0.04f), K(0.55f, 0, hip - 0.01f), K(t, 0, hip)),
            new TransformCurve("hips/legL", AnimatedProperty.LocalEulerAngles, K(0, 0), K(0.15f, 25), K(0.25f, 0), K(t, 0)),
            new TransformCurve("hips/legR", AnimatedProperty.LocalEulerAngles, K(0, 0), K(0.45f, 25), K(0.55f, 0), K(t, 0)),
            new TransformCurve("hips/torso", AnimatedProperty.LocalEulerAngles, K(0, 6), K(t, 6)),
            new TransformCurve("hips/torso/head", AnimatedProperty.LocalEulerAngles, K(0, 10), K(0.2f, 10, 25), K(0.4f, 10, -25), K(0.6f, 10, 25), K(t, 10, 0)),
            new TransformCurve("hips/torso/armL", AnimatedProperty.LocalEulerAngles, K(0, 0, -10), K(0.2f, -40, -35), K(0.7f, -40, -35), K(t, 0, -10)),
            new TransformCurve("hips/torso/armR", AnimatedProperty.LocalEulerAngles, K(0, 0, 10), K(0.2f, -40, 35), K(0.7f, -40, 35), K(t, 0, 10)),
        ]);
    }
}
