namespace Korvane.Publishing.Analytics.Track.Events.BaseEvents;

/// <summary>The session family of structured events.</summary>
public abstract class SessionEvent(string eventName) : StructuredEvent(eventName)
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

    public long? ActiveTime
    {
        get => Long(Keys.ActiveTime);
        set => Set(Keys.ActiveTime, value);
    }

    public string? Kingdom
    {
        get => Text(Keys.Kingdom);
        set => Set(Keys.Kingdom, value);
    }

    public string? Phylum
    {
        get => Text(Keys.Phylum);
        set => Set(Keys.Phylum, value);
    }

    public string? Class
    {
        get => Text(Keys.Class);
        set => Set(Keys.Class, value);
    }

    public string? Family
    {
        get => Text(Keys.Family);
        set => Set(Keys.Family, value);
    }

    public string? Genus
    {
        get => Text(Keys.Genus);
        set => Set(Keys.Genus, value);
    }
}
