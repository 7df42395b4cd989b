using System.Collections;

namespace Fandrel.Platform;

public abstract partial class Behaviour
{
    /// <summary>
    /// Starts a routine: it runs at once up to its first wait, then resumes from the frame loop. It survives this
    /// behaviour being disabled and ends when the object is deactivated or destroyed.
    /// </summary>
    /// <returns>A handle to stop it or wait for it (yield it from another routine).</returns>
    public Routine StartRoutine(IEnumerator routine)
    {
        var engine = Owner.Engine;
        if (!Owner.ActiveInHierarchy || IsDestroyed)
        {
            Log.Warning($"{GetType().Name} on {Owner.Name} cannot start a routine while its object is inactive.");
            return Routine.Finished;
        }
        return engine.routines.Start(this, routine);
    }

    /// <summary>Stops a routine started by this behaviour; stopping a finished one does nothing.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) Owner.Engine.routines.Stop(routine);
    }

    /// <summary>Stops every routine this behaviour started.</summary>
    public void StopAllRoutines() => Owner.Engine.routines.StopAll(this);

    /// <summary>Calls <paramref name="call"/> once after <paramref name="seconds"/> of scaled time. It survives deactivation and dies with the object.</summary>
    public void Invoke(Action call, float seconds) => Owner.Engine.delayedCalls.Add(this, call, seconds, -1);

    /// <summary>Calls <paramref name="call"/> after <paramref name="seconds"/>, then every <paramref name="interval"/> seconds of scaled time.</summary>
    public void InvokeRepeating(Action call, float seconds, float interval) =>
        Owner.Engine.delayedCalls.Add(this, call, seconds, Math.Max(interval, 0.0001f));

    /// <summary>Cancels this behaviour's pending calls of <paramref name="call"/> (compared as delegates), or all of them when null.</summary>
    public void CancelInvoke(Action? call = null) => Owner.Engine.delayedCalls.Cancel(this, call);

    /// <summary>Whether a call of <paramref name="call"/> (or any call, when null) is pending for this behaviour.</summary>
    public bool IsInvoking(Action? call = null) => Owner.Engine.delayedCalls.IsPending(this, call);
}
