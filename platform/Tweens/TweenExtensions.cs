using System.Numerics;

namespace Fandrel.Platform;

/// <summary>Tweens of a transform, written as one chained statement: <c>transform.MoveTo(v, 1).Ease(Ease.Linear)</c>.</summary>
public static class TweenExtensions
{
    const int DefaultVibrato = 10;
    const float DefaultElasticity = 1f;

    static Tween Make(Transform t, TweenKind kind, Vector3 end, float seconds)
    {
        var c = Tween.Create(kind, t, seconds);
        c.to = new(end, 0);
        return new Tween(c);
    }

    static Tween MakeAxis(Transform t, TweenKind kind, float end, float seconds)
    {
        var c = Tween.Create(kind, t, seconds);
        c.to = new(end, 0, 0, 0);
        return new Tween(c);
    }

    /// <summary>Moves to a world position.</summary>
    public static Tween MoveTo(this Transform t, Vector3 position, float seconds) => Make(t, TweenKind.Position, position, seconds);

    /// <summary>Moves the world x only.</summary>
    public static Tween MoveX(this Transform t, float x, float seconds) => MakeAxis(t, TweenKind.PositionX, x, seconds);

    /// <summary>Moves the world y only.</summary>
    public static Tween MoveY(this Transform t, float y, float seconds) => MakeAxis(t, TweenKind.PositionY, y, seconds);

    /// <summary>Moves the world z only.</summary>
    public static Tween MoveZ(this Transform t, float z, float seconds) => MakeAxis(t, TweenKind.PositionZ, z, seconds);

    /// <summary>Moves to a local position.</summary>
    public static Tween LocalMoveTo(this Transform t, Vector3 position, float seconds) => Make(t, TweenKind.LocalPosition, position, seconds);

    /// <summary>Moves the local x only.</summary>
    public static Tween LocalMoveX(this Transform t, float x, float seconds) => MakeAxis(t, TweenKind.LocalX, x, seconds);

    /// <summary>Moves the local y only.</summary>
    public static Tween LocalMoveY(this Transform t, float y, float seconds) => MakeAxis(t, TweenKind.LocalY, y, seconds);

    /// <summary>Moves the local z only.</summary>
    public static Tween LocalMoveZ(this Transform t, float z, float seconds) => MakeAxis(t, TweenKind.LocalZ, z, seconds);

    /// <summary>Turns to world Euler angles in degrees, each axis the short way round (relative: by the angles, any size).</summary>
    public static Tween RotateTo(this Transform t, Vector3 degrees, float seconds) => Make(t, TweenKind.Rotation, degrees, seconds);

    /// <summary>Turns to local Euler angles in degrees, each axis the short way round (relative: by the angles, any size).</summary>
    public static Tween LocalRotateTo(this Transform t, Vector3 degrees, float seconds) => Make(t, TweenKind.LocalRotation, degrees, seconds);

    /// <summary>Turns by <paramref name="degrees"/> about <paramref name="axis"/> in the local frame; a whole turn or more is kept, so looped incrementally it spins.</summary>
    public static Tween LocalTurn(this Transform t, Vector3 axis, float degrees, float seconds)
    {
        var c = Tween.Create(TweenKind.LocalTurn, t, seconds);
        c.axis = axis.LengthSquared() > 0 ? Vector3.Normalize(axis) : Vector3.UnitY;
        c.to = new(degrees, 0, 0, 0);
        return new Tween(c);
    }

    /// <summary>Scales to a local scale.</summary>
    public static Tween ScaleTo(this Transform t, Vector3 scale, float seconds) => Make(t, TweenKind.Scale, scale, seconds);

    /// <summary>Scales to a uniform local scale.</summary>
    public static Tween ScaleTo(this Transform t, float scale, float seconds) => Make(t, TweenKind.Scale, new Vector3(scale), seconds);

    static Tween Punch(Transform t, TweenKind kind, Vector3 punch, float seconds, int vibrato, float elasticity)
    {
        var c = Tween.Create(kind, t, seconds);
        c.to = new(punch, 0);
        c.vibrato = Math.Max(1, vibrato);
        c.elasticity = Math.Clamp(elasticity, 0, 1);
        return new Tween(c);
    }

