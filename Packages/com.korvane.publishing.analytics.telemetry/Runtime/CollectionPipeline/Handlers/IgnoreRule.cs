namespace Korvane.Publishing.Analytics.Telemetry;

/// <summary>An offline ignore rule: a name prefix and, per data key, the values that match.</summary>
public sealed class IgnoreRule(string eventName, IDictionary<string, HashSet<string>>? eventData)
{
    public string EventName { get; } = eventName;
    public IDictionary<string, HashSet<string>>? EventData { get; } = eventData;

    public bool Matches(Events.Event e) =>
        e.EventName.StartsWith(EventName, StringComparison.Ordinal)
        && (EventData is null || EventData.All(rule => e.EventData.TryGetValue(rule.Key, out var value) && value is string text && rule.Value.Contains(text)));
}
