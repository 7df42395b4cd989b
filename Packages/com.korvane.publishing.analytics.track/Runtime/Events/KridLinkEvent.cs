/*
 * Reports a linked krid in Value1 of an associate event, with a fixed attribute and the family
 * shared with AuthMethodEvent through its TrackingSource.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class KridLinkEvent : AssociateEvent
{
    public const string Name = "associate.krid_link.1.0.0";

    public KridLinkEvent(string linkedKrid) : base(Name)
    {
        Attribute = "snuid_device_mapping";
        Family = AuthMethodEvent.TrackingSource;
        LinkedKrid = linkedKrid;
    }

    public string? LinkedKrid { get => Value1; set => Value1 = value; }
}
