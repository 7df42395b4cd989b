/*
 * Reports the idfa under the counter of the same name, with Idfa reading and writing the inherited
 * kingdom rank.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class IdfaEvent : CountEvent
{
    public const string Name = "count.idfa.1.0.0";

    public IdfaEvent(string idfa) : base(Name)
    {
        Counter = "idfa";
        Idfa = idfa;
    }

    public string? Idfa
    {
        get => base.Kingdom;
        set => base.Kingdom = value;
    }
}
