/*
 * Registers the telemetry services in the container and ties them to the SDK's life cycle.
 * InitServices supplies the factories, OnInitialized resolves the pipeline, which pulls in the
 * handlers and through EventStoreWriter the event buffer, and OnStopped empties that buffer. The
 * buffer is a singleton, so the writer and OnStopped work on the same list.
 */
using Korvane.Publishing.Analytics.Telemetry.Events;
using Korvane.Publishing.Core;

namespace Korvane.Publishing.Analytics.Telemetry;

/// <summary>The telemetry package: the event buffer, the collection handlers and the pipeline that joins them.</summary>
public sealed class TelemetryExtension(KorvanePublishingBase korvanePublishing) : Extension(korvanePublishing)
{
    /// <summary>
    /// Starts with a slash because it is appended straight to the data path.
    /// </summary>
    public const string EventBufferFileName = "/eventBuffer.json";

    public override void InitServices()
    {
        var container = KorvanePublishing.ServiceContainer;
        container.AddSingleton<IPersistentList<Event>>(c => new PersistentList<Event>(c.Get<IDeviceInfo>().PersistentDataPath + EventBufferFileName,
            c.Get<IJsonSerializer>(), c.GetAll<ILogger>(), c.Get<IFileStorage>()));
        container.AddSingleton(c => new SdkConfigHandler(c.Get<IConfigProvider>(), c.GetAll<ILogger>()));
        container.AddSingleton(c => new LoggingHandler(c.GetAll<ILogger>()));
        container.AddSingleton(c => new EventMetadataHandler(c.Get<IMetadataStore>(), c.GetOrDefault<IAppLoadIdProvider>()));
        container.AddSingleton(c => new EventStoreWriter(c.Get<IPersistentList<Event>>(), c.Get<IConfigProvider>()));
        container.AddSingleton(c => new OfflineModeHandler(c.Get<IConfigProvider>(), c.Get<INetStatusProvider>(), c.GetAll<ILogger>()));
        container.AddSingleton<ITelemetryCollectionPipeline>(c =>
        {
            var pipeline = new TelemetryCollectionPipeline(c.GetAll<ILogger>());
            // Order matters: logging wraps all the others, the two dropping handlers run before
            // anything is stored, and metadata is stamped before the writer adds the event.
            pipeline.AppendHandler(c.Get<LoggingHandler>())
                .AppendHandler(c.Get<SdkConfigHandler>())
                .AppendHandler(c.Get<OfflineModeHandler>())
                .AppendHandler(c.Get<EventMetadataHandler>())
                .AppendHandler(c.Get<EventStoreWriter>());
            return pipeline;
        });
    }

    /// <summary>
    /// Resolved for its side effect: the handlers get built, so EventStoreWriter listens for remote
    /// configuration without waiting for a first event.
    /// </summary>
    public override void OnInitialized() => KorvanePublishing.ServiceContainer.Get<ITelemetryCollectionPipeline>();

    /// <summary>
    /// Does nothing when the container yields no buffer.
    /// </summary>
    public override void OnStopped() => KorvanePublishing.ServiceContainer.GetOrDefault<IPersistentList<Event>>()?.Clear();
}
