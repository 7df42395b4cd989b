/*
 * Follows events through the collection pipeline into the persistent buffer, and checks the values
 * that catalogue events store under their keys. The handlers run in this order: logging, SDK
 * switch, custom-event filter, offline filter, event metadata, track metadata, buffer writer. An
 * event dropped on the way never reaches the writer, so the tests look for it in the buffer and
 * for the reason in the log. The buffer is kept in memory files, and opening a second list on the
 * same path shows what was really stored.
 */
using Korvane.Publishing.Analytics.Telemetry;
using Korvane.Publishing.Analytics.Telemetry.Events;
using Korvane.Publishing.Analytics.Track;
using Korvane.Publishing.Analytics.Track.Events;
using Korvane.Publishing.Core;
using Korvane.Publishing.KorvaneServices;

namespace Fandrel.Tests.Analytics;

[Collection(EngineCollection.Name)]
public sealed class CollectionTests : IDisposable
{
    readonly IdentityWorld world = new();
    readonly ConfigProvider config = new();
    readonly MemoryFiles files = new();
    /// <summary>
    /// Offline from the start, so the tests that leave it alone also show that ordinary events are
    /// buffered without a network.
    /// </summary>
    readonly SwitchableNet net = new(online: false);
    readonly PersistentList<Event> buffer;
    readonly TelemetryCollectionPipeline pipeline;
    readonly KorvaneIdentityStore store;
    readonly MetadataStore metadata = new();

    public CollectionTests()
    {
        buffer = new PersistentList<Event>("/data/eventBuffer.json", world.Json, [], files);
        store = world.Store();
        var loggers = world.Logger.AsList();
        var writer = new EventStoreWriter(buffer, config);
        var sdk = new SdkConfigHandler(config, loggers);
        pipeline = new TelemetryCollectionPipeline(loggers);
        pipeline.AppendHandler(new LoggingHandler(loggers)).AppendHandler(sdk).AppendHandler(new OfflineModeHandler(config, net, loggers))
            .AppendHandler(new EventMetadataHandler(metadata, new FixedAppLoadIds())).AppendHandler(writer);
        // Both handlers are placed relative to one already in the pipeline. The track metadata has
        // to come before the writer, or the stored copy would lack the player id; the custom-event
        // filter goes directly behind the SDK switch.
        pipeline.InsertHandler(pipeline.IndexOfHandler(writer), new TrackMetadataHandler(store));
        pipeline.InsertHandler(pipeline.IndexOfHandler(sdk) + 1, new CustomEventHandler(loggers));
    }

    static PubSdkAdActionEvent AdAction(AdAction? action)
    {
        var e = new PubSdkAdActionEvent { Action = action };
        return e;
    }

