namespace Fandrel.Platform.UI;

/// <summary>
/// A list of handlers that a control calls in the order they were added. A handler that throws is logged and the
/// rest still run.
/// </summary>
public sealed class UIEvent
{
    readonly List<Action> handlers = [];

    /// <summary>The number of handlers.</summary>
    public int Count => handlers.Count;

    /// <summary>Adds a handler.</summary>
    public void Add(Action handler) => handlers.Add(handler);

    /// <summary>Removes the first occurrence of a handler, if present.</summary>
    public void Remove(Action handler) => handlers.Remove(handler);

    /// <summary>Removes every handler.</summary>
    public void Clear() => handlers.Clear();

    /// <summary>Makes <paramref name="handler"/> the only handler, replacing any earlier ones.</summary>
    public void Set(Action handler)
    {
        handlers.Clear();
        handlers.Add(handler);
    }

    /// <summary>Calls every handler, in order. Handlers added or removed meanwhile take effect on the next call.</summary>
    public void Invoke()
    {
        if (handlers.Count == 0)
            return;
        foreach (var handler in handlers.ToArray())
        {
            try
            {
                handler();
            }
            catch (Exception e) when (Engine.IsRunning)
            {
                Engine.Current.Fault(e, "control handler");
            }
        }
    }
}
