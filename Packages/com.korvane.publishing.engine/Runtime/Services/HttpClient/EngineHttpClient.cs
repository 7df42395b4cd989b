using Fandrel.Platform.Web;
using Korvane.Publishing.Core;
using HttpMethod = Korvane.Publishing.Core.HttpMethod;

namespace Korvane.Publishing.Engine;

/// <summary>
/// The SDK's HTTP transport over the engine's web requests. Each transmission runs on the main thread once
/// the device is online; server errors and connection failures are retried with a growing delay.
/// </summary>
public sealed class EngineHttpClient(
    IConfigProvider configProvider,
    IThreadDispatcher dispatcher,
    INetStatusProvider netStatus,
    IReadOnlyCollection<ILogger> loggers,
    TimeProvider clock) : IHttpClient
{
    public IHttpRequest CreateRequest(HttpMethod method, string url, byte[]? body) => new EngineHttpRequest(method, url, body, loggers);

    public async Task<IHttpResponse> SendRequestAsync(IHttpRequest request)
    {
        if (request is not EngineHttpRequest engineRequest)
            return EngineHttpResponse.Failure(request, "The request is not a EngineHttpRequest instance.", null);
        lock (engineRequest)
        {
            if (engineRequest.State != HttpRequestState.Initializing)
                return EngineHttpResponse.Failure(request, "The request is already sent.", null);
            engineRequest.State = HttpRequestState.InProgress;
        }

        var config = configProvider.Get<SdkConfig>();
        var delay = config.HttpRetryInitialDelay;
        var multiplier = config.HttpRetryMultiplier;
        var maxDelay = config.HttpRetryMaxDelay;
        var maxRetries = config.HttpRetryMaxRetries;
        var retries = 0;
        while (true)
        {
            var response = await TransmitAsync(engineRequest);
            if (response.StatusCode is >= 400 and <= 499 || response.Result == HttpResult.Success || retries >= maxRetries)
            {
                engineRequest.State = HttpRequestState.Completed;
                return response;
            }
            await Task.Delay(delay, clock);
            retries++;
            delay = Grown(delay, multiplier, maxDelay);
        }
    }

    /// <summary>The next wait, never beyond the maximum, also when the product would overflow.</summary>
    static TimeSpan Grown(TimeSpan delay, int multiplier, TimeSpan maxDelay)
    {
        var ticks = (double)delay.Ticks * multiplier;
        return ticks >= maxDelay.Ticks ? maxDelay : TimeSpan.FromTicks((long)ticks);
    }

    async Task<EngineHttpResponse> TransmitAsync(EngineHttpRequest request)
    {
        WebRequest? web = null;
        try
        {
            await dispatcher.SwitchToMainThread();
            await netStatus.WaitForOnline;
            web = new WebRequest(request.Url, HttpExchangeLog.MethodName(request.Method));
            if (request.Timeout >= TimeSpan.FromSeconds(1))
                web.TimeoutSeconds = (int)Math.Min(int.MaxValue, Math.Floor(request.Timeout.TotalSeconds));
            if (request.Body is { } body && request.Method is HttpMethod.Post or HttpMethod.Put or HttpMethod.Patch)
                web.UploadData = body;
            if (request.Headers is { } headers)
                foreach (var (name, value) in headers)
                    web.SetRequestHeader(name, value);
            _ = web.Send();
            await EngineAsyncOperationExt.GetAwaiter(web);
            LogRequest(request);
            var response = new EngineHttpResponse(request, Result(web.Result), HttpStatusNames.Recorded(web.ResponseCode),
                web.ResponseHeaders is { } received ? new Dictionary<string, string>(received, StringComparer.OrdinalIgnoreCase) : null,
                web.DownloadedBytes, web.Error, loggers);
            LogResponse(response);
            return response;
        }
        catch (Exception exception)
        {
            LogRequest(request);
            var failure = EngineHttpResponse.Failure(request, exception.Message, loggers);
            LogResponse(failure);
            return failure;
        }
        finally
        {
            web?.Dispose();
        }
    }

    static HttpResult Result(WebResult result) => result switch
    {
        WebResult.InProgress => HttpResult.NotReady,
        WebResult.Success => HttpResult.Success,
        WebResult.ProtocolError => HttpResult.HttpError,
        _ => HttpResult.ConnectionError,
    };

    void LogRequest(EngineHttpRequest request)
    {
        if (loggers.Count == 0)
            return;
        try
        {
            loggers.LogTrace(HttpExchangeLog.RequestBlock(request));
        }
        catch (Exception exception)
        {
            loggers.LogWarning("Couldn't log the http request.", exception);
        }
    }

    void LogResponse(EngineHttpResponse response)
    {
        if (loggers.Count == 0)
            return;
        try
        {
            loggers.Log(response.StatusCode == 200 ? LogLevel.Trace : LogLevel.Warning, HttpExchangeLog.ResponseBlock(response), null);
        }
        catch (Exception exception)
        {
            loggers.LogWarning("Couldn't log the http response.", exception);
        }
    }
}
