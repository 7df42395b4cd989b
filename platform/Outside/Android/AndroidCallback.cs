namespace Fandrel.Platform.Outside.Android;

/// <summary>
/// An implementation of one of the platform's callback interfaces, handed to it through the bridge. The
/// platform calls <see cref="Invoke"/> with the method's name and arguments, on a thread of its choosing.
/// </summary>
public abstract class AndroidCallback(string interfaceName)
{
    /// <summary>The full name of the platform interface this object implements.</summary>
    public string InterfaceName { get; } = interfaceName;

    /// <summary>Runs the interface method <paramref name="method"/>; answers its result, or null for none.</summary>
    public abstract object? Invoke(string method, object?[] args);
}
