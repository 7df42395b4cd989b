namespace Korvane.Publishing.Core;

/// <summary>
/// A listener list behind one of the SDK's notifications. Adding and removing never lock;
/// an invocation runs over the listeners held when it starts.
/// </summary>
public class Callback<T>
{
    Action<T>? OnListeners;

    /// <summary>Holds the listener once, at the end of the list.</summary>
    public virtual void AddListener(Action<T> listener) =>
        Change(list => (Action<T>?)Delegate.Combine(Delegate.Remove(list, listener), listener));

    public virtual void RemoveListener(Action<T> listener) => Change(list => (Action<T>?)Delegate.Remove(list, listener));

    /// <summary>A listener that throws stops the invocation; later listeners are not called.</summary>
    public void Invoke(T args) => Volatile.Read(ref OnListeners)?.Invoke(args);

    void Change(Func<Action<T>?, Action<T>?> change)
    {
        while (true)
        {
            var current = Volatile.Read(ref OnListeners);
            if (Interlocked.CompareExchange(ref OnListeners, change(current), current) == current)
                return;
        }
    }
}

/// <summary>A listener list of two-argument listeners; see <see cref="Callback{T}"/>.</summary>
public class Callback<T1, T2>
{
    Action<T1, T2>? OnListeners;

    public virtual void AddListener(Action<T1, T2> listener) =>
        Change(list => (Action<T1, T2>?)Delegate.Combine(Delegate.Remove(list, listener), listener));

    public virtual void RemoveListener(Action<T1, T2> listener) => Change(list => (Action<T1, T2>?)Delegate.Remove(list, listener));

    public void Invoke(T1 first, T2 second) => Volatile.Read(ref OnListeners)?.Invoke(first, second);

    void Change(Func<Action<T1, T2>?, Action<T1, T2>?> change)
    {
        while (true)
        {
            var current = Volatile.Read(ref OnListeners);
            if (Interlocked.CompareExchange(ref OnListeners, change(current), current) == current)
                return;
        }
    }
}
