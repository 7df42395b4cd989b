using System.Reflection;

namespace Fandrel.Platform;

public sealed partial class Engine
{
    readonly List<Behaviour?> live = [];
    int liveHoles;
    int iterating;
    // The running behaviours whose type has its own frame, physics or late hook, in the order they started running:
    // most behaviours have none of the three, and a step calls only these.
    readonly HookList frameHooks = new(StepHook.Frame), physicsHooks = new(StepHook.Physics), lateHooks = new(StepHook.Late);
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
        var hooks = HookList.Of(behaviour.GetType());
        if ((hooks & HookMask.Frame) != 0) frameHooks.Add(behaviour);
        if ((hooks & HookMask.Physics) != 0) physicsHooks.Add(behaviour);
        if ((hooks & HookMask.Late) != 0) lateHooks.Add(behaviour);
        if (!behaviour.started) pendingStarts.Add(behaviour);
    }

    internal void Unregister(Behaviour behaviour)
    {
        if (behaviour.liveIndex < 0) return;
        live[behaviour.liveIndex] = null;
        behaviour.liveIndex = -1;
        liveHoles++;
        frameHooks.Remove(behaviour);
        physicsHooks.Remove(behaviour);
        lateHooks.Remove(behaviour);
        CompactIfIdle();
    }

    void CompactIfIdle()
    {
        if (iterating > 0) return;
        frameHooks.Compact();
        physicsHooks.Compact();
        lateHooks.Compact();
        if (liveHoles == 0) return;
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

    /// <summary>The hooks every step calls on running behaviours.</summary>
    internal enum StepHook { Frame, Physics, Late }

    [Flags]
    enum HookMask { None = 0, Frame = 1, Physics = 2, Late = 4 }

    /// <summary>The running behaviours that have one of the step's hooks, with holes where some stopped, closed when no hook runs.</summary>
    sealed class HookList(StepHook hook)
    {
        static readonly Dictionary<Type, HookMask> masks = [];
        public readonly List<Behaviour?> Items = [];
        int holes;

        /// <summary>Which of the step's hooks <paramref name="type"/> has of its own.</summary>
        public static HookMask Of(Type type)
        {
            lock (masks)
            {
                if (masks.TryGetValue(type, out var mask)) return mask;
                mask = HookMask.None;
                if (Declares(type, nameof(Behaviour.OnFrame))) mask |= HookMask.Frame;
                if (Declares(type, nameof(Behaviour.OnPhysicsStep))) mask |= HookMask.Physics;
                if (Declares(type, nameof(Behaviour.OnLateFrame))) mask |= HookMask.Late;
                masks[type] = mask;
                return mask;
            }
        }

        static bool Declares(Type type, string name) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);

        public void Add(Behaviour b)
        {
            b.HookIndex(hook) = Items.Count;
            Items.Add(b);
        }

        public void Remove(Behaviour b)
        {
            ref int index = ref b.HookIndex(hook);
            if (index < 0) return;
            Items[index] = null;
            index = -1;
            holes++;
        }

        public void Compact()
        {
            if (holes == 0) return;
            int write = 0;
            for (int read = 0; read < Items.Count; read++)
            {
                var b = Items[read];
                if (b is null) continue;
                b.HookIndex(hook) = write;
                Items[write++] = b;
            }
            Items.RemoveRange(write, Items.Count - write);
            holes = 0;
        }
    }

    void RunHooks(StepHook hook)
    {
        iterating++;
        var list = (hook switch { StepHook.Frame => frameHooks, StepHook.Physics => physicsHooks, _ => lateHooks }).Items;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (b is null || !b.started) continue;
            try
            {
                switch (hook)
                {
                    case StepHook.Frame: b.OnFrame(); break;
                    case StepHook.Physics: b.OnPhysicsStep(); break;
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

    void RunFrameHooks() => RunHooks(StepHook.Frame);

    void RunPhysicsHooks() => RunHooks(StepHook.Physics);

    void RunLateHooks() => RunHooks(StepHook.Late);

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
