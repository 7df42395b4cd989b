/*
 * Builds the animator controller that stands, walks and dances the figures of CharacterFigure.
 * Controller asks Clip for each movement; Clip runs a method that lists keyframes by body part and
 * repeats them for each model's path, and Layer joins the clips into states with blends between
 * them. Both layers react to the same walk flag and speed, which keeps the free arms in step with
 * the legs below. The free layer starts at weight 0, so its arms show only once a caller raises
 * it.
 */
using System.Numerics;
using Fandrel.Platform;

namespace Fandrel.Content.Town.Characters;

/// <summary>
/// The townspeople's moves, for one animator that poses every model under it: a first layer that holds the money
/// stack out in front in both arms (standing and walking) and dances, and a second that lets the arms swing free once the stack
/// is gone. The bool "walk" walks, the float "speed" sets the walk's pace and the trigger "Dance" dances.
/// </summary>
public static class CharacterMoves
{
    public const string Walk = "walk", Speed = "speed", Dance = "Dance";
    /// <summary>The layer that carries the stack, and the one with free arms.</summary>
    public const int CarryLayer = 0, FreeLayer = 1;
    const string IdleState = "Idle", WalkState = "Walk", DanceState = "Dance";
    /// <summary>
    /// One cycle is two steps in 0.6 seconds. Stride and Sway are degrees to each side, Bob a
    /// height.
    /// </summary>
    const float Cycle = 0.6f, Stride = 32f, Bob = 0.018f, Sway = 3f;
    /// <summary>
    /// Degrees again: a negative turn about x brings a hanging arm forward, so -80 holds it nearly
    /// level in front.
    /// </summary>
    const float CarryArms = -80f, CarryInward = 12f, FreeSwing = 34f, FreeOut = 7f;
    const float DanceSeconds = 1.8f, BlendSeconds = 0.15f;

    /// <summary>A controller posing the models named <paramref name="models"/> (paths from the animator's object).</summary>
    public static AnimatorController Controller(IReadOnlyList<string> models)
    {
        // One clip serves both layers, so they show the same dance at whatever weight. It doesn't
        // loop, because its state leaves when the clip ends.
        var dance = Clip(models, "dance", DanceMove, false);
        return new AnimatorController
        {
            Parameters = [(Walk, ParameterKind.Bool, 0), (Speed, ParameterKind.Float, 1), (Dance, ParameterKind.Trigger, 0)],
            Layers =
            [
                Layer("Carry", 1, Clip(models, "carry.idle", CarryIdle, true), Clip(models, "carry.walk", CarryWalk, true), dance),
                Layer("Free", 0, Clip(models, "free.idle", FreeIdle, true), Clip(models, "free.walk", FreeWalk, true), null, dance),
            ],
        };
    }

    /// <summary>
    /// Give dance to the layer that answers the trigger and danceAlong to one that is only sent
    /// there; if both are given, dance wins. Either way the state returns to Idle at the clip's
    /// end, and a figure still walking goes on from there to Walk.
    /// </summary>
    static AnimatorLayer Layer(string name, float weight, AnimationClip idle, AnimationClip walk, AnimationClip? dance, AnimationClip? danceAlong = null)
    {
        var states = new List<AnimatorState>
        {
            new() { Name = IdleState, Clip = idle, Transitions = [new AnimatorTransition { To = WalkState, Conditions = [new(Walk, ConditionMode.If)], Duration = BlendSeconds }] },
            new()
            {
                Name = WalkState,
                Clip = walk,
                SpeedParameter = Speed,
                Transitions = [new AnimatorTransition { To = IdleState, Conditions = [new(Walk, ConditionMode.IfNot)], Duration = BlendSeconds }],
            },
        };
        var fromAny = new List<AnimatorTransition>();
        if (dance is not null)
        {
            // The dance takes the free arms' layer along, so it is whole whichever layer shows.
            states.Add(new AnimatorState
            {
                Name = DanceState,
                Clip = dance,
                Transitions = [new AnimatorTransition { To = IdleState, ExitTime = 1f, Duration = BlendSeconds }],
                OnEnter = a => a.CrossFade(DanceState, 0.1f, FreeLayer),
            });
            // Only the carry layer listens for the trigger. Entering its state then sends the free
            // layer to the state of the same name, with the same 0.1 second blend, so the two
            // start together.
            fromAny.Add(new AnimatorTransition { To = DanceState, Conditions = [new(Dance, ConditionMode.If)], Duration = 0.1f });
        }
        else if (danceAlong is not null)
            states.Add(new AnimatorState { Name = DanceState, Clip = danceAlong, Transitions = [new AnimatorTransition { To = IdleState, ExitTime = 1f, Duration = BlendSeconds }] });
        return new AnimatorLayer { Name = name, Weight = weight, Default = IdleState, States = [.. states], FromAnyState = [.. fromAny] };
    }

