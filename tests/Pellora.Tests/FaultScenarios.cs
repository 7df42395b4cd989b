using Dovetta.Pellora;
using Fandrel.Platform;
using Fandrel.Standins.Servers;
using Fandrel.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Fandrel.Tests;

/// <summary>Runs that show the mended faults, each in a load context of its own (see <see cref="FaultTests"/>).</summary>
public static class FaultScenarios
{
    public static void FocusLossSendsWaitingRecordsAndKeepsFailedOnes(string folder)
    {
        // A 500 goes to events whose body holds the word "refused"; null leaves other events to
        // the servers' usual answer.
        var run = new LabelRun(folder, servers => servers.Script(PelloraPaths.Event, r => r.Body.Contains("refused", StringComparison.Ordinal) ? new ServerAnswer(500) : null));
        Assert.True(run.Until(() => run.SplashLoaded, 10));
        Pellora.Event("refused", 1, null, "");
        Pellora.Event("refused", 2, null, "");
        Assert.True(run.Until(() => run.Core.FailedRequests.Count == 2, 3));
        // With queue processing off, the three waiting records can leave the queue through the
        // loss of focus, not through an ordinary frame.
        run.Core.processQueues = false;
        for (var i = 0; i < 3; i++) Pellora.Event("waiting", i, null, "");
        // No time passes between this call and the two checks after it, so both lists must be
        // emptied within the call. The three waiting records are sent; the two refused ones leave
        // memory but must turn up in the queue file.
        run.Engine.Focus(false);
        Assert.Equal(0, run.Core.QueuedCount);
        Assert.Empty(run.Core.FailedRequests);
        Assert.True(run.Until(() => run.Events("waiting").Count == 3 && run.Core.InFlightCount == 0, 3));
        run.Run(1.5);
        var stored = JObject.Parse(File.ReadAllText(Path.Combine(folder, PelloraCore.QUEUE_DATA_FILE)))["queue"]!;
        Assert.Equal(2, stored.Count());
        Assert.All(stored, r => Assert.Contains("refused", (string)r["data"]!, StringComparison.Ordinal));
        // The return of focus reads the two stored records back within the call. Their tryCount is
        // 0, so earlier tries do not count against them.
        run.Engine.Focus(true);
        Assert.Equal(2, run.Core.FailedRequests.Count);
        Assert.All(run.Core.FailedRequests, r => Assert.Equal(0, r.tryCount));
    }

    public static void FailedListIsCapped(string folder)
    {
        var run = new LabelRun(folder);
        Assert.True(run.Until(() => run.SplashLoaded, 10));
        run.Core.processQueues = false;
        // Makes one request more than the cap. With a cap of 250, n runs from 0 to 250, so the
        // last request finds the list full and is the one turned away; the older ones stay.
        for (var i = 0; i < PelloraCore.MAX_FAILED_COUNT + 1; i++)
        {
            // FailedRequest takes a serialized request whose data is itself a serialized envelope,
            // hence the two rounds of Serialize.
            var envelope = PelloraJson.Serialize(new PelloraData("{\"n\":" + i + "}", 1));
            run.Core.FailedRequest(PelloraJson.Serialize(new PelloraRequest { url = "http://label.localhost/v3/event", data = envelope, statusCode = 500 }));
        }
        Assert.Equal(PelloraCore.MAX_FAILED_COUNT, run.Core.FailedRequests.Count);
        Assert.DoesNotContain(run.Core.FailedRequests, r => r.data == "{\"n\":250}");
    }

    public static void LoaderLoadedTwice(string folder)
    {
        var run = new LabelRun(folder);
        Assert.True(run.Until(() => run.SplashLoaded, 10));
        var opened = 0;
        // Added after the first start is done, so a count above 0 would come from the second load.
        PelloraCore.onOpen += (_, _) => opened++;
        Scenes.Load(0);
        run.Run(0.1);
        Assert.Single(SceneObject.FindAll<PelloraCore>());
        Assert.True(run.Until(() => run.SplashLoaded, 10), "the loader loaded a second time did not go on");
        // Gives a doubled timer time to show. Received covers the whole run, so one open and one
        // health check mean the second load sent neither.
        run.Run(5);
        Assert.Single(run.Received(PelloraPaths.Open));
        Assert.Single(run.Received(PelloraPaths.HealthCheck));
        Assert.Equal(0, opened);
    }

