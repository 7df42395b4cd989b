using System.Security.Cryptography;
using System.Text;
using Dovetta.Pellora;
using Fandrel.Standins.Servers;
using Fandrel.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Fandrel.Tests;

/// <summary>Runs of the label SDK after start-up, each in a load context of its own (see <see cref="LabelTests"/>).</summary>
public static class LabelScenarios
{
    /// <summary>
    /// Compared as a sequence, so the order of the keys counts as well as their names.
    /// </summary>
    static readonly string[] EnvelopeKeys = ["data", "current_session_id", "is_offline", "is_fail"];

    /// <summary>
    /// The block that ends both the open record and the event records, in the order it is sent. A
    /// key added to the SDK's records must be added here at the same place.
    /// </summary>
    static readonly string[] BaseKeys =
    [
        "platform", "idfa", "idfv", "bundle", "lang", "app_version", "build_number", "device_cpu_arch", "os_version", "sdk_version",
        "labelkit_version", "device_model", "user_tag", "create_date", "session_id", "real_session_id", "real_time_since_start_up",
        "first_install_time", "install_time", "timezone_offset", "user_id", "pellora_id", "consent_status", "order", "mirror_data",
        "adid", "network_name", "campaign_name", "adgroup_name", "creative_name", "ua_cost", "locale",
    ];

