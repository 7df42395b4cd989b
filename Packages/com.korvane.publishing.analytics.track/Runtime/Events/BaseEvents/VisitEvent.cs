/*
 * Adds the visit family's own keys to the inherited ranks. Each property goes through the base
 * event's accessor for its type, text, long or bool, and is nullable, so a caller has to allow for
 * a missing value.
 */
namespace Korvane.Publishing.Analytics.Track.Events.BaseEvents;

/// <summary>The visit family of structured events.</summary>
public abstract class VisitEvent(string eventName) : TaxonomyEvent(eventName)
{
    /// <summary>
    /// The rank names are spelled again here because the constants in TaxonomyEvent are private.
    /// Both sets must stay equal, or code that reads by Keys.Kingdom would miss what the Kingdom
    /// property wrote.
    /// </summary>
    public static class Keys
    {
        public const string Channel = "channel";
        public const string ExternalSendId = "externalSendId";
        public const string FromSnid = "fromSnid";
        public const string FromTs = "fromTs";
        public const string FromKrid = "fromKrid";
        public const string FromPlayerId = "fromPlayerId";
        public const string IsActive = "isActive";
        public const string Kingdom = "kingdom";
        public const string Phylum = "phylum";
        public const string Class = "class";
        public const string Family = "family";
        public const string Genus = "genus";
    }

    public string? Channel
    {
        get => Text(Keys.Channel);
        set => Set(Keys.Channel, value);
    }

    public long? ExternalSendId
    {
        get => Long(Keys.ExternalSendId);
        set => Set(Keys.ExternalSendId, value);
    }

    public long? FromSnid
    {
        get => Long(Keys.FromSnid);
        set => Set(Keys.FromSnid, value);
    }

    public long? FromTs
    {
        get => Long(Keys.FromTs);
        set => Set(Keys.FromTs, value);
    }

    public long? FromKrid
    {
        get => Long(Keys.FromKrid);
        set => Set(Keys.FromKrid, value);
    }

    public long? FromPlayerId
    {
        get => Long(Keys.FromPlayerId);
        set => Set(Keys.FromPlayerId, value);
    }

    /// <summary>
    /// Nullable here; PlayerActiveEvent hides it with a plain bool that supplies a default.
    /// </summary>
    public bool? IsActive
    {
        get => Bool(Keys.IsActive);
        set => Set(Keys.IsActive, value);
    }
}
