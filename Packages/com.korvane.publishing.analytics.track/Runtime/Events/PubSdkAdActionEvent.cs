/*
 * Reports one step in an ad's life, with the action in kingdom, the ids and slot name in the other
 * ranks, and the load time in Value. Only the counter is set on construction, so the caller fills
 * in what applies.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class PubSdkAdActionEvent : CountEvent
{
    public const string Name = "count.pub_sdk_ad_action.1.0.1";

    public static readonly IReadOnlyDictionary<AdAction, string> AdActionToStrMap = new Dictionary<AdAction, string>
    {
        [AdAction.LoadAd] = "loadAd",
        [AdAction.LoadedAd] = "loadedAd",
        [AdAction.Click] = "click",
        [AdAction.FailedLoadAd] = "failedLoadAd",
        [AdAction.DiscardedAd] = "discardedAd",
        [AdAction.AttemptAd] = "attemptAd",
        [AdAction.SkippedAd] = "skippedAd",
        [AdAction.FailedAd] = "failedAd",
    };

    public PubSdkAdActionEvent() : base(Name) => Counter = "pub_sdk_ad_action";

    /// <summary>
    /// Setting null writes null to kingdom, while an action missing from the map throws
    /// KeyNotFoundException. A new AdAction member therefore needs a map entry.
    /// </summary>
    public AdAction? Action { get => Mapped(Keys.Kingdom, AdActionToStrMap); set => Kingdom = value is { } action ? AdActionToStrMap[action] : null; }
    public string? AdSlotName { get => Class; set => Class = value; }
    public string? ImpressionId { get => Genus; set => Genus = value; }
    public string? LineItemId { get => Phylum; set => Phylum = value; }
    public string? CreativeId { get => Family; set => Family = value; }
    public long? LoadMs { get => Value; set => Value = value; }
}
