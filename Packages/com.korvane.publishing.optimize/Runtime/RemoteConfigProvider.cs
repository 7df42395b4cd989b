/*
 * Shares one fetch of an experiment's variables per instance and keeps them for a later run.
 * GetRemoteConfig starts or joins the task, then passes the result through Cache to
 * SetCachedConfig, which writes both the preferences and the cached field; GetCachedConfig reads
 * those without a request. An error response is logged and returns null, leaving the stored
 * variables alone.
 */
using Korvane.Publishing.Core;
using Korvane.Publishing.KorvaneServices;

namespace Korvane.Publishing.Optimize;

/// <summary>One experiment's variables: one request a run, cached in the preferences for the next run.</summary>
public class RemoteConfigProvider<T>(IOptimizeServiceClient client, IPrefsStorage prefs, IReadOnlyCollection<ILogger> loggers) : IRemoteConfigProvider<T>
    where T : class
{
    public const string PrefsKeyPrefix = "KorvanePublishing.RemoteConfig.";

    readonly Lock updateLock = new();
    /// <summary>
    /// Set under updateLock and not cleared afterwards, so a later call gets the same answer, an
    /// error included.
    /// </summary>
    Task<Assignment<T>>? update;
    volatile T? cached;

    public string ExperimentName { get; init; } = "";
    public IDictionary<string, object?> Parameters { get; init; } = new Dictionary<string, object?>();
    public RemoteConfigEnvironment? Environment { get; init; }
    protected IReadOnlyCollection<ILogger> Loggers => loggers;

    public virtual async Task<T?> GetRemoteConfig()
    {
        if (string.IsNullOrWhiteSpace(ExperimentName))
        {
            loggers.LogWarning("GetRemoteConfig is called with empty ExperimentName");
            return null;
        }
        try
        {
            loggers.LogTrace("GetRemoteConfig for '" + ExperimentName + "'");
            Task<Assignment<T>> task;
            // The lock covers starting the task, not waiting for it: a second caller arriving
            // mid-request finds update set and awaits the same task.
            lock (updateLock)
            {
                loggers.LogTrace("Creating the update task for '" + ExperimentName + "'");
                task = update ??= client.GetAssignment<T>(ExperimentName, Parameters, Environment);
            }
            var assignment = await task.ConfigureAwait(false);
            if (assignment.Error is { } error)
            {
                loggers.LogWarning("Error response for '" + ExperimentName + "' : " + error.Code + " - " + error.Message);
                return null;
            }
            // What is stored may differ from what is returned: SdkRemoteConfigProvider stores null
            // for a switch-off while the caller still gets the variables.
            Cache(assignment.Variables);
            return assignment.Variables;
        }
        catch (Exception exception)
        {
            loggers.LogWarning("Couldn't retrieve the remote config '" + ExperimentName + "'", exception);
            return null;
        }
    }

    public virtual T? GetCachedConfig()
    {
        if (string.IsNullOrWhiteSpace(ExperimentName))
        {
            loggers.LogWarning("GetCachedConfig is called with empty ExperimentName");
            return null;
        }
        loggers.LogTrace("GetCachedConfig for '" + ExperimentName + "'");
        // A null is not remembered, so the next call reads the preferences again.
        return cached ??= prefs.Get<T>(PrefsKeyPrefix + ExperimentName, null);
    }

    /// <summary>Keeps fetched variables for the next run.</summary>
    protected virtual void Cache(T? variables) => SetCachedConfig(variables);

    public void SetCachedConfig(T? config)
    {
        prefs.Set(PrefsKeyPrefix + ExperimentName, config);
        cached = config;
    }
}
