using Korvane.Publishing.Core;
using Korvane.Publishing.KorvaneServices;

namespace Fandrel.Tests.Services;

[Collection(EngineCollection.Name)]
public sealed class IdentityOperationTests : IDisposable
{
    readonly IdentityWorld world = new();
    readonly FakeKis kis = new();
    readonly KorvaneIdentityStore store;
    readonly KorvanePublishing root;

    public IdentityOperationTests()
    {
        store = world.Store();
        root = TestRoot.Over(r => new Registering(r, c =>
        {
            c.AddSingleton<ILogger>(world.Logger);
            c.AddSingleton<IKorvaneIdentityStore>(store);
            c.AddSingleton<IKorvaneIdentityServiceClient>(kis);
        }));
    }

    sealed class Registering(KorvanePublishingBase root, Action<IServiceContainer> register) : Extension(root)
    {
        public override void InitServices() => register(KorvanePublishing.ServiceContainer);
    }

    /// <summary>An identity service whose replies the test releases.</summary>
    sealed class FakeKis : IKorvaneIdentityServiceClient
    {
        public int Creations;
        public TaskCompletionSource<KorvaneIdentity?> Account { get; set; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public Func<string?, Task<KorvaneIdentity?>> Session { get; set; } = t => Task.FromResult<KorvaneIdentity?>(IdentityWorld.Host(token: t!));
        public List<string?> Tokens { get; } = [];

        public Task<KorvaneIdentity?> GetIdentityForToken(string? token)
        {
            Tokens.Add(token);
            return Session(token);
        }

        public Task<long?> GetKridMappedToNetworkUserId(int networkId, string? networkUserId) => Task.FromResult<long?>(5000 + networkId);

        public Task<KorvaneIdentity?> CreateAnonymousIdentity()
        {
            Interlocked.Increment(ref Creations);
            return Account.Task;
        }

        public Task<KorvaneIdentity?> RefreshToken(string expiredToken, KorvaneInstallCredentials? installCredentials) =>
            Task.FromResult<KorvaneIdentity?>(null);
    }

    [Fact]
    public async Task Calls_made_before_the_start_collapse_to_the_newest()
    {
        var first = root.SetKorvaneIdentityWithToken("one");
        var second = root.SetKorvaneIdentityWithToken("two");
        root.Initialize();
        root.Start();

        Assert.False(await first);
        Assert.True(await second);
        Assert.Equal(["two"], kis.Tokens);
        Assert.Contains("Ignoring the SetKorvaneIdentity call as there is a newer call.", world.Logger.At(LogLevel.Info));
        Assert.Equal("8", root.GetKorvaneIdentity());
    }

    [Fact]
    public async Task Concurrent_anonymous_requests_create_one_account()
    {
        root.Initialize();
        root.Start();
        var calls = new[] { root.SetKorvaneIdentityAsAnonymous(), root.SetKorvaneIdentityAsAnonymous(), root.FallbackToSdkManagedIdentity() };
        while (kis.Creations == 0)
            await Task.Yield();
        kis.Account.SetResult(IdentityWorld.Anonymous());

        await Task.WhenAll(calls);

        Assert.Equal(1, kis.Creations);
        Assert.Equal("7", root.GetKorvaneIdentity());
    }

    [Fact]
    public async Task The_fallback_leaves_an_identity_set_while_it_waited_for_the_account()
    {
        root.Initialize();
        root.Start();
        var fallback = root.FallbackToSdkManagedIdentity();
        while (kis.Creations == 0)
            await Task.Yield();

        Assert.True(await root.SetKorvaneIdentityWithToken("host"));
        kis.Account.SetResult(IdentityWorld.Anonymous());

        Assert.False(await fallback);
        Assert.Equal("host", store.Identity?.Token);
    }

    [Fact]
    public async Task A_reply_that_arrives_after_a_reset_is_dropped()
    {
        root.Initialize();
        root.Start();
        var late = new TaskCompletionSource<KorvaneIdentity?>();
        kis.Session = _ => late.Task;
        var setting = root.SetKorvaneIdentityWithToken("slow");
        while (kis.Tokens.Count == 0)
            await Task.Yield();

        Assert.True(await root.ResetKorvaneIdentity());
        late.SetResult(IdentityWorld.Host(token: "slow"));

        Assert.False(await setting);
        Assert.Null(store.Identity);
    }

    [Fact]
    public async Task A_failed_account_creation_keeps_what_is_stored()
    {
        store.Identity = IdentityWorld.Host();
        root.Initialize();
        root.Start();
        kis.Account.SetResult(null);

        Assert.False(await root.SetKorvaneIdentityAsAnonymous());
        Assert.Equal("host-token", store.Identity?.Token);
        Assert.Contains("Couldn't create an anonymous identity.", world.Logger.At(LogLevel.Error));
    }

    [Fact]
    public async Task A_network_user_is_mapped_onto_the_anonymous_account_and_a_repeat_needs_no_request()
    {
        store.Identity = IdentityWorld.Anonymous();
        root.Initialize();
        root.Start();

        Assert.True(await root.SetKorvaneIdentityWithNetworkUserId(60, "label-user"));
        Assert.True(await root.SetKorvaneIdentityWithNetworkUserId(60, "label-user"));

        Assert.Equal("5060", root.GetKorvaneIdentity());
        Assert.Equal(0, kis.Creations);
        Assert.Contains("Korvane identity is already set with the same networkUserId.", world.Logger.At(LogLevel.Info));
    }

    [Fact]
    public async Task A_stopped_sdk_refuses_identity_calls_and_bad_input_falls_back()
    {
        var stopped = TestRoot.Over(r => new Registering(r, c => c.AddSingleton<IKorvaneIdentityStore>(store)));
        stopped.Stop();
        Assert.False(await stopped.SetKorvaneIdentityAsAnonymous());
        Assert.Null(stopped.GetKorvaneIdentity());

        root.Initialize();
        root.Start();
        kis.Account.SetResult(IdentityWorld.Anonymous());
        Assert.False(await root.SetKorvaneIdentityWithTokenAndKrid("t", 0));
        Assert.Equal("7", root.GetKorvaneIdentity());
    }

    [Fact]
    public async Task The_game_id_reaches_the_store_and_the_callback_is_one_per_root()
    {
        Assert.Same(root.OnKorvaneIdentityChanged(), root.OnKorvaneIdentityChanged());
        root.Initialize();
        root.SetKorvaneGameId("g-9");
        Assert.Equal("g-9", await store.GetGameIdAsync());
    }

    public void Dispose()
    {
        root.Dispose();
        world.Dispose();
    }
}
