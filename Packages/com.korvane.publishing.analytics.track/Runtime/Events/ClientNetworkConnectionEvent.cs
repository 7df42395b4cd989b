/*
 * Reports the network connection under the counter client_network_connection.
 * ClientNetworkConnection has no storage of its own, so writing Kingdom directly would replace it.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class ClientNetworkConnectionEvent : CountEvent
{
    public const string Name = "count.client_network_connection.1.0.0";

    public ClientNetworkConnectionEvent(string clientNetworkConnection) : base(Name)
    {
        Counter = "client_network_connection";
        ClientNetworkConnection = clientNetworkConnection;
    }

    public string? ClientNetworkConnection
    {
        get => base.Kingdom;
        set => base.Kingdom = value;
    }
}
