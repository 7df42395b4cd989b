/*
 * Places a row of figures under one root and animates them all with a single animator on that
 * root. Build makes the figures and collects their names; Controller then turns those names into
 * two looping clips, each holding the curves of the whole row. Clip calls a curve method once per
 * fan with a growing lag, so that neighbours do not move in unison. Setting the "Show" parameter
 * moves the row from swaying to cheering.
 */
using System.Globalization;
using System.Numerics;
using Fandrel.Platform;

namespace Fandrel.Content.Events.Kit;

/// <summary>
/// A row of supporters beside the shoot area: they sway while the stage is played and jump with their arms up
/// once it is won ("Show").
/// </summary>
public static class Supporters
{
    /// <summary>
    /// Sway and Cheer name both a state and its clip; Show is the bool parameter that callers set
    /// on the returned animator.
    /// </summary>
    const string Sway = "Sway", Cheer = "Cheer", Show = "Show";
    const float Hip = 0.42f, Spacing = 0.75f;

    /// <summary>Builds <paramref name="count"/> supporters in a row along z under <paramref name="parent"/>; the root's animator moves them all.</summary>
    public static Animator Build(Transform parent, Vector3 at, float yaw, int count, Defender.Look look)
    {
        var root = new SceneObject("supporters", parent);
        root.Transform.LocalPosition = at;
        root.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var names = new List<string>();
        for (int i = 0; i < count; i++)
        {
            // The name is also the first step of this fan's curve paths, which start at the root.
            // The fans must therefore stay direct children of it and keep these names.
            var name = "fan" + i.ToString(CultureInfo.InvariantCulture);
            var fan = Defender.Figure(name, root.Transform, look);
            // Centres the row on the root along its local x, which yaw then turns. Four fans stand
            // at -1.125, -0.375, 0.375 and 1.125; dividing by 2f keeps the half step that integer
            // division would drop. Odd-numbered fans are offset 0.4 in z, giving a staggered row.
            fan.Transform.LocalPosition = new Vector3((i - (count - 1) / 2f) * Spacing, 0, (i % 2) * 0.4f);
            names.Add(name);
        }
        return root.Add(new Animator { Controller = Controller(names) });
    }

    /// <summary>
    /// Made afresh for each row, because the curve paths depend on its fans. No transition leads
    /// out of Cheer, so clearing Show does not bring the swaying back.
    /// </summary>
    static AnimatorController Controller(IReadOnlyList<string> fans) => new()
    {
        Parameters = [(Show, ParameterKind.Bool, 0)],
        Layers =
        [
            new AnimatorLayer
            {
                Default = Sway,
                States =
                [
                    new AnimatorState { Name = Sway, Clip = Clip(Sway, fans, SwayCurves) },
                    new AnimatorState { Name = Cheer, Clip = Clip(Cheer, fans, CheerCurves) },
                ],
                FromAnyState = [new AnimatorTransition { To = Cheer, Conditions = [new(Show, ConditionMode.If)], Duration = 0.15f }],
            },
        ],
    };

    /// <summary>
    /// Fan i gets a lag of i * 0.13 s, so the third one has 0.26. The length is fixed at 1.2 s, the
    /// time of the last key in both curve methods.
    /// </summary>
    static AnimationClip Clip(string name, IReadOnlyList<string> fans, Func<string, float, IEnumerable<TransformCurve>> curves) =>
        new(name, fans.SelectMany((fan, i) => curves(fan, i * 0.13f)), loop: true, length: 1.2f);

    static Keyframe K(float t, float x, float y = 0, float z = 0) => new(t, new Vector3(x, y, z));

    // Side to side, clapping now and then; each fan a little behind the one before.
    static IEnumerable<TransformCurve> SwayCurves(string fan, float lag)
    {
        // Only the torso's two middle keys are delayed: fan 0 leans at 0.3 and 0.9 s, fan 1 at
        // 0.43 and 1.03 s. First and last keys match, so the loop closes without a jump, and the
        // arms keep the same time for the whole row.
        float a = lag, b = 0.6f + lag;
        yield return new TransformCurve(fan + "/torso", AnimatedProperty.LocalEulerAngles, K(0, 0, 0, 0), K(a + 0.3f, 0, 0, 7), K(b + 0.3f, 0, 0, -7), K(1.2f, 0, 0, 0));
        yield return new TransformCurve(fan + "/torso/armL", AnimatedProperty.LocalEulerAngles, K(0, -60, 0, -20), K(0.6f, -70, 0, -5), K(1.2f, -60, 0, -20));
        yield return new TransformCurve(fan + "/torso/armR", AnimatedProperty.LocalEulerAngles, K(0, -60, 0, 20), K(0.6f, -70, 0, 5), K(1.2f, -60, 0, 20));
    }

    // Jumping twice a second with both arms up.
    static IEnumerable<TransformCurve> CheerCurves(string fan, float lag)
    {
        // Half the lag delays the top of each jump: 0.15 s for fan 0, 0.215 s for fan 1. Take-off
        // and landing stay at 0, 0.6 and 1.2 s for all, two jumps a loop.
        float up = 0.15f + lag * 0.5f;
        yield return new TransformCurve(fan + "/torso", AnimatedProperty.LocalPosition, K(0, 0, Hip), K(up, 0, Hip + 0.3f), K(0.6f, 0, Hip), K(0.6f + up, 0, Hip + 0.3f), K(1.2f, 0, Hip));
        // The legs repeat the torso's times and its 0.3 rise, since they are not its children and
        // would otherwise stay on the ground.
        yield return new TransformCurve(fan + "/legL", AnimatedProperty.LocalPosition, K(0, -0.1f, Hip), K(up, -0.1f, Hip + 0.3f), K(0.6f, -0.1f, Hip), K(0.6f + up, -0.1f, Hip + 0.3f), K(1.2f, -0.1f, Hip));
        yield return new TransformCurve(fan + "/legR", AnimatedProperty.LocalPosition, K(0, 0.1f, Hip), K(up, 0.1f, Hip + 0.3f), K(0.6f, 0.1f, Hip), K(0.6f + up, 0.1f, Hip + 0.3f), K(1.2f, 0.1f, Hip));
        yield return new TransformCurve(fan + "/torso/armL", AnimatedProperty.LocalEulerAngles, K(0, 0, 0, -150), K(0.3f, 0, 0, -170), K(0.6f, 0, 0, -150), K(0.9f, 0, 0, -170), K(1.2f, 0, 0, -150));
        yield return new TransformCurve(fan + "/torso/armR", AnimatedProperty.LocalEulerAngles, K(0, 0, 0, 150), K(0.3f, 0, 0, 170), K(0.6f, 0, 0, 150), K(0.9f, 0, 0, 170), K(1.2f, 0, 0, 150));
    }
}
