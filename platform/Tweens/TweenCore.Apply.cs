/*
 * Reads a tween's start value and writes its in-between values to whatever it animates. Capture
 * fills from, to, change and, for some rotations, startRotation; Apply computes from those fields,
 * so Capture has to run first. Values are worked out from the captured start rather than the last
 * one written, so rounding does not build up. Jumps, punches and shakes add an offset through
 * their own helpers, while Interval and Sequence match no case and write nothing here.
 */
using System.Numerics;

namespace Fandrel.Platform;

internal sealed partial class TweenCore
{
    const float ShakeRandomness = 1f;

    /// <summary>Reads the start value; for a relative tween the end becomes start + given.</summary>
    void Capture()
    {
        var t = transform;
        // Must run once per tween: the steps below overwrite to, so a second pass would add a
        // relative offset twice.
        switch (kind)
        {
            case TweenKind.Float: from = new(((Func<float>)getter!)(), 0, 0, 0); break;
            case TweenKind.Vector3: from = new(((Func<Vector3>)getter!)(), 0); break;
            case TweenKind.Vector4: from = ((Func<Vector4>)getter!)(); break;
            case TweenKind.FloatOf: from = new(((Func<object, float>)getter!)(target!), 0, 0, 0); break;
            case TweenKind.Vector4Of: from = ((Func<object, Vector4>)getter!)(target!); break;
            case TweenKind.Value: break;
            case TweenKind.Position or TweenKind.PositionX or TweenKind.PositionY or TweenKind.PositionZ
                or TweenKind.Jump or TweenKind.PunchPosition or TweenKind.ShakePosition:
                from = new(t!.Position, 0);
                break;
            case TweenKind.LocalPosition or TweenKind.LocalX or TweenKind.LocalY or TweenKind.LocalZ or TweenKind.LocalJump:
                from = new(t!.LocalPosition, 0);
                break;
            case TweenKind.Rotation: from = new(t!.EulerAngles, 0); break;
            case TweenKind.LocalRotation or TweenKind.PunchRotation or TweenKind.ShakeRotation:
                from = new(t!.LocalEulerAngles, 0);
                startRotation = t.LocalRotation;
                break;
            case TweenKind.LocalTurn: startRotation = t!.LocalRotation; break;
            case TweenKind.Scale or TweenKind.PunchScale or TweenKind.ShakeScale: from = new(t!.LocalScale, 0); break;
        }
        // A single-axis tween arrives with its end in to.X, whichever axis it moves. This moves it
        // to the right component before the relative step adds the start.
        switch (kind)
        {
            case TweenKind.PositionX or TweenKind.LocalX: to = Axis(to.X, 0); break;
            case TweenKind.PositionY or TweenKind.LocalY: to = Axis(to.X, 1); break;
            case TweenKind.PositionZ or TweenKind.LocalZ: to = Axis(to.X, 2); break;
        }
        // Punches, shakes and LocalTurn are left out because their to holds an amplitude or an
        // angle, not an end value.
        if (relative && kind is not (TweenKind.Value or TweenKind.LocalTurn or TweenKind.PunchScale or TweenKind.PunchPosition
                or TweenKind.PunchRotation or TweenKind.ShakeRotation or TweenKind.ShakePosition or TweenKind.ShakeScale))
            to = from + to;
        change = to - from;
        // Only absolute rotations have their change passed through Euler.Signed; a relative one
        // keeps the full amount asked for.
        if (kind is TweenKind.Rotation or TweenKind.LocalRotation && !relative)
            change = new(Euler.Signed(change.X), Euler.Signed(change.Y), Euler.Signed(change.Z), 0);
    }

    /// <summary>
    /// The other components copy the start, so for an absolute end their change is zero.
    /// </summary>
    Vector4 Axis(float value, int axis)
    {
        var v = from;
        if (axis == 0) v.X = value;
        else if (axis == 1) v.Y = value;
        else v.Z = value;
        return v;
    }

