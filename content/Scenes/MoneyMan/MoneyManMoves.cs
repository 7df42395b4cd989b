/*
 * Builds, in code, the animator graph of the money men: a standing loop and four gaits, each a
 * looping clip that poses the coin limbs by path. Controller gives each gait a trigger that can
 * start it from any state, and the clip methods write their keys through K. The paths start at the
 * object holding the Animator, so it must be the root MoneyManFigure builds, and a limb renamed
 * there loses its motion. Every clip keys the same six curves, so a new gait replaces the whole
 * pose of the last.
 */
using System.Numerics;
using Fandrel.Platform;

namespace Fandrel.Content.Scenes.MoneyMan;

/// <summary>A money man's four gaits and his idle: a walk, a hop on the right leg or on the left, and a crawl on his arms.</summary>
static class MoneyManMoves
{
    /// <summary>
    /// Each gait's string serves as trigger, state and clip name at once, which lets one expression
    /// write all four transitions. A new gait needs its name in the parameters, the states and the
    /// transition list.
    /// </summary>
    const string Idle = "Idle", Walk = "Walk", InjuredL = "InjuredL", InjuredR = "InjuredR", Crawling = "Crawling";
    const float BlendSeconds = 0.2f;
    /// <summary>
    /// The position curves set the torso pivot's height outright, so they must start from the 0.57
    /// it was built at, not from HipHeight, or the body would sink onto the legs.
    /// </summary>
    const float Hip = MoneyManFigure.TorsoHeight;

    public static AnimatorController Controller() => new()
    {
        Parameters = [(Walk, ParameterKind.Trigger, 0), (InjuredL, ParameterKind.Trigger, 0), (InjuredR, ParameterKind.Trigger, 0), (Crawling, ParameterKind.Trigger, 0)],
        Layers =
        [
            new AnimatorLayer
            {
                // Idle has no trigger, so once a gait has started, no transition in this graph
                // leads back to it.
                Default = Idle,
                States =
                [
                    new AnimatorState { Name = Idle, Clip = IdleClip() },
                    new AnimatorState { Name = Walk, Clip = WalkClip() },
                    new AnimatorState { Name = InjuredL, Clip = HopClip(InjuredL, -1) },
                    new AnimatorState { Name = InjuredR, Clip = HopClip(InjuredR, 1) },
                    new AnimatorState { Name = Crawling, Clip = CrawlClip() },
                ],
                FromAnyState =
                [
                    .. ((string[])[Walk, InjuredL, InjuredR, Crawling]).Select(s =>
                        new AnimatorTransition { To = s, Conditions = [new(s, ConditionMode.If)], Duration = BlendSeconds }),
                ],
            },
        ],
    };

    /// <summary>
    /// The parts left out become 0, not "unchanged". A leg or arm key must therefore repeat its z
    /// of about 180, or the limb, built upside down to hang, would swing up.
    /// </summary>
    static Keyframe K(float t, float x, float y = 0, float z = 0) => new(t, new Vector3(x, y, z));

    /// <summary>
    /// The arms hang 4 degrees out from straight down (176 and 184) and drift to 8, while the body
    /// sinks 8 mm and returns over two seconds.
    /// </summary>
    static AnimationClip IdleClip() => new(Idle,
    [
        new TransformCurve("torso", AnimatedProperty.LocalPosition, K(0, 0, Hip), K(1f, 0, Hip - 0.008f), K(2f, 0, Hip)),
        new TransformCurve("torso", AnimatedProperty.LocalEulerAngles, K(0, 0), K(2f, 0)),
        new TransformCurve("legL", AnimatedProperty.LocalEulerAngles, K(0, 0, 0, 180), K(2f, 0, 0, 180)),
        new TransformCurve("legR", AnimatedProperty.LocalEulerAngles, K(0, 0, 0, 180), K(2f, 0, 0, 180)),
        new TransformCurve("torso/armL", AnimatedProperty.LocalEulerAngles, K(0, 0, 0, 176), K(1f, 0, 0, 172), K(2f, 0, 0, 176)),
        new TransformCurve("torso/armR", AnimatedProperty.LocalEulerAngles, K(0, 0, 0, 184), K(1f, 0, 0, 188), K(2f, 0, 0, 184)),
    ], loop: true);

