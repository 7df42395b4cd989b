/*
 * Checks which events the automatic collector logs at launch, on a new warm load id and on a
 * change of identity, and that the install event is held back while the SDK is switched off. The
 * constructor builds a pipeline whose only handler adds each event to a list. A test sets up the
 * identity and configuration it needs, creates a collector and reads the event names from that
 * list. Some events can come after the collector has been created, so tests yield before they
 * judge those.
 */
using Korvane.Publishing.Analytics.Telemetry;
using Korvane.Publishing.Analytics.Telemetry.Events;
using Korvane.Publishing.Analytics.Track;
using Korvane.Publishing.Core;
using Korvane.Publishing.Engine;
using Korvane.Publishing.KorvaneServices;
using Microsoft.Extensions.Time.Testing;

namespace Fandrel.Tests.Analytics;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class AutoEventCollectorTests : IDisposable
{
    readonly IdentityWorld world = new();
    readonly ConfigProvider config = new();
    readonly List<Event> collected = [];
    readonly Lifecycle lifecycle = new();
    readonly KorvaneIdentityStore store;
    readonly TelemetryCollectionPipeline pipeline;

    sealed class Lifecycle : IAppLifecycleStateProvider
    {
        public AppLifecycleState State { get; set; } = AppLifecycleState.Launching;
        public event Action<AppLifecycleState, AppLifecycleState>? OnStateChanged;
        /// <summary>
        /// The arguments are evaluated from left to right, so listeners get the old state first and
        /// the new one second, and State already holds the new value when they run. Without a
        /// listener the arguments are not evaluated and State stays as it was.
        /// </summary>
        public void Raise(AppLifecycleState now) => OnStateChanged?.Invoke(State, State = now);
    }

    sealed class Collect(List<Event> into) : PipelineHandler<Event>
    {
        public override Task InvokeAsync(Event context)
        {
            // Pairs with the lock in Names(), so that an event arriving from another thread cannot
            // change the list while it is being read.
            lock (into)
                into.Add(context);
            return Task.CompletedTask;
        }
    }

    /// <summary>
    /// Load ids with fixed cold values: CurrentId is 9 until WarmId is set to something other than
    /// zero. ServerLoadId follows one below it, so 8 at first and 76 once WarmId is 77.
    /// </summary>
    sealed class Ids : IAppLoadIdProvider
    {
        public long? PreviousColdId => 5;
        public long ColdId => 9;
        public long ColdIdCounter => 2;
        public long WarmId { get; set; }
        public long WarmIdCounter { get; set; }
        public long CurrentId => WarmId != 0 ? WarmId : ColdId;
        public long ServerLoadId => CurrentId - 1;
        public event Action<AppLoadIdType, AppLoadIdUpdateReason>? OnChanged;
        /// <summary>
        /// Only announces the change; the ids have to be set beforehand, so that a listener already
        /// sees the new CurrentId.
        /// </summary>
        public void Warm() => OnChanged?.Invoke(AppLoadIdType.Warm, AppLoadIdUpdateReason.OnAppPaused);
    }

    public AutoEventCollectorTests()
    {
        store = world.Store();
        pipeline = new TelemetryCollectionPipeline([]);
        pipeline.AppendHandler(new Collect(collected));
    }

    /// <summary>
    /// Collectors made by one test share its preferences, identity store and pipeline, which lets a
    /// second one act as the next launch.
    /// </summary>
    AutoEventCollector Collector(Ids ids) => new(lifecycle, ids, new EngineAppInfoProvider(world.Prefs, new FakeTimeProvider()), new SwitchableNet(),
        config, new DeviceInfoDefault([]), world.Prefs, new InlineDispatcher(), store, world.Changed, pipeline, world.Logger.AsList());

    List<string> Names()
    {
        lock (collected)
            return [.. collected.Select(e => e.EventName)];
    }

