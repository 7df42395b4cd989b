/*
 * Describes a session by start, end and active time, each a whole-number view on one EventData
 * key, with the taxonomy levels inherited.
 */
namespace Korvane.Publishing.Analytics.Track.Events.BaseEvents;

/// <summary>The session family of structured events.</summary>
public abstract class SessionEvent(string eventName) : TaxonomyEvent(eventName)
{
    public static class Keys
    {
        public const string StartTs = "startTs";
        public const string EndTs = "endTs";
        public const string ActiveTime = "activeTime";
        public const string Kingdom = "kingdom";
        public const string Phylum = "phylum";
        public const string Class = "class";
        public const string Family = "family";
        public const string Genus = "genus";
    }

    /// <summary>
    /// No unit is fixed or converted here, so StartTs and EndTs must be written in the same one to
    /// be comparable.
    /// </summary>
    public long? StartTs
    {
        get => Long(Keys.StartTs);
        set => Set(Keys.StartTs, value);
    }

    public long? EndTs
    {
        get => Long(Keys.EndTs);
        set => Set(Keys.EndTs, value);
    }

    /// <summary>
    /// Not computed as EndTs minus StartTs; the caller measures and sets it.
    /// </summary>
    public long? ActiveTime
    {
        get => Long(Keys.ActiveTime);
        set => Set(Keys.ActiveTime, value);
    }
}