    [Fact]
    public async Task A_structured_event_is_stamped_and_buffered_and_survives_a_reopen()
    {
        metadata.PublisherMetadata["studio"] = "north";
        store.Identity = IdentityWorld.Anonymous();

        await pipeline.InvokeAsync(new ClientMakeEvent("acme"));

        // Read back through a new list on the same files, so the checks below cover the stamps as
        // they were saved and not just those in memory.
        var reopened = new PersistentList<Event>("/data/eventBuffer.json", world.Json, [], files).Single();
        Assert.Equal(("count.client_make.1.0.0", "client_make", "acme"), (reopened.EventName, reopened.EventData["counter"], reopened.EventData["kingdom"]));
        // Only counter and kingdom are event data; the load id, player id and publisher values are
        // kept apart as metadata.
        Assert.Equal(2, reopened.EventData.Count);
        Assert.Equal(11L, Korvane.Publishing.Analytics.Telemetry.Events.EventMetadataExt.AppLoadId(reopened));
        Assert.Equal(7L, reopened.KorvanePlayerId());
        Assert.True(reopened.IsStructuredTrackEvent());
        Assert.Equal("north", reopened.PublisherMetadata["studio"]);
        // The prefix "Logg" matches both the "Logging" and the "Logged" line, so this also proves
        // that each was written just once.
        Assert.Equal(["Logging : { count.client_make.1.0.0 => [counter, client_make], [kingdom, acme] }", "Logged : { count.client_make.1.0.0 => [counter, client_make], [kingdom, acme] }"],
            world.Logger.At(LogLevel.Info).Where(l => l.StartsWith("Logg", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task Custom_events_and_events_while_switched_off_are_dropped()
    {
        // No remote configuration has been set yet, so the event passes the SDK switch and is
        // stopped by the custom-event filter behind it.
        await pipeline.InvokeAsync(new Event("my.custom", null));
        Assert.Contains("Custom (non-structured) events are not supported in this SDK version. Ignoring the event.", world.Logger.At(LogLevel.Warning));

        config.SetRemoteConfig(new Dictionary<string, object?> { ["enableSdk"] = false }, null);
        await pipeline.InvokeAsync(new ClientMakeEvent("acme"));
        // Covers both events, since nothing has been taken out of the buffer in between.
        Assert.Empty(buffer);
        Assert.Contains("SdkConfig.EnableSDK is false. Ignoring the event.", world.Logger.At(LogLevel.Info));
    }

    /// <summary>
    /// The two failure actions are dropped only when the device is offline and debug mode is off.
    /// Being online or in debug mode is enough to keep FailedAd, while LoadAd or no action at all
    /// is kept even offline.
    /// </summary>
    [Theory]
    [InlineData(Korvane.Publishing.Analytics.Track.Events.AdAction.FailedAd, false, false, 0)]
    [InlineData(Korvane.Publishing.Analytics.Track.Events.AdAction.FailedLoadAd, false, false, 0)]
    [InlineData(Korvane.Publishing.Analytics.Track.Events.AdAction.LoadAd, false, false, 1)]
    [InlineData(Korvane.Publishing.Analytics.Track.Events.AdAction.FailedAd, true, false, 1)]
    [InlineData(Korvane.Publishing.Analytics.Track.Events.AdAction.FailedAd, false, true, 1)]
    [InlineData(null, false, false, 1)]
    public async Task Offline_failed_ad_actions_are_not_kept(AdAction? action, bool online, bool debug, int kept)
    {
        if (online)
            net.GoOnline();
        else
            Offline();
        config.Set(new SdkConfig { DebugMode = debug });
        await pipeline.InvokeAsync(AdAction(action));
        Assert.Equal(kept, buffer.Count);
    }

    void Offline() => net.GoOffline();

    [Fact]
    public async Task An_event_with_its_own_app_load_id_keeps_it_and_without_identity_the_player_id_is_null()
    {
        // The event brings its own load id, 99, which the metadata handler must not replace with
        // the 11 it gives to events without one.
        await pipeline.InvokeAsync(new WarmAppLoadIdEvent(3, 99, "OnAppPaused"));
        var e = buffer.Single();
        Assert.Equal(99L, Korvane.Publishing.Analytics.Telemetry.Events.EventMetadataExt.AppLoadId(e));
        // The key is present with a null value, which tells an event stamped without a player from
        // one that was never stamped.
        Assert.True(e.SdkMetadata.ContainsKey("korvane-player-id"));
        Assert.Null(e.KorvanePlayerId());
    }

    [Fact]
    public void Catalogue_events_store_their_keys_as_the_backend_reads_them()
    {
        var action = new PubSdkAdActionEvent { Action = Korvane.Publishing.Analytics.Track.Events.AdAction.FailedLoadAd };
        Assert.Equal("failedLoadAd", action.EventData["kingdom"]);
        action.Action = null;
        Assert.Null(action.EventData["kingdom"]);

        // The genus joins the ad unit and the placement with a colon and is rebuilt when either is
        // set. A missing placement leaves the colon at the end.
        var impression = new PubSdkAdImpressionEvent { AdUnitId = "unit" };
        Assert.Equal("unit:", impression.EventData["genus"]);
        impression.NetworkPlacementId = "place";
        Assert.Equal("unit:place", impression.EventData["genus"]);

        var details = new PubSdkAdLoadedDetailsEvent();
        // The size is worked out from the stored number on reading: 32050 gives the 320 by 50
        // banner, and a number that matches no size, such as 12, gives null.
        details.EventData["value"] = 32050L;
        Assert.Equal(AdBannerSize.Size320x50, details.BannerSize);
        details.EventData["value"] = 12L;
        Assert.Null(details.BannerSize);

        // The negative id -5 is stored as -1.
        Assert.Equal(-1L, new AuthMethodEvent(-5, "u").EventData["value2"]);
        var economy = new GameEconomyEvent("shop", "dollar", -30, 100, 70);
        // The balances are stored as text and the amount as a number. Reading a balance parses the
        // text again, and text that is no number, such as "lots", counts as 0.
        Assert.Equal(("100", "70", -30L), (economy.EventData["currency3"], economy.EventData["currency4"], economy.EventData["amount1"]));
        economy.EventData["currency3"] = "lots";
        Assert.Equal(0, economy.AggregateTotalStartingBalance);

        var demographics = new PlayerDemographicsEvent("g", "appLoadId-metadata", true);
        // The channel is put together from the game id, the second argument and the internal flag,
        // and is built anew when the flag changes.
        Assert.Equal("g_appLoadId-metadata_internal", demographics.EventData["channel"]);
        demographics.IsInternal = false;
        Assert.Equal("g_appLoadId-metadata_external", demographics.EventData["channel"]);
        Assert.Equal("count.package_version", new PackageVersionEvent("p", "1.2.0", SdkType.KorvaneSdk).EventData["counter"]);
        Assert.Equal("korvane_sdk", new PackageVersionEvent("p", "1.2.0", SdkType.KorvaneSdk).EventData["family"]);
    }

    public void Dispose() => world.Dispose();
}
