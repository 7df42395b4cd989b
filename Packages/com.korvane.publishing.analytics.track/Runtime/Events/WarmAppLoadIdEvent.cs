/*
 * Ties a warm app load to an app load and an action. It is laid out like ColdAppLoadIdEvent, with
 * the id in Value, the action in kingdom and the app load id handed to SetAppLoadId.
 */
using Korvane.Publishing.Analytics.Telemetry.Events;
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class WarmAppLoadIdEvent : CountEvent
{
    public const string Name = "count.warm_app_load_id.1.0.0";

    public WarmAppLoadIdEvent(long warmAppLoadId, long appLoadId, string action) : base(Name)
    {
        Counter = "warm_app_load_id";
        WarmAppLoadId = warmAppLoadId;
        Action = action;
        this.SetAppLoadId(appLoadId);
    }

    public long? WarmAppLoadId
    {
        get => base.Value;
        set => base.Value = value;
    }

    public string? Action
    {
        get => base.Kingdom;
        set => base.Kingdom = value;
    }
}
