/*
 * Exposes the ranks kingdom, phylum, class, family and genus as nullable text, read and written
 * through the base event's keyed accessors, so no rank has a field of its own. Derived events
 * reuse the ranks as slots under names that suit them.
 */
namespace Korvane.Publishing.Analytics.Track.Events.BaseEvents;

/// <summary>The five ranks that classify a structured event, shared by the families that carry them.</summary>
public abstract class TaxonomyEvent(string eventName) : StructuredEvent(eventName)
{
    const string KingdomKey = "kingdom", PhylumKey = "phylum", ClassKey = "class", FamilyKey = "family", GenusKey = "genus";

    public string? Kingdom
    {
        get => Text(KingdomKey);
        set => Set(KingdomKey, value);
    }

    public string? Phylum
    {
        get => Text(PhylumKey);
        set => Set(PhylumKey, value);
    }

    public string? Class
    {
        get => Text(ClassKey);
        set => Set(ClassKey, value);
    }

    public string? Family
    {
        get => Text(FamilyKey);
        set => Set(FamilyKey, value);
    }

    public string? Genus
    {
        get => Text(GenusKey);
        set => Set(GenusKey, value);
    }
}
