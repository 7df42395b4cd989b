/*
 * Tests the SDK's view of the running app: load ids, first launch and network status. Hand-written
 * preferences and a lifecycle updater stand in for the engine, and a fake clock drives the refresh
 * timer. Creating a second provider over the same preferences plays the part of the next app
 * start. Network tests pass a delegate that reads a local variable, so assigning the variable
 * changes what the next refresh sees.
 */
using Korvane.Publishing.Core;
using Korvane.Publishing.Engine;
using Microsoft.Extensions.Time.Testing;

namespace Fandrel.Tests.Engine;

public class AppStateTests
{
    /// <summary>
    /// Holds values as plain objects, so a read succeeds only when the stored type is exactly what
    /// is asked for. A null key, a missing key or another type gives the default, while Set with a
    /// null key throws.
    /// </summary>
    sealed class MemoryPrefs : IPrefsStorage
    {
        readonly Dictionary<string, object?> values = [];
        public T? Get<T>(string? key, T? defaultValue) where T : struct => key is not null && values.TryGetValue(key, out var v) && v is T t ? t : defaultValue;
        public T? Get<T>(string? key, T? defaultValue) where T : class => key is not null && values.TryGetValue(key, out var v) && v is T t ? t : defaultValue;
        public void Set<T>(string? key, T value) => values[key!] = value;
        public bool Contains(string key) => values.ContainsKey(key);
        public void Delete(string key) => values.Remove(key);
        public void Clear() => values.Clear();
    }

    sealed class Updater : IAppLifecycleUpdater
    {
        public AppLifecycleState State = AppLifecycleState.Launching;
        public List<IAppLifecycleStateProvider> Providers { get; } = [];

        /// <summary>
        /// Hands over the current state at registration, so a new provider begins at Launching
        /// without waiting for a push.
        /// </summary>
        public void AddProvider(IAppLifecycleStateProvider provider)
        {
            Providers.Add(provider);
            provider.State = State;
        }

        public void RemoveProvider(IAppLifecycleStateProvider provider) => Providers.Remove(provider);

        /// <summary>
        /// List.ForEach throws if the list changes while it runs, so a provider must not be added
        /// or removed from within a state change.
        /// </summary>
        public void Push(AppLifecycleState state) => Providers.ForEach(p => p.State = State = state);
    }

    /// <summary>
    /// xUnit creates the class anew for each test, so these preferences start empty and are shared
    /// only by the providers within one test.
    /// </summary>
    readonly MemoryPrefs prefs = new();
    readonly RecordingLogger logger = new();

    [Fact]
    public void Cold_ids_and_their_counter_carry_over_from_the_previous_start()
    {
        var lifecycle = new AppLifecycleStateProvider(new Updater(), logger.AsList());
        var first = new AppLoadIdProvider(prefs, lifecycle);
        Assert.Equal((null, 1L), (first.PreviousColdId, first.ColdIdCounter));
        Assert.Equal(first.ColdId, first.CurrentId);

        // The same preferences make this the second start: the first provider's cold id becomes
        // the previous one and the counter goes from 1 to 2.
        var second = new AppLoadIdProvider(prefs, lifecycle);
        Assert.Equal((first.ColdId, 2L), (second.PreviousColdId, second.ColdIdCounter));
    }

    [Fact]
    public void Background_and_foreground_each_renew_the_warm_id()
    {
        var updater = new Updater();
        var lifecycle = new AppLifecycleStateProvider(updater, logger.AsList());
        using var ids = new AppLoadIdProvider(prefs, lifecycle);
        var heard = new List<(AppLoadIdType, AppLoadIdUpdateReason)>();
        ids.OnChanged += (type, reason) => heard.Add((type, reason));

        // Inactive on its own must not renew the id, which is why only two changes are expected
        // from three pushes.
        updater.Push(AppLifecycleState.Inactive);
        updater.Push(AppLifecycleState.Backgrounded);
        var paused = ids.WarmId;
        updater.Push(AppLifecycleState.Foregrounded);

        Assert.Equal([(AppLoadIdType.Warm, AppLoadIdUpdateReason.OnAppPaused), (AppLoadIdType.Warm, AppLoadIdUpdateReason.OnAppResumed)], heard);
        Assert.Equal(2, ids.WarmIdCounter);
        Assert.NotEqual(paused, ids.WarmId);
        Assert.Equal(ids.WarmId, ids.CurrentId);
        // Ids are odd, so taking one away gives the even server form of the same id.
        Assert.Equal(ids.CurrentId - 1, ids.ServerLoadId);
        Assert.Contains("AppLifecycle state changed from Inactive to Backgrounded", logger.At(LogLevel.Debug));
    }

