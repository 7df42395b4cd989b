/*
 * Carries one analytics event through collection, keeping the caller's data apart from the two
 * metadata dictionaries.
 */
using System.Globalization;

namespace Korvane.Publishing.Analytics.Telemetry.Events;

/// <summary>One analytics event: a name, its data, when it was made, and the publisher's and the SDK's own metadata.</summary>
public class Event(string eventName, IDictionary<string, object?>? eventData)
{
    public string EventId { get; set; } = Guid.NewGuid().ToString("D");
    public string EventName { get; } = eventName ?? throw new ArgumentNullException(nameof(eventName));
    /// <summary>
    /// A dictionary passed in is kept by reference, so later changes by the caller show in the
    /// event; null gives a new empty one.
    /// </summary>
    public IDictionary<string, object?> EventData { get; } = eventData ?? new Dictionary<string, object?>();
    /// <summary>
    /// Taken in UTC at construction, not when the event is stored.
    /// </summary>
    public DateTimeOffset EventTime { get; set; } = TimeProvider.System.GetUtcNow();
    public IDictionary<string, object?> PublisherMetadata { get; set; } = new Dictionary<string, object?>();
    public IDictionary<string, object?> SdkMetadata { get; set; } = new Dictionary<string, object?>();

    /// <summary>
    /// Metadata is left out. Invariant culture keeps the text independent of the device's locale:
    /// 1.5 under key k prints as [k, 1.5], a null value as [k, ].
    /// </summary>
    public override string ToString() =>
        "{ " + EventName + " => " + string.Join(", ", EventData.Select(pair => "[" + pair.Key + ", " + Convert.ToString(pair.Value, CultureInfo.InvariantCulture) + "]")) + " }";
}
