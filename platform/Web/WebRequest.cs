using System.Globalization;
using System.Net.Http.Headers;
using System.Runtime.CompilerServices;
using System.Text;
using Fandrel.Platform.Application;

namespace Fandrel.Platform.Web;

/// <summary>
/// One HTTP exchange: method, URL, headers and a raw body go out; the status, response headers and the whole
/// body, buffered in memory, come back. The request travels on a pool thread; it is seen to finish
/// (<see cref="IsDone"/>, <see cref="Completed"/>, an <see langword="await"/>) only on the main thread, while the
/// main thread's queue is drained. Every request has a time limit: its own, or <see cref="DefaultTimeoutSeconds"/>.
/// </summary>
public sealed class WebRequest : IDisposable
{
    /// <summary>The time limit of a request whose <see cref="TimeoutSeconds"/> is 0, in seconds.</summary>
    public const int DefaultTimeoutSeconds = 60;

    readonly List<KeyValuePair<string, string>> headers = [];
    readonly CancellationTokenSource cancel = new();
    readonly object gate = new();
    Action? continuations;
    bool sent;
    bool disposed;
    string? abortReason;

    /// <summary>A request for <paramref name="url"/> with <paramref name="method"/> ("GET", "POST", "PUT"...).</summary>
    public WebRequest(string url, string method = "GET")
    {
        Url = url;
        Method = method;
    }

    /// <summary>The full URL, http or https.</summary>
    public string Url { get; set; }

    /// <summary>The method name as sent, in upper case ("GET", "POST", "PUT", "PATCH", "DELETE").</summary>
    public string Method { get; set; }

    /// <summary>The body, sent as it stands, or null for none.</summary>
    public byte[]? UploadData { get; set; }

    /// <summary>The time limit in whole seconds; 0 means <see cref="DefaultTimeoutSeconds"/>.</summary>
    public int TimeoutSeconds { get; set; }

    /// <summary>The request headers in the order they were set.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> RequestHeaders => headers;

    /// <summary>Whether the answer (or the failure) has been delivered. Changes only on the main thread.</summary>
    public bool IsDone { get; private set; }

    /// <summary>How the request ended; <see cref="WebResult.InProgress"/> until then.</summary>
    public WebResult Result { get; private set; }

    /// <summary>The HTTP status of the answer, or 0 when none arrived.</summary>
    public long ResponseCode { get; private set; }

    /// <summary>What went wrong, or null after a success.</summary>
    public string? Error { get; private set; }

    /// <summary>The answer's headers (several values of one header joined by ", "), or null when no answer arrived.</summary>
    public IReadOnlyDictionary<string, string>? ResponseHeaders { get; private set; }

    /// <summary>The answer's body, or null when no answer arrived.</summary>
    public byte[]? DownloadedBytes { get; private set; }

    /// <summary>The answer's body decoded as UTF-8, or null when no answer arrived.</summary>
    public string? DownloadedText => DownloadedBytes is null ? null : Encoding.UTF8.GetString(DownloadedBytes);

    /// <summary>Raised on the main thread when the request has finished, successfully or not.</summary>
    public event Action<WebRequest>? Completed;

