using System.Numerics;

namespace Fandrel.Platform;

/// <summary>
/// A handle to a running tween, configured by chaining: <c>t.MoveTo(v, 1).Ease(Ease.Linear).OnComplete(done)</c>.
/// A tween takes its start value at its first update, after any delay; it runs on inactive objects and vanishes
/// with a destroyed target; tweens update in creation order, so the newest writes last. Once a tween ends its
/// handle goes stale and every call on it does nothing.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    internal readonly TweenCore? core;
    internal readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.version;
    }

    internal TweenCore? Live => core is not null && core.version == version && core.alive ? core : null;

    /// <summary>Whether the tween has not ended or been killed.</summary>
    public bool IsActive => Live is not null;

    /// <summary>Whether the tween is active and not paused.</summary>
    public bool IsPlaying => Live is { paused: false };

    /// <summary>Sets the easing curve (default out-quad).</summary>
    public Tween Ease(Ease ease)
    {
        if (Live is { } c) c.ease = ease;
        return this;
    }

    /// <summary>Sets a back curve with its own <paramref name="overshoot"/> (1.70158 unless given), or any other curve.</summary>
    public Tween Ease(Ease ease, float overshoot)
    {
        if (Live is { } c)
        {
            c.ease = ease;
            c.overshoot = overshoot;
        }
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting; the start value is read when the delay ends.</summary>
    public Tween Delay(float seconds)
    {
        if (Live is { } c) c.delay = Math.Max(0, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> rounds in all (-1 for ever) of the given kind.</summary>
    public Tween Loops(int count, LoopKind kind = LoopKind.Restart)
    {
        if (Live is { } c)
        {
            c.loops = count < 0 ? -1 : Math.Max(1, count);
            c.loopKind = kind;
        }
        return this;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public Tween Relative()
    {
        if (Live is { } c) c.relative = true;
        return this;
    }

    /// <summary>Calls <paramref name="action"/> when the tween completes (also for zero duration, and when killed with completion).</summary>
    public Tween OnComplete(Action action)
    {
        if (Live is { } c) c.onComplete += action;
        return this;
    }

    /// <summary>Calls <paramref name="action"/> after every update.</summary>
    public Tween OnUpdate(Action action)
    {
        if (Live is { } c) c.onUpdate += action;
        return this;
    }

    /// <summary>Runs on unscaled time, so it goes on while the time scale is 0.</summary>
    public Tween Unscaled()
    {
        if (Live is { } c) c.unscaled = true;
        return this;
    }

    /// <summary>Updates in the physics steps instead of the frame.</summary>
    public Tween InPhysicsStep()
    {
        if (Live is { } c) c.physics = true;
        return this;
    }

    /// <summary>Ties the tween to <paramref name="target"/>: it vanishes when the target is destroyed and <see cref="KillAll"/> finds it.</summary>
    public Tween Target(object target)
    {
        if (Live is { } c) c.target = target;
        return this;
    }

    /// <summary>Holds the tween where it is.</summary>
    public Tween Pause()
    {
        if (Live is { } c) c.paused = true;
        return this;
    }

    /// <summary>Plays a paused tween on.</summary>
    public Tween Resume()
    {
        if (Live is { } c) c.paused = false;
        return this;
    }

    /// <summary>Ends the tween; with <paramref name="complete"/> it first jumps to the end and calls back. Safe on endless loops.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    /// <summary>Kills every tween tied to <paramref name="target"/> (a transform for its moves, or what <see cref="Target"/> named).</summary>
    public static void KillAll(object target, bool complete = false) => Engine.Current.tweens.KillAll(target, complete);

    /// <summary>Number of live tweens tied to <paramref name="target"/>.</summary>
    public static int CountFor(object target) => Engine.Current.tweens.CountFor(target);

    /// <summary>Starts an empty sequence.</summary>
    public static Sequence Sequence() => new(Create(TweenKind.Sequence, null, 0));

    /// <summary>Tweens a number through a getter and setter.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float end, float seconds)
    {
        var c = Create(TweenKind.Float, null, seconds);
        c.getter = getter;
        c.setter = setter;
        c.to = new(end, 0, 0, 0);
        return new(c);
    }

    /// <summary>Tweens a vector through a getter and setter.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float seconds)
    {
        var c = Create(TweenKind.Vector3, null, seconds);
        c.getter = getter;
        c.setter = setter;
        c.to = new(end, 0);
        return new(c);
    }

    /// <summary>Tweens a four-part vector (such as a colour) through a getter and setter.</summary>
    public static Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float seconds)
    {
        var c = Create(TweenKind.Vector4, null, seconds);
        c.getter = getter;
        c.setter = setter;
        c.to = end;
        return new(c);
    }

    /// <summary>Tweens a colour through a getter and setter.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float seconds) =>
        To(() => getter().ToVector4(), v => setter(new Color(v.X, v.Y, v.Z, v.W)), end.ToVector4(), seconds);

    /// <summary>
    /// Tweens a number of <paramref name="target"/> without capturing closures: pass static lambdas that cast the
    /// target. The tween is tied to the target. This is the base for fades and fills.
    /// </summary>
    public static Tween To(object target, Func<object, float> getter, Action<object, float> setter, float end, float seconds)
    {
        var c = Create(TweenKind.FloatOf, target, seconds);
        c.getter = getter;
        c.setter = setter;
        c.to = new(end, 0, 0, 0);
        return new(c);
    }

    /// <summary>Tweens a four-part value (such as a colour) of <paramref name="target"/> without capturing closures.</summary>
    public static Tween To(object target, Func<object, Vector4> getter, Action<object, Vector4> setter, Vector4 end, float seconds)
    {
        var c = Create(TweenKind.Vector4Of, target, seconds);
        c.getter = getter;
        c.setter = setter;
        c.to = end;
        return new(c);
    }

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onValue"/>.</summary>
    public static Tween Value(float from, float to, float seconds, Action<float> onValue)
    {
        var c = Create(TweenKind.Value, null, seconds);
        c.setter = onValue;
        c.from = new(from, 0, 0, 0);
        c.to = new(to, 0, 0, 0);
        c.change = c.to - c.from;
        return new(c);
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of scaled time, as a tween (killable, pausable, unscaled on request).</summary>
    public static Tween Call(float seconds, Action action)
    {
        var c = Create(TweenKind.Interval, null, seconds);
        c.onComplete = action;
        return new(c);
    }

    internal static TweenCore Create(TweenKind kind, object? target, float seconds)
    {
        var c = Engine.Current.tweens.Create(kind);
        c.target = target;
        c.transform = target as Transform;
        c.duration = seconds;
        if (kind == TweenKind.Sequence) c.ease = Fandrel.Platform.Ease.Linear;
        return c;
    }

    /// <inheritdoc/>
    public bool Equals(Tween other) => core == other.core && version == other.version;

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is Tween t && Equals(t);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(core, version);

    /// <summary>Whether two handles name the same tween.</summary>
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    /// <summary>Whether two handles name different tweens.</summary>
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
