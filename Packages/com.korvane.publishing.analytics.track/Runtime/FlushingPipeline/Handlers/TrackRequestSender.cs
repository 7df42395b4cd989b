/*
 * Uploads a serialized flush and is the step that needs the finished body. It checks the body and
 * the identity first, and a failed check sets a result code and ends the chain without calling the
 * next handler. After a response it only stores the status code and hands the context on, leaving
 * the judgement of that status to others.
 */
using System.Text;
using Korvane.Publishing.Core;
using Korvane.Publishing.KorvaneServices;

namespace Korvane.Publishing.Analytics.Track;

/// <summary>Posts the body to "track/events" through the group's service client and records the status.</summary>
public sealed class TrackRequestSender(IConfigProvider configProvider, IKorvaneIdentityStore identityStore, IKorvaneServiceClient serviceClient,
    IReadOnlyCollection<ILogger> loggers) : PipelineHandler<TrackFlushingContext>
{
    public const string Path = "track/events";

    public override async Task InvokeAsync(TrackFlushingContext context)
    {
        if (string.IsNullOrWhiteSpace(context.RequestBody))
        {
            loggers.LogWarning("Request body is not set.");
            context.ResultCode = TrackFlushingResultCode.FatalError;
            return;
        }
        // The pattern fails for a missing identity as well as an expired token; both are marked
        // transient, unlike the missing body above.
        if (identityStore.Identity is not { IsTokenExpired: false })
        {
            loggers.LogWarning("No valid Korvane identity is found.");
            context.ResultCode = TrackFlushingResultCode.TransientError;
            return;
        }
        var request = serviceClient.CreatePostRequest(Path, Encoding.UTF8.GetBytes(context.RequestBody));
        request.Timeout = configProvider.Get<TrackConfig>().ServiceTimeout;
        var response = await serviceClient.SendRequestAsync(request).ConfigureAwait(false);
        context.ResponseStatusCode = response.StatusCode;
        await InvokeNextAsync(context).ConfigureAwait(false);
    }
}
