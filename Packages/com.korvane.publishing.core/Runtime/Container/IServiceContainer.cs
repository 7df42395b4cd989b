namespace Korvane.Publishing.Core;

/// <summary>
/// Where every SDK part finds the others. Nothing is refused: the first registration that matches a
/// type answers <see cref="Get{T}"/>, and <see cref="GetAll{T}"/> returns every match in registration order.
/// </summary>
public interface IServiceContainer : IDisposable
{
    void AddSingleton<T>(T instance) where T : class;
    void AddSingleton<T>(ServiceFactory<T> factory) where T : class;
    void AddSingleton<TService, TImplementation>(ServiceFactory<TImplementation> factory) where TService : class where TImplementation : class, TService;
    void AddTransient<T>(ServiceFactory<T> factory) where T : class;
    void AddTransient<TService, TImplementation>(ServiceFactory<TImplementation> factory) where TService : class where TImplementation : class, TService;
    T Get<T>() where T : class;
    T? GetOrDefault<T>() where T : class;
    IReadOnlyCollection<T> GetAll<T>() where T : class;
    void RemoveAll<T>() where T : class;
    int Count { get; }
}
