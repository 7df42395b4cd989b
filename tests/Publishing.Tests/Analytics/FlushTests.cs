/*
 * Checks when buffered events are uploaded, what the request says and which events stay behind
 * after a failure. The constructor links the trigger to the batch manager, the serializer and the
 * sender, over a buffer in memory files, a fake clock and a fake HTTP client. It then delivers a
 * remote configuration and starts the trigger, since nothing is sent before both. From there a
 * flush is set off by adding events, advancing the clock or calling the trigger directly, and the
 * tests assert straight after it. The answer set on the HTTP client decides whether the events
 * leave the buffer.
 */
using System.Text.Json;
using Korvane.Publishing.Analytics.Telemetry.Events;
using Korvane.Publishing.Analytics.Track;
using Korvane.Publishing.Analytics.Track.Events;
using Korvane.Publishing.Core;
using Korvane.Publishing.Engine;
using Korvane.Publishing.KorvaneServices;
using Microsoft.Extensions.Time.Testing;

namespace Fandrel.Tests.Analytics;

[Collection(EngineCollection.Name)]
public sealed class FlushTests : IDisposable
{
    const string BufferPath = "/data/eventBuffer.json";

    readonly IdentityWorld world = new();
    readonly ConfigProvider config = new();
    readonly MemoryFiles files = new();
    readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 12, 29, 7, 0, 0, TimeSpan.Zero));
    readonly FakeHttp http = new();
    readonly SwitchableNet net = new();
    readonly PersistentList<Event> buffer;
    readonly KorvaneIdentityStore store;
    readonly TrackBatchManager batches;
    readonly TrackFlushingTrigger trigger;

    public FlushTests()
    {
        buffer = new PersistentList<Event>(BufferPath, world.Json, [], files);
        store = world.Store();
        store.GameId = "g";
        store.Identity = IdentityWorld.Anonymous();
        var loggers = world.Logger.AsList();
        var device = new DeviceInfoDefault([]);
        var service = new KorvaneServiceClient(http, config, store, device, new FixedAppLoadIds(), loggers);
        // The fixed seed makes the random choices the same in each run.
        batches = new TrackBatchManager(config, buffer, new RandomProvider(new Random(3)), loggers, clock);
        trigger = new TrackFlushingTrigger(config, buffer, batches, net, store, new TimerImpl(clock, []), new InlineDispatcher(), null, loggers, clock);
        var pipeline = new TrackFlushingPipeline(loggers);
        pipeline.SetTrigger(trigger).AppendHandler(batches)
            .AppendHandler(new TrackRequestSerializer(new FixedAppLoadIds(), store, device, config, world.Json, new InlineDispatcher(), loggers))
            .AppendHandler(new TrackRequestSender(config, store, service, loggers));
        // Even an empty configuration counts as received; without one the trigger reports that
        // EnableSDK is not set yet and sends nothing.
        config.SetRemoteConfig(new Dictionary<string, object?>(), world.Json);
        trigger.IsStarted = true;
    }

    /// <summary>
    /// Built anew at each read, so the last entry is the latest request sent so far.
    /// </summary>
    List<string> Uploads => [.. http.Sent.Select(FakeHttp.Text)];

    /// <summary>
    /// The index makes each event recognisable by its kingdom: Add(2, "late") gives late0 and
    /// late1.
    /// </summary>
    void Add(int count, string make = "acme")
    {
        for (var i = 0; i < count; i++)
            buffer.Add(new ClientMakeEvent(make + i));
    }

    [Fact]
    public void A_batch_goes_when_ten_events_wait_and_not_before()
    {
        // Three seconds are less than the ten-second interval, so only the count can cause the
        // upload: nine events wait and the tenth sends them all.
        clock.Advance(TimeSpan.FromSeconds(3));
        Add(9);
        Assert.Empty(http.Sent);
        Add(1);
        Assert.Single(http.Sent);
        Assert.Empty(buffer);
        Assert.Equal("/track/events", new Uri(http.Sent[0].Url).AbsolutePath);
    }

    [Fact]
    public void A_lone_event_goes_once_the_interval_has_passed_since_it_arrived()
    {
        // The idle minute before the event shows that the wait is measured from its arrival.
        // Counted from the start, the interval would be long over; instead nothing goes after nine
        // seconds and the event leaves on the tenth.
        clock.Advance(TimeSpan.FromSeconds(60));
        Add(1);
        clock.Advance(TimeSpan.FromSeconds(9));
        Assert.Empty(http.Sent);
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Single(http.Sent);
    }

    [Fact]
    public void The_body_groups_records_by_their_first_batch_and_leaves_out_what_the_request_already_says()
    {
        // The failed upload leaves the ten events in the buffer, now stamped with the id of their
        // first batch. That id is also in the file, so it outlasts a restart.
        http.Answer = _ => (500, null);
        Add(10);
        var firstBatch = buffer.First().TrackBatchUuid();
        http.Answer = _ => (200, "{}");
        var reopened = new PersistentList<Event>(BufferPath, world.Json, [], files);
        Assert.All(reopened, e => Assert.Equal(firstBatch, e.TrackBatchUuid()));

        buffer.Add(new WarmAppLoadIdEvent(11, 99, "OnAppPaused"));
        // Leaves room for all eleven events in one request; with ten, the warm event would not fit
        // beside the kept ones.
        config.Get<TrackConfig>().MaxBatchSize = 20;
        trigger.TriggerIfNeeded(sendImmediately: true);

        using var body = JsonDocument.Parse(Uploads[^1]);
        var root = body.RootElement;
        Assert.Equal((0, 7L, 11L), (root.GetProperty("clientId").GetInt32(), root.GetProperty("playerId").GetInt64(), root.GetProperty("appLoadId").GetInt64()));
        var sent = root.GetProperty("batches").EnumerateArray().ToList();
        // The ten retried events stay under their first id although they now travel with a newer
        // event, which gets a batch of its own.
        Assert.Equal(2, sent.Count);
        Assert.Equal(firstBatch, sent[0].GetProperty("batchUuid").GetString());
        Assert.Equal(10, sent[0].GetProperty("records").GetArrayLength());
        var warm = sent[1].GetProperty("records")[0];
        Assert.Equal(("count.warm_app_load_id.1.0.0", 99L), (warm.GetProperty("ktrackEvent").GetString(), warm.GetProperty("appLoadId").GetInt64()));
        // The request already says load id 11, so records that share it leave it out. The warm
        // event differs with 99 and has to carry its own.
        Assert.False(sent[0].GetProperty("records")[0].TryGetProperty("appLoadId", out _));
    }

    [Fact]
    public void Server_errors_keep_events_without_counting_and_client_errors_drop_them_on_the_fifth()
    {
        http.Answer = _ => (500, null);
        Add(10);
        // With the upload set off by Add, more failures than the five that drop events after
        // client errors, and still all ten are kept.
        for (var i = 0; i < 6; i++)
            trigger.TriggerIfNeeded(sendImmediately: true);
        Assert.Equal(10, buffer.Count);

        http.Answer = _ => (400, null);
        for (var i = 0; i < 4; i++)
            trigger.TriggerIfNeeded(sendImmediately: true);
        Assert.Equal(10, buffer.Count);
        // The 401 breaks the row of client errors. If it merely went uncounted, the first 400
        // after it would be the fifth and drop the events; instead four more leave them in place
        // and only the next one empties the buffer.
        http.Answer = _ => (401, null);
        trigger.TriggerIfNeeded(sendImmediately: true);
        http.Answer = _ => (400, null);
        for (var i = 0; i < 4; i++)
            trigger.TriggerIfNeeded(sendImmediately: true);
        Assert.Equal(10, buffer.Count);
        trigger.TriggerIfNeeded(sendImmediately: true);
        Assert.Empty(buffer);
        Assert.Equal(10, world.Logger.At(LogLevel.Warning).Count(w => w.StartsWith("Dropping the event:", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_retry_moves_the_kept_events_to_the_end_and_cleared_ones_do_not_return()
    {
        Add(3, "early");
        // Events are added while the request is under way, so the buffer holds early and late ones
        // when the failure comes back. The early ones are then moved behind the late ones.
        http.Answer = _ =>
        {
            Add(2, "late");
            return (503, null);
        };
        trigger.TriggerIfNeeded(sendImmediately: true);
        Assert.Equal(["late0", "late1", "early0", "early1", "early2"], buffer.Select(e => (string)e.EventData["kingdom"]!));

        // The buffer is emptied during the request, so the failed batch finds none of its events
        // there and must not put them back, in memory or in the file.
        http.Answer = _ =>
        {
            buffer.Clear();
            return (503, null);
        };
        trigger.TriggerIfNeeded(sendImmediately: true);
        Assert.Empty(buffer);
        Assert.Empty(new PersistentList<Event>(BufferPath, world.Json, [], files));
    }

    [Fact]
    public void A_retry_moves_the_kept_events_in_one_write_and_tells_listeners_once_the_batch_is_let_go()
    {
        Add(3);
        var writesBeforeTheResult = 0;
        http.Answer = _ =>
        {
            // Taken while the request is under way, so that only the writes caused by the failure
            // are counted. Removing and adding the three events separately would raise the count
            // by more than one.
            writesBeforeTheResult = files.Writes;
            return (503, null);
        };
        var inFlightLockFree = new List<bool>();
        buffer.OnItemAdded += () =>
        {
            // Asks from another thread, because a lock can be entered again by the thread that
            // holds it. Were the batch still locked while listeners are told, the probe would not
            // finish and the wait would record false after ten seconds.
            var probe = Task.Run(() => batches.ProcessingEventCount, TestContext.Current.CancellationToken);
            inFlightLockFree.Add(SpinWait.SpinUntil(() => probe.IsCompleted, TimeSpan.FromSeconds(10)));
        };

        trigger.TriggerIfNeeded(sendImmediately: true);

        Assert.Equal(writesBeforeTheResult + 1, files.Writes);
        Assert.Equal(3, new PersistentList<Event>(BufferPath, world.Json, [], files).Count);
        // A single entry also shows that the listeners are told once for the three events, not
        // once for each.
        Assert.Equal([true], inFlightLockFree);
    }

    [Fact]
    public void A_disposed_trigger_no_longer_answers_remote_configurations()
    {
        // Afterwards each signal that could start an upload is given: more events than a batch
        // holds, a new configuration and more time than the interval.
        trigger.Dispose();
        Add(12);
        config.SetRemoteConfig(new Dictionary<string, object?>(), world.Json);
        clock.Advance(TimeSpan.FromSeconds(30));
        Assert.Empty(http.Sent);
    }

    [Fact]
    public void Sampled_out_events_leave_the_buffer_but_a_stamped_event_is_not_sampled_again()
    {
        // The failed upload stamps kept0 while no sampling rate is set. The rate of 0 that follows
        // therefore applies to new0 only: kept0 is sent, and new0 leaves the buffer unsent.
        http.Answer = _ => (500, null);
        Add(1, "kept");
        trigger.TriggerIfNeeded(sendImmediately: true);
        // The rate is looked up without the version: the key count.client_make applies to the
        // event count.client_make.1.0.0.
        config.SetRemoteConfig(new Dictionary<string, object?> { ["trackEventConfigs"] = """{"count.client_make":{"samplingRate":0}}""" }, world.Json);
        Add(1, "new");
        http.Answer = _ => (200, "{}");
        trigger.TriggerIfNeeded(sendImmediately: true);

        Assert.Empty(buffer);
        Assert.Contains("\"kingdom\":\"kept0\"", Uploads[^1], StringComparison.Ordinal);
        Assert.DoesNotContain("new0", Uploads[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void Nothing_flushes_before_the_remote_configuration_or_while_offline_or_without_a_token()
    {
        store.Identity = IdentityWorld.Host(minutes: 4);
        var fresh = new ConfigProvider();
        // Two triggers now watch the same buffer, so the twelve events make both give their
        // reason: this one has no remote configuration, and the one from the constructor has no
        // valid token.
        using var waiting = new TrackFlushingTrigger(fresh, buffer, batches, net, store, new TimerImpl(clock, []), new InlineDispatcher(), null, world.Logger.AsList(), clock)
        {
            IsStarted = true,
        };
        Add(12);
        Assert.Contains("SdkConfig.EnableSDK is not set yet.", world.Logger.At(LogLevel.Debug));
        Assert.Contains("No valid Korvane service token to use.", world.Logger.At(LogLevel.Debug));

        // With a usable identity back in the store, the missing network is what stops the
        // constructor's trigger.
        store.Identity = IdentityWorld.Anonymous();
        net.GoOffline();
        trigger.TriggerIfNeeded(true);
        Assert.Contains("NetStatus is offline.", world.Logger.At(LogLevel.Debug));
        Assert.Empty(http.Sent);
    }

    [Theory]
    [InlineData(0L, 10)]
    [InlineData(-4L, 10)]
    [InlineData(4L, 4)]
    public void A_remote_batch_size_that_cannot_work_counts_as_absent(long remote, int size)
    {
        config.SetRemoteConfig(new Dictionary<string, object?> { ["trackMaxBatchSize"] = remote, ["trackMaxFlushingIntervalSecs"] = -1L }, world.Json);
        var track = config.Get<TrackConfig>();
        // Sizes 0 and -4 fall back to the default of 10, while 4 is taken as it is. The interval
        // of -1 falls back to ten seconds in each case.
        Assert.Equal((size, TimeSpan.FromSeconds(10)), (track.MaxBatchSize, track.MaxFlushingInterval));
    }

    public void Dispose()
    {
        // One test has disposed the trigger already, so disposing it twice has to work.
        trigger.Dispose();
        world.Dispose();
    }
}
