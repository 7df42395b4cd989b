namespace Fandrel.Platform.Outside;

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
