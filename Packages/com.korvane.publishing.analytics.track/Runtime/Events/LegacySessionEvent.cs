using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

/// <summary>The unversioned form of the family, every key through the family's properties.</summary>
public sealed class LegacySessionEvent() : SessionEvent(Name)
{
    public const string Name = "session";
}
