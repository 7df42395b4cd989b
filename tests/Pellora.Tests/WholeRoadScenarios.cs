/*
 * Drives wallet changes, ad events and player id syncs through the label SDK and checks the
 * requests that reach the group's and the label's recording servers. Each scenario builds a
 * PublishingRun, which has reached the splash scene by the time its constructor returns; with the
 * switch on, it then waits for a Korvane identity before acting. Game time moves by the test's own
 * steps, so Until, Arrival or Run stands between an action and the request it should cause. The
 * SDK default, preferences and log sink are static, hence one scenario per load context.
 */
using Dovetta.Pellora;
using Fandrel.Platform.Storage;
using Fandrel.Standins.Recording;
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
    /// <summary>
    /// The trailing slash closes the event name, because the record keys built below are event,
    /// slash, kingdom, and here the kingdom is the operating system's text.
    /// </summary>
    const string AttributionEvent = "associate.adjust_device_tracking.1.0.3/";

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
        Assert.Equal(LabelServers.PublishingGameId, upload.Headers["app-id"]);
        var body = JObject.Parse(upload.Body);
        var record = body["batches"]!.SelectMany(b => b["records"]!).Single(r => (string?)r["ktrackEvent"] == EconomyEvent);
        // 100 is not passed in: it equals 150 less the 50 of this change, and the record carries
        // both beside the amount.
        Assert.Equal(("level_end", "dollar", 50L, "100", "150"),
            ((string?)record["kingdom"], (string?)record["currency1"], (long)record["amount1"]!, (string?)record["currency3"], (string?)record["currency4"]));
        Assert.Equal(sdk.GetKorvaneIdentity(), (string?)body["playerId"]);

        var paths = run.Group.Requests.Select(r => r.Path.Split('?')[0]).ToList();
        var uploaded = paths.IndexOf("/track/events");
        // IndexOf gives -1 for a path that was not requested, so the lower bound 0 proves the
        // request was made and the upper bound that it came before the first upload.
        Assert.InRange(paths.IndexOf("/kis/v2/app/" + LabelServers.PublishingGameId + "/account/create/v2"), 0, uploaded);
        Assert.InRange(paths.IndexOf("/krids/map"), 0, uploaded);
        Assert.InRange(paths.IndexOf("/optimize/v3/assignments"), 0, uploaded);
        var mapping = run.Group.Requests.First(r => r.Path == "/krids/map");
        Assert.Equal(run.Label.Core.openResponse.user_id, (string?)JObject.Parse(mapping.Body)["uids"]![0]);

        // The label's own server learns the id by a separate request, which may come later than
        // the upload, hence another wait.
        Assert.True(run.Label.Until(() => run.Label.Received(PelloraPaths.KorvaneId).Count > 0, 10));
        Assert.Equal(sdk.GetKorvaneIdentity(), (string?)LabelRun.Record(run.Label.Received(PelloraPaths.KorvaneId)[0])["korvane_player_id"]);

        var identity = sdk.ServiceContainer.Get<IKorvaneIdentityStore>().Identity!;
        string[] secrets = [identity.Token, identity.InstallCredentials!.Secret];
        // Saving first puts the current preferences on disk, so that the search below reads what a
        // restart would find.
        Preferences.Save();
        var stored = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Select(ReadUnlessReplaced).ToList();
        // Finding the identity's key proves the search covers the file it is stored in; without
        // that, the absence of the secrets would prove little.
        Assert.Contains(stored, text => text.Contains("KorvanePublishing.KorvaneIdentity", StringComparison.Ordinal));
        Assert.All(secrets, secret => Assert.DoesNotContain(run.Lines, line => line.Contains(secret, StringComparison.Ordinal)));
        Assert.All(secrets, secret => Assert.DoesNotContain(stored, text => text.Contains(secret, StringComparison.Ordinal)));
    }

    /// <summary>The label's terms, ad and attribution happenings arrive as the structured records the group's backend reads.</summary>
    public static void LabelHappeningsArriveAsStructuredRecords(string folder)
    {
        using var run = new PublishingRun(folder, "true", overLoopback: false);
        var sdk = KorvanePublishing.Default;
        run.Until(() => sdk.GetKorvaneIdentity() != null, 60, "an identity");
        var adapter = (PelloraKorvanePublishingManager)run.Label.Core.KorvanePublishingPelloraAdapter!;
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // German formatting writes 1.5 as "1,5", so the expected "0.25" and "1.5" below hold only
        // if the adapter's numbers do not follow the current culture. The first assertion proves
        // that the culture took effect.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Equal("1,5", 1.5.ToString(System.Globalization.CultureInfo.CurrentCulture));
            adapter.LogAdLoadedDetailsEvent("unit-1", "imp-1", "net", KPAdFormat.Rewarded, 0.25);
            adapter.LogAdImpressionEvent("unit-1", "imp-1", KPAdFormat.Rewarded, "net", "place-9", 1.5, "exact");
            adapter.LogAdLoadFailedEvent("imp-2", 40, "E1", " no fill: later ");
            adapter.LogAcceptTosEvent();
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }

        var records = new Dictionary<string, JToken>();
        // Each poll reads all uploads again, and a record seen before just overwrites its own key.
        // A missing kingdom leaves a bare slash at the end, as in
        // "count.pub_sdk_ad_impression.1.0.0/". Records may be spread over several uploads, so the
        // wait ends once the three ad keys, the terms key and an attribution key are all there.
        run.Until(() =>
        {
            foreach (var upload in run.Group.Requests.Where(r => r.Path == "/track/events"))
                foreach (var record in JObject.Parse(upload.Body)["batches"]!.SelectMany(b => b["records"]!))
                    records[(string)record["ktrackEvent"]! + "/" + (string?)record["kingdom"]] = record;
            return records.Count(r => r.Key.StartsWith("count.pub_sdk_", StringComparison.Ordinal)) == 3
                && records.ContainsKey("count.terms_of_service.1.0.1/accept")
                && records.Keys.Any(k => k.StartsWith(AttributionEvent, StringComparison.Ordinal));
        }, 60, "the ad, terms and attribution records");

        var details = records["count.pub_sdk_ad_loaded_details.1.0.0/"];
        Assert.Equal(("net:RWD", "0.25", "unit-1", "imp-1"), ((string?)details["attribute"], (string?)details["class"], (string?)details["genus"], (string?)details["phylum"]));
        var impression = records["count.pub_sdk_ad_impression.1.0.0/"];
        Assert.Equal(("net:RWD", "1.5", "unit-1:place-9"), ((string?)impression["attribute"], (string?)impression["class"], (string?)impression["genus"]));
        Assert.StartsWith("exact:", (string?)impression["family"], StringComparison.Ordinal);
        var failed = records["count.pub_sdk_ad_action.1.0.1/failedLoadAd"];
        // The message keeps its inner colon and its trailing space behind the code E1, so its end
        // must not be trimmed.
        Assert.Equal(("E1: no fill: later ", 40L, "imp-2"), ((string?)failed["attribute"], (long)failed["value"]!, (string?)failed["genus"]));
        Assert.Equal("TOS", (string?)records["count.terms_of_service.1.0.1/accept"]["counter"]);
        var attribution = records.Single(r => r.Key.StartsWith(AttributionEvent, StringComparison.Ordinal)).Value;
        Assert.Equal((RecordingAttribution.DesktopAdid, "Android", Fandrel.Platform.Application.SystemInfo.OperatingSystem),
            ((string?)attribution["value4"], (string?)attribution["phylum"], (string?)attribution["kingdom"]));
        Assert.Contains((string?)attribution["family"], new[] { "gpsadid", "aid" });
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
        // A further second lets syncs already under way arrive, so that the count taken next is a
        // steady base.
        run.Label.Run(1);
        var adapter = (PelloraKorvanePublishingManager)run.Label.Core.KorvanePublishingPelloraAdapter!;
        var playerId = sdk.GetKorvaneIdentity()!;
        var known = run.Label.Core.openResponse.player_data;
        int Synced() => run.Label.Received(PelloraPaths.KorvaneId).Count;

        var before = Synced();
        // This writes to the live open answer, which the sync compares with: equal ids mean no
        // request.
        known.player_id = playerId;
        adapter.SyncKorvanePlayerId();
        run.Label.Run(1);
        Assert.Equal(before, Synced());

        known.player_id = "1";
        // Two calls give two requests, so a sync does not record the id as known; player_id stays
        // "1" for the listener step below.
        adapter.SyncKorvanePlayerId();
        adapter.SyncKorvanePlayerId();
        run.Label.Run(1);
        Assert.Equal(before + 2, Synced());

        var queued = run.Label.Core.QueuedCount;
        // A pool thread raises the event while this thread spins without stepping, so a changed
        // queue count would mean that the listener had enqueued off the main thread.
        var raised = Task.Run(() => sdk.OnKorvaneIdentityChanged().Invoke(new KorvaneIdentityChangedArgs { OldKrid = "1", NewKrid = playerId }),
            TestContext.Current.CancellationToken);
        Assert.True(SpinWait.SpinUntil(() => raised.IsCompleted, TimeSpan.FromSeconds(10)));
        Assert.Equal(queued, run.Label.Core.QueuedCount);
        // Stepping lets the main thread do the deferred sync; as the known id is still "1", that
        // makes the third request since the base count.
        run.Label.Run(1);
        Assert.Equal(before + 3, Synced());
        Assert.All(run.Label.Received(PelloraPaths.KorvaneId), r => Assert.Equal(playerId, (string?)LabelRun.Record(r)["korvane_player_id"]));
    }

    /// <summary>With the remote switch absent or off the SDK is stopped and makes no request, file or preference of its own.</summary>
    public static void SwitchedOffLeavesNoTrace(string folder, string? remoteSwitch)
    {
        using var run = new PublishingRun(folder, remoteSwitch, overLoopback: false);
        // The adapter exists even when switched off, so the sync below really reaches it and must
        // come to nothing.
        var adapter = Assert.IsType<PelloraKorvanePublishingManager>(run.Label.Core.KorvanePublishingPelloraAdapter);
        adapter.SyncKorvanePlayerId();
        Pellora.Transaction("dollar", 3, 50, 150, "level_end");
        run.Label.Run(3);

        // Three seconds of steps have given late requests time to appear, so empty lists here mean
        // that the calls above sent nothing.
        Assert.Empty(run.Group.Requests);
        Assert.Empty(run.Label.Received(PelloraPaths.KorvaneId));
        Assert.DoesNotContain(Preferences.Store.Entries(), entry => entry.Key.StartsWith("Korvane", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFileSystemEntries(folder, "*eventBuffer*", SearchOption.AllDirectories));
        Assert.Empty(Directory.GetFileSystemEntries(folder, "*Korvane*", SearchOption.AllDirectories));
    }
}
