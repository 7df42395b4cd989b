/*
 * Reports the client make under the counter client_make, with ClientMake as another name for the
 * inherited kingdom rank, not a separate value.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class ClientMakeEvent : CountEvent
{
    public const string Name = "count.client_make.1.0.0";

    public ClientMakeEvent(string clientMake) : base(Name)
    {
        Counter = "client_make";
        ClientMake = clientMake;
    }

    public string? ClientMake
    {
        get => base.Kingdom;
        set => base.Kingdom = value;
    }
}
