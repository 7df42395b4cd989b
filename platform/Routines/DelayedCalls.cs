/*
 * Keeps behaviours' pending calls in one list, which Run walks with the current scaled time,
 * calling those that are due. Cancelling only marks an entry; Sweep takes marked entries out and
 * pools them for Add to reuse. Sweep does nothing while Run is walking, so actions may add or
 * cancel calls without shifting entries still to be visited.
 */
namespace Fandrel.Platform;

/// <summary>Delegates called after a delay of scaled time, in the order they were asked for; they die with their object.</summary>
internal sealed class DelayedCalls
{
    sealed class Call
    {
        public Behaviour owner = null!;
        public Action action = null!;
        public double dueAt;
        /// <summary>
        /// Zero or less means the call is made once.
        /// </summary>
        public float interval;
        public bool cancelled;
    }

    readonly List<Call> calls = [];
    readonly Stack<Call> pool = new();
    bool running;

    public void Add(Behaviour owner, Action action, float seconds, float interval)
    {
        if (owner.IsDestroyed) return;
        var c = pool.Count > 0 ? pool.Pop() : new Call();
        c.owner = owner;
        c.action = action;
        c.dueAt = owner.Owner.Engine.clock.Now + Math.Max(0, seconds);
        c.interval = interval;
        c.cancelled = false;
        calls.Add(c);
    }

    public void Cancel(Behaviour owner, Action? action)
    {
        foreach (var c in calls)
            if (c.owner == owner && (action is null || c.action.Equals(action))) c.cancelled = true;
        Sweep();
    }

    public void CancelAll(Behaviour owner) => Cancel(owner, null);

    public bool IsPending(Behaviour owner, Action? action)
    {
        foreach (var c in calls)
            if (!c.cancelled && c.owner == owner && (action is null || c.action.Equals(action))) return true;
        return false;
    }

    public void Run(double now)
    {
        running = true;
        var engine = Engine.Current;
        // Counted before any action runs, so a call added by an action waits for the next Run,
        // even with no delay.
        int count = calls.Count;
        for (int i = 0; i < count; i++)
        {
            var c = calls[i];
            if (c.cancelled) continue;
            if (c.owner.IsDestroyed)
            {
                c.cancelled = true;
                continue;
            }
            if (now < c.dueAt - GameClock.DueSlack) continue;
            // Updated before the action runs, so the action can cancel its own repeat. Steps from
            // the due time, not from now: due at 1.0 with interval 0.5 and run at 1.7, it is
            // called once, then is due at 1.5 and called again on the next Run.
            if (c.interval > 0) c.dueAt += c.interval;
            else c.cancelled = true;
            try
            {
                c.action();
            }
            catch (Exception e)
            {
                engine.Fault(e, $"delayed call on {c.owner.GetType().Name} of {c.owner.Name}");
            }
        }
        running = false;
        Sweep();
    }

    void Sweep()
    {
        if (running) return;
        // Going backwards, a removal shifts only entries already looked at.
        for (int i = calls.Count - 1; i >= 0; i--)
        {
            var c = calls[i];
            if (!c.cancelled) continue;
            calls.RemoveAt(i);
            c.owner = null!;
            c.action = null!;
            pool.Push(c);
        }
    }
}