    /// <summary>The curves of one part of one model.</summary>
    delegate IEnumerable<(string Part, AnimatedProperty Property, Keyframe[] Keys)> Move();

    static AnimationClip Clip(IReadOnlyList<string> models, string name, Move move, bool loop)
    {
        var curves = new List<TransformCurve>();
        // The movement is listed once and its key arrays are used again for each model. A model
        // "character.3" gets the path "character.3/hips/legL"; an empty name means that the
        // animator sits on the model itself, and the part's path stands alone.
        var parts = move().ToList();
        foreach (var model in models)
            foreach (var (part, property, keys) in parts)
                curves.Add(new TransformCurve(model.Length == 0 ? part : model + "/" + part, property, keys));
        return new AnimationClip(name, curves, loop);
    }

    static Keyframe K(float t, float x, float y = 0, float z = 0) => new(t, new Vector3(x, y, z));

    const AnimatedProperty Turn = AnimatedProperty.LocalEulerAngles, Place = AnimatedProperty.LocalPosition;
    const float Hip = CharacterFigure.HipHeight;

    /// <summary>
    /// The legs swing in opposite directions and swap at half the cycle. The last key repeats the
    /// first, so the loop closes without a jump, as in the other looping moves.
    /// </summary>
    static IEnumerable<(string, AnimatedProperty, Keyframe[])> Legs(float c, float stride)
    {
        float h = c / 2;
        yield return ("hips/legL", Turn, [K(0, stride), K(h, -stride), K(c, stride)]);
        yield return ("hips/legR", Turn, [K(0, -stride), K(h, stride), K(c, -stride)]);
    }

    static IEnumerable<(string, AnimatedProperty, Keyframe[])> Stepping(float c)
    {
        float h = c / 2, q = c / 4;
        // The hips rise at each quarter, when the legs pass under the body, and sink when the
        // stride is widest. Positions are absolute, so each key includes Hip; without it the
        // figure would drop into the ground.
        yield return ("hips", Place, [K(0, 0, Hip), K(q, 0, Hip + Bob), K(h, 0, Hip), K(h + q, 0, Hip + Bob), K(c, 0, Hip)]);
        yield return ("hips", Turn, [K(0, 0, Sway), K(h, 0, -Sway), K(c, 0, Sway)]);
        yield return ("hips/torso/head", Turn, [K(0, 0, 0, -Sway), K(h, 0, 0, Sway), K(c, 0, 0, -Sway)]);
        foreach (var leg in Legs(c, Stride)) yield return leg;
    }

    static IEnumerable<(string, AnimatedProperty, Keyframe[])> CarryWalk()
    {
        foreach (var part in Stepping(Cycle)) yield return part;
        float h = Cycle / 2;
        // The torso turns against the hips by the same angle, which keeps the chest and the stack
        // facing ahead. The -5 leans it back against the load.
        yield return ("hips/torso", Turn, [K(0, -5, -Sway), K(h, -5, Sway), K(Cycle, -5, -Sway)]);
        yield return ("hips/torso/armL", Turn, [K(0, CarryArms - 3, 0, CarryInward), K(h, CarryArms + 3, 0, CarryInward), K(Cycle, CarryArms - 3, 0, CarryInward)]);
        yield return ("hips/torso/armR", Turn, [K(0, CarryArms + 3, 0, -CarryInward), K(h, CarryArms - 3, 0, -CarryInward), K(Cycle, CarryArms + 3, 0, -CarryInward)]);
    }

    static IEnumerable<(string, AnimatedProperty, Keyframe[])> Standing()
    {
        yield return ("hips", Place, [K(0, 0, Hip), K(1.1f, 0, Hip - 0.006f), K(2.2f, 0, Hip)]);
        // Constant curves hold the hips and legs straight. The carry layer's idle, walk and dance
        // all drive the same parts, so a blend to standing brings each one back to rest.
        yield return ("hips", Turn, [K(0, 0), K(2.2f, 0)]);
        yield return ("hips/legL", Turn, [K(0, 0), K(2.2f, 0)]);
        yield return ("hips/legR", Turn, [K(0, 0), K(2.2f, 0)]);
        yield return ("hips/torso/head", Turn, [K(0, 0, 0, -3), K(1.1f, -3, 0, 3), K(2.2f, 0, 0, -3)]);
    }

