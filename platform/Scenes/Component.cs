namespace Fandrel.Platform;

/// <summary>A part of a scene object: a behaviour, a renderer, a collider, a sound source and so on.</summary>
public abstract class Component
{
    SceneObject? owner;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} has not been added to a scene object.");

    /// <summary>The owner's transform.</summary>
    public Transform Transform => Owner.Transform;

    /// <summary>Whether the component has been added to an object.</summary>
    public bool IsAttached => owner is not null;

    /// <summary>Whether the owner has been destroyed, or the component was never added.</summary>
    public bool IsDestroyed => owner is null || owner.IsDestroyed;

    /// <summary>The owner's name.</summary>
    public string Name => owner?.Name ?? GetType().Name;

    /// <summary>The owner's tag.</summary>
    public string Tag => Owner.Tag;

    /// <summary>Another component of the owner.</summary>
    public T? Get<T>() where T : class => Owner.Get<T>();

    internal void Attach(SceneObject target)
    {
        if (owner is not null) throw new InvalidOperationException($"{GetType().Name} already belongs to {owner.Name}.");
        owner = target;
        OnAttached();
    }

    /// <summary>Called once when the component is added to its owner, before any hook.</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Called when the owner's active state in the hierarchy changes; behaviours use it for their hooks.</summary>
    internal virtual void Refresh() { }

    /// <summary>Called when the owner is destroyed, after the behaviours' destruction hooks.</summary>
    internal virtual void Detach() { }

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({GetType().Name})";
}
