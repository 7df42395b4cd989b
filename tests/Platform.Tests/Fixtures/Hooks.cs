/*
 * Lets a test supply engine callbacks inline instead of declaring a behaviour class for each case.
 * Every override forwards to the matching delegate and passes this instance, so the delegate can
 * reach the behaviour and its owner.
 */
using Fandrel.Platform;

namespace Fandrel.Tests;

/// <summary>A behaviour whose hooks run the delegates a test gives it.</summary>
public sealed class Hooks : Behaviour
{
    /// <summary>
    /// The delegates are init-only, so they are set in the object initializer, before the behaviour
    /// can be added to an object and receive its first hook.
    /// </summary>
    public Action<Hooks>? Create { get; init; }
    public Action<Hooks>? Start { get; init; }
    public Action<Hooks>? Frame { get; init; }
    public Action<Hooks>? Physics { get; init; }
    public Action<Hooks>? Late { get; init; }
    public Action<Hooks>? Enable { get; init; }
    public Action<Hooks>? Disable { get; init; }
    public Action<Hooks>? Destroyed { get; init; }
    public Action<Hooks, bool>? Focus { get; init; }
    public Action<Hooks, bool>? Pause { get; init; }
    public Action<Hooks>? Quit { get; init; }

    /// <summary>
    /// A hook without a delegate does nothing, and an exception from a delegate leaves the hook
    /// uncaught.
    /// </summary>
    protected override void OnCreate() => Create?.Invoke(this);

    protected override void OnStart() => Start?.Invoke(this);

    protected override void OnFrame() => Frame?.Invoke(this);

    protected override void OnPhysicsStep() => Physics?.Invoke(this);

    protected override void OnLateFrame() => Late?.Invoke(this);

    protected override void OnEnable() => Enable?.Invoke(this);

    protected override void OnDisable() => Disable?.Invoke(this);

    protected override void OnDestroy() => Destroyed?.Invoke(this);

    protected override void OnApplicationFocus(bool focused) => Focus?.Invoke(this, focused);

    protected override void OnApplicationPause(bool paused) => Pause?.Invoke(this, paused);

    protected override void OnApplicationQuit() => Quit?.Invoke(this);
}
