using Fandrel.Platform.Physics;

namespace Fandrel.Platform;

/// <summary>
/// A component with game logic. The engine calls its hooks: <see cref="OnCreate"/> once when its object is first
/// active, <see cref="OnEnable"/>/<see cref="OnDisable"/> as it starts and stops running, <see cref="OnStart"/>
/// before its first frame, then <see cref="OnPhysicsStep"/>, <see cref="OnFrame"/> and <see cref="OnLateFrame"/>
/// every step, contact hooks from the physics world, and <see cref="OnDestroy"/> when its object goes.
/// An exception in a hook is logged and the frame goes on.
/// </summary>
public abstract partial class Behaviour : Component
{
    bool enabled = true;
    internal bool created;
    internal bool started;
    internal bool running;
    internal int liveIndex = -1;
    int frameIndex = -1, physicsIndex = -1, lateIndex = -1;

    static readonly Action<Behaviour> callCreate = static b => b.OnCreate();
    static readonly Action<Behaviour> callEnable = static b => b.OnEnable();
    static readonly Action<Behaviour> callDisable = static b => b.OnDisable();
    static readonly Action<Behaviour> callDestroy = static b => b.OnDestroy();

    /// <summary>Whether the behaviour wants to run. It runs while enabled and its object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsAttached) Refresh();
        }
    }

    /// <summary>Whether the behaviour is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => running;

    /// <summary>Where the behaviour stands in the engine's list of those with the hook, or -1.</summary>
    internal ref int HookIndex(Engine.StepHook hook)
    {
        if (hook == Engine.StepHook.Frame) return ref frameIndex;
        if (hook == Engine.StepHook.Physics) return ref physicsIndex;
        return ref lateIndex;
    }

    internal override void Refresh()
    {
        var o = Owner;
        if (o.IsDestroyed) return;
        var engine = o.Engine;
        if (!o.IsLive)
        {
            if (running) Stop(engine);
            if (!o.ActiveInHierarchy) engine.routines.StopAll(this);
            return;
        }
        if (!created)
        {
            created = true;
            engine.CallHook(this, callCreate, nameof(OnCreate));
        }
        bool shouldRun = enabled && o.IsLive;
        if (shouldRun && !running)
        {
            running = true;
            engine.Register(this);
            engine.CallHook(this, callEnable, nameof(OnEnable));
        }
        else if (!shouldRun && running)
        {
            Stop(engine);
        }
        if (!o.ActiveInHierarchy) engine.routines.StopAll(this);
    }

    void Stop(Engine engine)
    {
        running = false;
        engine.Unregister(this);
        engine.CallHook(this, callDisable, nameof(OnDisable));
    }

    internal override void Detach()
    {
        var engine = Owner.Engine;
        engine.routines.StopAll(this);
        engine.delayedCalls.CancelAll(this);
        if (created) engine.CallHook(this, callDestroy, nameof(OnDestroy));
    }

    /// <summary>Runs once, when the object is first active in the hierarchy; the object is wired by then.</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Runs each time the behaviour starts running (enabled on an active object).</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Runs each time the behaviour stops running, and before destruction.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Runs once before the behaviour's first frame. In a loaded scene every creation hook has run by then.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Runs once every game step (60 times a second).</summary>
    protected internal virtual void OnFrame() { }

    /// <summary>Runs at every physics step, before the bodies move.</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>Runs every game step after the frame hooks, routines and tweens, before the cameras move.</summary>
    protected internal virtual void OnLateFrame() { }

    /// <summary>Runs once when the object is destroyed, if the creation hook ran.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>A collider entered one of this object's triggers, or this object's collider entered a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>A trigger contact lasted another physics step.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>A trigger contact ended.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>A solid contact began.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>A solid contact ended.</summary>
    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>The window gained (true) or lost (false) focus.</summary>
    protected internal virtual void OnApplicationFocus(bool focused) { }

    /// <summary>The application is about to quit.</summary>
    protected internal virtual void OnApplicationQuit() { }
}
