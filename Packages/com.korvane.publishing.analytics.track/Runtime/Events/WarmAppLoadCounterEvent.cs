/*
 * Reports the warm load counter as a number in the inherited Value, the same slot
 * ColdAppLoadCounterEvent uses; the counter name tells them apart.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class WarmAppLoadCounterEvent : CountEvent
{
    public const string Name = "count.warm_app_load_counter.1.0.0";

    public WarmAppLoadCounterEvent(long warmAppLoadCounter) : base(Name)
    {
        Counter = "warm_app_load_counter";
        WarmAppLoadCounter = warmAppLoadCounter;
    }

    public long? WarmAppLoadCounter
    {
        get => base.Value;
        set => base.Value = value;
    }
}
