/*
 * Holds the state of one tween or sequence and turns time into values and callbacks. A top-level
 * tween is driven by Advance and a sequence's child by SeekInSlot; both end in Seek, which
 * captures the start on first use, finds the round and the fraction within it, applies them or
 * seeks the children, then calls back. Callbacks can kill the tween midway, so alive is tested
 * again after they run. An instance is reused, so Reset must run before each new life.
 */
using System.Numerics;

namespace Fandrel.Platform;

/// <summary>
/// The pooled state behind a <see cref="Tween"/> or <see cref="Sequence"/> handle. A tween's position is a pure
/// function of the time since its delay ended, which lets sequences seek their children.
/// </summary>
internal sealed partial class TweenCore
{
    /// <summary>
    /// Raised by the runner at each recycling and left alone by Reset, so a number saved in an
    /// earlier life no longer matches.
    /// </summary>
    public int version;
    public bool alive;
    public TweenKind kind;
    public object? target;
    public Transform? transform;
    public float duration;
    public float delay;
    public Ease ease;
    public float overshoot;
    public int loops;
    public LoopKind loopKind;
    public bool relative;
    public bool unscaled;
    public bool physics;
    public bool paused;
    public bool started;
    public bool completed;
    public bool killing;
    public double elapsed;
    public double lastT;
    public Vector4 from;
    public Vector4 to;
    public Vector4 change;
    public Quaternion startRotation;
    public Vector3 axis;
    public float strength;
    public float elasticity;
    public int vibrato;
    public int seed;
    public bool fadeOut;
    public Delegate? getter;
    public Delegate? setter;
    public Action? onComplete;
    public Action? onUpdate;
    public TweenCore? parent;
    public readonly List<(TweenCore Child, double At)> children = [];
    public readonly List<(double At, Action Call)> callbacks = [];
    public double sequenceEnd;
    /// <summary>
    /// Sequence time reached by the last seek; -1 lies before every valid time, so a callback at 0
    /// still passes the strict lower bound in FireCallbacks.
    /// </summary>
    public double lastLocal = -1;
    public int lastLoop;
    public TweenRunner runner = null!;

    public void Reset()
    {
        alive = true;
        target = null;
        transform = null;
        duration = 0;
        delay = 0;
        ease = Ease.OutQuad;
        overshoot = Easing.DefaultOvershoot;
        loops = 1;
        loopKind = LoopKind.Restart;
        relative = unscaled = physics = paused = started = completed = killing = false;
        elapsed = 0;
        // No clamped slot time is negative, so the first seek is never taken for a repeat.
        lastT = -1;
        from = to = change = default;
        startRotation = Quaternion.Identity;
        axis = default;
        strength = 0;
        elasticity = 1;
        vibrato = 10;
        seed = 0;
        fadeOut = true;
        getter = setter = null;
        onComplete = onUpdate = null;
        parent = null;
        children.Clear();
        callbacks.Clear();
        sequenceEnd = 0;
        lastLocal = -1;
        lastLoop = 0;
    }

    /// <summary>Length of one round, after the delay.</summary>
    double RoundLength => kind == TweenKind.Sequence ? sequenceEnd : duration;

    /// <summary>The time this tween occupies inside a sequence: its delay and its rounds (an endless one counts once).</summary>
    public double SlotLength => delay + RoundLength * Math.Max(loops, 1);

    bool TargetGone => target is not null && !Presence.ExistsObject(target);

    /// <summary>Advances a top-level tween by <paramref name="dt"/> seconds.</summary>
    public void Advance(double dt)
    {
        // A child is skipped here because its sequence places it in time.
        if (!alive || paused || parent is not null) return;
        if (TargetGone)
        {
            // A vanished target ends the tween without onComplete.
            alive = false;
            return;
        }
        elapsed += dt;
        double t = elapsed - delay;
        if (t < 0) return;
        Seek(t, true);
    }

    /// <summary>Places a sequence child at <paramref name="slotTime"/> seconds into its slot.</summary>
    public void SeekInSlot(double slotTime)
    {
        if (!alive || TargetGone) return;
        double t = slotTime - delay;
        // A child that has not started is left untouched before its delay ends, while a started
        // one is clamped to 0, so seeking backward returns it to its start.
        if (t < 0 && !started) return;
        double clamped = Math.Clamp(t, 0, RoundLength * Math.Max(loops, 1));
        // A one-second child sought at 3 and then at 4 clamps to 1 both times, so the second call
        // neither applies nor calls back.
        if (started && clamped == lastT) return;
        Seek(clamped, false);
    }

