namespace Fandrel.Platform;

/// <summary>
/// Waits that a routine yields. Each wait is taken from a pool and handed back when the routine reads it, so
/// yield it directly (<c>yield return Wait.Seconds(1)</c>) and do not keep it. <c>yield return null</c> waits one
/// frame; yielding another iterator runs it nested; yielding a <see cref="Routine"/> waits for it to end.
/// </summary>
public sealed class Wait
{
    static readonly Stack<Wait> pool = new();

    internal WaitKind kind;
    internal float seconds;
    internal Func<bool>? condition;
    bool pooled;

    Wait() { }

    static Wait Take(WaitKind kind, float seconds = 0, Func<bool>? condition = null)
    {
        var w = pool.Count > 0 ? pool.Pop() : new Wait();
        w.pooled = false;
        w.kind = kind;
        w.seconds = seconds;
        w.condition = condition;
        return w;
    }

    /// <summary>Hands the wait back once; a wait kept and yielded again is read but never pooled twice.</summary>
    internal void Return()
    {
        if (pooled) return;
        pooled = true;
        pool.Push(this);
    }

    /// <summary>Waits <paramref name="seconds"/> of scaled game time; frozen while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => Take(WaitKind.ScaledSeconds, seconds);

    /// <summary>Waits <paramref name="seconds"/> of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => Take(WaitKind.RealSeconds, seconds);

    /// <summary>Waits until the next frame (the same as yielding null).</summary>
    public static Wait NextFrame => Take(WaitKind.NextFrame);

    /// <summary>Waits for the next physics step, resuming after that step's hooks.</summary>
    public static Wait PhysicsStep => Take(WaitKind.PhysicsStep);

    /// <summary>Waits for the end of this frame, after the late hooks and cameras.</summary>
    public static Wait EndOfFrame => Take(WaitKind.EndOfFrame);

    /// <summary>Waits until <paramref name="condition"/> holds; checked once a frame.</summary>
    public static Wait Until(Func<bool> condition) => Take(WaitKind.Until, 0, condition);

    /// <summary>Waits while <paramref name="condition"/> holds; checked once a frame.</summary>
    public static Wait While(Func<bool> condition) => Take(WaitKind.While, 0, condition);
}
