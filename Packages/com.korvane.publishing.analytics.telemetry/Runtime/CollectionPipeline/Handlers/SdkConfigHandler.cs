using Korvane.Publishing.Analytics.Telemetry.Events;
using Korvane.Publishing.Core;

namespace Korvane.Publishing.Analytics.Telemetry;

/// <summary>Drops every event while the remote switch has turned the SDK off.</summary>
public sealed class SdkConfigHandler(IConfigProvider configProvider, IReadOnlyCollection<ILogger> loggers) : PipelineHandler<Event>
{
    public override Task InvokeAsync(Event context)
    {
        if (configProvider.Get<SdkConfig>().EnableSDK != false)
            return InvokeNextAsync(context);
        loggers.LogInfo("SdkConfig.EnableSDK is false. Ignoring the event.");
        return Task.CompletedTask;
    }
}
