/*
 * Reports the network carrier under the counter client_network_carrier. ClientNetworkCarrier has
 * no storage of its own; it reads and writes the inherited kingdom rank.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class ClientNetworkCarrierEvent : CountEvent
{
    public const string Name = "count.client_network_carrier.1.0.1";

    public ClientNetworkCarrierEvent(string clientNetworkCarrier) : base(Name)
    {
        Counter = "client_network_carrier";
        ClientNetworkCarrier = clientNetworkCarrier;
    }

    public string? ClientNetworkCarrier
    {
        get => base.Kingdom;
        set => base.Kingdom = value;
    }
}
