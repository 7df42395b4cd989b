namespace Fandrel.Platform.Outside.Android;

/// <summary>
/// The engine's bridge to the phone's platform classes: it creates objects, calls static and instance methods,
/// reads fields and hands over callback implementations. A failure of the bridge itself (a missing class or
/// method, an exception the platform did not catch) reaches the caller.
/// </summary>
public interface IAndroidBridge
{
    /// <summary>Creates an object of <paramref name="className"/> with the constructor that takes <paramref name="args"/>.</summary>
    IAndroidObject Create(string className, params object?[] args);

    /// <summary>The class <paramref name="className"/>, for its static methods.</summary>
    IAndroidClass Class(string className);

    /// <summary>The activity the game runs in.</summary>
    IAndroidObject CurrentActivity { get; }
}