    void Apply(int index, float fraction)
    {
        // Odd rounds of a yoyo mirror time before easing, so the way back retraces the same curve.
        bool backward = loopKind == LoopKind.Yoyo && (index & 1) == 1;
        float x = backward ? 1 - fraction : fraction;
        float e = Easing.Evaluate(ease, x, overshoot);
        // Incremental rounds add one whole change each: from 10, change 5, index 2 and e 0.5 give
        // k 2.5 and a value of 22.5.
        float k = (loopKind == LoopKind.Incremental ? index : 0) + e;
        var value = from + change * k;
        var t = transform;
        switch (kind)
        {
            case TweenKind.Float: ((Action<float>)setter!)(value.X); break;
            case TweenKind.Vector3: ((Action<Vector3>)setter!)(Xyz(value)); break;
            case TweenKind.Vector4: ((Action<Vector4>)setter!)(value); break;
            case TweenKind.FloatOf: ((Action<object, float>)setter!)(target!, value.X); break;
            case TweenKind.Vector4Of: ((Action<object, Vector4>)setter!)(target!, value); break;
            case TweenKind.Value: ((Action<float>)setter!)(value.X); break;
            case TweenKind.Position: t!.Position = Xyz(value); break;
            // The other axes are read afresh at each write, so something else can move them
            // meanwhile.
            case TweenKind.PositionX: t!.Position = t.Position with { X = value.X }; break;
            case TweenKind.PositionY: t!.Position = t.Position with { Y = value.Y }; break;
            case TweenKind.PositionZ: t!.Position = t.Position with { Z = value.Z }; break;
            case TweenKind.LocalPosition: t!.LocalPosition = Xyz(value); break;
            case TweenKind.LocalX: t!.LocalPosition = t.LocalPosition with { X = value.X }; break;
            case TweenKind.LocalY: t!.LocalPosition = t.LocalPosition with { Y = value.Y }; break;
            case TweenKind.LocalZ: t!.LocalPosition = t.LocalPosition with { Z = value.Z }; break;
            case TweenKind.Rotation: t!.EulerAngles = Xyz(value); break;
            case TweenKind.LocalRotation: t!.LocalEulerAngles = Xyz(value); break;
            case TweenKind.LocalTurn:
                // The turn uses k directly, so angles beyond a full circle and incremental rounds
                // keep adding up.
                t!.LocalRotation = startRotation * Quaternion.CreateFromAxisAngle(axis, to.X * k * MathF.PI / 180f);
                break;
            case TweenKind.Scale: t!.LocalScale = Xyz(value); break;
            // Punches take e and shakes take x, not k, so incremental loops do not pile up their
            // offsets.
            case TweenKind.PunchScale: t!.LocalScale = Xyz(from) + Xyz(to) * Punch(e); break;
            case TweenKind.PunchPosition: t!.Position = Xyz(from) + Xyz(to) * Punch(e); break;
            case TweenKind.PunchRotation:
                t!.LocalRotation = startRotation * Euler.ToRotation(Xyz(to) * Punch(e));
                break;
            case TweenKind.ShakeRotation:
                t!.LocalRotation = startRotation * Euler.ToRotation(Shake(x));
                break;
            case TweenKind.ShakePosition: t!.Position = Xyz(from) + Shake(x); break;
            case TweenKind.ShakeScale: t!.LocalScale = Xyz(from) + Shake(x); break;
            case TweenKind.Jump or TweenKind.LocalJump: ApplyJump(t!, value, x); break;
        }
    }

    void ApplyJump(Transform t, Vector4 value, float x)
    {
        int jumps = Math.Max(1, vibrato);
        // Hops follow uneased time while the path follows the eased value. With 2 jumps, x 0.25
        // gives hop 0.5, where 4 * hop * (1 - hop) is 1 and the height equals strength.
        float hop = x >= 1 ? 0 : x * jumps % 1f;
        var p = Xyz(value) + Vector3.UnitY * (strength * 4 * hop * (1 - hop));
        if (kind == TweenKind.Jump) t.Position = p;
        else t.LocalPosition = p;
    }

    static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    /// <summary>A decaying swing out towards the punch and back, overshooting by the elasticity; 0 at both ends.</summary>
    float Punch(float t)
    {
        // An easing that leaves 0 to 1, such as a back curve, gives no offset while outside.
        if (t <= 0 || t >= 1) return 0;
        float swing = MathF.Sin(2 * MathF.PI * Math.Max(1, vibrato) * t);
        // Only the backswing is scaled, so an elasticity of 0 removes it.
        if (swing < 0) swing *= elasticity;
        return swing * (1 - t);
    }

    /// <summary>A random offset within the strength, moving between fresh random points about <see cref="vibrato"/> times a second, fading to nothing.</summary>
    Vector3 Shake(float t)
    {
        // Ends exactly at rest even when fadeOut is off and the swing is still at full strength.
        if (t >= 1) return Vector3.Zero;
        // With vibrato 10 and duration 0.5 there are 5 points; t 0.5 gives p 2.5, halfway between
        // points 2 and 3.
        float points = Math.Max(1, vibrato * duration);
        float p = t * points;
        int i = (int)p;
        float blend = p - i;
        // Starting from zero keeps the first update from jumping.
        var a = i == 0 ? Vector3.Zero : Noise(i);
        var b = Noise(i + 1);
        float fade = fadeOut ? 1 - t : 1;
        return Vector3.Lerp(a, b, blend) * Xyz(to) * fade;
    }

    Vector3 Noise(int i) => new(Hash(i, 0), Hash(i, 1), Hash(i, 2));

    /// <summary>
    /// Depends only on seed, point and channel, so successive updates blend between the same points
    /// instead of new ones.
    /// </summary>
    float Hash(int i, int channel)
    {
        uint h = (uint)(seed * 73856093) ^ (uint)(i * 19349663) ^ (uint)(channel * 83492791);
        h ^= h >> 16;
        h *= 0x7feb352d;
        h ^= h >> 15;
        h *= 0x846ca68b;
        h ^= h >> 16;
        // Maps the low 24 bits to -1 through 1: 0 gives -1 and 0xFFFFFF gives 1.
        return ((h & 0xFFFFFF) / (float)0xFFFFFF * 2 - 1) * ShakeRandomness;
    }
}
