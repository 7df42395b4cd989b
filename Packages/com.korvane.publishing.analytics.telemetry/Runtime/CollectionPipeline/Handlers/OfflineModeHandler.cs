/*
 * Drops events that match an ignore rule while the network is offline and debug mode is off, and
 * passes on the others.
 */
using Korvane.Publishing.Analytics.Telemetry.Events;
using Korvane.Publishing.Core;

namespace Korvane.Publishing.Analytics.Telemetry;

/// <summary>Offline, ad-action events about a failure to load or to show an ad are not kept.</summary>
public sealed class OfflineModeHandler(IConfigProvider configProvider, INetStatusProvider netStatus, IReadOnlyCollection<ILogger> loggers) : PipelineHandler<Event>
{
    /// <summary>
    /// Name prefix and value are both case-sensitive: count.pub_sdk_ad_action.1 with kingdom
    /// failedAd matches, with kingdom failedad it does not.
    /// </summary>
    public IReadOnlyList<IgnoreRule> Rules { get; } =
    [
        new("count.pub_sdk_ad_action", new Dictionary<string, HashSet<string>> { ["kingdom"] = ["failedLoadAd", "failedAd"] }),
    ];

    public override Task InvokeAsync(Event context)
    {
        if (!configProvider.Get<SdkConfig>().DebugMode && !netStatus.IsOnline && Rules.Any(rule => rule.Matches(context)))
        {
            loggers.LogInfo("This event is ignored by rule when in offline mode. : " + context);
            // Returning without calling the next handler is what drops the event; nothing later in
            // the chain sees it.
            return Task.CompletedTask;
        }
        return InvokeNextAsync(context);
    }
}
