/*
 * Owns the list of live tweens and the pool of finished ones. Update advances the tweens of one
 * clock, and Sweep then compacts the list and recycles the dead. Callbacks can create or kill
 * tweens in mid-loop, so the updating counter holds Sweep back until the outermost loop has ended.
 */
namespace Fandrel.Platform;

/// <summary>Updates live tweens in creation order, so the newest writes last, and recycles finished ones.</summary>
internal sealed class TweenRunner
{
    readonly List<TweenCore> active = [];
    readonly Stack<TweenCore> pool = new();
    /// <summary>
    /// A counter rather than a flag, since a callback inside Update can call KillAll, which raises
    /// it again.
    /// </summary>
    int updating;

    public int Count => active.Count;

    public TweenCore Create(TweenKind kind)
    {
        var core = pool.Count > 0 ? pool.Pop() : new TweenCore();
        core.Reset();
        core.kind = kind;
        core.runner = this;
        active.Add(core);
        return core;
    }

    public void Update(TweenClock clock)
    {
        var c = Engine.Current.clock;
        double scaled = clock == TweenClock.PhysicsStep ? Engine.PhysicsStepSeconds * (double)c.Scale : c.DeltaExact;
        double unscaled = clock == TweenClock.PhysicsStep ? Engine.PhysicsStepSeconds : Engine.StepSeconds;
        bool physics = clock == TweenClock.PhysicsStep;
        updating++;
        // Tweens created by callbacks are appended past this count and wait for the next update.
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var t = active[i];
            if (t.physics != physics) continue;
            t.Advance(t.unscaled ? unscaled : scaled);
        }
        updating--;
        Sweep();
    }

    void Sweep()
    {
        if (updating > 0) return;
        int write = 0;
        for (int read = 0; read < active.Count; read++)
        {
            var t = active[read];
            // A child leaves the list here without being recycled; it goes back to the pool with
            // its sequence.
            if (t.parent is not null) continue;
            if (!t.alive)
            {
                Recycle(t);
                continue;
            }
            // Survivors slide down in creation order: with A, dead B and C, C moves to slot 1 and
            // the last slot is cut off.
            active[write++] = t;
        }
        active.RemoveRange(write, active.Count - write);
    }

    void Recycle(TweenCore t)
    {
        foreach (var (child, _) in t.children)
        {
            // Ends children that their sequence had left alive before they too go back to the
            // pool.
            child.alive = false;
            Recycle(child);
        }
        t.version++;
        t.children.Clear();
        t.callbacks.Clear();
        t.getter = t.setter = null;
        t.onComplete = t.onUpdate = null;
        t.target = null;
        t.transform = null;
        t.parent = null;
        pool.Push(t);
    }

    public void KillAll(object target, bool complete)
    {
        updating++;
        // The count is read afresh each time, so a tween that a completion callback adds on the
        // same target is killed as well.
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.alive && t.parent is null && ReferenceEquals(t.target, target)) t.Kill(complete);
        }
        updating--;
        Sweep();
    }

    public int CountFor(object target)
    {
        int n = 0;
        foreach (var t in active)
            if (t.alive && t.parent is null && ReferenceEquals(t.target, target)) n++;
        return n;
    }

    public void Fault(Exception e, TweenCore t) => Engine.Current.Fault(e, $"tween callback ({t.kind}) on {t.target}");
}
