/*
 * Reports the server load id as a number in the inherited Value; ServerLoadId is a view of it, and
 * null means none is held.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class ServerLoadIdEvent : CountEvent
{
    public const string Name = "count.server_load_id.1.0.0";

    public ServerLoadIdEvent(long serverLoadId) : base(Name)
    {
        Counter = "server_load_id";
        ServerLoadId = serverLoadId;
    }

    public long? ServerLoadId
    {
        get => base.Value;
        set => base.Value = value;
    }
}