    [Fact]
    public async Task The_launch_sequence_comes_in_order_then_the_load_ids_and_the_install_event_once()
    {
        store.GameId = "g";
        store.Identity = IdentityWorld.Anonymous();
        config.SetRemoteConfig(new Dictionary<string, object?>(), null);
        using var collector = Collector(new Ids());

        // The whole sequence is compared in order, apart from the install and demographics events,
        // which are checked on their own below.
        Assert.Equal(
        [
            "visit.player_active.1.0.1", "count.device_locale.1.0.1", "count.client_build_version.1.0.0", "count.client_make.1.0.0",
            "count.client_model.1.0.1", "count.client_os_version.1.0.2", "count.client_platform.1.0.0", "count.client_network_carrier.1.0.1",
            "count.client_network_connection.1.0.0", "count.package_version.1.0.2", "count.google_aid.1.0.0",
            "count.cold_app_load_id.1.0.0", "count.cold_app_load_counter.1.0.0", "count.server_load_id.1.0.0",
        ], Names().Where(n => n is not ("install.player_auth.1.0.0" or "demographic.player_demographics.1.0.0")));
        // Yields until the demographics event has come, instead of sleeping. If it never comes,
        // the loop ends after 10,000 rounds and the check below fails.
        for (var i = 0; i < 10_000 && !Names().Contains("demographic.player_demographics.1.0.0"); i++)
            await Task.Yield();
        Assert.Single(Names(), "install.player_auth.1.0.0");
        Assert.Contains("demographic.player_demographics.1.0.0", Names());
        Assert.All(collected, e => Assert.True(e.IsAutoCollected()));
        var cold = collected.Single(e => e.EventName == "count.cold_app_load_id.1.0.0");
        // The value is the previous cold id, 5, while the event itself is stamped with the current
        // one, 9.
        Assert.Equal((5L, 9L, "OnAppStarted"), ((long)cold.EventData["value"]!, Korvane.Publishing.Analytics.Telemetry.Events.EventMetadataExt.AppLoadId(cold), cold.EventData["kingdom"]));

        collected.Clear();
        using var second = Collector(new Ids());
        Assert.DoesNotContain("install.player_auth.1.0.0", Names());
    }

    [Fact]
    public void Warm_ids_and_identity_changes_log_their_events()
    {
        var ids = new Ids();
        using var collector = Collector(ids);
        collected.Clear();

        ids.WarmId = 77;
        ids.WarmIdCounter = 1;
        ids.Warm();
        var warm = collected.First();
        // Here the value is the cold id 9, and the event is stamped with the warm id 77.
        Assert.Equal((9L, 77L), ((long)warm.EventData["value"]!, Korvane.Publishing.Analytics.Telemetry.Events.EventMetadataExt.AppLoadId(warm)));

        store.Identity = IdentityWorld.Anonymous();
        var mapped = store.Identity!.Copy();
        mapped.NetworkUser = new NetworkUser(60, "label-user", 4242);
        // Cleared after the first identity was stored, so that only the events caused by adding
        // the network user are compared.
        collected.Clear();
        store.Identity = mapped;

        Assert.Equal(["associate.auth_method.1.0.0", "associate.krid_link.1.0.0"], Names());
        Assert.Equal(("label-user", 60L), (collected[0].EventData["value1"], collected[0].EventData["value2"]));
        Assert.Equal("7", collected[1].EventData["value1"]);
    }

    [Fact]
    public async Task With_the_sdk_switched_off_remotely_the_install_event_is_never_logged()
    {
        store.Identity = IdentityWorld.Anonymous();
        config.SetRemoteConfig(new Dictionary<string, object?> { ["enableSdk"] = false }, null);
        using var collector = Collector(new Ids());
        // An absence proves little straight away, so the collector first gets 1000 chances to log
        // the event.
        for (var i = 0; i < 1000; i++)
            await Task.Yield();
        Assert.DoesNotContain("install.player_auth.1.0.0", Names());
        // Null rather than false: the flag was never written, so nothing marks the install event
        // as logged.
        Assert.Null(world.Prefs.Get<bool>(AutoEventCollector.PrefsKeyIsInstallEventLogged, null));
    }

    public void Dispose() => world.Dispose();
}
