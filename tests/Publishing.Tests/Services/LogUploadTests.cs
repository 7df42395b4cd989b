/*
 * Runs the whole upload path, from a logged line through sink, batcher and upload client to a fake
 * HTTP layer. The first test checks what is posted and that a failed upload does not feed itself
 * with its own warnings. The second uses two threads to check that a batch needing the identity
 * does not block logging while that identity is being changed. Both set the batch size to 1, so a
 * single line is enough to start an upload.
 */
using System.Text;
using Korvane.Publishing.Core;
using Korvane.Publishing.Engine;
using Korvane.Publishing.KorvaneServices;
using Microsoft.Extensions.Time.Testing;

namespace Fandrel.Tests.Services;

/// <summary>
/// Test classes that name the same collection do not run in parallel with each other.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class LogUploadTests : IDisposable
{
    readonly IdentityWorld world = new();

    [Fact]
    public async Task A_batch_is_enriched_and_posted_and_the_uploads_own_lines_are_not_uploaded_again()
    {
        var clock = new FakeTimeProvider();
        var config = new ConfigProvider();
        var store = world.Store();
        store.GameId = "g";
        store.Identity = IdentityWorld.Anonymous();
        // The 503 makes the upload log a warning, a level the sampling rule below accepts. If that
        // warning were queued like any other line, each failed upload would cause the next.
        var http = new FakeHttp { Answer = _ => (503, null) };
        var batcher = new Batcher<LogServiceEntry>(new TimerImpl(clock, [])) { MaxBatchSize = 1 };
        var queued = 0;
        batcher.ProcessBatch += _ => queued++;
        var sink = new LogServiceLogger(config, batcher, new RandomProvider(new Random(1)), clock);
        // The sink is among the loggers of the uploading classes themselves, which is what makes a
        // loop possible in this test.
        IReadOnlyCollection<ILogger> loggers = [sink, world.Logger];
        var service = new KorvaneServiceClient(http, config, store, new DeviceInfoDefault([]), new FixedAppLoadIds(), loggers);
        using var client = new LogServiceClient(batcher, store, new EngineAppInfoProvider(world.Prefs, clock), new DeviceInfoDefault([]),
            new InlineDispatcher(), world.Json, service, loggers);
        config.SetRemoteConfig(new Dictionary<string, object?>
        {
            ["korvaneLogServiceConfig"] = """{"isEnabled":true,"maxBatchSize":1,"sampling":[{"logLevel":3,"samplingRate":1}]}""",
        }, world.Json);

        sink.Log(LogLevel.Warning, "disk almost full", null, "Run", "Thing.cs", 3);
        // The post and the warning about its answer come one after the other, so both are awaited
        // before anything is checked.
        while (http.Sent.Count == 0 || !world.Logger.At(LogLevel.Warning).Any())
            await Task.Yield();

        var sent = http.Sent.Single();
        Assert.EndsWith("log/v1/app/g/levels", sent.Url, StringComparison.Ordinal);
        var body = FakeHttp.Text(sent);
        Assert.Contains("\"message\":\"disk almost full\"", body, StringComparison.Ordinal);
        Assert.Contains("\"playerId\":7", body, StringComparison.Ordinal);
        Assert.Contains("\"packageName\":\"com.korvane.publishing\"", body, StringComparison.Ordinal);
        Assert.Equal("Invalid response status:ServiceUnavailable", world.Logger.At(LogLevel.Warning).Single());
        Assert.Equal(1, queued);
        // The body is unpacked first, since the token could not be found by searching the
        // compressed bytes.
        Assert.DoesNotContain("anon-token", Encoding.UTF8.GetString(sent.Body!.GzipDecompress()), StringComparison.Ordinal);
    }

    [Fact]
    public void A_batch_waits_for_the_identity_outside_the_batchers_lock_so_an_identity_listener_can_log()
    {
        var clock = new FakeTimeProvider();
        var config = new ConfigProvider();
        var store = world.Store();
        var batcher = new Batcher<LogServiceEntry>(new TimerImpl(clock, [])) { MaxBatchSize = 1 };
        var sink = new LogServiceLogger(config, batcher, new RandomProvider(new Random(1)), clock);
        var service = new KorvaneServiceClient(new FakeHttp(), config, store, new DeviceInfoDefault([]), new FixedAppLoadIds(), [world.Logger]);
        using var client = new LogServiceClient(batcher, store, new EngineAppInfoProvider(world.Prefs, clock), new DeviceInfoDefault([]),
            new InlineDispatcher(), world.Json, service, [world.Logger]);
        config.SetRemoteConfig(new Dictionary<string, object?>
        {
            ["korvaneLogServiceConfig"] = """{"isEnabled":true,"maxBatchSize":1,"sampling":[{"logLevel":2,"samplingRate":1}]}""",
        }, world.Json);
        var listening = false;
        var logged = false;
        var listenerSawTheLineGo = false;
        // Bounds each wait, so that a deadlock shows up as a failed assertion and not as a hanging
        // run.
        var limit = TimeSpan.FromSeconds(10);
        world.Changed.AddListener(_ =>
        {
            Volatile.Write(ref listening, true);
            // Keeps the identity change unfinished until the other thread's line has gone through.
            // Were that line stuck waiting for the identity, the flag would stay unset and this
            // wait would end with false.
            listenerSawTheLineGo = SpinWait.SpinUntil(() => Volatile.Read(ref logged), limit);
            if (listenerSawTheLineGo)
                sink.Log(LogLevel.Info, "identity changed", null, "Changed", "Listener.cs", 1);
        });

        var setting = Task.Run(() => store.Identity = IdentityWorld.Anonymous(), TestContext.Current.CancellationToken);
        // The line below must be logged while the listener is running, because only then is the
        // identity change still in progress.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref listening), limit));
        sink.Log(LogLevel.Info, "meanwhile", null, "Run", "Thing.cs", 2);
        Volatile.Write(ref logged, true);

        // The listener's result is a plain variable, so it is read only after the task that writes
        // it has completed.
        Assert.True(SpinWait.SpinUntil(() => setting.IsCompleted, limit));
        Assert.True(listenerSawTheLineGo);
    }

    public void Dispose() => world.Dispose();
}
