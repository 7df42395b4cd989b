namespace Fandrel.Platform;

/// <summary>
/// A handle to a sequence: tweens, intervals and callbacks placed on one timeline. <see cref="Append"/> places
/// after everything so far, <see cref="Join"/> alongside the last appended, <see cref="Insert"/> at a time.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    readonly Tween handle;

    internal Sequence(TweenCore core)
    {
        handle = new Tween(core);
    }

    TweenCore? Live => handle.Live;

    /// <summary>The sequence as a tween handle, for nesting and for the shared settings.</summary>
    public Tween AsTween => handle;

    /// <summary>A sequence is also a tween.</summary>
    public static implicit operator Tween(Sequence s) => s.handle;

    /// <summary>Whether the sequence has not ended or been killed.</summary>
    public bool IsActive => handle.IsActive;

    /// <summary>Whether the sequence is active and not paused.</summary>
    public bool IsPlaying => handle.IsPlaying;

    /// <summary>Places <paramref name="tween"/> after everything so far.</summary>
    public Sequence Append(Tween tween) => Place(tween, Live?.sequenceEnd ?? 0);

    /// <summary>Places <paramref name="tween"/> to start with the last appended one.</summary>
    public Sequence Join(Tween tween) => Place(tween, Live is { } c ? LastStart(c) : 0);

    /// <summary>Places <paramref name="tween"/> at <paramref name="seconds"/> into the sequence.</summary>
    public Sequence Insert(float seconds, Tween tween) => Place(tween, seconds);

    static double LastStart(TweenCore c) => c.children.Count == 0 ? 0 : c.children[^1].At;

    Sequence Place(Tween tween, double at)
    {
        var c = Live;
        var child = tween.Live;
        if (c is null || child is null || child == c || child.parent is not null || child.started) return this;
        child.parent = c;
        c.children.Add((child, at));
        c.sequenceEnd = Math.Max(c.sequenceEnd, at + child.SlotLength);
        return this;
    }

    /// <summary>Adds an empty stretch of <paramref name="seconds"/> at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (Live is { } c) c.sequenceEnd += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Delays everything placed so far by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (Live is not { } c) return this;
        float s = Math.Max(0, seconds);
        for (int i = 0; i < c.children.Count; i++) c.children[i] = (c.children[i].Child, c.children[i].At + s);
        for (int i = 0; i < c.callbacks.Count; i++) c.callbacks[i] = (c.callbacks[i].At + s, c.callbacks[i].Call);
        c.sequenceEnd += s;
        return this;
    }

    /// <summary>Calls <paramref name="action"/> when the timeline reaches the end of everything so far.</summary>
    public Sequence AppendCallback(Action action)
    {
        if (Live is { } c) c.callbacks.Add((c.sequenceEnd, action));
        return this;
    }

    /// <summary>Calls <paramref name="action"/> when the timeline reaches <paramref name="seconds"/>.</summary>
    public Sequence InsertCallback(float seconds, Action action)
    {
        if (Live is { } c)
        {
            c.callbacks.Add((seconds, action));
            c.sequenceEnd = Math.Max(c.sequenceEnd, seconds);
        }
        return this;
    }

    /// <summary>Sets the easing of the whole timeline (default linear).</summary>
    public Sequence Ease(Ease ease)
    {
        handle.Ease(ease);
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting.</summary>
    public Sequence Delay(float seconds)
    {
        handle.Delay(seconds);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> rounds in all (-1 for ever).</summary>
    public Sequence Loops(int count, LoopKind kind = LoopKind.Restart)
    {
        handle.Loops(count, kind);
        return this;
    }

    /// <summary>Calls <paramref name="action"/> when the sequence completes.</summary>
    public Sequence OnComplete(Action action)
    {
        handle.OnComplete(action);
        return this;
    }

    /// <summary>Calls <paramref name="action"/> after every update.</summary>
    public Sequence OnUpdate(Action action)
    {
        handle.OnUpdate(action);
        return this;
    }

    /// <summary>Runs on unscaled time.</summary>
    public Sequence Unscaled()
    {
        handle.Unscaled();
        return this;
    }

    /// <summary>Updates in the physics steps.</summary>
    public Sequence InPhysicsStep()
    {
        handle.InPhysicsStep();
        return this;
    }

    /// <summary>Ties the sequence to <paramref name="target"/>.</summary>
    public Sequence Target(object target)
    {
        handle.Target(target);
        return this;
    }

    /// <summary>Holds the sequence where it is.</summary>
    public Sequence Pause()
    {
        handle.Pause();
        return this;
    }

    /// <summary>Plays a paused sequence on.</summary>
    public Sequence Resume()
    {
        handle.Resume();
        return this;
    }

    /// <summary>Ends the sequence; with <paramref name="complete"/> everything jumps to its end and calls back first.</summary>
    public void Kill(bool complete = false) => handle.Kill(complete);

    /// <inheritdoc/>
    public bool Equals(Sequence other) => handle.Equals(other.handle);

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is Sequence s && Equals(s);

    /// <inheritdoc/>
    public override int GetHashCode() => handle.GetHashCode();

    /// <summary>Whether two handles name the same sequence.</summary>
    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);

    /// <summary>Whether two handles name different sequences.</summary>
    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);
}
