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

/// <summary>An app-events SDK: named events with an optional value, purchases and a data-use consent.</summary>
public interface IAppEventsSdk
{
    /// <summary>Whether the SDK has started.</summary>
    bool IsInitialized { get; }

    /// <summary>Starts the SDK with the app id and client token.</summary>
    void Initialize(string appId, string clientToken);

    /// <summary>Records an event with an optional value to sum and its parameters.</summary>
    void LogAppEvent(string name, double? valueToSum, IReadOnlyList<KeyValuePair<string, object>> parameters);

    /// <summary>Records a purchase.</summary>
    void LogPurchase(double amount, string currency);

    /// <summary>Records whether the player allowed tracking for advertising.</summary>
    void SetAdvertiserTracking(bool allowed);
}

/// <summary>A crash reporter: log lines, custom keys and non-fatal reports.</summary>
public interface ICrashReporter
{
    /// <summary>Whether the reporter has started.</summary>
    bool IsAvailable { get; }

    /// <summary>Adds a line to the trail sent with the next report.</summary>
    void Log(string line);

    /// <summary>Sets a key sent with every report.</summary>
    void SetCustomKey(string key, string value);

    /// <summary>Reports a non-fatal problem.</summary>
    void RecordException(string message);

    /// <summary>Switches collection on or off from the player's consent.</summary>
    void SetCollectionEnabled(bool enabled);
}