    static AnimationClip WalkClip()
    {
        // The legs swing once in the cycle, but the body rises twice, at 0.125 s and 0.375 s, when
        // the legs pass each other. The last key of each curve equals its first, so the loop
        // closes without a jerk.
        const float c = 0.5f, h = c / 2, q = c / 4;
        return new AnimationClip(Walk,
        [
            new TransformCurve("torso", AnimatedProperty.LocalPosition, K(0, 0, Hip), K(q, 0, Hip + 0.02f), K(h, 0, Hip), K(h + q, 0, Hip + 0.02f), K(c, 0, Hip)),
            new TransformCurve("torso", AnimatedProperty.LocalEulerAngles, K(0, 0, 4), K(h, 0, -4), K(c, 0, 4)),
            new TransformCurve("legL", AnimatedProperty.LocalEulerAngles, K(0, 26, 0, 180), K(h, -26, 0, 180), K(c, 26, 0, 180)),
            new TransformCurve("legR", AnimatedProperty.LocalEulerAngles, K(0, -26, 0, 180), K(h, 26, 0, 180), K(c, -26, 0, 180)),
            new TransformCurve("torso/armL", AnimatedProperty.LocalEulerAngles, K(0, -22, 0, 176), K(h, 22, 0, 176), K(c, -22, 0, 176)),
            new TransformCurve("torso/armR", AnimatedProperty.LocalEulerAngles, K(0, 22, 0, 184), K(h, -22, 0, 184), K(c, 22, 0, 184)),
        ], loop: true);
    }

    // Hops on the leg he has left, leaning over it, arms out for balance; side -1 is a lost left leg.
    static AnimationClip HopClip(string name, int side)
    {
        const float c = 0.46f, h = c / 2;
        // A negative roll tips the body towards +x: for a lost left leg, side -1 gives -9 degrees,
        // over the right leg, growing to -12.6 at the top of the hop. The lost leg is held at 35
        // while the other swings from 10 to -14.
        float lean = side * 9f;
        return new AnimationClip(name,
        [
            new TransformCurve("torso", AnimatedProperty.LocalPosition, K(0, 0, Hip), K(h, 0, Hip + 0.07f), K(c, 0, Hip)),
            new TransformCurve("torso", AnimatedProperty.LocalEulerAngles, K(0, 6, 0, lean), K(h, 2, 0, lean * 1.4f), K(c, 6, 0, lean)),
            new TransformCurve("legL", AnimatedProperty.LocalEulerAngles, K(0, side < 0 ? 35 : 10, 0, 180), K(h, side < 0 ? 35 : -14, 0, 180), K(c, side < 0 ? 35 : 10, 0, 180)),
            new TransformCurve("legR", AnimatedProperty.LocalEulerAngles, K(0, side > 0 ? 35 : 10, 0, 180), K(h, side > 0 ? 35 : -14, 0, 180), K(c, side > 0 ? 35 : 10, 0, 180)),
            new TransformCurve("torso/armL", AnimatedProperty.LocalEulerAngles, K(0, -10, 0, 130), K(h, 10, 0, 120), K(c, -10, 0, 130)),
            new TransformCurve("torso/armR", AnimatedProperty.LocalEulerAngles, K(0, -10, 0, 230), K(h, 10, 0, 240), K(c, -10, 0, 230)),
        ], loop: true);
    }

    /// <summary>
    /// The torso pivot drops from 0.57 to 0.16 and pitches 78 degrees forward. The arms are its
    /// children, so their angles add to that pitch, and they reach by turns, half a cycle apart,
    /// while the legs trail still.
    /// </summary>
    static AnimationClip CrawlClip()
    {
        const float c = 0.7f, h = c / 2;
        return new AnimationClip(Crawling,
        [
            new TransformCurve("torso", AnimatedProperty.LocalPosition, K(0, 0, 0.16f), K(h, 0, 0.19f), K(c, 0, 0.16f)),
            new TransformCurve("torso", AnimatedProperty.LocalEulerAngles, K(0, 78, 0, 5), K(h, 76, 0, -5), K(c, 78, 0, 5)),
            new TransformCurve("legL", AnimatedProperty.LocalEulerAngles, K(0, 80, 0, 180), K(c, 80, 0, 180)),
            new TransformCurve("legR", AnimatedProperty.LocalEulerAngles, K(0, 80, 0, 180), K(c, 80, 0, 180)),
            new TransformCurve("torso/armL", AnimatedProperty.LocalEulerAngles, K(0, -110, 0, 176), K(h, -40, 0, 176), K(c, -110, 0, 176)),
            new TransformCurve("torso/armR", AnimatedProperty.LocalEulerAngles, K(0, -40, 0, 184), K(h, -110, 0, 184), K(c, -40, 0, 184)),
        ], loop: true);
    }
}
