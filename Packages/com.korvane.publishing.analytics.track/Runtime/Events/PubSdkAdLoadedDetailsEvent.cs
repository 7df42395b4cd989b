/*
 * Reports the details of a loaded ad, with text in the ranks and attribute and the banner size as
 * a number in Value.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class PubSdkAdLoadedDetailsEvent : CountEvent
{
    public const string Name = "count.pub_sdk_ad_loaded_details.1.0.0";

    public PubSdkAdLoadedDetailsEvent() : base(Name) => Counter = "pub_sdk_ad_loaded_details";

    public string? PublisherRev { get => Class; set => Class = value; }
    public string? MaxAdUnitId { get => Genus; set => Genus = value; }
    public string? ImpressionId { get => Phylum; set => Phylum = value; }
    public string? NetworkAdaptorAdFormat { get => Attribute; set => Attribute = value; }

    public AdBannerSize? BannerSize
    {
        // The range is checked before the cast because a long can wrap to a valid size: 4294999346
        // would become 32050. Undefined numbers read as null.
        get => Value is { } number && number is >= int.MinValue and <= int.MaxValue && Enum.IsDefined((AdBannerSize)(int)number) ? (AdBannerSize)(int)number : null;
        set => Value = value is { } size ? (long)size : null;
    }
}
