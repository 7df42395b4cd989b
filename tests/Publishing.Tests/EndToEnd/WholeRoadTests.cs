/*
 * Runs the SDK from configuration to upload and judges it by the requests that the local servers
 * record. The constructor points process-wide state (preferences, app facts, reachability, Android
 * bridge, service address) at a temporary folder and a loopback server, and Dispose puts most of
 * it back. Tests then set the game id and identity, initialize and start, log events, and poll the
 * recorded requests. The long test also scripts the track endpoint to refuse some uploads, cuts
 * the network and replaces the SDK instance halfway.
 */
using Fandrel.Platform;
using Fandrel.Platform.Application;
using Fandrel.Platform.Outside.Android;
using Fandrel.Platform.Storage;
using Fandrel.Standins.Android;
using Fandrel.Standins.Servers;
using Korvane.Publishing.Analytics.Telemetry;
using Korvane.Publishing.Analytics.Track.Events;
using Korvane.Publishing.Core;
using Korvane.Publishing.KorvaneServices;
using ILogger = Korvane.Publishing.Core.ILogger;
using GroupLoopback = Fandrel.Standins.Servers.LoopbackServer;

namespace Fandrel.Tests.EndToEnd;

/// <summary>The whole SDK, discovered as the game discovers it, against the group's servers over real HTTP on loopback.</summary>
[Collection(EngineCollection.Name)]
public sealed class WholeRoadTests : IDisposable
{
    const string GameId = "fandrel-local";

    readonly HeadlessHost host = new();
    /// <summary>
    /// This and the facts below are captured by field initializers, which run before the
    /// constructor body replaces both, so Dispose can restore what was there before the test.
    /// </summary>
    readonly PreferenceStore previousPreferences = Preferences.Store;
    readonly AppInfo.Facts previousFacts = new(AppInfo.CompanyName, AppInfo.Identifier, AppInfo.ProductName, AppInfo.Version, AppInfo.PersistentDataPath);
    readonly string folder = Directory.CreateTempSubdirectory("whole").FullName;
    readonly GroupServers servers = new() { Recording = true };
    readonly GroupLoopback loopback;
    readonly RecordingLogger logger = new();
    /// <summary>
    /// Not readonly because the restart test disposes this instance and assigns a second one; the
    /// helpers and Dispose work on whichever is current.
    /// </summary>
    KorvanePublishing root = new();

    public WholeRoadTests(MainLoop main)
    {
        _ = main;
        host.Start();
        Preferences.Use(PreferenceStore.Open(Path.Combine(folder, "prefs.json")));
        AppInfo.Configure(previousFacts with { PersistentDataPath = folder });
        AppInfo.OverrideReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
        AndroidBridge.Use(new DesktopAndroidBridge());
        loopback = new GroupLoopback(servers);
        // Must follow the creation of the loopback server, which supplies the address. The setting
        // is static, so Dispose sets it back to the servers' usual address.
        KorvaneServiceUrls.Set(ServiceEnvironment.Production, loopback.BaseAddress.ToString());
        root.ServiceContainer.AddSingleton<ILogger>(logger);
        // Both intervals are one second, well inside the 30 seconds that Arrival waits for an
        // upload or a log batch.
        servers.SdkSettings = new Dictionary<string, object>
        {
            ["enableSdk"] = true,
            ["trackEventConfigs"] = "{}",
            ["trackMaxFlushingIntervalSecs"] = 1L,
            ["logLevel"] = "trace",
            ["korvaneLogServiceConfig"] = """{"isEnabled":true,"maxBatchSize":5,"maxBatchIntervalSecs":1,"sampling":[{"logLevel":3,"samplingRate":1}]}""",
        };
    }

