using Fandrel.Platform.Outside;

namespace Fandrel.Standins.Recording;

/// <summary>The analytics SDK on the desktop: it records each event and consent change and sends nothing.</summary>
public sealed class RecordingAnalytics : IAnalyticsSdk
{
    public BoundedRecord<(string Name, IReadOnlyList<KeyValuePair<string, object>> Parameters)> Events { get; } = new();

    public BoundedRecord<(bool AdStorage, bool AnalyticsStorage, bool AdUserData, bool AdPersonalization)> Consents { get; } = new();

    public void Initialize(Action ready) => ready();

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) => Events.Add((name, parameters));

    public void SetConsent(bool adStorage, bool analyticsStorage, bool adUserData, bool adPersonalization) =>
        Consents.Add((adStorage, analyticsStorage, adUserData, adPersonalization));
}
