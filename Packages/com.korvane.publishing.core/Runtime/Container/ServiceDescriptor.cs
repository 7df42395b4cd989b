using System.Collections.Concurrent;

namespace Korvane.Publishing.Core;

/// <summary>One registration of the service container and the instances it has built.</summary>
public sealed class ServiceDescriptor : IDisposable
{
    public const int DefaultScopeId = 0;

    readonly Lock buildLock = new();

    /// <summary>Set while the factory runs; a request for the same service from inside it finds nothing instead of recursing.</summary>
    bool building;

    public ServiceDescriptor(Type serviceType, Type? implementationType, ServiceFactory<object?>? factory, ServiceLifetime lifetime)
    {
        ServiceType = serviceType;
        ImplementationType = implementationType == serviceType ? null : implementationType;
        InstanceFactory = factory;
        Lifetime = lifetime;
    }

    public Type ServiceType { get; }
    public Type? ImplementationType { get; }
    public ConcurrentDictionary<int, object?> InstanceCache { get; } = new();
    public ServiceFactory<object?>? InstanceFactory { get; }
    public ServiceLifetime Lifetime { get; }

    public bool MatchesType(Type type) => ServiceType == type || ImplementationType == type;

    public T? GetService<T>(IServiceContainer container, int scopeId) where T : class
    {
        if (!MatchesType(typeof(T)))
            return null;
        return Lifetime switch
        {
            ServiceLifetime.Transient => InstanceFactory?.Invoke(container) as T,
            ServiceLifetime.Singleton => Cached(container, DefaultScopeId) as T,
            _ => scopeId == DefaultScopeId ? null : Cached(container, scopeId) as T,
        };
    }

    object? Cached(IServiceContainer container, int scopeId)
    {
        if (InstanceCache.TryGetValue(scopeId, out var instance))
            return instance;
        lock (buildLock)
        {
            if (InstanceCache.TryGetValue(scopeId, out instance))
                return instance;
            if (building)
                return null;
            building = true;
            try
            {
                instance = InstanceFactory?.Invoke(container);
            }
            finally
            {
                building = false;
            }
            InstanceCache[scopeId] = instance;
            return instance;
        }
    }

    public void Dispose()
    {
        foreach (var instance in InstanceCache.Values)
            (instance as IDisposable)?.Dispose();
    }
}
