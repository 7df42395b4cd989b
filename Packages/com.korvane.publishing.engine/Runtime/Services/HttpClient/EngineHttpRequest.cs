using Korvane.Publishing.Core;
using HttpMethod = Korvane.Publishing.Core.HttpMethod;

namespace Korvane.Publishing.Engine;

public sealed class EngineHttpRequest(HttpMethod method, string url, byte[]? body, IReadOnlyCollection<ILogger> loggers) : IHttpRequest
{
    public HttpMethod Method { get; set; } = method;
    public string Url { get; set; } = url ?? "";
    public IDictionary<string, string>? Headers { get; set; }
    public byte[]? Body { get; set; } = body;
    public TimeSpan Timeout { get; set; }
    public HttpRequestState State { get; internal set; } = HttpRequestState.Initializing;
    internal IReadOnlyCollection<ILogger> Loggers { get; } = loggers;
}
