using Fandrel.Platform.Outside;

namespace Fandrel.Standins.Recording;

/// <summary>The app-events SDK on the desktop: it records events and purchases and sends nothing.</summary>
public sealed class RecordingAppEvents : IAppEventsSdk
{
    public bool IsInitialized { get; private set; }

    public BoundedRecord<(string Name, double? ValueToSum, IReadOnlyList<KeyValuePair<string, object>> Parameters)> Events { get; } = new();

    public BoundedRecord<(double Amount, string Currency)> Purchases { get; } = new();

    public bool? AdvertiserTracking { get; private set; }

    public void Initialize(string appId, string clientToken) => IsInitialized = true;

    public void LogAppEvent(string name, double? valueToSum, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        Events.Add((name, valueToSum, parameters));

    public void LogPurchase(double amount, string currency) => Purchases.Add((amount, currency));

    public void SetAdvertiserTracking(bool allowed) => AdvertiserTracking = allowed;
}
