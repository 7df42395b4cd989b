using System.Collections;

namespace Fandrel.Platform;

/// <summary>A running routine: an iterator resumed by the frame loop at each wait it yields.</summary>
public sealed class Routine
{
    internal static readonly Routine Finished = new(null, null) { IsRunning = false };

    internal readonly List<IEnumerator> stack = new(2);
    internal WaitKind kind;
    internal double resumeAt;
    internal Func<bool>? condition;
    internal Routine? awaited;
    internal long yieldedPhase;

    internal Routine(Behaviour? owner, IEnumerator? body)
    {
        Owner = owner;
        if (body is not null) stack.Add(body);
        IsRunning = body is not null;
    }

    /// <summary>The behaviour that started the routine.</summary>
    public Behaviour? Owner { get; }

    /// <summary>Whether the routine has neither finished nor been stopped.</summary>
    public bool IsRunning { get; internal set; }
}

/// <summary>What a routine waits for.</summary>
internal enum WaitKind
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    PhysicsStep,
    EndOfFrame,
    Until,
    While,
    Routine,
}

/// <summary>Where in the frame routines are resumed.</summary>
internal enum RoutinePhase
{
    PhysicsStep,
    Frame,
    EndOfFrame,
}