    /// <summary>Sets a request header; a header of the same name set before is replaced.</summary>
    public void SetRequestHeader(string name, string value)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(value);
        if (sent) throw new InvalidOperationException("The request has already been sent.");
        headers.RemoveAll(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase));
        headers.Add(new(name, value));
    }

    /// <summary>A response header by name (any letter case), or null.</summary>
    public string? GetResponseHeader(string name)
    {
        if (ResponseHeaders is null) return null;
        foreach (var (key, value) in ResponseHeaders)
            if (string.Equals(key, name, StringComparison.OrdinalIgnoreCase)) return value;
        return null;
    }

    /// <summary>Starts the request and returns it, to be awaited or polled. A request is sent once.</summary>
    public WebRequest Send()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (sent) throw new InvalidOperationException("The request has already been sent.");
        sent = true;
        // A server mounted inside the process answers at once, so its answer is delivered at the next frame, the
        // same in every run; anything else travels on a pool thread.
        _ = Uri.TryCreate(Url, UriKind.Absolute, out var uri) && WebTransport.IsMounted(uri.Host) ? Exchange() : Task.Run(Exchange);
        return this;
    }

    /// <summary>Stops a request in flight; it then finishes as a <see cref="WebResult.ConnectionError"/>.</summary>
    public void Abort()
    {
        if (IsDone || disposed) return;
        abortReason ??= "Request aborted";
        cancel.Cancel();
    }

    /// <summary>Aborts the request if it is in flight; an answer that arrives later is ignored.</summary>
    public void Dispose()
    {
        if (disposed) return;
        Abort();
        disposed = true;
        cancel.Dispose();
        Completed = null;
        lock (gate) continuations = null;
    }

    /// <summary>Lets the request be awaited; the awaiting code resumes on the main thread once it has finished.</summary>
    public Awaiter GetAwaiter() => new(this);

    async Task Exchange()
    {
        Outcome outcome;
        try
        {
            outcome = await Transmit();
        }
        catch (OperationCanceledException) when (abortReason is not null)
        {
            outcome = Outcome.Failure(WebResult.ConnectionError, abortReason);
        }
        catch (OperationCanceledException)
        {
            outcome = Outcome.Failure(WebResult.ConnectionError, "Request timeout");
        }
        catch (HttpRequestException e)
        {
            outcome = Outcome.Failure(WebResult.ConnectionError, ConnectionMessage(e));
        }
        catch (Exception e)
        {
            // Whatever the transport or a server inside the process throws, the request still finishes.
            outcome = Outcome.Failure(WebResult.ConnectionError, e.Message);
        }
        MainThread.Post(() => Finish(outcome));
    }

    async Task<Outcome> Transmit()
    {
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return Outcome.Failure(WebResult.ConnectionError, "Malformed URL");

        using var message = new HttpRequestMessage(new System.Net.Http.HttpMethod(Method.ToUpperInvariant()), uri);
        if (UploadData is not null) message.Content = new ByteArrayContent(UploadData);
        foreach (var (name, value) in headers)
        {
            if (message.Headers.TryAddWithoutValidation(name, value)) continue;
            message.Content ??= new ByteArrayContent([]);
            message.Content.Headers.TryAddWithoutValidation(name, value);
        }

        cancel.CancelAfter(TimeSpan.FromSeconds(TimeoutSeconds > 0 ? TimeoutSeconds : DefaultTimeoutSeconds));
        using var response = await WebTransport.For(uri).SendAsync(message, cancel.Token);
        var status = (int)response.StatusCode;
        var answerHeaders = CollectHeaders(response);
        byte[] body;
        try
        {
            body = await response.Content.ReadAsByteArrayAsync(cancel.Token);
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            return new Outcome(WebResult.DataProcessingError, status, "Failed to receive data: " + e.Message, answerHeaders, null);
        }
        return status >= 400
            ? new Outcome(WebResult.ProtocolError, status, StatusLine(response), answerHeaders, body)
            : new Outcome(WebResult.Success, status, null, answerHeaders, body);
    }

    void Finish(Outcome outcome)
    {
        if (disposed) return;
        Result = outcome.Result;
        ResponseCode = outcome.Status;
        Error = outcome.Error;
        ResponseHeaders = outcome.Headers;
        DownloadedBytes = outcome.Body;
        Action? waiting;
        lock (gate)
        {
            IsDone = true;
            waiting = continuations;
            continuations = null;
        }
        waiting?.Invoke();
        Completed?.Invoke(this);
    }

    static Dictionary<string, string> CollectHeaders(HttpResponseMessage response)
    {
        var all = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        static void Add(Dictionary<string, string> into, HttpHeaders from)
        {
            foreach (var header in from) into[header.Key] = string.Join(", ", header.Value);
        }
        Add(all, response.Headers);
        Add(all, response.Content.Headers);
        return all;
    }

    static string StatusLine(HttpResponseMessage response)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"HTTP/{response.Version.Major}.{response.Version.Minor} {(int)response.StatusCode}");
        var reason = response.ReasonPhrase;
        return string.IsNullOrWhiteSpace(reason) || reason == ((int)response.StatusCode).ToString(CultureInfo.InvariantCulture) ? line : line + " " + reason;
    }

    static string ConnectionMessage(HttpRequestException e) => e.HttpRequestError switch
    {
        HttpRequestError.NameResolutionError => "Cannot resolve destination host",
        HttpRequestError.ConnectionError => "Cannot connect to destination host",
        HttpRequestError.SecureConnectionError => "Unable to complete SSL connection",
        _ => e.Message,
    };

    readonly record struct Outcome(WebResult Result, long Status, string? Error, IReadOnlyDictionary<string, string>? Headers, byte[]? Body)
    {
        public static Outcome Failure(WebResult result, string error) => new(result, 0, error, null, null);
    }

    /// <summary>Resumes code awaiting a <see cref="WebRequest"/> on the main thread once it has finished.</summary>
    public readonly struct Awaiter(WebRequest request) : INotifyCompletion
    {
        /// <summary>Whether the request has finished and the awaiting code is already on the main thread.</summary>
        public bool IsCompleted => request.IsDone && MainThread.IsCurrent;

        /// <summary>The finished request.</summary>
        public WebRequest GetResult() => request;

        /// <summary>Runs <paramref name="continuation"/> on the main thread once the request has finished.</summary>
        public void OnCompleted(Action continuation)
        {
            lock (request.gate)
            {
                if (!request.IsDone)
                {
                    request.continuations += continuation;
                    return;
                }
            }
            MainThread.Post(continuation);
        }
    }
}