    /// <summary>
    /// Uses a real HTTP server on loopback, so that headers, compression and signature are checked
    /// as they arrive over a socket.
    /// </summary>
    public static void SignedOverLoopback(string folder)
    {
        var servers = new LabelServers(LabelRun.GameId, LabelRun.GameSecret) { Recording = true };
        using var loopback = new LoopbackServer(servers);
        var run = new LabelRun(folder, apiBase: loopback.BaseAddress.ToString());
        Assert.True(run.Until(() => run.SplashLoaded, 10));
        Pellora.Event("shop_opened", 4, Params.New().Set("tab", "skins").Set("coins", 12).Set("ratio", 0.5), "");
        Assert.True(run.Until(() => servers.Requests.Any(r => r.Path == PelloraPaths.Event && r.Body.Contains("shop_opened", StringComparison.Ordinal)), 10));

        foreach (var request in servers.Requests.Where(r => r.Path is PelloraPaths.Open or PelloraPaths.Event))
        {
            // The signature is the lower-case hex HMAC-SHA256 of the body, keyed with the game
            // secret. Body is readable JSON here although the request came as gzip, so the
            // signature covers the text before compression.
            var expected = Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(LabelRun.GameSecret), Encoding.UTF8.GetBytes(request.Body)));
            Assert.Equal(expected, request.Headers["Authorization"]);
            Assert.Equal(LabelRun.GameId, request.Headers["GameID"]);
            Assert.Equal("gzip", request.Headers["Content-Encoding"]);
            Assert.StartsWith("application/json", request.Headers["Content-Type"], StringComparison.Ordinal);
            Assert.Equal(EnvelopeKeys, JObject.Parse(request.Body).Properties().Select(p => p.Name));
        }
        var open = LabelRun.Record(servers.Requests.First(r => r.Path == PelloraPaths.Open));
        // The open record has four keys of its own and then the shared block.
        Assert.Equal(["is_old_user", "gdpr_supported", "hash", "tc_string", .. BaseKeys], open.Properties().Select(p => p.Name));
        var shop = servers.Requests.Where(r => r.Path == PelloraPaths.Event).Select(LabelRun.Record).Single(r => (string?)r["type"] == "shop_opened");
        var names = shop.Properties().Select(p => p.Name).ToList();
        // An event record is checked at both ends: its first six keys, and what follows
        // custom_data, which must be exactly the shared block. Were custom_data missing, IndexOf
        // would give -1, nothing would be skipped and the comparison would fail.
        Assert.Equal(["type", "level", "level_id", "level_time", "ltv", "key_string1"], names.Take(6));
        Assert.Equal(BaseKeys, names.Skip(names.IndexOf("custom_data") + 1));
        // Parameters are spread over numbered slots, counted separately for each type: tab, coins
        // and ratio are three parameters, yet each takes slot 1 of its own type.
        Assert.Equal(("tab", "skins"), ((string?)shop["key_string1"], (string?)shop["value_string1"]));
        Assert.Equal(("coins", 12), ((string?)shop["key_int1"], (int)shop["value_int1"]!));
        Assert.Equal(("ratio", 0.5), ((string?)shop["key_double1"], (double)shop["value_double1"]!));
        // A slot without a parameter is sent as a JSON null, not left out.
        Assert.Equal(JTokenType.Null, shop["key_string2"]!.Type);
    }

    /// <summary>First run: the server refuses events, then the player quits or the process dies.</summary>
    public static void RecordWhileServerDown(string folder, bool quit)
    {
        var run = new LabelRun(folder, servers => servers.Script(PelloraPaths.Event, r => r.Body.Contains("offline_record", StringComparison.Ordinal) ? new ServerAnswer(503) : null));
        Assert.True(run.Until(() => run.SplashLoaded, 10));
        Pellora.Event("offline_record", 3, null, "");
        Pellora.Event("delivered_record", 3, null, "");
        // Both records must be settled before the run ends: one held as failed, the other
        // delivered with nothing in flight. Ending sooner would leave it open which of them the
        // next run should send.
        Assert.True(run.Until(() => run.Core.FailedRequests.Any(r => r.data.Contains("offline_record", StringComparison.Ordinal)), 5));
        Assert.True(run.Until(() => run.Events("delivered_record").Count == 1 && run.Core.InFlightCount == 0, 5));
        // Without Quit the run just stops after two seconds, so the record must have reached the
        // disk without any help from the shutdown.
        if (quit) run.Engine.Quit();
        else run.Run(2);
    }

    /// <summary>Second run, server up: the record made while it was down arrives once, the delivered one not again.</summary>
    public static void RestartWithServerUp(string folder)
    {
        var run = new LabelRun(folder);
        Assert.True(run.Until(() => run.Events("offline_record").Count > 0, 15), "the record made offline never arrived");
        // Five further seconds let a second copy of the record arrive, if one was stored.
        run.Run(5);
        Assert.Single(run.Events("offline_record"));
        Assert.Empty(run.Events("delivered_record"));
    }

    public static void NewerCloudCopyRestored(string folder)
    {
        // storage_data is a string that itself holds JSON, so the model's values are nested one
        // level deeper than the version.
        var run = new LabelRun(folder, servers => servers.Script(PelloraPaths.StorageDownload,
            _ => ServerAnswer.Json(new JObject { ["version"] = 7, ["storage_data"] = """{"Money":500,"Level":12,"Name":"Ada"}""" }.ToString())));
        Assert.True(run.Until(() => run.SplashLoaded, 10));
        var model = new TestSaveModel();
        Pellora.LoadStorage(model);
        // No time runs between LoadStorage and this check: the downloaded copy is already at hand
        // when the splash has loaded, and it fills the model at once.
        Assert.Equal((500, 12, "Ada"), (model.Money, model.Level, model.Name));
        Assert.True(run.Until(() => run.Events("storage_restored").Count == 1, 3));
        model.Money = 650;
        Pellora.SaveStorage();
        // The local version goes on from the cloud's, 7 + 1 = 8, so the saved copy counts as newer
        // than the one it came from.
        Assert.Equal(8, PelloraStorageManager.GetInstance().LocalCopy.version);
        Assert.True(run.Until(() => run.Received(PelloraPaths.StorageSync).Count == 1, 3));
        Assert.Contains("650", (string)LabelRun.Record(run.Received(PelloraPaths.StorageSync)[0])["storage_data"]!, StringComparison.Ordinal);
    }

    /// <summary>A served save interval of no time or less keeps the built-in one: the frame goes on, saving as seldom.</summary>
    public static void NonPositiveSaveIntervalKeepsTheBuiltInOne(string folder, string interval)
    {
        var run = new LabelRun(folder, servers => servers.RemoteValues = [new(RemoteKeys.StorageSaveIntervalSeconds, interval)]);
        Assert.True(run.Until(() => run.SplashLoaded, 10));
        Pellora.LoadStorage(new TestSaveModel());
        // Taken after LoadStorage, so a version step made by loading does not count as a timed
        // save.
        var version = PelloraStorageManager.GetInstance().LocalCopy.version;
        run.Run(RemoteKeys.DefaultStorageSaveIntervalSeconds - 1);
        Assert.Equal(version, PelloraStorageManager.GetInstance().LocalCopy.version);
        // Crosses the built-in interval, from one second before it to one second after. Exactly
        // one save may fall in between; an interval of zero or less taken at its word would have
        // raised the version before this.
        run.Run(2);
        Assert.Equal(version + 1, PelloraStorageManager.GetInstance().LocalCopy.version);
    }

    /// <summary>The live preferences are newer than the local copy: a restart never rolls them back to it.</summary>
    public static void LocalCopyDoesNotRollBack(string folder, int phase)
    {
        var run = new LabelRun(folder);
        Assert.True(run.Until(() => run.SplashLoaded, 10));
        var model = new TestSaveModel();
        Pellora.LoadStorage(model);
        // Phase 0 leaves 100 in the local copy through SaveStorage and then 900 in the preferences
        // alone. Phase 1 must load 900; a load that trusted the copy would give 100.
        if (phase == 0)
        {
            model.Money = 100;
            Pellora.SaveStorage();
            model.Money = 900;
            Fandrel.Platform.Storage.Preferences.Save();
        }
        else
        {
            Assert.Equal(900, model.Money);
        }
    }

    /// <summary>
    /// Of the five payload entries two take effect. Money has no operation and is added, 20 + 500 =
    /// 520; Level becomes 9, as "SET" is read without regard to case. Hidden stays 0, "many" is no
    /// number for Level, and 3 cannot be added to the text in Name. An entry that cannot be applied
    /// is passed over and does not stop those after it.
    /// </summary>
    public static void CollectibleClaimedThroughItsDialog(string folder)
    {
        var gift = new JArray(new JObject
        {
            ["id"] = 4,
            ["message"] = "A gift of 500 coins, and a few things that cannot be given.",
            ["button_name"] = "Collect",
            ["payload"] = new JArray(
                new JObject { ["key"] = "Money", ["value"] = 500 },
                new JObject { ["key"] = "Hidden", ["value"] = 7, ["operation"] = "set" },
                new JObject { ["key"] = "Level", ["value"] = "many", ["operation"] = "set" },
                new JObject { ["key"] = "Name", ["value"] = 3, ["operation"] = "add" },
                new JObject { ["key"] = "Level", ["value"] = 9, ["operation"] = "SET" }),
        });
        var run = new LabelRun(folder, servers => servers.Script(PelloraPaths.Collectibles, _ => ServerAnswer.Json(gift.ToString())));
        Assert.True(run.Until(() => run.SplashLoaded, 10));
        var claimed = 0;
        Pellora.OnCollectibleClaimed += () => claimed++;
        // The model is loaded before the button is pressed, since the claim writes into it.
        var model = new TestSaveModel { Money = 20, Name = "Ada" };
        Pellora.LoadStorage(model);
        var dialog = run.Presenter.Find("collectibleDialog");
        Assert.NotNull(dialog);
        Assert.Contains("500 coins", dialog.Body, StringComparison.Ordinal);
        run.Presenter.Press("collectibleDialog", "btnCollect");
        Assert.Equal((520, 9, "Ada", 0), (model.Money, model.Level, model.Name, model.Hidden));
        Assert.Equal(1, claimed);
        // The claim is reported twice: to the address holding the collectible's id, 4, and as an
        // event.
        Assert.True(run.Until(() => run.Received("/api/v2/collectibles/4/claim").Count == 1 && run.Events("collectible_claimed").Count == 1, 3));
    }

    /// <summary>
    /// Plays one rewarded video to the end given by how: "watched", "closed early", or any other
    /// word for a failure. The result differs, but the closing, the impression, the revenue and the
    /// loading of the next ad must be the same for all three.
    /// </summary>
    public static void VideoOutcome(string folder, string how)
    {
        var run = new LabelRun(folder);
        Assert.True(run.Until(() => run.SplashLoaded, 10));
        var ads = DVAdvertisementManager.Instance;
        ads.initLegacy("", false);
        var results = new List<DVRewardedAdResult>();
        var opened = 0;
        var closed = 0;
        ads.rewardedAdResultCallback = results.Add;
        run.Mediation.VideoOpened += () => opened++;
        run.Mediation.VideoClosed += () => closed++;
        Assert.True(run.Until(ads.isRewardedVideoAvailable, 5), "no rewarded ad became available");
        ads.showRewardedVideo(DovettaRewardedAd.RewardedAdCategory.Booster, DovettaRewardedAd.RewardedAdSource.Shop, "chest");
        var video = run.Presenter.Video ?? throw new InvalidOperationException("no video shown");
        Assert.Equal(1, opened);
        // The video does not follow the engine by itself: each Advance hands it the current time.
        // This first call comes before any waiting, so the stretches below are measured from here.
        video.Advance(run.Engine.RealSinceStart);
        switch (how)
        {
            // After 2 seconds the video must still be running, and after 3.1 it must be done, so
            // the reward comes with the full length and not before.
            case "watched":
                run.Run(2);
                video.Advance(run.Engine.RealSinceStart);
                Assert.Empty(results);
                run.Run(1.1);
                video.Advance(run.Engine.RealSinceStart);
                break;
            case "closed early":
                run.Run(1);
                video.CloseEarly();
                break;
            default:
                video.Fail();
                break;
        }
        Assert.True(run.Until(() => results.Count > 0, 2));
        // Leaves time for a second callback. The list must then hold exactly one result.
        run.Run(0.5);
        var expected = how switch { "watched" => DVRewardedAdResult.Finished, "closed early" => DVRewardedAdResult.Skipped, _ => DVRewardedAdResult.Failed };
        Assert.Equal([expected], results);
        Assert.Equal(1, closed);
        Assert.Single(run.Analytics.Events.Items, e => e.Name == "ad_impression");
        var revenue = Assert.Single(run.Attribution.Revenue.Items);
        Assert.Equal(("applovin_max_sdk", 0.01, "USD"), (revenue.Source, revenue.Revenue, revenue.Currency));
        // ToDictionary throws on a repeated key, so this also shows that each key is sent once.
        var impression = revenue.Callback.ToDictionary(p => p.Key, p => p.Value);
        Assert.Equal(26, impression["ad_uuid"].Length);
        // The generated ad_uuid cannot be known beforehand, so it is copied from the answer into
        // the expected list. The last three entries come from the arguments of showRewardedVideo.
        Assert.Equal(
            ["ad_format=Rewarded Video", "network_placement=placeholder", "creative_id=placeholder-video", "ad_uuid=" + impression["ad_uuid"],
                "ad_placement_category=Booster", "ad_placement_source=Shop", "ad_placement_item=chest"],
            revenue.Callback.Select(p => p.Key + "=" + p.Value));
        Assert.True(run.Until(ads.isRewardedVideoAvailable, 5), "the next ad was not loaded");
    }

    /// <summary>
    /// Rewarded price floors on: the tiers load high, mid, normal in turn, the high one is shown first and asked for
    /// again once closed; with the test flow on, the test tiers stand in for them.
    /// </summary>
    public static void PriceFloorTiers(string folder, bool testFlow)
    {
        string[] tiers = ["rwhigh", "rwmid", "rwnormal"], testTiers = ["testhigh", "testmid", "testnormal"];
        var open = OpenWithAds(new JObject { ["bidfloor_rw_enabled"] = true, ["bidfloor_test_flow_enabled"] = testFlow });
        var settings = new PelloraSettings
        {
            GameId = LabelRun.GameId,
            GameSecret = LabelRun.GameSecret,
            RewardedAdUnitId = "desktop-rewarded",
            RewardedHighAdUnitId = tiers[0],
            RewardedMidAdUnitId = tiers[1],
            RewardedNormalAdUnitId = tiers[2],
            RewardedHighTestAdUnitId = testTiers[0],
            RewardedMidTestAdUnitId = testTiers[1],
            RewardedNormalTestAdUnitId = testTiers[2],
        };
        var run = new LabelRun(folder, servers => servers.Script(PelloraPaths.Open, _ => open), settings: settings);
        Assert.True(run.Until(() => run.SplashLoaded, 10));
        var ads = DVAdvertisementManager.Instance;
        ads.initLegacy("", false);
        ads.rewardedAdResultCallback = _ => { };
        // The manager must load one set of three and leave the other alone, so both are checked.
        var used = testFlow ? testTiers : tiers;
        var unused = testFlow ? tiers : testTiers;
        // The periods come from the text "3,9" that OpenWithAds puts into the ad configuration.
        Assert.Equal([3, 9], ads.RetryPeriods);
        Assert.True(run.Until(() => used.All(run.Mediation.IsRewardedReady), 5), "the tiers did not all load");
        Assert.DoesNotContain(unused, run.Mediation.IsRewardedReady);
        // Both settings must name exactly the units in use, the list from high to normal. With the
        // mediation's own retries off, asking again is left to the manager and its periods.
        Assert.Equal(string.Join(",", used), run.Mediation.ExtraParameters["disable_b2b_ad_unit_ids"]);
        Assert.All(used, unit => Assert.Equal("true", run.Mediation.ExtraParameters[unit + ":disable_auto_retries"]));
        // With price floors on, the ordinary rewarded unit is not loaded beside the tiers.
        Assert.False(run.Mediation.IsRewardedReady("desktop-rewarded"));
        Assert.True(ads.isRewardedVideoAvailable());

        ads.showRewardedVideo(DovettaRewardedAd.RewardedAdCategory.Other, DovettaRewardedAd.RewardedAdSource.Other, "");
        var video = run.Presenter.Video ?? throw new InvalidOperationException("no video shown");
        // Showing an ad uses it up, so the high tier no longer being ready proves that it was the
        // one shown.
        Assert.False(run.Mediation.IsRewardedReady(used[0]));
        video.CloseEarly();
        Assert.True(run.Until(() => used.All(run.Mediation.IsRewardedReady), 5), "the high tier was not asked for again");
    }

    /// <summary>A unit that never fills is asked for again and again, after the periods of the open answer in turn.</summary>
    public static void FailingUnitRetried(string folder)
    {
        // An empty ad configuration leaves price floors off, and the settings below give no
        // rewarded unit id.
        var open = OpenWithAds(new JObject());
        var run = new LabelRun(folder, servers => servers.Script(PelloraPaths.Open, _ => open),
            settings: new PelloraSettings { GameId = LabelRun.GameId, GameSecret = LabelRun.GameSecret });
        Assert.True(run.Until(() => run.SplashLoaded, 10));
        var ads = DVAdvertisementManager.Instance;
        ads.initLegacy("", false);
        var failures = new List<(string Unit, double At)>();
        DVAdvertisementManager.OnDovettaAdsRewardedVideoFailedEvent += (unit, _) => failures.Add((unit, run.Engine.RealSinceStart));
        // Five failures make four gaps, 3 + 9 + 3 + 9 = 24 seconds, well inside the limit of 40.
        Assert.True(run.Until(() => failures.Count == 5, 40), "the unit was not asked for five times");
        Assert.All(failures, f => Assert.Equal("", f.Unit));
        // Pairs each failure with the next to get the gaps; rounding takes out the length of a
        // frame. After the last period the manager starts again at the first, so the third gap is
        // 3 and not 9.
        Assert.Equal([3, 9, 3, 9], failures.Zip(failures.Skip(1), (a, b) => Math.Round(b.At - a.At)));
        Assert.False(ads.isRewardedVideoAvailable());
    }

    /// <summary>An open answer with no remote values and the given ad configuration, whose retry periods are 3 and 9 seconds.</summary>
    static ServerAnswer OpenWithAds(JObject adConfig)
    {
        // Writes into the object passed in, so give each call its own.
        adConfig["parameters"] = new JArray(new JObject { ["key"] = "retry_periods", ["value"] = "3,9" });
        return ServerAnswer.Json(new JObject
        {
            ["user_id"] = "u1",
            ["remote_config_json"] = """{"tag":"t","data":{"keys":[],"values":[]}}""",
            ["ad_config"] = adConfig,
        }.ToString());
    }

    /// <summary>
    /// Impressions of 0.01 with a threshold of 0.015 and a frequency of 50% of it: revenue is forwarded at the second
    /// impression, as the first open is recent, and after that whenever the unsent sum reaches 0.0075, so at each one.
    /// </summary>
    public static void RevenueForwarded(string folder)
    {
        var run = new LabelRun(folder, servers => servers.RemoteValues =
            [new(RemoteKeys.RevenueForwardingThreshold, "0.015"), new(RemoteKeys.RevenueForwardingPercentage, "50")]);
        Assert.True(run.Until(() => run.SplashLoaded, 10));
        var ads = DVAdvertisementManager.Instance;
        ads.initLegacy("", false);
        ads.rewardedAdResultCallback = _ => { };
        // Numbers of the impressions after which a new purchase appeared, found by comparing the
        // count before and after each video.
        var forwardedAfter = new List<int>();
        for (var impression = 1; impression <= 4; impression++)
        {
            Assert.True(run.Until(ads.isRewardedVideoAvailable, 5), "no rewarded ad became available");
            var before = run.AppEvents.Purchases.Items.Count;
            ads.showRewardedVideo(DovettaRewardedAd.RewardedAdCategory.Other, DovettaRewardedAd.RewardedAdSource.Other, "");
            (run.Presenter.Video ?? throw new InvalidOperationException("no video shown")).CloseEarly();
            run.Run(0.1);
            if (run.AppEvents.Purchases.Items.Count > before) forwardedAfter.Add(impression);
        }
        // Impression 1 leaves 0.01 unsent, below 0.015. Impression 2 makes it 0.02, which is sent
        // whole and clears the sum. Impressions 3 and 4 each bring 0.01, already above 0.0075, so
        // each is sent alone.
        Assert.Equal([2, 3, 4], forwardedAfter);
        Assert.Equal([0.02, 0.01, 0.01], run.AppEvents.Purchases.Items.Select(p => Math.Round(p.Amount, 4)));
        Assert.All(run.AppEvents.Purchases.Items, p => Assert.Equal("USD", p.Currency));
        Assert.True(run.Until(() => run.Events("fb_revenue_forwarding").Count == 3, 5), "the label did not hear of every forward");
        // The unsent sum is back at 0 after the last forward, while the lifetime sum keeps all
        // four impressions, 4 × 0.01 = 0.04. Rounding hides the inexact float.
        Assert.Equal(0, Fandrel.Platform.Storage.Preferences.GetFloat(RevenueForwardingUtils.UnsentKey));
        Assert.Equal(0.04, Math.Round(Fandrel.Platform.Storage.Preferences.GetFloat(RevenueForwardingUtils.LifetimeKey), 4));
    }
}
