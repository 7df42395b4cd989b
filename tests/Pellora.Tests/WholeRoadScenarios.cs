using Dovetta.Pellora;
using Fandrel.Platform.Storage;
using Fandrel.Standins.Servers;
using Fandrel.Tests.Support;
using Korvane.Publishing.Core;
using Korvane.Publishing.KorvaneServices;
using Newtonsoft.Json.Linq;

namespace Fandrel.Tests;

/// <summary>The road of a wallet change from the label's facade to the group's track service, each run in a load context of its own.</summary>
public static class WholeRoadScenarios
{
    const string EconomyEvent = "economy.game_economy.1.0.3";

    /// <summary>With the remote switch on, one wallet change arrives at "track/events" over real HTTP, after mapping, account and assignment.</summary>
    public static void WalletChangeArrivesAtTheTrackService(string folder)
    {
        using var run = new PublishingRun(folder, "true");
        var sdk = KorvanePublishing.Default;
        run.Until(() => sdk.GetKorvaneIdentity() != null, 60, "an identity");

        Pellora.Transaction("dollar", 3, 50, 150, "level_end");
        var upload = run.Arrival(r => r.Path == "/track/events" && r.Body.Contains(EconomyEvent, StringComparison.Ordinal));

        Assert.StartsWith("token ", upload.Headers["Authorization"], StringComparison.Ordinal);
        Assert.Equal("gzip", upload.Headers["Content-Encoding"]);
        Assert.Equal(LabelServers.DefaultPublishingGameId, upload.Headers["app-id"]);
        var body = JObject.Parse(upload.Body);
        var record = body["batches"]!.SelectMany(b => b["records"]!).Single(r => (string?)r["ktrackEvent"] == EconomyEvent);
        Assert.Equal(("level_end", "dollar", 50L, "100", "150"),
            ((string?)record["kingdom"], (string?)record["currency1"], (long)record["amount1"]!, (string?)record["currency3"], (string?)record["currency4"]));
        Assert.Equal(sdk.GetKorvaneIdentity(), (string?)body["playerId"]);

        var paths = run.Group.Requests.Select(r => r.Path.Split('?')[0]).ToList();
        var uploaded = paths.IndexOf("/track/events");
        Assert.InRange(paths.IndexOf("/kis/v2/app/" + LabelServers.DefaultPublishingGameId + "/account/create/v2"), 0, uploaded);
        Assert.InRange(paths.IndexOf("/krids/map"), 0, uploaded);
        Assert.InRange(paths.IndexOf("/optimize/v3/assignments"), 0, uploaded);
        var mapping = run.Group.Requests.First(r => r.Path == "/krids/map");
        Assert.Equal(run.Label.Core.openResponse.user_id, (string?)JObject.Parse(mapping.Body)["uids"]![0]);

        Assert.True(run.Label.Until(() => run.Label.Received(PelloraPaths.KorvaneId).Count > 0, 10));
        Assert.Equal(sdk.GetKorvaneIdentity(), (string?)LabelRun.Record(run.Label.Received(PelloraPaths.KorvaneId)[0])["korvane_player_id"]);

        var identity = sdk.ServiceContainer.Get<IKorvaneIdentityStore>().Identity!;
        string[] secrets = [identity.Token, identity.InstallCredentials!.Secret];
        Preferences.Save();
        var stored = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Select(ReadUnlessReplaced).ToList();
        Assert.Contains(stored, text => text.Contains("KorvanePublishing.KorvaneIdentity", StringComparison.Ordinal));
        Assert.All(secrets, secret => Assert.DoesNotContain(run.Lines, line => line.Contains(secret, StringComparison.Ordinal)));
        Assert.All(secrets, secret => Assert.DoesNotContain(stored, text => text.Contains(secret, StringComparison.Ordinal)));
    }

    /// <summary>A file's text; empty when the file was replaced away between listing and reading.</summary>
    static string ReadUnlessReplaced(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (FileNotFoundException)
        {
            return "";
        }
    }

    /// <summary>
    /// The label is told the publishing player id whenever it differs from the one its open answer carried, and the
    /// identity-changed listener, raised off the main thread, leaves the label's queue to the main thread.
    /// </summary>
    public static void PlayerIdSyncComparesWithTheOpenAnswerOnTheMainThread(string folder)
    {
        using var run = new PublishingRun(folder, "true", overLoopback: false);
        var sdk = KorvanePublishing.Default;
        run.Until(() => sdk.GetKorvaneIdentity() != null && run.Label.Received(PelloraPaths.KorvaneId).Count > 0, 60, "a first sync");
        run.Label.Run(1);
        var adapter = (PelloraKorvanePublishingManager)run.Label.Core.KorvanePublishingPelloraAdapter!;
        var playerId = sdk.GetKorvaneIdentity()!;
        var known = run.Label.Core.openResponse.player_data;
        int Synced() => run.Label.Received(PelloraPaths.KorvaneId).Count;

        var before = Synced();
        known.player_id = playerId;
        adapter.SyncKorvanePlayerId();
        run.Label.Run(1);
        Assert.Equal(before, Synced());

        known.player_id = "1";
        adapter.SyncKorvanePlayerId();
        adapter.SyncKorvanePlayerId();
        run.Label.Run(1);
        Assert.Equal(before + 2, Synced());

        var queued = run.Label.Core.QueuedCount;
        var raised = Task.Run(() => sdk.OnKorvaneIdentityChanged().Invoke(new KorvaneIdentityChangedArgs { OldKrid = "1", NewKrid = playerId }),
            TestContext.Current.CancellationToken);
        Assert.True(SpinWait.SpinUntil(() => raised.IsCompleted, TimeSpan.FromSeconds(10)));
        Assert.Equal(queued, run.Label.Core.QueuedCount);
        run.Label.Run(1);
        Assert.Equal(before + 3, Synced());
        Assert.All(run.Label.Received(PelloraPaths.KorvaneId), r => Assert.Equal(playerId, (string?)LabelRun.Record(r)["korvane_player_id"]));
    }

    /// <summary>With the remote switch absent or off the SDK is stopped and makes no request, file or preference of its own.</summary>
    public static void SwitchedOffLeavesNoTrace(string folder, string? remoteSwitch)
    {
        using var run = new PublishingRun(folder, remoteSwitch, overLoopback: false);
        var adapter = Assert.IsType<PelloraKorvanePublishingManager>(run.Label.Core.KorvanePublishingPelloraAdapter);
        adapter.SyncKorvanePlayerId();
        Pellora.Transaction("dollar", 3, 50, 150, "level_end");
        run.Label.Run(3);

        Assert.Empty(run.Group.Requests);
        Assert.Empty(run.Label.Received(PelloraPaths.KorvaneId));
        Assert.DoesNotContain(Preferences.Store.Entries(), entry => entry.Key.StartsWith("Korvane", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFileSystemEntries(folder, "*eventBuffer*", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetFileSystemEntries(folder, "*Korvane*", SearchOption.AllDirectories));
    }
}
