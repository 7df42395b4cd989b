/*
 * Runs iterators as routines inside the frame loop. Start advances a new routine to its first
 * wait; each Resume then walks the list, asks Due whether a wait is over at this point of the
 * frame, and has Advance run the body until Park records the next wait. Ended routines stay in the
 * list, marked as not running, until the outermost Resume removes them, so indices hold while
 * bodies start or stop routines.
 */
using System.Collections;

namespace Fandrel.Platform;

/// <summary>Resumes routines at their waits, in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    readonly List<Routine> routines = [];
    /// <summary>
    /// Goes up by one at each Resume. A routine parked in phase 7 is passed over while the phase is
    /// 7 and can resume from 8.
    /// </summary>
    long phase;
    int depth;
    bool holes;

    /// <summary>
    /// Includes ended routines not yet removed.
    /// </summary>
    public int Count => routines.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        routines.Add(r);
        r.yieldedPhase = phase;
        Advance(r);
        return r;
    }

    public void Stop(Routine r)
    {
        if (!r.IsRunning) return;
        End(r);
    }

    public void StopAll(Behaviour owner)
    {
        for (int i = 0; i < routines.Count; i++)
            if (routines[i].Owner == owner && routines[i].IsRunning) End(routines[i]);
    }

    void End(Routine r)
    {
        r.IsRunning = false;
        r.stack.Clear();
        r.condition = null;
        r.awaited = null;
        holes = true;
    }

    public void Resume(RoutinePhase at)
    {
        phase++;
        depth++;
        var clock = Engine.Current.clock;
        // Routines started during this pass lie beyond the count; they have already run to their
        // first wait.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.IsRunning || r.yieldedPhase >= phase) continue;
            if (Due(r, at, clock)) Advance(r);
        }
        depth--;
        if (depth == 0 && holes)
        {
            routines.RemoveAll(static r => !r.IsRunning);
            holes = false;
        }
    }

    /// <summary>
    /// A routine awaiting one later in the list is checked before that one ends, so it goes on at
    /// the next Frame pass.
    /// </summary>
    bool Due(Routine r, RoutinePhase at, GameClock clock) => r.kind switch
    {
        WaitKind.PhysicsStep => at == RoutinePhase.PhysicsStep,
        WaitKind.EndOfFrame => at == RoutinePhase.EndOfFrame,
        WaitKind.NextFrame => at == RoutinePhase.Frame,
        WaitKind.ScaledSeconds => at == RoutinePhase.Frame && clock.Now >= r.resumeAt - GameClock.DueSlack,
        WaitKind.RealSeconds => at == RoutinePhase.Frame && clock.Real >= r.resumeAt - GameClock.DueSlack,
        WaitKind.Until => at == RoutinePhase.Frame && Check(r),
        WaitKind.While => at == RoutinePhase.Frame && !Check(r),
        WaitKind.Routine => at == RoutinePhase.Frame && r.awaited is not { IsRunning: true },
        _ => false,
    };

    /// <summary>
    /// An exception ends the routine and gives false. For While that reads as due, but Advance then
    /// does nothing because the routine is no longer running.
    /// </summary>
    bool Check(Routine r)
    {
        try
        {
            return r.condition!();
        }
        catch (Exception e)
        {
            Engine.Current.Fault(e, $"routine wait condition of {r.Owner?.GetType().Name}");
            End(r);
            return false;
        }
    }

    /// <summary>Runs the routine up to its next wait, entering nested iterators and leaving finished ones.</summary>
    void Advance(Routine r)
    {
        var engine = Engine.Current;
        while (r.IsRunning)
        {
            var top = r.stack[^1];
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception in a nested iterator ends the whole routine, not just that
                // iterator.
                engine.Fault(e, $"routine of {r.Owner?.GetType().Name} on {r.Owner?.Name}");
                End(r);
                return;
            }
            // The body may have stopped its own routine, which empties the stack; going on would
            // remove at index -1 or park an ended routine.
            if (!r.IsRunning) return;
            if (!more)
            {
                r.stack.RemoveAt(r.stack.Count - 1);
                if (r.stack.Count == 0)
                {
                    End(r);
                    return;
                }
                continue;
            }
            if (Park(r, top.Current, engine)) return;
        }
    }

    /// <summary>Records what the routine waits for; false when it should go on at once (a nested iterator).</summary>
    bool Park(Routine r, object? yielded, Engine engine)
    {
        r.yieldedPhase = phase;
        r.condition = null;
        r.awaited = null;
        switch (yielded)
        {
            case null:
                r.kind = WaitKind.NextFrame;
                return true;
            case Wait w:
                r.kind = w.kind;
                r.resumeAt = w.kind switch
                {
                    WaitKind.ScaledSeconds => engine.clock.Now + w.seconds,
                    WaitKind.RealSeconds => engine.RealSinceStart + w.seconds,
                    _ => 0,
                };
                r.condition = w.condition;
                // Handed back only after its fields are read, since the next Take may overwrite
                // them.
                w.Return();
                return true;
            case Routine other:
                r.kind = WaitKind.Routine;
                r.awaited = other;
                // A routine that has already ended, such as Routine.Finished, costs no wait: false
                // sends Advance straight on.
                return other.IsRunning;
            case IEnumerator nested:
                r.stack.Add(nested);
                return false;
            default:
                r.kind = WaitKind.NextFrame;
                return true;
        }
    }
}
