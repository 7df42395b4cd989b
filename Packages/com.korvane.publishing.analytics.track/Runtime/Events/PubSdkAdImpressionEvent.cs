/*
 * Describes an ad impression. The publisher revenue and impression id each have a rank of their
 * own, while six parts are paired into genus, family and attribute. Setters of the parts go
 * through Join, so the order in which they are set doesn't matter.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

/// <summary>An ad impression; three of its keys join two parts each, rewritten whenever a part is set.</summary>
public sealed class PubSdkAdImpressionEvent : CountEvent
{
    public const string Name = "count.pub_sdk_ad_impression.1.0.0";

    /// <summary>
    /// Parts are read back from these fields and not by splitting the joined text, in which a colon
    /// inside a part would be ambiguous.
    /// </summary>
    string? adUnitId, networkPlacementId, revenueAccuracy, countryCode, networkAdaptor, adFormat;

    public PubSdkAdImpressionEvent() : base(Name) => Counter = "pub_sdk_ad_impression";

    public string? PublisherRev { get => Class; set => Class = value; }
    public string? ImpressionId { get => Phylum; set => Phylum = value; }
    public string? AdUnitId { get => adUnitId; set => Join(ref adUnitId, value); }
    public string? NetworkPlacementId { get => networkPlacementId; set => Join(ref networkPlacementId, value); }
    public string? RevenueAccuracy { get => revenueAccuracy; set => Join(ref revenueAccuracy, value); }
    public string? CountryCode { get => countryCode; set => Join(ref countryCode, value); }
    public string? NetworkAdaptor { get => networkAdaptor; set => Join(ref networkAdaptor, value); }
    public string? AdFormat { get => adFormat; set => Join(ref adFormat, value); }

    void Join(ref string? part, string? value)
    {
        part = value;
        // A pair is written once either part is set, with the missing one left empty: ad unit "a1"
        // alone gives "a1:", and adding placement "p2" gives "a1:p2".
        if (adUnitId is not null || networkPlacementId is not null)
            Genus = adUnitId + ":" + networkPlacementId;
        if (revenueAccuracy is not null || countryCode is not null)
            Family = revenueAccuracy + ":" + countryCode;
        if (networkAdaptor is not null || adFormat is not null)
            Attribute = networkAdaptor + ":" + adFormat;
    }
}
