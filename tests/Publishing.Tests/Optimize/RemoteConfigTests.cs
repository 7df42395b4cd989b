using Korvane.Publishing.Core;
using Korvane.Publishing.Engine;
using Korvane.Publishing.KorvaneServices;
using Korvane.Publishing.Optimize;
using Microsoft.Extensions.Time.Testing;

namespace Fandrel.Tests.Optimize;

[Collection(EngineCollection.Name)]
public sealed class RemoteConfigTests : IDisposable
{
    const string CacheKey = "KorvanePublishing.RemoteConfig.all_games_publishing_sdk_config";

    readonly IdentityWorld world = new();
    readonly FakeHttp http = new();
    readonly KorvanePublishing root;
    readonly KorvaneIdentityStore store;

    public RemoteConfigTests()
    {
        store = world.Store();
        store.GameId = "g";
        root = TestRoot.Over(r => new Registering(r, c =>
        {
            c.AddSingleton<ILogger>(world.Logger);
            c.AddSingleton<IKorvaneIdentityStore>(store);
            c.AddSingleton<IJsonSerializer>(world.Json);
            c.AddSingleton<IPrefsStorage>(world.Prefs);
            c.AddSingleton<IDeviceInfo>(new DeviceInfoDefault([]));
            c.AddSingleton<IAppInfoProvider>(new EngineAppInfoProvider(world.Prefs, new FakeTimeProvider()));
            c.AddSingleton<IKorvaneServiceClient>(new KorvaneServiceClient(http, c.Get<IConfigProvider>(), store, new DeviceInfoDefault([]), new FixedAppLoadIds(), []));
        }), r => optimize = new OptimizeExtension(r));
    }

    OptimizeExtension? optimize;

    sealed class Registering(KorvanePublishingBase root, Action<IServiceContainer> register) : Extension(root)
    {
        public override void InitServices() => register(KorvanePublishing.ServiceContainer);
    }

    string Reply(string variables, string experiment = "all_games_publishing_sdk_config") =>
        "{\"data\":[{\"experiment\":\"" + experiment + "\",\"variant\":\"a\",\"variables\":" + variables + "}]}";

    async Task<SdkConfig> Started()
    {
        var sdk = root.ConfigProvider.Get<SdkConfig>();
        root.Initialize();
        store.Identity = IdentityWorld.Anonymous();
        root.Start();
        await optimize!.UpdateSdkRemoteConfig(fromCache: false);
        return sdk;
    }

    [Fact]
    public async Task The_first_run_fetches_pushes_and_caches_the_assignment()
    {
        http.Answer = _ => (200, Reply("{\"httpRetryMaxRetries\":5,\"enableSdk\":true}"));

        var sdk = await Started();

        Assert.Equal(5, sdk.HttpRetryMaxRetries);
        Assert.Contains("\"httpRetryMaxRetries\":5", world.Raw.GetString(CacheKey), StringComparison.Ordinal);
        var body = FakeHttp.Text(http.Sent.Single(r => r.Url.EndsWith("optimize/v3/assignments", StringComparison.Ordinal)));
        Assert.StartsWith("{\"appId\":\"g\",\"assignments\":[{\"experiment\":\"all_games_publishing_sdk_config\"}],\"attributes\":{", body, StringComparison.Ordinal);
        Assert.EndsWith("\"clientId\":0,\"environment\":\"production\",\"playerId\":7,\"userId\":7,\"krid\":7,\"snId\":47}", body, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_failed_fetch_pushes_an_empty_table_and_keeps_the_cache()
    {
        world.Prefs.Set(CacheKey, new Dictionary<string, object?> { ["httpRetryMaxRetries"] = 5L });
        http.Answer = _ => (500, null);

        var sdk = await Started();

        Assert.Equal(3, sdk.HttpRetryMaxRetries);
        Assert.True(sdk.EnableSDK);
        Assert.Contains("Error response for 'all_games_publishing_sdk_config' : SDK_ERROR_UNKNOWN - Invalid HTTP response code : InternalServerError",
            world.Logger.At(LogLevel.Warning));
        Assert.True(world.Raw.HasKey(CacheKey));
    }

    [Fact]
    public async Task A_switch_off_applies_now_but_is_not_cached()
    {
        world.Prefs.Set(CacheKey, new Dictionary<string, object?> { ["enableSdk"] = true });
        http.Answer = _ => (200, Reply("{\"enableSdk\":false}"));

        var sdk = await Started();

        Assert.False(sdk.EnableSDK);
        Assert.False(world.Raw.HasKey(CacheKey));
    }

    [Fact]
    public async Task A_reply_for_other_experiments_is_not_found()
    {
        http.Answer = _ => (200, Reply("{}", "another"));
        await Started();
        Assert.Contains(world.Logger.At(LogLevel.Warning), w => w.Contains("SDK_ERROR_EXPERIMENT_NOT_FOUND", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        root.Dispose();
        world.Dispose();
    }
}
