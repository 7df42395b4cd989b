using Korvane.Publishing.Analytics.Telemetry.Events;
using Korvane.Publishing.Core;

namespace Korvane.Publishing.Analytics.Telemetry;

/// <summary>The pipeline every event passes on its way into the event buffer.</summary>
public interface ITelemetryCollectionPipeline : IPipeline<Event>;

public sealed class TelemetryCollectionPipeline(IReadOnlyCollection<ILogger> loggers) : Pipeline<Event>(loggers), ITelemetryCollectionPipeline;
