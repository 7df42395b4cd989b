/*
 * Checks how PublishingHosts.Install turns settings into service addresses: a configured host is
 * used, and the others go to the in-process GroupServers. Settings and KorvaneServiceUrls are both
 * static, so the class shares the launch tests' collection and Dispose puts them back.
 */
using Fandrel.Desktop.Hosting;
using Fandrel.Platform.Application;
using Fandrel.Standins.Servers;
using Korvane.Publishing.KorvaneServices;

namespace Fandrel.Tests.Hosting;

[Collection(nameof(LaunchTests))]
public sealed class PublishingHostsTests : IDisposable
{
    /// <summary>
    /// Captured when xUnit constructs the instance, before the test body replaces the settings.
    /// </summary>
    readonly IReadOnlyDictionary<string, string> previous = Settings.All;

    [Fact]
    public void A_host_set_in_the_settings_is_where_the_group_services_are_asked_and_unset_ones_stay_inside_the_process()
    {
        Settings.Use(Settings.Parse("""{"korvane": {"ProductionHost": "https://services.example.test", "StagingHost": " "}}"""));

        PublishingHosts.Install();

        Assert.Equal("https://services.example.test/", KorvaneServiceUrls.For(ServiceEnvironment.Production));
        // Staging is set but blank and Development is absent; both must count as unset.
        Assert.Equal(GroupServers.BaseAddress.ToString(), KorvaneServiceUrls.For(ServiceEnvironment.Staging));
        Assert.Equal(GroupServers.BaseAddress.ToString(), KorvaneServiceUrls.For(ServiceEnvironment.Development));
    }

    public void Dispose()
    {
        Settings.Use(previous);
        foreach (var environment in Enum.GetValues<ServiceEnvironment>())
            KorvaneServiceUrls.Set(environment, GroupServers.BaseAddress.ToString());
    }
}