    /// <summary>Swings the scale towards start + <paramref name="punch"/> and back, <paramref name="vibrato"/> times, ending where it began.</summary>
    public static Tween PunchScale(this Transform t, Vector3 punch, float seconds, int vibrato = DefaultVibrato, float elasticity = DefaultElasticity) =>
        Punch(t, TweenKind.PunchScale, punch, seconds, vibrato, elasticity);

    /// <summary>Swings the world position towards start + <paramref name="punch"/> and back, ending where it began.</summary>
    public static Tween PunchPosition(this Transform t, Vector3 punch, float seconds, int vibrato = DefaultVibrato, float elasticity = DefaultElasticity) =>
        Punch(t, TweenKind.PunchPosition, punch, seconds, vibrato, elasticity);

    /// <summary>Swings the local rotation by Euler <paramref name="punch"/> degrees and back, ending where it began.</summary>
    public static Tween PunchRotation(this Transform t, Vector3 punch, float seconds, int vibrato = DefaultVibrato, float elasticity = DefaultElasticity) =>
        Punch(t, TweenKind.PunchRotation, punch, seconds, vibrato, elasticity);

    static Tween Shake(Transform t, TweenKind kind, float seconds, Vector3 strength, int vibrato, bool fadeOut)
    {
        var c = Tween.Create(kind, t, seconds);
        c.to = new(strength, 0);
        c.vibrato = Math.Max(1, vibrato);
        c.fadeOut = fadeOut;
        c.seed = Engine.Current.Decoration.Next();
        c.ease = Ease.Linear;
        return new Tween(c);
    }

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees per axis, <paramref name="vibrato"/> moves a second, ending where it began.</summary>
    public static Tween ShakeRotation(this Transform t, float seconds, Vector3 strength, int vibrato = DefaultVibrato, bool fadeOut = true) =>
        Shake(t, TweenKind.ShakeRotation, seconds, strength, vibrato, fadeOut);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees on every axis.</summary>
    public static Tween ShakeRotation(this Transform t, float seconds, float strength, int vibrato = DefaultVibrato, bool fadeOut = true) =>
        Shake(t, TweenKind.ShakeRotation, seconds, new Vector3(strength), vibrato, fadeOut);

    /// <summary>Shakes the world position by up to <paramref name="strength"/> per axis, ending where it began.</summary>
    public static Tween ShakePosition(this Transform t, float seconds, Vector3 strength, int vibrato = DefaultVibrato, bool fadeOut = true) =>
        Shake(t, TweenKind.ShakePosition, seconds, strength, vibrato, fadeOut);

    /// <summary>Shakes the local scale by up to <paramref name="strength"/> per axis, ending where it began.</summary>
    public static Tween ShakeScale(this Transform t, float seconds, Vector3 strength, int vibrato = DefaultVibrato, bool fadeOut = true) =>
        Shake(t, TweenKind.ShakeScale, seconds, strength, vibrato, fadeOut);

    /// <summary>Jumps to a world position in <paramref name="jumps"/> arcs of height <paramref name="power"/>.</summary>
    public static Tween Jump(this Transform t, Vector3 end, float power, int jumps, float seconds) =>
        Jump(t, TweenKind.Jump, end, power, jumps, seconds);

    /// <summary>Jumps to a local position in <paramref name="jumps"/> arcs of height <paramref name="power"/>.</summary>
    public static Tween LocalJump(this Transform t, Vector3 end, float power, int jumps, float seconds) =>
        Jump(t, TweenKind.LocalJump, end, power, jumps, seconds);

    static Tween Jump(Transform t, TweenKind kind, Vector3 end, float power, int jumps, float seconds)
    {
        var c = Tween.Create(kind, t, seconds);
        c.to = new(end, 0);
        c.strength = power;
        c.vibrato = Math.Max(1, jumps);
        return new Tween(c);
    }

    /// <summary>Kills this transform's tweens; with <paramref name="complete"/> they jump to their ends and call back.</summary>
    public static void KillTweens(this Transform t, bool complete = false) => Tween.KillAll(t, complete);
}
