namespace Korvane.Publishing.Core;

/// <summary>The SDK's service container: one list of registrations in registration order.</summary>
public sealed class ServiceContainer : IServiceContainer
{
    readonly Lock listLock = new();
    List<ServiceDescriptor> descriptors = [];

    public int Count => Snapshot().Count;

    public void AddSingleton<T>(T instance) where T : class
    {
        ArgumentNullException.ThrowIfNull(instance);
        var descriptor = new ServiceDescriptor(typeof(T), instance.GetType(), null, ServiceLifetime.Singleton);
        descriptor.InstanceCache[ServiceDescriptor.DefaultScopeId] = instance;
        Append(descriptor);
    }

    public void AddSingleton<T>(ServiceFactory<T> factory) where T : class =>
        Append(new ServiceDescriptor(typeof(T), null, c => factory(c), ServiceLifetime.Singleton));

    public void AddSingleton<TService, TImplementation>(ServiceFactory<TImplementation> factory)
        where TService : class where TImplementation : class, TService =>
        Append(new ServiceDescriptor(typeof(TService), typeof(TImplementation), c => factory(c), ServiceLifetime.Singleton));

    public void AddTransient<T>(ServiceFactory<T> factory) where T : class =>
        Append(new ServiceDescriptor(typeof(T), null, c => factory(c), ServiceLifetime.Transient));

    public void AddTransient<TService, TImplementation>(ServiceFactory<TImplementation> factory)
        where TService : class where TImplementation : class, TService =>
        Append(new ServiceDescriptor(typeof(TService), typeof(TImplementation), c => factory(c), ServiceLifetime.Transient));

    public T Get<T>() where T : class =>
        GetOrDefault<T>() ?? throw new ArgumentException("No matching elements of type '" + typeof(T).FullName + "' in the service container.");

    public T? GetOrDefault<T>() where T : class
    {
        foreach (var descriptor in Snapshot())
            if (descriptor.MatchesType(typeof(T)))
                return descriptor.GetService<T>(this, ServiceDescriptor.DefaultScopeId);
        return null;
    }

    public IReadOnlyCollection<T> GetAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var descriptor in Snapshot())
            if (descriptor.GetService<T>(this, ServiceDescriptor.DefaultScopeId) is { } service)
                found.Add(service);
        return found.AsReadOnly();
    }

    public void RemoveAll<T>() where T : class
    {
        List<ServiceDescriptor> removed;
        lock (listLock)
        {
            removed = descriptors.FindAll(d => d.MatchesType(typeof(T)));
            descriptors = descriptors.FindAll(d => !d.MatchesType(typeof(T)));
        }
        foreach (var descriptor in removed)
            descriptor.Dispose();
    }

    public void Dispose()
    {
        var all = Snapshot();
        foreach (var descriptor in all)
            descriptor.Dispose();
        lock (listLock)
            descriptors = descriptors.FindAll(d => !all.Contains(d));
    }

    void Append(ServiceDescriptor descriptor)
    {
        lock (listLock)
            descriptors = [.. descriptors, descriptor];
    }

    List<ServiceDescriptor> Snapshot()
    {
        lock (listLock)
            return descriptors;
    }
}
