/*
 * Reports the idfv under the counter of the same name, with Idfv reading and writing the inherited
 * kingdom rank.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class IdfvEvent : CountEvent
{
    public const string Name = "count.idfv.1.0.0";

    public IdfvEvent(string idfv) : base(Name)
    {
        Counter = "idfv";
        Idfv = idfv;
    }

    public string? Idfv
    {
        get => base.Kingdom;
        set => base.Kingdom = value;
    }
}
