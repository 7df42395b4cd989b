/*
 * Reports the client platform under the counter client_platform. ClientPlatform is a view of the
 * inherited kingdom rank, so setting either one changes both.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class ClientPlatformEvent : CountEvent
{
    public const string Name = "count.client_platform.1.0.0";

    public ClientPlatformEvent(string clientPlatform) : base(Name)
    {
        Counter = "client_platform";
        ClientPlatform = clientPlatform;
    }

    public string? ClientPlatform
    {
        get => base.Kingdom;
        set => base.Kingdom = value;
    }
}
