/*
 * Wires the track services into the SDK's container and ties their running to the SDK's start and
 * stop. InitServices registers factories, and OnInitialized then adds two handlers to the
 * telemetry collection pipeline and creates the flushing pipeline and the event collector.
 * Starting and stopping only set the trigger's state, which controls the upload timer. Collection
 * and flushing are separate pipelines that meet in the persistent event list.
 */
using Korvane.Publishing.Analytics.Telemetry;
using Korvane.Publishing.Analytics.Telemetry.Events;
using Korvane.Publishing.Core;
using Korvane.Publishing.KorvaneServices;
using ITimer = Korvane.Publishing.Core.ITimer;

namespace Korvane.Publishing.Analytics.Track;

/// <summary>The track package: structured events into the buffer, and batches of them up to the track service.</summary>
public sealed class TrackExtension(KorvanePublishingBase korvanePublishing) : Extension(korvanePublishing)
{
    /// <summary>
    /// A root of another type has no configuration to ask here, so the package counts as enabled.
    /// </summary>
    public override bool IsEnabled => KorvanePublishing is KorvanePublishing root ? root.ConfigProvider.Get<TrackConfig>().IsEnabled : true;

    public override void InitServices()
    {
        var container = KorvanePublishing.ServiceContainer;
        // The lifecycle and app-load providers are optional; without them the collector leaves out
        // the events they would cause.
        container.AddSingleton<IAutoEventCollector>(c => new AutoEventCollector(c.GetOrDefault<IAppLifecycleStateProvider>(), c.GetOrDefault<IAppLoadIdProvider>(),
            c.Get<IAppInfoProvider>(), c.Get<INetStatusProvider>(), c.Get<IConfigProvider>(), c.Get<IDeviceInfo>(), c.Get<IPrefsStorage>(),
            c.Get<IThreadDispatcher>(), c.Get<IKorvaneIdentityStore>(), c.Get<KorvaneIdentityChangedCallback>(), c.Get<ITelemetryCollectionPipeline>(),
            c.GetAll<ILogger>()));
        container.AddSingleton(c => new TrackMetadataHandler(c.Get<IKorvaneIdentityStore>()));
        container.AddSingleton(c => new CustomEventHandler(c.GetAll<ILogger>()));
        container.AddSingleton<ITrackFlushingTrigger>(c => new TrackFlushingTrigger(c.Get<IConfigProvider>(), c.Get<IPersistentList<Event>>(),
            c.Get<IBatchManager>(), c.Get<INetStatusProvider>(), c.Get<IKorvaneIdentityStore>(), c.Get<ITimer>(), c.Get<IThreadDispatcher>(),
            c.GetOrDefault<IAppLifecycleStateProvider>(), c.GetAll<ILogger>(), Clock(c)));
        // Registered under the interface and the class because the trigger asks for one and the
        // pipeline for the other; both need the same instance, or the trigger would not see the
        // events in flight.
        container.AddSingleton<IBatchManager, TrackBatchManager>(c => new TrackBatchManager(c.Get<IConfigProvider>(), c.Get<IPersistentList<Event>>(),
            c.Get<IRandomProvider>(), c.GetAll<ILogger>(), Clock(c)));
        container.AddSingleton(c => new TrackRequestSerializer(c.Get<IAppLoadIdProvider>(), c.Get<IKorvaneIdentityStore>(), c.Get<IDeviceInfo>(),
            c.Get<IConfigProvider>(), c.Get<IJsonSerializer>(), c.Get<IThreadDispatcher>(), c.GetAll<ILogger>()));
        container.AddSingleton(c => new TrackRequestSender(c.Get<IConfigProvider>(), c.Get<IKorvaneIdentityStore>(), c.Get<IKorvaneServiceClient>(), c.GetAll<ILogger>()));
        container.AddSingleton<ITrackFlushingPipeline>(c =>
        {
            var pipeline = new TrackFlushingPipeline(c.GetAll<ILogger>());
            // The order matters: the serializer ends the flush when the context has no events, and
            // the sender does so when there is no body.
            pipeline.SetTrigger(c.Get<ITrackFlushingTrigger>())
                .AppendHandler(c.Get<TrackBatchManager>())
                .AppendHandler(c.Get<TrackRequestSerializer>())
                .AppendHandler(c.Get<TrackRequestSender>());
            return pipeline;
        });
    }

    public override void OnInitialized()
    {
        var container = KorvanePublishing.ServiceContainer;
        var collection = container.Get<ITelemetryCollectionPipeline>();
        var writer = container.GetOrDefault<EventStoreWriter>();
        var writerIndex = writer is null ? -1 : collection.IndexOfHandler(writer);
        // Taking the writer's index puts the metadata handler directly before it, so events are
        // stamped before they are stored: with the writer at 3, the handler becomes 3 and the
        // writer 4. Without a writer it goes first.
        collection.InsertHandler(writerIndex < 0 ? 0 : writerIndex, container.Get<TrackMetadataHandler>());
        var sdkHandler = container.GetOrDefault<SdkConfigHandler>();
        // Looked up after the insertion above, which may have moved this handler by one.
        var sdkIndex = sdkHandler is null ? -1 : collection.IndexOfHandler(sdkHandler);
        // Placed directly after the SDK config handler, or first when there is none.
        collection.InsertHandler(sdkIndex < 0 ? 0 : sdkIndex + 1, container.Get<CustomEventHandler>());
        // Requested for the effect of being created: this attaches the trigger and the handlers to
        // the pipeline.
        container.Get<ITrackFlushingPipeline>();
        // Comes after the handler insertions because the collector's constructor may log events at
        // once, and those should pass through both new handlers.
        container.Get<IAutoEventCollector>();
    }

    /// <summary>
    /// Setting the flag resets the interval and starts the timer; repeating the same value does
    /// nothing.
    /// </summary>
    public override void OnStarted() => KorvanePublishing.ServiceContainer.Get<ITrackFlushingTrigger>().IsStarted = true;

    public override void OnStopped() => KorvanePublishing.ServiceContainer.Get<ITrackFlushingTrigger>().IsStarted = false;

    /// <summary>
    /// A registered clock replaces the system one for both the trigger and the batch manager, so
    /// their times can be compared.
    /// </summary>
    static TimeProvider Clock(IServiceContainer container) => container.GetOrDefault<TimeProvider>() ?? TimeProvider.System;
}
