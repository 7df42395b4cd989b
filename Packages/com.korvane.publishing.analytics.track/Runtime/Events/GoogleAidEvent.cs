/*
 * Reports the Google aid under the counter google_aid, with GoogleAid as another name for the
 * inherited kingdom rank, not a separate value.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class GoogleAidEvent : CountEvent
{
    public const string Name = "count.google_aid.1.0.0";

    public GoogleAidEvent(string googleAid) : base(Name)
    {
        Counter = "google_aid";
        GoogleAid = googleAid;
    }

    public string? GoogleAid
    {
        get => base.Kingdom;
        set => base.Kingdom = value;
    }
}
