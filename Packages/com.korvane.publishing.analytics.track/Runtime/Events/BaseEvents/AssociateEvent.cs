/*
 * Offers the associate family's data entries as typed properties, which concrete events rename to
 * suit their meaning. The properties have no fields: each reads and writes one key of EventData
 * through the StructuredEvent helpers.
 */
namespace Korvane.Publishing.Analytics.Track.Events.BaseEvents;

/// <summary>The associate family of structured events.</summary>
public abstract class AssociateEvent(string eventName) : TaxonomyEvent(eventName)
{
    /// <summary>
    /// Kingdom to Genus have no property here, as those are inherited; the constants let derived
    /// events pass a key to Lower and SetLower, as AuthMethodEvent does.
    /// </summary>
    public static class Keys
    {
        public const string Attribute = "attribute";
        public const string Value1 = "value1";
        public const string Value2 = "value2";
        public const string Value3 = "value3";
        public const string Value4 = "value4";
        public const string Kingdom = "kingdom";
        public const string Phylum = "phylum";
        public const string Class = "class";
        public const string Family = "family";
        public const string Genus = "genus";
        public const string OverrideSnid = "overrideSnid";
    }

    public string? Attribute
    {
        get => Text(Keys.Attribute);
        set => Set(Keys.Attribute, value);
    }

    public string? Value1
    {
        get => Text(Keys.Value1);
        set => Set(Keys.Value1, value);
    }

    /// <summary>
    /// Value2 and Value3 hold whole numbers, Value1 and Value4 text, so an id that is not numeric
    /// belongs in a text slot.
    /// </summary>
    public long? Value2
    {
        get => Long(Keys.Value2);
        set => Set(Keys.Value2, value);
    }

    public long? Value3
    {
        get => Long(Keys.Value3);
        set => Set(Keys.Value3, value);
    }

    public string? Value4
    {
        get => Text(Keys.Value4);
        set => Set(Keys.Value4, value);
    }

    public string? OverrideSnid
    {
        get => Text(Keys.OverrideSnid);
        set => Set(Keys.OverrideSnid, value);
    }
}
