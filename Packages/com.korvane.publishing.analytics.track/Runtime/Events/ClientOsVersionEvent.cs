/*
 * Reports the operating system and its version under the counter client_os_version. The system
 * goes into kingdom and the version into phylum, so the two ranks have to be read together.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class ClientOsVersionEvent : CountEvent
{
    public const string Name = "count.client_os_version.1.0.2";

    public ClientOsVersionEvent(string clientOs, string clientOsVersion) : base(Name)
    {
        Counter = "client_os_version";
        ClientOs = clientOs;
        ClientOsVersion = clientOsVersion;
    }

    public string? ClientOs
    {
        get => base.Kingdom;
        set => base.Kingdom = value;
    }

    public string? ClientOsVersion
    {
        get => base.Phylum;
        set => base.Phylum = value;
    }
}
