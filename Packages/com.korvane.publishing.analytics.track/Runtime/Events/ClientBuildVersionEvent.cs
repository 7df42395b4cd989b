/*
 * Reports the build version under the counter client_build_version. The value lives in the
 * inherited kingdom rank, so ClientBuildVersion and Kingdom always read the same.
 */
using Korvane.Publishing.Analytics.Track.Events.BaseEvents;

namespace Korvane.Publishing.Analytics.Track.Events;

public sealed class ClientBuildVersionEvent : CountEvent
{
    public const string Name = "count.client_build_version.1.0.0";

    public ClientBuildVersionEvent(string clientBuildVersion) : base(Name)
    {
        Counter = "client_build_version";
        ClientBuildVersion = clientBuildVersion;
    }

    public string? ClientBuildVersion
    {
        get => base.Kingdom;
        set => base.Kingdom = value;
    }
}
