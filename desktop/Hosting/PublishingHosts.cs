using Fandrel.Platform.Application;
using Fandrel.Platform.Web;
using Fandrel.Standins.Servers;
using Korvane.Publishing.KorvaneServices;

namespace Fandrel.Desktop.Hosting;

/// <summary>
/// Points the publishing SDK at the group's service API of each environment named in the "korvane" settings; an
/// environment left unset is answered by the group's servers inside the process.
/// </summary>
public static class PublishingHosts
{
    /// <summary>The settings section of the publishing group's services.</summary>
    public const string SettingsSection = "korvane";

    /// <summary>Sets the three base URLs from the settings and serves the unset ones locally; answers the local servers.</summary>
    public static GroupServers Install()
    {
        var configured = Settings.Bind<PublishingHostSettings>(SettingsSection);
        var servers = new GroupServers();
        var local = GroupServers.BaseAddress.ToString();
        var anyLocal = false;
        foreach (var (environment, host) in new[]
        {
            (ServiceEnvironment.Development, configured.DevelopmentHost),
            (ServiceEnvironment.Staging, configured.StagingHost),
            (ServiceEnvironment.Production, configured.ProductionHost),
        })
        {
            var unset = string.IsNullOrWhiteSpace(host);
            anyLocal |= unset;
            KorvaneServiceUrls.Set(environment, unset ? local : host.Trim());
        }
        if (anyLocal) WebTransport.Mount(GroupServers.LocalHost, servers);
        return servers;
    }
}