    [Fact]
    public void Every_id_made_is_odd_and_its_server_form_even()
    {
        Assert.All(Enumerable.Range(0, 200).Select(_ => AppLoadIdProvider.NewId()), id => Assert.Equal(1L, id & 1));
        // The edge case: one less than long.MinValue + 1 would be long.MinValue, so here the
        // server form goes one up. Elsewhere it goes one down, as from -3 to -4.
        Assert.Equal(long.MinValue + 2, AppLoadIdProvider.ServerForm(long.MinValue + 1));
        Assert.Equal(-4L, AppLoadIdProvider.ServerForm(-3L));
    }

    [Fact]
    public void The_first_launch_is_remembered()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 29, 6, 0, 0, TimeSpan.Zero));
        var first = new EngineAppInfoProvider(prefs, clock);
        // A day passes between the two starts, so equal timestamps can only mean that the second
        // was read from the preferences and not from the clock.
        clock.Advance(TimeSpan.FromDays(1));
        var second = new EngineAppInfoProvider(prefs, clock);

        Assert.Equal((true, false), (first.IsFirstLaunch, second.IsFirstLaunch));
        Assert.Equal(first.FirstLaunchTs, second.FirstLaunchTs);
        Assert.Equal("1.2.0", second.SdkVersion.FullVersion);
    }

    [Fact]
    public async Task Waiting_for_online_follows_the_reachability_read_on_each_refresh()
    {
        var clock = new FakeTimeProvider();
        var reachability = Fandrel.Platform.Application.NetworkReachability.NotReachable;
        var config = new ConfigProvider();
        using var net = new NetStatusProvider(config, new TimerImpl(clock, []), new InlineDispatcher(), logger.AsList(), () => reachability);
        // Keeps the task handed out while offline, to show that this same task completes once the
        // network returns.
        var offline = net.WaitForOnline;
        Assert.False(offline.IsCompleted);

        reachability = Fandrel.Platform.Application.NetworkReachability.ReachableViaLocalAreaNetwork;
        clock.Advance(TimeSpan.FromSeconds(10));
        Assert.True(await offline);
        Assert.Equal(NetStatus.WiFi, net.Status);

        reachability = Fandrel.Platform.Application.NetworkReachability.NotReachable;
        // The clock has not moved since the change, so reading IsOnline must itself refresh the
        // status. That replaces the wait with a new pending one, while the task handed out earlier
        // stays completed.
        Assert.False(net.IsOnline);
        Assert.False(net.WaitForOnline.IsCompleted);
        Assert.True(offline.IsCompletedSuccessfully);
    }

    [Fact]
    public async Task A_listener_that_reads_the_status_again_during_a_change_leaves_the_wait_consistent()
    {
        var clock = new FakeTimeProvider();
        var reachability = Fandrel.Platform.Application.NetworkReachability.ReachableViaLocalAreaNetwork;
        using var net = new NetStatusProvider(new ConfigProvider(), new TimerImpl(clock, []), new InlineDispatcher(), logger.AsList(), () => reachability);
        // The listener brings the network back and reads the status from inside the change to
        // offline, nesting one change in another. If the outer change then re-armed the wait, the
        // provider would be online with a wait that never ends; the five-second limit below turns
        // that into a failure.
        net.OnStatusChanged += status =>
        {
            if (status == NetStatus.NoConnection)
            {
                reachability = Fandrel.Platform.Application.NetworkReachability.ReachableViaLocalAreaNetwork;
                _ = net.IsOnline;
            }
        };

        reachability = Fandrel.Platform.Application.NetworkReachability.NotReachable;
        clock.Advance(TimeSpan.FromSeconds(10));

        Assert.True(net.IsOnline);
        Assert.True(await net.WaitForOnline.WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken));
    }

    [Fact]
    public void A_new_remote_refresh_interval_takes_effect_at_the_next_tick()
    {
        var clock = new FakeTimeProvider();
        var reads = 0;
        var config = new ConfigProvider();
        var timer = new TimerImpl(clock, []);
        using var net = new NetStatusProvider(config, timer, new InlineDispatcher(), logger.AsList(), () =>
        {
            reads++;
            return Fandrel.Platform.Application.NetworkReachability.NotReachable;
        });
        // The first read happens at construction and the second at this tick.
        clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(2, reads);

        config.SetRemoteConfig(new Dictionary<string, object?> { ["netStatusUpdateIntervalSecs"] = 30L }, null);
        // The tick at 20 s still follows the old interval and makes the third read, and only then
        // is 30 s taken up. The next read is therefore due at 50 s: none at 49 s, the fourth at 50
        // s.
        clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(TimeSpan.FromSeconds(30), timer.Interval);
        clock.Advance(TimeSpan.FromSeconds(29));
        Assert.Equal(3, reads);
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(4, reads);
    }
}
