/*
 * Declares the contracts of the flushing pipeline: a trigger that starts a context through it, and
 * the in-flight count and last error time the trigger consults.
 */
using Korvane.Publishing.Core;

namespace Korvane.Publishing.Analytics.Track;

public interface ITrackFlushingPipeline : IPipeline<TrackFlushingContext>;

public sealed class TrackFlushingPipeline(IReadOnlyCollection<ILogger> loggers) : Pipeline<TrackFlushingContext>(loggers), ITrackFlushingPipeline;

public interface ITrackFlushingTrigger : IPipelineTrigger<TrackFlushingContext>, IDisposable;

public interface IBatchManager
{
    int ProcessingEventCount { get; }
    DateTimeOffset? LastResponseErrorTime { get; set; }
}
