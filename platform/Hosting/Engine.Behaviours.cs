namespace Fandrel.Platform;

public sealed partial class Engine
{
    readonly List<Behaviour?> live = [];
    int liveHoles;
    int iterating;
    readonly List<Behaviour> pendingStarts = [];
    readonly List<SceneObject> destroyQueue = [];
    readonly List<SceneObject> deferred = [];
    int deferDepth;

    internal readonly GameClock clock = new();
    internal readonly RoutineScheduler routines = new();
    internal readonly DelayedCalls delayedCalls = new();
    internal readonly TweenRunner tweens = new();

    /// <summary>Scene objects alive in this engine, for statistics.</summary>
    public int LiveObjects { get; internal set; }

    internal bool Deferring => deferDepth > 0;

    internal void Register(Behaviour behaviour)
    {
        behaviour.liveIndex = live.Count;
        live.Add(behaviour);
        if (!behaviour.started) pendingStarts.Add(behaviour);
    }

    internal void Unregister(Behaviour behaviour)
    {
        if (behaviour.liveIndex < 0) return;
        live[behaviour.liveIndex] = null;
        behaviour.liveIndex = -1;
        liveHoles++;
        CompactIfIdle();
    }

    void CompactIfIdle()
    {
        if (iterating > 0 || liveHoles == 0) return;
        int write = 0;
        for (int read = 0; read < live.Count; read++)
        {
            var b = live[read];
            if (b is null) continue;
            b.liveIndex = write;
            live[write++] = b;
        }
        live.RemoveRange(write, live.Count - write);
        liveHoles = 0;
    }

    void RunPendingStarts()
    {
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var b = pendingStarts[i];
            if (b.started || b.liveIndex < 0) continue;
            b.started = true;
            try
            {
                b.OnStart();
            }
            catch (Exception e)
            {
                Fault(e, $"{b.GetType().Name}.OnStart on {b.Owner.Name}");
            }
        }
        pendingStarts.Clear();
    }

    enum Hook { Frame, Physics, Late }

    void RunHooks(Hook hook)
    {
        iterating++;
        int count = live.Count;
        for (int i = 0; i < count; i++)
        {
            var b = live[i];
            if (b is null || !b.started) continue;
            try
            {
                switch (hook)
                {
                    case Hook.Frame: b.OnFrame(); break;
                    case Hook.Physics: b.OnPhysicsStep(); break;
                    default: b.OnLateFrame(); break;
                }
            }
            catch (Exception e)
            {
                Fault(e, $"{b.GetType().Name}.On{hook} on {b.Owner.Name}");
            }
        }
        iterating--;
        CompactIfIdle();
    }

    void RunFrameHooks() => RunHooks(Hook.Frame);

    void RunPhysicsHooks() => RunHooks(Hook.Physics);

    void RunLateHooks() => RunHooks(Hook.Late);

    internal void QueueDestroy(SceneObject target) => destroyQueue.Add(target);

    void RunDestruction()
    {
        for (int i = 0; i < destroyQueue.Count; i++) destroyQueue[i].DestroyNow();
        destroyQueue.Clear();
    }

    internal void BeginDeferral() => deferDepth++;

    internal void Defer(SceneObject target) => deferred.Add(target);

    /// <summary>Ends a build; the outermost one activates everything built in it, in tree order.</summary>
    internal void EndDeferral()
    {
        if (--deferDepth > 0) return;
        for (int i = 0; i < deferred.Count; i++)
        {
            var o = deferred[i];
            if (!o.pending) continue;
            var parent = o.Transform.Parent;
            if (parent is not null && parent.Owner.pending) continue;
            o.ActivateBuiltTree();
        }
        deferred.Clear();
    }

    /// <summary>Calls a lifecycle hook, recording an exception instead of letting it end the frame.</summary>
    internal void CallHook(Behaviour b, Action<Behaviour> hook, string name)
    {
        try
        {
            hook(b);
        }
        catch (Exception e)
        {
            Fault(e, $"{b.GetType().Name}.{name} on {b.Owner.Name}");
        }
    }

    /// <summary>Tells every running behaviour that the application was paused or resumed.</summary>
    public void Pause(bool paused)
    {
        Paused = paused;
        Broadcast(b => b.OnApplicationPause(paused), nameof(Behaviour.OnApplicationPause));
        PauseChanged?.Invoke(paused);
    }

    /// <summary>Tells every running behaviour that the window gained or lost focus.</summary>
    public void Focus(bool focused)
    {
        Focused = focused;
        Broadcast(b => b.OnApplicationFocus(focused), nameof(Behaviour.OnApplicationFocus));
        FocusChanged?.Invoke(focused);
    }

    /// <summary>Tells every running behaviour that the application is quitting; the host then stops stepping.</summary>
    public void Quit()
    {
        if (Quitting) return;
        Quitting = true;
        Broadcast(b => b.OnApplicationQuit(), nameof(Behaviour.OnApplicationQuit));
        Quitted?.Invoke();
    }

    /// <summary>Whether the application is paused (in the background).</summary>
    public bool Paused { get; private set; }

    /// <summary>Whether the window has focus.</summary>
    public bool Focused { get; private set; } = true;

    /// <summary>Whether <see cref="Quit"/> has been called.</summary>
    public bool Quitting { get; private set; }

    /// <summary>Raised after the behaviours have heard of a pause or resume.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised after the behaviours have heard of a focus change.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised after the behaviours have heard that the application quits.</summary>
    public event Action? Quitted;

    void Broadcast(Action<Behaviour> hook, string name)
    {
        iterating++;
        int count = live.Count;
        for (int i = 0; i < count; i++)
            if (live[i] is { } b) CallHook(b, hook, name);
        iterating--;
        CompactIfIdle();
    }
}