    /// <summary>
    /// Polls the whole recorded list from its start, so a request that came in before the call also
    /// matches, and the earliest match wins. After 30 seconds it throws with the method and path of
    /// each recorded request.
    /// </summary>
    async Task<ServerRequest> Arrival(Func<ServerRequest, bool> match)
    {
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        while (!limit.IsCancellationRequested)
        {
            if (servers.Requests.FirstOrDefault(match) is { } found)
                return found;
            await Task.Yield();
        }
        throw new TimeoutException("Nothing matching arrived; got " + string.Join(", ", servers.Requests.Select(r => r.Method + " " + r.Path)));
    }

    [Fact]
    public async Task A_wallet_change_reaches_the_track_service_authorised_and_compressed()
    {
        root.SetConfig(new SdkConfig { DebugMode = false });
        root.SetKorvaneGameId(GameId);
        // The identity is requested before Initialize, but its task is awaited only after Start,
        // so the test also covers a request made before the SDK is running.
        var identified = root.SetKorvaneIdentityWithNetworkUserId(60, "label-user-1");
        root.Initialize();
        root.Start();
        Assert.True(await identified);

        await root.LogEvent(new GameEconomyEvent("level_end", "dollar", 250, 1000, 1250));
        var upload = await Arrival(r => r.Path == "/track/events" && r.Body.Contains("economy.game_economy.1.0.3", StringComparison.Ordinal));

        Assert.StartsWith("token ", upload.Headers["Authorization"], StringComparison.Ordinal);
        Assert.Equal("gzip", upload.Headers["Content-Encoding"]);
        Assert.Equal(GameId, upload.Headers["app-id"]);
        Assert.Contains("\"currency3\":\"1000\"", upload.Body, StringComparison.Ordinal);
        // Query strings are cut off so that paths compare exactly. IndexOf finds the first request
        // to a path, so the order checks below concern the first upload.
        var paths = servers.Requests.Select(r => r.Path.Split('?')[0]).ToList();
        Assert.True(paths.IndexOf("/krids/map") < paths.IndexOf("/track/events"));
        Assert.Contains("/kis/v2/app/" + GameId + "/account/create/v2", paths);
        Assert.True(paths.IndexOf("/optimize/v3/assignments") < paths.IndexOf("/track/events"));

        // Waits for a log upload first, because the Assert.All over /log/ requests further down
        // would pass on an empty list.
        await Arrival(r => r.Path.StartsWith("/log/v1/app/", StringComparison.Ordinal));
        var identity = root.ServiceContainer.Get<IKorvaneIdentityStore>().Identity!;
        var secret = identity.InstallCredentials!.Secret;
        Assert.DoesNotContain(identity.Token, logger.All, StringComparison.Ordinal);
        Assert.DoesNotContain(secret, logger.All, StringComparison.Ordinal);
        Assert.All(servers.Requests.Where(r => r.Path.StartsWith("/log/", StringComparison.Ordinal)), r =>
            Assert.DoesNotContain(identity.Token, r.Body, StringComparison.Ordinal));
        // Writes the preferences out so that the file scan below covers them too.
        Preferences.Save();
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            // Temporary files and files replaced during the scan are passed over, since the SDK
            // may still be writing while this loop reads.
            if (file.EndsWith(AtomicFile.TemporarySuffix, StringComparison.Ordinal) || ReadWhileWritten(file) is not { } text)
                continue;
            Assert.DoesNotContain(identity.Token, text, StringComparison.Ordinal);
            Assert.DoesNotContain(secret, text, StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task A_thousand_events_through_failures_offline_identity_changes_and_a_restart_all_arrive_once_accepted()
    {
        // Copies the shared settings and adds to them. With HTTP retries at zero, a refused upload
        // has to be made good by sending its batch again later, which the handler below looks for.
        var settings = new Dictionary<string, object>(servers.SdkSettings) { ["httpRetryMaxRetries"] = 0L, ["trackMaxBatchSize"] = 50L };
        servers.SdkSettings = settings;
        // Keyed by the event's amount, which doubles as its serial number from 0 to 999. A second
        // delivery overwrites the first, so Count is the number of distinct events accepted.
        var arrived = new System.Collections.Concurrent.ConcurrentDictionary<long, string>();
        var refused = new System.Collections.Concurrent.ConcurrentDictionary<string, bool>();
        var resentUnderFirstId = 0;
        var uploads = 0;
        servers.Script("/track/events", request =>
        {
            using var body = System.Text.Json.JsonDocument.Parse(request.Body);
            // Reduces the body to each batch's id and the amounts of its economy events; records
            // of other kinds are left out, so they cannot disturb the count.
            var batches = body.RootElement.GetProperty("batches").EnumerateArray()
                .Select(b => (Id: b.GetProperty("batchUuid").GetString()!, Amounts: b.GetProperty("records").EnumerateArray()
                    .Where(r => r.GetProperty("ktrackEvent").GetString() == "economy.game_economy.1.0.3")
                    .Select(r => r.GetProperty("amount1").GetInt64()).ToList()))
                .ToList();
            // Uploads 4, 8, 12 and so on get a 503. Their batch ids are noted but their amounts
            // are not, so those events count only once a later upload is accepted. Interlocked
            // keeps the count right if requests overlap.
            if (Interlocked.Increment(ref uploads) % 4 == 0)
            {
                foreach (var batch in batches)
                    refused[batch.Id] = true;
                return new ServerAnswer(503);
            }
            foreach (var batch in batches)
            {
                // An accepted batch whose id was refused earlier shows that it was sent again
                // under the same id and not repacked under a new one.
                if (refused.ContainsKey(batch.Id))
                    Interlocked.Increment(ref resentUnderFirstId);
                foreach (var amount in batch.Amounts)
                    arrived[amount] = batch.Id;
            }
            return ServerAnswer.Json("{}");
        });

        // Starts the current root, then writes 500 events numbered upwards from the given start
        // while the passed step runs beside the writers. Calls with 0 and 500 therefore cover 0 to
        // 999 without overlap.
        async Task Run(int from, Func<Task> during)
        {
            root.SetKorvaneGameId(GameId);
            var identified = root.SetKorvaneIdentityWithNetworkUserId(60, "label-user-1");
            root.Initialize();
            root.Start();
            Assert.True(await Within(identified, "identified"));
            var writers = Enumerable.Range(0, 4).Select(thread => Task.Run(async () =>
            {
                // Each of the four writers takes every fourth number: writer 1 logs 1, 5, 9 and so
                // on up to 497, which makes 125 events each.
                for (var i = thread; i < 500; i += 4)
                    await root.LogEvent(new GameEconomyEvent("level_end", "dollar", from + i, 0, from + i));
            }, TestContext.Current.CancellationToken)).ToList();
            await Within(during(), "during");
            await Within(Task.WhenAll(writers), "writers");
        }

        await Run(0, async () =>
        {
            AppInfo.OverrideReachability(NetworkReachability.NotReachable);
            // The second identity is requested while offline, and its task is awaited only after
            // the network is back. The yields between keep the offline stretch going while the
            // writers log.
            var changing = root.SetKorvaneIdentityWithNetworkUserId(60, "label-user-2");
            for (var i = 0; i < 1000; i++)
                await Task.Yield();
            AppInfo.OverrideReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
            Assert.True(await Within(changing, "changing"));
        });
        // Acts as the restart: the second instance works over the same folder and preferences, and
        // the final count includes whatever the first had accepted but not yet delivered.
        root.Dispose();
        root = new KorvanePublishing();
        await Run(500, () => Task.CompletedTask);

        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(90));
        // The limit is only polled, so running out of time leads to the assertion below, which
        // reports how far delivery got, and not to a cancellation error.
        while (arrived.Count < 1000 && !limit.IsCancellationRequested)
            await Task.Yield();

        Assert.True(arrived.Count == 1000, "arrived " + arrived.Count + " of 1000 after " + uploads + " uploads");
        // Dictionary keys come in no set order, hence the sort. Comparing with 0 to 999 also rules
        // out an unexpected number making up the count.
        Assert.Equal(Enumerable.Range(0, 1000).Select(i => (long)i), arrived.Keys.Order());
        Assert.True(resentUnderFirstId > 0);
    }

    [Fact]
    public async Task A_stopped_sdk_makes_no_request_file_or_preference()
    {
        // Counted before the SDK is touched, so that any preference added by the calls below shows
        // up as a difference.
        var before = Preferences.Store.Entries().Count;
        root.Stop();
        root.SetKorvaneGameId(GameId);
        Assert.False(await root.SetKorvaneIdentityWithNetworkUserId(60, "label-user-1"));
        await root.LogEvent(new GameEconomyEvent("level_end", "dollar", 250, 1000, 1250));
        root.Initialize();

        Assert.Empty(servers.Requests);
        Assert.Equal(before, Preferences.Store.Entries().Count);
        // The constructor opened prefs.json in this folder for the test itself, so only other
        // entries count against the SDK.
        Assert.DoesNotContain(Directory.EnumerateFileSystemEntries(folder), e => !e.EndsWith("prefs.json", StringComparison.Ordinal));
    }

    async Task<T> Within<T>(Task<T> task, string what)
    {
        // The cast selects the non-generic overload; without it this method would call itself
        // without end. The second await then only fetches the result of a finished task.
        await Within((Task)task, what);
        return await task;
    }

    /// <summary>
    /// WaitAsync gives up the wait after 40 seconds but does not stop the task. The timeout is
    /// turned into a report of the SDK's state, so that a hang can be diagnosed from the test
    /// output.
    /// </summary>
    async Task Within(Task task, string what)
    {
        try
        {
            await task.WaitAsync(TimeSpan.FromSeconds(40), TestContext.Current.CancellationToken);
        }
        catch (TimeoutException)
        {
            var c = root.ServiceContainer;
            // Services are looked up with GetOrDefault and read through null checks, because a
            // hang may come before they are registered.
            var buffer = c.GetOrDefault<Korvane.Publishing.Core.IPersistentList<Korvane.Publishing.Analytics.Telemetry.Events.Event>>();
            var net = c.GetOrDefault<INetStatusProvider>();
            throw new TimeoutException(what + " hung; buffer " + buffer?.Count + " processing " + c.GetOrDefault<Korvane.Publishing.Analytics.Track.IBatchManager>()?.ProcessingEventCount
                + " online " + net?.IsOnline + " wait " + net?.WaitForOnline.IsCompleted + " logged " + logger.Lines.Count(l => l.Message.StartsWith("Logging :", StringComparison.Ordinal))
                + " stored " + logger.Lines.Count(l => l.Message.StartsWith("Logged :", StringComparison.Ordinal)) + " requests: " + string.Join(", ", servers.Requests.TakeLast(15).Select(r => r.Method + " " + r.Path.Split('?')[0]))
                + "\nlog: " + string.Join("\n", logger.Lines.TakeLast(25).Select(l => l.Level + " " + l.Message[..Math.Min(160, l.Message.Length)])));
        }
    }

    /// <summary>The file's text, read beside the SDK's own writers; null when it was replaced away meanwhile.</summary>
    static string? ReadWhileWritten(string file)
    {
        try
        {
            // Sharing for write and delete lets the SDK go on writing or replacing the file while
            // it is open here; a narrower share could make either side fail.
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        // The SDK goes first, while its server and folder still exist; the folder goes last, after
        // the preferences no longer point into it.
        root.Dispose();
        SceneObject.Find("KorvanePublishing")?.DestroyNow();
        loopback.Dispose();
        AppInfo.OverrideReachability(null);
        AppInfo.Configure(previousFacts);
        Preferences.Use(previousPreferences);
        KorvaneServiceUrls.Set(ServiceEnvironment.Production, GroupServers.BaseAddress.ToString());
        Folders.TryDelete(folder);
    }
}
