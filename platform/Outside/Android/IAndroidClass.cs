namespace Fandrel.Platform.Outside.Android;

/// <summary>A platform class or object whose static methods can be called; released when disposed.</summary>
public interface IAndroidClass : IDisposable
{
    /// <summary>Calls the static method <paramref name="method"/> and answers its result as <typeparamref name="T"/>.</summary>
    T CallStatic<T>(string method, params object?[] args);
}
