/*
 * Sends web requests and checks the result, code, error and body they end with. Most tests mount
 * an in-process Server under a host name of its own, so no socket is opened; one test uses real
 * HTTP over loopback. SendAndFinish runs the main loop until the request is done, because
 * completion has to be reported on the main thread. Failures of any kind tested here end as a
 * finished request with a Result and an Error, not as an exception to the caller.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Fandrel.Platform.Application;
using Fandrel.Platform.Web;
using Fandrel.Tests.Application;
using WebRequest = Fandrel.Platform.Web.WebRequest;

namespace Fandrel.Tests.Web;

/// <summary>
/// Tests in one xUnit collection don't run in parallel with each other, which matters because they
/// share the static main loop and main thread.
/// </summary>
[Collection(nameof(MainThreadTests))]
public sealed class WebRequestTests
{
    /// <summary>A server inside the process that answers with what the test asks.</summary>
    sealed class Server(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
    {
        public List<(string Method, string Url, Dictionary<string, string> Headers, byte[] Body)> Received { get; } = [];

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // .NET keeps headers such as Content-Type on the content and the others on the
            // request, so both sets are joined to see all that was sent.
            var headers = request.Headers.Concat(request.Content?.Headers ?? Enumerable.Empty<KeyValuePair<string, IEnumerable<string>>>())
                .ToDictionary(h => h.Key, h => string.Join(", ", h.Value));
            var body = request.Content is null ? [] : await request.Content.ReadAsByteArrayAsync(cancellationToken);
            // The request is recorded before the answer is made, so it is kept even when the
            // answer throws or is cancelled. The lock is there because requests can arrive on
            // several threads at once.
            lock (Received) Received.Add((request.Method.Method, request.RequestUri!.ToString(), headers, body));
            return await answer(request, cancellationToken);
        }
    }

    /// <summary>
    /// Sends the request from inside the main loop and returns it once finished. It also asserts
    /// that Completed was raised on the main thread, so each test that uses it checks this too.
    /// </summary>
    static WebRequest SendAndFinish(WebRequest request, Action<WebRequest>? onCompleted = null)
    {
        var completedOnMain = false;
        // The handler is attached before Send, so that a request which ends at once is still
        // heard.
        request.Completed += r =>
        {
            completedOnMain = MainThread.IsCurrent;
            onCompleted?.Invoke(r);
        };
        var started = false;
        MainLoop.RunUntil(() =>
        {
            // The loop calls this condition again and again, so the flag keeps the request from
            // being sent twice.
            if (!started) request.Send();
            started = true;
            return request.IsDone;
        });
        // The flag starts false, so this fails both when Completed ran on another thread and when
        // it never ran.
        Assert.True(completedOnMain);
        return request;
    }

    static string Mount(Server server)
    {
        // Mounts are static and shared by the whole process; a fresh GUID in the name keeps one
        // test's server from answering another's requests.
        var host = "server-" + Guid.NewGuid().ToString("N") + ".test";
        WebTransport.Mount(host, server);
        return host;
    }

    [Fact]
    public void A_post_carries_its_method_headers_and_raw_body_and_the_answer_comes_back_whole()
    {
        var server = new Server((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.Created)
        {
            Content = new ByteArrayContent(Encoding.UTF8.GetBytes("{\"ok\":true}")),
            Headers = { { "X-Reply", "yes" } },
        }));
        var host = Mount(server);
        var request = new WebRequest($"http://{host}/v3/open", "POST") { UploadData = Encoding.UTF8.GetBytes("{\"a\":1}") };
        request.SetRequestHeader("Content-Type", "application/json");
        // The header is only passed along: the body isn't compressed, and the server must receive
        // the same bytes as were set.
        request.SetRequestHeader("Content-Encoding", "gzip");
        request.SetRequestHeader("Authorization", "abc123");
        request.SetRequestHeader("GameID", "game");

        SendAndFinish(request);

        var received = Assert.Single(server.Received);
        Assert.Equal("POST", received.Method);
        Assert.Equal($"http://{host}/v3/open", received.Url);
        Assert.Equal("{\"a\":1}", Encoding.UTF8.GetString(received.Body));
        Assert.Equal("application/json", received.Headers["Content-Type"]);
        Assert.Equal("gzip", received.Headers["Content-Encoding"]);
        Assert.Equal("abc123", received.Headers["Authorization"]);
        Assert.Equal("game", received.Headers["GameID"]);
        Assert.Equal(WebResult.Success, request.Result);
        // 201 counts as success just as 200 does, so Error stays null.
        Assert.Equal(201, request.ResponseCode);
        Assert.Null(request.Error);
        // The reply's header was set as X-Reply, so the lookup must ignore case.
        Assert.Equal("yes", request.GetResponseHeader("x-reply"));
        Assert.Equal("{\"ok\":true}", request.DownloadedText);
    }

    /// <summary>
    /// The error text is the status line. .NET has no reason phrase for 418, so that line ends
    /// after the number.
    /// </summary>
    [Theory]
    [InlineData(200, WebResult.Success, null)]
    [InlineData(204, WebResult.Success, null)]
    [InlineData(404, WebResult.ProtocolError, "HTTP/1.1 404 Not Found")]
    [InlineData(418, WebResult.ProtocolError, "HTTP/1.1 418")]
    [InlineData(503, WebResult.ProtocolError, "HTTP/1.1 503 Service Unavailable")]
    public void The_status_decides_the_result(int status, WebResult expected, string? error)
    {
        var host = Mount(new Server((_, _) => Task.FromResult(new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent("") })));

        var request = SendAndFinish(new WebRequest($"http://{host}/x"));

        Assert.Equal(expected, request.Result);
        Assert.Equal(status, request.ResponseCode);
        Assert.Equal(error, request.Error);
        // An answer with an empty body still gives a byte array; null is left for requests that
        // got no answer.
        Assert.NotNull(request.DownloadedBytes);
    }

    [Fact]
    public void A_server_that_never_answers_runs_out_of_time_as_a_connection_error()
    {
        var host = Mount(new Server(async (_, token) =>
        {
            // This wait ends only through the token, so the request finishes just because its
            // one-second timeout cancels the call.
            await Task.Delay(Timeout.Infinite, token);
            return new HttpResponseMessage(HttpStatusCode.OK);
        }));

        var request = SendAndFinish(new WebRequest($"https://{host}/slow") { TimeoutSeconds = 1 });

        Assert.Equal(WebResult.ConnectionError, request.Result);
        Assert.Equal("Request timeout", request.Error);
        // No answer arrived, so the code is 0 and there are no bytes, unlike an empty reply.
        Assert.Equal(0, request.ResponseCode);
        Assert.Null(request.DownloadedBytes);
    }

    [Fact]
    public void Real_http_over_loopback_works_and_a_closed_port_is_a_connection_error()
    {
        var port = FreePort();
        using var listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        // Serves a single request in the background while the test thread runs the main loop; the
        // reply echoes the method to show that PUT went over the wire.
        _ = Task.Run(async () =>
        {
            var context = await listener.GetContextAsync();
            var reply = Encoding.UTF8.GetBytes("pong " + context.Request.HttpMethod);
            context.Response.StatusCode = 200;
            await context.Response.OutputStream.WriteAsync(reply);
            context.Response.Close();
        }, TestContext.Current.CancellationToken);

        var answered = SendAndFinish(new WebRequest($"http://127.0.0.1:{port}/ping", "PUT") { UploadData = [1, 2, 3] });
        // Nothing listens on this second port, so the connection is refused and the code stays 0.
        var refused = SendAndFinish(new WebRequest($"http://127.0.0.1:{FreePort()}/ping"));

        Assert.Equal((WebResult.Success, 200L, "pong PUT"), (answered.Result, answered.ResponseCode, answered.DownloadedText));
        Assert.Equal((WebResult.ConnectionError, 0L, "Cannot connect to destination host"), (refused.Result, refused.ResponseCode, refused.Error));
    }

    [Fact]
    public void A_server_that_throws_still_finishes_the_request_as_a_connection_error()
    {
        // The exception is thrown before any task is returned; SendAsync is async, so it still
        // comes out as a failed task, and its message becomes the request's Error.
        var host = Mount(new Server((_, _) => throw new NullReferenceException("the server broke")));

        var request = SendAndFinish(new WebRequest($"http://{host}/broken"));

        Assert.Equal((WebResult.ConnectionError, "the server broke"), (request.Result, request.Error));
    }

    /// <summary>
    /// The first is a well-formed address with another scheme, the second can't be parsed. Both are
    /// reported through the usual completion and not thrown by Send.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("not a url")]
    public void Only_http_urls_are_fetched(string url)
    {
        var request = SendAndFinish(new WebRequest(url));

        Assert.Equal((WebResult.ConnectionError, "Malformed URL"), (request.Result, request.Error));
    }

    [Fact]
    public void A_request_disposed_in_flight_never_reports_and_awaiting_code_resumes_on_the_main_thread_before_or_after_the_end()
    {
        // Holds back both answers until the test lets them go, so the first request is certainly
        // in flight when it is disposed.
        var release = new TaskCompletionSource();
        var host = Mount(new Server(async (_, _) =>
        {
            await release.Task;
            return new HttpResponseMessage(HttpStatusCode.OK);
        }));
        var abandoned = new WebRequest($"http://{host}/abandoned");
        var reported = false;
        abandoned.Completed += _ => reported = true;
        var awaited = new WebRequest($"http://{host}/awaited");
        string? early = null, late = null;
        var lateStarted = false;

        var frame = 0;
        MainLoop.RunUntil(() =>
        {
            // The first pass sets everything up on the main thread; later passes only watch for
            // the end.
            if (frame++ == 0)
            {
                abandoned.Send();
                abandoned.Dispose();
                awaited.Send();
                // Awaiting starts on a pool thread, so main=True can only come from the request
                // moving the continuation to the main thread.
                _ = Task.Run(async () =>
                {
                    var finished = await awaited;
                    early = $"{finished.ResponseCode} main={MainThread.IsCurrent}";
                });
                release.SetResult();
            }
            // The second await begins once the request is done, to show that a late awaiter also
            // resumes, and on the main thread.
            if (awaited.IsDone && !lateStarted)
            {
                lateStarted = true;
                _ = Task.Run(async () =>
                {
                    var finished = await awaited;
                    late = $"{finished.ResponseCode} main={MainThread.IsCurrent}";
                });
            }
            // The loop must keep running until both continuations have resumed, since the main
            // thread is what runs them.
            return early is not null && late is not null;
        });

        Assert.Equal("200 main=True", early);
        Assert.Equal("200 main=True", late);
        Assert.False(reported);
        // A disposed request stays unfinished for good, so code that waits for its IsDone would
        // never end.
        Assert.False(abandoned.IsDone);
    }

    static int FreePort()
    {
        // Port 0 asks the system to choose a free port. The number is read before the listener is
        // disposed on return, which frees the port for the caller to bind or to find closed.
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }
}