    public static void LevelTokenSentOnce(string folder)
    {
        var settings = new PelloraSettings
        {
            GameId = LabelRun.GameId,
            GameSecret = LabelRun.GameSecret,
            AdjustAppKey = "attributionkey",
            AdjustTokens = new Dictionary<string, string> { ["Level_20"] = "lvl20token" },
        };
        var run = new LabelRun(folder, settings: settings);
        Assert.True(run.Until(() => run.SplashLoaded, 10));
        Pellora.LevelStarted(20, "20", null);
        Pellora.LevelFailed(20, "20", null);
        Pellora.LevelStarted(20, "20", null);
        Pellora.LevelStarted(21, "21", null);
        // Level 20 starts twice but its token goes out once, and level 21 has no token to send.
        // The level_started events are not thinned this way: all three arrive.
        Assert.Equal(["lvl20token"], run.Attribution.Tokens.Items);
        Assert.True(run.Until(() => run.Events("level_started").Count == 3, 3));
        var failed = run.Events("level_failed").Single();
        Assert.Equal("20", (string?)failed["level_id"]);
    }

    /// <summary>Two starts: the first stores a configuration; the second's answer does not parse and must not replace it.</summary>
    public static void ConfigurationThatDoesNotParse(string folder, int phase)
    {
        var run = new LabelRun(folder, servers =>
        {
            // The outer JSON of the second answer is sound and just the configuration inside its
            // string is broken, so the user id beside it must still be taken over.
            if (phase == 0) servers.RemoteValues = [new("coins_per_gate", "7")];
            else servers.Script(PelloraPaths.Open, _ => ServerAnswer.Json(new JObject { ["user_id"] = "u2", ["remote_config_json"] = "{not json" }.ToString()));
        });
        // Deleted before time first moves in this run. The start must write the file again without
        // counting as a first open.
        if (phase == 1) File.Delete(Path.Combine(folder, PelloraConstants.FIRST_OPEN_TIME));
        Assert.True(run.Until(() => run.SplashLoaded, 10));
        // The fallback of 1 differs from the stored 7, so a lost configuration would show here.
        Assert.Equal(7, RemoteConfig.GetInstance().GetInt("coins_per_gate", 1));
        Assert.Contains("coins_per_gate", File.ReadAllText(Path.Combine(folder, PelloraConstants.REMOTE_CONFIG_FILE)), StringComparison.Ordinal);
        if (phase == 1)
        {
            Assert.False(RemoteConfig.GetInstance().IsFirstOpen());
            Assert.InRange(run.Core.installTime, Utils.Timestamp() - 60_000, Utils.Timestamp());
            Assert.True(File.Exists(Path.Combine(folder, PelloraConstants.FIRST_OPEN_TIME)));
            Assert.Equal("u2", File.ReadAllText(Path.Combine(folder, PelloraConstants.USER_DB_ID)));
        }
    }

    /// <summary>A health check answered without 200 turns the circuit breaker on; a 200 turns it off and sets the period.</summary>
    public static void HealthCheckSwitchesTheCircuitBreaker(string folder)
    {
        // The lambda reads this variable at each request, so assigning it later changes what the
        // next health check gets. 204 is a success code and still not a 200.
        var answer = new ServerAnswer(204);
        var run = new LabelRun(folder, servers => servers.Script(PelloraPaths.HealthCheck, _ => answer));
        Assert.True(run.Until(() => run.Core.circuitBreakerEnabled, 3));
        Assert.Equal(300, run.Core.healthCheckRetryPeriod);
        answer = ServerAnswer.Json("""{"retry_period":60,"retry_count":2}""");
        // Waits out the period of 300 asserted above, after which the next check fetches the new
        // answer and the period drops to 60.
        run.Host.Run(300);
        Assert.True(run.Until(() => !run.Core.circuitBreakerEnabled, 2));
        Assert.Equal((60, 2), (run.Core.healthCheckRetryPeriod, run.Core.failRetryCount));
    }
}
