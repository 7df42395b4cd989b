/*
 * Brackets the rest of the pipeline with log lines and reports a failure from a later handler.
 */
using Korvane.Publishing.Analytics.Telemetry.Events;
using Korvane.Publishing.Core;

namespace Korvane.Publishing.Analytics.Telemetry;

public sealed class LoggingHandler(IReadOnlyCollection<ILogger> loggers) : PipelineHandler<Event>
{
    public override async Task InvokeAsync(Event context)
    {
        loggers.LogInfo("Logging : " + context);
        try
        {
            await InvokeNextAsync(context).ConfigureAwait(false);
        }
        catch (Exception exception)
        {
            loggers.LogError("Couldn't log the event : " + context, exception);
            // Rethrown so the failure still reaches whoever awaits this handler.
            throw;
        }
        // Also reached when a later handler drops the event, since dropping returns a completed
        // task.
        loggers.LogInfo("Logged : " + context);
    }
}
