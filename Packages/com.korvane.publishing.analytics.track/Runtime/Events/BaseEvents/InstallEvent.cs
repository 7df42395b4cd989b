/*
 * Describes where an install came from, through typed views on EventData that concrete install
 * events fill; each property stays independent of the others.
 */
namespace Korvane.Publishing.Analytics.Track.Events.BaseEvents;

/// <summary>The install family of structured events.</summary>
public abstract class InstallEvent(string eventName) : TaxonomyEvent(eventName)
{
    /// <summary>
    /// The last five name the taxonomy levels, whose properties are inherited rather than declared
    /// below.
    /// </summary>
    public static class Keys
    {
        public const string Channel = "channel";
        public const string SendKey = "sendKey";
        public const string ExternalSendId = "externalSendId";
        public const string FromPlayerId = "fromPlayerId";
        public const string FromUid = "fromUid";
        public const string SendSnid = "sendSnid";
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

    /// <summary>
    /// Text, whereas ExternalSendId is a number; neither is derived from the other.
    /// </summary>
    public string? SendKey
    {
        get => Text(Keys.SendKey);
        set => Set(Keys.SendKey, value);
    }

    public long? ExternalSendId
    {
        get => Long(Keys.ExternalSendId);
        set => Set(Keys.ExternalSendId, value);
    }

    public long? FromPlayerId
    {
        get => Long(Keys.FromPlayerId);
        set => Set(Keys.FromPlayerId, value);
    }

    public long? FromUid
    {
        get => Long(Keys.FromUid);
        set => Set(Keys.FromUid, value);
    }

    /// <summary>
    /// A number here, while OverrideSnid in the associate and payment families is text, so copying
    /// between them needs a conversion.
    /// </summary>
    public long? SendSnid
    {
        get => Long(Keys.SendSnid);
        set => Set(Keys.SendSnid, value);
    }
}
