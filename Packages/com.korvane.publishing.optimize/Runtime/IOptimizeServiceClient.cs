using Korvane.Publishing.KorvaneServices;

namespace Korvane.Publishing.Optimize;

/// <summary>The group's assignment service. Failures come back as an assignment with its error set; nothing is thrown.</summary>
public interface IOptimizeServiceClient
{
    Task<Assignment<T>> GetAssignment<T>(string experimentName, IDictionary<string, object?> parameters, RemoteConfigEnvironment? environment);
}

/// <summary>One experiment's variables, fetched once a run and cached for the next.</summary>
public interface IRemoteConfigProvider<T> where T : class
{
    Task<T?> GetRemoteConfig();
    T? GetCachedConfig();
}