    /// <summary>Shows the tween <paramref name="t"/> seconds after its delay; completes it at the end of its last round.</summary>
    void Seek(double t, bool topLevel)
    {
        lastT = t;
        if (!started)
        {
            started = true;
            if (kind != TweenKind.Sequence) Capture();
        }
        double round = RoundLength;
        // A top-level tween keeps a negative loop count, which can never be done; a child gets at
        // least one round, matching SlotLength.
        int rounds = topLevel ? loops : Math.Max(loops, 1);
        bool done;
        int index;
        float fraction;
        // A round without length is over at once, which also avoids dividing by zero below.
        if (round <= 0)
        {
            done = true;
            index = 0;
            fraction = 1;
        }
        else
        {
            done = rounds >= 0 && t >= round * rounds;
            if (done)
            {
                // With rounds of 2 seconds and 3 loops, t = 5 gives index 2 and fraction 0.5,
                // while t = 6 stays on index 2 with fraction 1 instead of opening a fourth round.
                index = rounds - 1;
                fraction = 1;
            }
            else
            {
                index = (int)Math.Floor(t / round);
                fraction = (float)((t - index * round) / round);
            }
        }
        if (kind == TweenKind.Sequence) SeekChildren(index, fraction, round);
        else Apply(index, fraction);
        if (!alive) return;
        Call(onUpdate);
        // The flag limits onComplete to one call per arrival at the end; seeking back before the
        // end clears it. A child stays alive so that its sequence can replay it.
        if (done && !completed)
        {
            completed = true;
            Call(onComplete);
            if (topLevel) alive = false;
        }
        else if (!done)
        {
            completed = false;
        }
    }

    void SeekChildren(int index, float fraction, double round)
    {
        // Odd yoyo rounds mirror the fraction, so 0.25 becomes 0.75.
        bool backward = loopKind == LoopKind.Yoyo && (index & 1) == 1;
        float f = backward ? 1 - fraction : fraction;
        double local = Easing.Evaluate(ease, f, overshoot) * round;
        if (index != lastLoop && !backward)
        {
            // When a restarting round begins, callbacks in the tail of the last one fire first:
            // with a round of 2 and lastLocal 1.9, one at 1.95 is not lost.
            if (lastLocal < round) FireCallbacks(lastLocal, round);
            lastLocal = -1;
        }
        lastLoop = index;
        for (int i = 0; i < children.Count; i++)
        {
            var (child, at) = children[i];
            child.SeekInSlot(local - at);
            if (!alive) return;
        }
        // Backward rounds fire no callbacks, but lastLocal still follows them.
        if (!backward) FireCallbacks(lastLocal, local);
        lastLocal = local;
    }

    void FireCallbacks(double after, double upTo)
    {
        for (int i = 0; i < callbacks.Count; i++)
        {
            var (at, call) = callbacks[i];
            // Exclusive below and inclusive above: going 0.9, 1.0, 1.1, a callback at 1.0 fires on
            // the first step only.
            if (at > after && at <= upTo) Call(call);
            if (!alive) return;
        }
    }

    /// <summary>Ends the tween; with <paramref name="complete"/> it first jumps to its end and calls back (an endless one ends its current round).</summary>
    public void Kill(bool complete)
    {
        // The killing flag stops a callback run by the final Seek from entering Kill again.
        if (!alive || killing) return;
        killing = true;
        if (complete && !completed)
        {
            if (!TargetGone)
            {
                int rounds = Math.Max(loops, 1);
                double end = RoundLength * rounds;
                int savedLoops = loops;
                // Seek needs a finite count to finish: -1 becomes 1 here, so an endless tween
                // counts as done at one round's length.
                loops = rounds;
                lastLoop = 0;
                Seek(end, parent is null);
                loops = savedLoops;
            }
        }
        // Seek clears alive only for a completed top-level tween, so children and plain kills rely
        // on this.
        alive = false;
        killing = false;
    }

    void Call(Action? action)
    {
        if (action is null) return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            runner.Fault(e, this);
        }
    }
}
