/*
 * Replaces the SDK's HTTP client and its load id source in tests that need no network. FakeHttp
 * stores each request in Sent, asks Answer for a status and body, and returns a task that is
 * already completed, so an awaiting caller goes on without a delay. Text turns a recorded
 * request's body back into readable text for assertions.
 */
using System.Text;
using Korvane.Publishing.Core;
using HttpMethod = Korvane.Publishing.Core.HttpMethod;

namespace Fandrel.Tests;

/// <summary>An HTTP client that records what is sent and answers what the test says, by path.</summary>
sealed class FakeHttp : IHttpClient
{
    public List<IHttpRequest> Sent { get; } = [];
    public Func<IHttpRequest, (int Status, string? Body)> Answer { get; set; } = _ => (200, "{}");

    public IHttpRequest CreateRequest(HttpMethod method, string url, byte[]? body) => new Request { Method = method, Url = url, Body = body };

    public Task<IHttpResponse> SendRequestAsync(IHttpRequest request)
    {
        // Sends may come from several threads, so the list is guarded. Answer runs outside the
        // lock and may therefore be called by several of them at once.
        lock (Sent)
            Sent.Add(request);
        var (status, body) = Answer(request);
        return Task.FromResult<IHttpResponse>(new Response(request, status, body is null ? null : Encoding.UTF8.GetBytes(body)));
    }

    /// <summary>
    /// A missing body reads as empty text. It is unpacked only when the Content-Encoding header is
    /// exactly gzip in lower case; otherwise the bytes are taken as UTF-8.
    /// </summary>
    public static string Text(IHttpRequest request) =>
        request.Body is null ? "" : Encoding.UTF8.GetString(request.Headers is { } h && h.TryGetValue("Content-Encoding", out var e) && e == "gzip" ? request.Body.GzipDecompress() : request.Body);

    /// <summary>A request of the fake's own making, which no other client knows.</summary>
    public sealed class Request : IHttpRequest
    {
        public HttpMethod Method { get; set; }
        public string Url { get; set; } = "";
        public IDictionary<string, string>? Headers { get; set; }
        public byte[]? Body { get; set; }
        public TimeSpan Timeout { get; set; }
        /// <summary>
        /// Stays the same after sending, so code under test cannot learn from it that a request was
        /// completed.
        /// </summary>
        public HttpRequestState State => HttpRequestState.Initializing;
    }

    sealed record Response(IHttpRequest Request, int StatusCode, byte[]? Body) : IHttpResponse
    {
        /// <summary>
        /// A status of 204 is a success and 304 an error. This fake does not produce a
        /// ConnectionError, even for a status of 0.
        /// </summary>
        public HttpResult Result => StatusCode is >= 200 and < 300 ? HttpResult.Success : HttpResult.HttpError;
        public IDictionary<string, string>? Headers => null;
        public string? ErrorMessage => null;
    }
}

sealed class FixedAppLoadIds : IAppLoadIdProvider
{
    public long? PreviousColdId => null;
    public long ColdId => 11;
    public long ColdIdCounter => 1;
    public long WarmId => 0;
    public long WarmIdCounter => 0;
    public long CurrentId => 11;
    public long ServerLoadId => 10;
    /// <summary>
    /// Accepts subscribers and drops them, since the ids are constant and no change is ever raised.
    /// </summary>
    public event Action<AppLoadIdType, AppLoadIdUpdateReason>? OnChanged { add { } remove { } }
}
