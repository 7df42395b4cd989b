/*
 * Offers the count family's counter, value and attribute as typed views on EventData; the taxonomy
 * levels come from the base class.
 */
namespace Korvane.Publishing.Analytics.Track.Events.BaseEvents;

/// <summary>The count family of structured events.</summary>
public abstract class CountEvent(string eventName) : TaxonomyEvent(eventName)
{
    public static class Keys
    {
        public const string Counter = "counter";
        public const string Value = "value";
        /// <summary>
        /// OfflineModeHandler's ignore rule looks up this same key by its literal text, so a change
        /// here would stop count events from matching.
        /// </summary>
        public const string Kingdom = "kingdom";
        public const string Phylum = "phylum";
        public const string Class = "class";
        public const string Family = "family";
        public const string Genus = "genus";
        public const string Attribute = "attribute";
    }

    public string? Counter
    {
        get => Text(Keys.Counter);
        set => Set(Keys.Counter, value);
    }

    /// <summary>
    /// Whole number, or null when absent; no default of 1 is filled in.
    /// </summary>
    public long? Value
    {
        get => Long(Keys.Value);
        set => Set(Keys.Value, value);
    }

    public string? Attribute
    {
        get => Text(Keys.Attribute);
        set => Set(Keys.Attribute, value);
    }
}
