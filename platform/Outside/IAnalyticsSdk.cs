namespace Fandrel.Platform.Outside;

/// <summary>An analytics SDK of named events with typed parameters and consent flags.</summary>
public interface IAnalyticsSdk
{
    /// <summary>Starts the SDK; <paramref name="ready"/> runs on the main thread once it can take events.</summary>
    void Initialize(Action ready);

    /// <summary>Records an event; parameter values are texts, 64-bit integers or doubles.</summary>
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);

    /// <summary>Sets the four consent types.</summary>
    void SetConsent(bool adStorage, bool analyticsStorage, bool adUserData, bool adPersonalization);
}
