/*
 * Checks when the extension refreshes the service token and where the new token ends up. A
 * scripted identity client counts the refreshes and returns a prepared reply, while the identity
 * store comes from the shared test world. Each test sets the current identity and the reply, calls
 * RefreshServiceToken, and then reads the store.
 */
using Korvane.Publishing.Core;
using Korvane.Publishing.KorvaneServices;

namespace Fandrel.Tests.Services;

[Collection(EngineCollection.Name)]
public sealed class TokenRefreshTests : IDisposable
{
    readonly IdentityWorld world = new();
    readonly KorvaneIdentityStore store;
    readonly Refresher kis = new();
    readonly KorvanePublishing root;
    readonly KorvaneServicesExtension services;

    sealed class Refresher : IKorvaneIdentityServiceClient
    {
        public int Refreshes;
        public KorvaneIdentity? Reply { get; set; }
        /// <summary>
        /// Runs after the call is counted and before the reply is handed back, so a test can change
        /// the store in the middle of a refresh.
        /// </summary>
        public Action? WhileRefreshing { get; set; }
        public Task<KorvaneIdentity?> GetIdentityForToken(string? token) => Task.FromResult<KorvaneIdentity?>(null);
        public Task<long?> GetKridMappedToNetworkUserId(int networkId, string? networkUserId) => Task.FromResult<long?>(null);
        public Task<KorvaneIdentity?> CreateAnonymousIdentity() => Task.FromResult<KorvaneIdentity?>(null);

        public Task<KorvaneIdentity?> RefreshToken(string expiredToken, KorvaneInstallCredentials? installCredentials)
        {
            Refreshes++;
            WhileRefreshing?.Invoke();
            return Task.FromResult(Reply);
        }
    }

    public TokenRefreshTests()
    {
        store = world.Store();
        root = TestRoot.Over();
        // The services are registered before the extension is created from the root, so they are
        // in place whenever it asks for them.
        root.ServiceContainer.AddSingleton<IKorvaneIdentityStore>(store);
        root.ServiceContainer.AddSingleton<IKorvaneIdentityServiceClient>(kis);
        root.ServiceContainer.AddSingleton<IConfigProvider>(root.ConfigProvider);
        root.ServiceContainer.AddSingleton<ILogger>(world.Logger);
        services = new KorvaneServicesExtension(root);
    }

    /// <summary>
    /// With seven hours left the anonymous token is refreshed, with nine it is not, so the window's
    /// edge lies between. A host identity is left alone even with seven hours left.
    /// </summary>
    [Theory]
    [InlineData(7, true, 1)]
    [InlineData(9, true, 0)]
    [InlineData(7, false, 0)]
    public async Task A_token_is_refreshed_only_for_the_anonymous_account_within_the_window(double hours, bool anonymous, int refreshes)
    {
        store.Identity = anonymous ? IdentityWorld.Anonymous(hours: hours) : IdentityWorld.Host(minutes: hours * 60);
        kis.Reply = IdentityWorld.Anonymous(token: "fresh");

        await services.RefreshServiceToken();

        Assert.Equal(refreshes, kis.Refreshes);
    }

    [Fact]
    public async Task A_refresh_renews_the_current_and_the_stored_anonymous_account()
    {
        var mapped = IdentityWorld.Anonymous(hours: 1);
        store.Identity = mapped;
        // The copy keeps the network user off the account stored one line earlier. The current
        // identity and the SDK's own account now differ, and the refresh has to renew both.
        store.Identity = WithUser(mapped.Copy());
        kis.Reply = IdentityWorld.Anonymous(token: "fresh");

        await services.RefreshServiceToken();

        // The new token must arrive without losing the network user that was attached to the
        // current identity.
        Assert.Equal(("fresh", 60), (store.Identity?.Token, store.Identity?.NetworkUser?.NetworkId));
        Assert.Equal("fresh", store.SdkManagedIdentity?.Token);
        Assert.Equal("fresh", world.Store().SdkManagedIdentity?.Token);
    }

    [Fact]
    public async Task A_refresh_for_an_account_that_is_no_longer_current_is_dropped()
    {
        store.Identity = IdentityWorld.Anonymous(hours: 1);
        kis.Reply = IdentityWorld.Anonymous(token: "fresh");
        // The host identity takes over while the refresh is under way. The late reply must then
        // change neither the current identity nor the anonymous account, which keeps its old
        // token.
        kis.WhileRefreshing = () => store.Identity = IdentityWorld.Host();

        await services.RefreshServiceToken();

        Assert.Equal("host-token", store.Identity?.Token);
        Assert.Equal("anon-token", store.SdkManagedIdentity?.Token);
    }

    /// <summary>
    /// Changes the identity it is given and returns that same object, so callers pass a copy when
    /// the original must stay as it was.
    /// </summary>
    static KorvaneIdentity WithUser(KorvaneIdentity identity)
    {
        identity.NetworkUser = new NetworkUser(60, "u", 900);
        return identity;
    }

    public void Dispose()
    {
        root.Dispose();
        world.Dispose();
    }
}