    static IEnumerable<(string, AnimatedProperty, Keyframe[])> CarryIdle()
    {
        foreach (var part in Standing()) yield return part;
        yield return ("hips/torso", Turn, [K(0, -5), K(1.1f, -3), K(2.2f, -5)]);
        yield return ("hips/torso/armL", Turn, [K(0, CarryArms, 0, CarryInward), K(1.1f, CarryArms + 3, 0, CarryInward), K(2.2f, CarryArms, 0, CarryInward)]);
        yield return ("hips/torso/armR", Turn, [K(0, CarryArms, 0, -CarryInward), K(1.1f, CarryArms + 3, 0, -CarryInward), K(2.2f, CarryArms, 0, -CarryInward)]);
    }

    // The free layer moves only the arms and the body's lean; the legs and hips keep the first layer's step.
    static IEnumerable<(string, AnimatedProperty, Keyframe[])> FreeWalk()
    {
        float h = Cycle / 2;
        yield return ("hips/torso", Turn, [K(0, 3, -Sway), K(h, 3, Sway), K(Cycle, 3, -Sway)]);
        // Each arm swings against the leg on its own side: at time 0 the left arm is forward while
        // the left leg is back.
        yield return ("hips/torso/armL", Turn, [K(0, -FreeSwing, 0, -FreeOut), K(h, FreeSwing, 0, -FreeOut), K(Cycle, -FreeSwing, 0, -FreeOut)]);
        yield return ("hips/torso/armR", Turn, [K(0, FreeSwing, 0, FreeOut), K(h, -FreeSwing, 0, FreeOut), K(Cycle, FreeSwing, 0, FreeOut)]);
    }

    static IEnumerable<(string, AnimatedProperty, Keyframe[])> FreeIdle()
    {
        yield return ("hips/torso", Turn, [K(0, 0), K(1.1f, 2), K(2.2f, 0)]);
        yield return ("hips/torso/armL", Turn, [K(0, 0, 0, -FreeOut), K(1.1f, 4, 0, -FreeOut - 3), K(2.2f, 0, 0, -FreeOut)]);
        yield return ("hips/torso/armR", Turn, [K(0, 0, 0, FreeOut), K(1.1f, 4, 0, FreeOut + 3), K(2.2f, 0, 0, FreeOut)]);
    }

    /// <summary>Three hops with the arms waving overhead and a whole turn on the spot.</summary>
    static IEnumerable<(string, AnimatedProperty, Keyframe[])> DanceMove()
    {
        // The keys fall every 0.3 seconds, with hops at 0.3, 0.9 and 1.5 and landings between them
        // that dip below standing height. The last hop is the highest.
        float t = DanceSeconds, s = t / 6;
        yield return ("hips", Place, [K(0, 0, Hip), K(s, 0, Hip + 0.09f), K(2 * s, 0, Hip - 0.02f), K(3 * s, 0, Hip + 0.09f), K(4 * s, 0, Hip - 0.02f), K(5 * s, 0, Hip + 0.12f), K(t, 0, Hip)]);
        // The whole turn happens between 0.6 and 1.8 seconds. It ends at 360, not 0, so it keeps
        // going the same way, and 360 is the same pose as the start.
        yield return ("hips", Turn, [K(0, 0), K(2 * s, 0, 0, 8), K(4 * s, 0, 180, -8), K(t, 0, 360, 0)]);
        yield return ("hips/legL", Turn, [K(0, 0), K(s, -25), K(2 * s, 0), K(3 * s, 10, 0, -15), K(4 * s, 0), K(5 * s, -20), K(t, 0)]);
        yield return ("hips/legR", Turn, [K(0, 0), K(s, 10), K(2 * s, 0), K(3 * s, -25, 0, 15), K(4 * s, 0), K(5 * s, -20), K(t, 0)]);
        yield return ("hips/torso", Turn, [K(0, 0), K(2 * s, -6, 0, -6), K(4 * s, -6, 0, 6), K(t, 0)]);
        yield return ("hips/torso/head", Turn, [K(0, 0), K(s, -12, 0, 10), K(3 * s, -12, 0, -10), K(5 * s, -15, 0, 10), K(t, 0)]);
        // Turning about z lifts the arms out to the sides, mirrored by sign: at 150 they point up
        // and outward, at 165 almost straight up. They begin and end at 8, close to where the free
        // arms hang.
        yield return ("hips/torso/armL", Turn, [K(0, 0, 0, -8), K(s, 0, 0, -150), K(2 * s, 0, 0, -120), K(3 * s, 0, 0, -160), K(4 * s, 0, 0, -120), K(5 * s, 0, 0, -165), K(t, 0, 0, -8)]);
        yield return ("hips/torso/armR", Turn, [K(0, 0, 0, 8), K(s, 0, 0, 150), K(2 * s, 0, 0, 120), K(3 * s, 0, 0, 160), K(4 * s, 0, 0, 120), K(5 * s, 0, 0, 165), K(t, 0, 0, 8)]);
    }
}
