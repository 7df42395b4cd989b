/*
 * Reports the cold load counter as a number in the inherited Value, not in a rank as the text
 * events do; null means no value is held.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class ColdAppLoadCounterEvent : CountEvent
{
    public const string Name = "count.cold_app_load_counter.1.0.0";

    public ColdAppLoadCounterEvent(long coldAppLoadCounter) : base(Name)
    {
        Counter = "cold_app_load_counter";
        ColdAppLoadCounter = coldAppLoadCounter;
    }

    public long? ColdAppLoadCounter
    {
        get => base.Value;
        set => base.Value = value;
    }
}
