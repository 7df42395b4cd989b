/*
 * Ties a cold app load to an app load and an action. The cold load id goes into the numeric Value
 * and the action into kingdom, while the app load id is handed to SetAppLoadId instead of a
 * property here.
 */
using Korvane.Publishing.Analytics.Telemetry.Events;
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class ColdAppLoadIdEvent : CountEvent
{
    public const string Name = "count.cold_app_load_id.1.0.0";

    public ColdAppLoadIdEvent(long coldAppLoadId, long appLoadId, string action) : base(Name)
    {
        Counter = "cold_app_load_id";
        ColdAppLoadId = coldAppLoadId;
        Action = action;
        this.SetAppLoadId(appLoadId);
    }

    public long? ColdAppLoadId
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
