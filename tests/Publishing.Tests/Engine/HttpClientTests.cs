/*
 * Drives EngineHttpClient against a loopback server and checks retries and their delays, final
 * answers, waiting for the network, single use of a request, and the masking of secrets in the
 * log. Send starts a request on the engine's main loop while the test plays server and clock: it
 * queues answers, takes each arrived request with server.Next, reads the wait the client asked for
 * from the recording clock and advances by just that much. The clock must be advanced after each
 * wait, or the next attempt does not start. The last two theories call HttpExchangeLog directly.
 */
using System.Text;
using Korvane.Publishing.Core;
using Korvane.Publishing.Engine;
using HttpMethod = Korvane.Publishing.Core.HttpMethod;

namespace Fandrel.Tests.Engine;

[Collection(EngineCollection.Name)]
public sealed class HttpClientTests(MainLoop main) : IDisposable
{
    readonly LoopbackServer server = new();
    readonly RecordingClock clock = new();
    readonly RecordingLogger logger = new();
    readonly ConfigProvider config = new();

    /// <summary>
    /// Without a net argument the client gets a SwitchableNet in its default state, which has to
    /// count as online, or the sends would wait as they do in
    /// A_send_waits_until_the_network_is_online.
    /// </summary>
    EngineHttpClient Client(INetStatusProvider? net = null) =>
        new(config, new EngineThreadDispatcher(), net ?? new SwitchableNet(), logger.AsList(), clock);

    Task<IHttpResponse> Send(EngineHttpClient client, IHttpRequest request) => main.On(() => client.SendRequestAsync(request));

    [Fact]
    public async Task Server_errors_are_retried_after_two_four_and_eight_seconds()
    {
        // Three failures and a success need one first attempt and three retries, which the default
        // configuration must allow.
        server.Answer(503).Answer(503).Answer(503).Answer(200, "done");
        var client = Client();
        var request = client.CreatePostRequest(server.Url + "track/events", "{}"u8.ToArray());

        var sending = Send(client, request);
        var waits = new List<TimeSpan>();
        // Covers the three failed attempts only; the fourth is answered with 200 and asks for no
        // wait.
        for (var attempt = 1; attempt <= 3; attempt++)
        {
            await server.Next();
            waits.Add(await clock.NextWait());
            // Checked before the clock moves, while the client sits between two attempts: a failed
            // attempt must not complete the request.
            Assert.Equal(HttpRequestState.InProgress, request.State);
            clock.Advance(waits[^1]);
        }
        var response = await sending;

        Assert.Equal([TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(4), TimeSpan.FromSeconds(8)], waits);
        Assert.Equal((200, HttpResult.Success, "done"), (response.StatusCode, response.Result, Encoding.UTF8.GetString(response.Body!)));
        Assert.Equal(HttpRequestState.Completed, request.State);
        // The loop took three requests and this takes the fourth, so a count of zero proves that
        // no fifth was sent.
        await server.Next();
        Assert.Equal(0, server.Count);
    }

    [Fact]
    public async Task A_server_that_keeps_failing_yields_its_fourth_answer_capped_at_the_maximum_delay()
    {
        config.Set(new SdkConfig { HttpRetryMaxRetries = 4 });
        // Four retries make five attempts, answered 500 to 504 in turn, so the 504 asserted below
        // can only be the answer to the last one.
        for (var i = 0; i < 5; i++)
            server.Answer(500 + i);
        var client = Client();

        var sending = Send(client, client.CreateGetRequest(server.Url));
        var waits = new List<TimeSpan>();
        for (var attempt = 1; attempt <= 4; attempt++)
        {
            await server.Next();
            waits.Add(await clock.NextWait());
            clock.Advance(waits[^1]);
        }
        var response = await sending;

        // The delay doubles from 2 to 4 to 8 seconds; the fourth would be 16 but is held at 10.
        Assert.Equal([2, 4, 8, 10], waits.Select(w => w.TotalSeconds));
        Assert.Equal((504, HttpResult.HttpError), (response.StatusCode, response.Result));
    }

    [Theory]
    [InlineData(404, 404)]
    [InlineData(400, 400)]
    [InlineData(451, 451)]
    public async Task A_standard_client_error_is_final(int status, int recorded)
    {
        server.Answer(status);
        var client = Client();
        // Nothing advances the clock here, so a client that tried to retry would leave this await
        // hanging instead of returning the first answer.
        var response = await Send(client, client.CreateGetRequest(server.Url));
        Assert.Equal((recorded, HttpResult.HttpError), (response.StatusCode, response.Result));
        await server.Next();
        Assert.Equal(0, server.Count);
    }

    [Fact]
    public async Task A_non_standard_code_is_recorded_as_zero_and_retried()
    {
        config.Set(new SdkConfig { HttpRetryMaxRetries = 1 });
        server.Answer(418).Answer(200);
        var client = Client();
        var sending = Send(client, client.CreateGetRequest(server.Url));
        await server.Next();
        // NextWait only returns if the client asks for a delay, so this line is what shows that
        // 418 is retried, unlike the codes in the theory above.
        clock.Advance(await clock.NextWait());
        var response = await sending;
        Assert.Equal(200, response.StatusCode);
    }

    [Fact]
    public async Task With_no_retries_a_connection_failure_is_answered_after_one_attempt()
    {
        config.Set(new SdkConfig { HttpRetryMaxRetries = 0 });
        var client = Client();
        // The address is read while the server still listens; once it is disposed, nothing accepts
        // connections there and the send fails without a status.
        var closed = server.Url;
        server.Dispose();

        var response = await Send(client, client.CreateGetRequest(closed));

        Assert.Equal((0, HttpResult.ConnectionError), (response.StatusCode, response.Result));
        Assert.False(string.IsNullOrEmpty(response.ErrorMessage));
    }

    [Fact]
    public async Task A_send_waits_until_the_network_is_online()
    {
        var net = new SwitchableNet(online: false);
        var client = Client(net);
        var sending = Send(client, client.CreateGetRequest(server.Url));

        // There is no signal for a request that is not sent, so the test yields 200 times to give
        // the client the chance to send before it looks.
        for (var i = 0; i < 200; i++)
            await Task.Yield();
        Assert.Equal(0, server.Count);
        Assert.False(sending.IsCompleted);

        net.GoOnline();
        // No answer was queued, so the 200 is what the server gives by default.
        Assert.Equal(200, (await sending).StatusCode);
        Assert.Equal(1, server.Count);
    }

    [Fact]
    public async Task A_request_is_sent_once_and_a_foreign_request_is_refused()
    {
        var client = Client();
        var request = client.CreateGetRequest(server.Url);
        await Send(client, request);
        // Taken after the first send, so that the comparison below shows that neither refusal logs
        // anything.
        var lines = logger.Lines.Count;

        var again = await Send(client, request);
        // A refusal comes back as a response with an error message, not as an exception.
        var foreign = await client.SendRequestAsync(new FakeHttp.Request());

        Assert.Equal(("The request is already sent.", HttpResult.ConnectionError, 0), (again.ErrorMessage, again.Result, again.StatusCode));
        Assert.Equal("The request is not a EngineHttpRequest instance.", foreign.ErrorMessage);
        Assert.Equal(lines, logger.Lines.Count);
        // Takes the one real send; the zero that follows shows that the repeated request did not
        // reach the server.
        await server.Next();
        Assert.Equal(0, server.Count);
    }

    [Fact]
    public async Task Headers_go_out_and_a_body_goes_only_with_methods_that_carry_one()
    {
        var client = Client();
        // The body is given to a GET on purpose: it must be dropped without an error, and the
        // server must see a length of 0.
        var get = client.CreateRequest(HttpMethod.Get, server.Url + "get", "ignored"u8.ToArray());
        get.Headers = new Dictionary<string, string> { ["app-id"] = "fandrel" };
        var put = client.CreatePutRequest(server.Url + "put", "sent"u8.ToArray());

        await Send(client, get);
        var got = await server.Next();
        await Send(client, put);
        var putted = await server.Next();

        Assert.Equal(("GET", "fandrel", 0), (got.Method, got.Headers["app-id"], got.Body.Length));
        Assert.Equal(("PUT", "sent"), (putted.Method, Encoding.UTF8.GetString(putted.Body)));
    }

    [Fact]
    public async Task No_token_or_secret_reaches_the_log()
    {
        config.Set(new SdkConfig { HttpRetryMaxRetries = 0 });
        var secret = "S3CR3T";
        server.Answer(500, "{\"refresh_token\":\"" + secret + "\",\"player\":{\"install_secret\":\"" + secret + "\"},\"id\":7}");
        var client = Client();
        // Puts the secret at offset 1021 of the body: 8 characters of opening, 996 of padding and
        // 17 up to the value. Only the first 900 padding characters are asserted below, so the log
        // may cut the text short, but no piece of the secret may remain.
        var padding = new string('x', 996);
        // The body travels compressed, yet the log must show the padding in plain text, so the
        // body has to be unpacked before it is masked and written.
        var body = Encoding.UTF8.GetBytes("{\"pad\":\"" + padding + "\",\"accessToken\":\"" + secret + "\"}").GzipCompress();
        var request = client.CreatePostRequest(server.Url + "session?access_token=" + secret + "&game=1", body);
        request.Headers = new Dictionary<string, string> { ["Authorization"] = "Bearer " + secret, ["Content-Encoding"] = "gzip" };

        var response = await Send(client, request);

        Assert.Equal(500, response.StatusCode);
        // Looks for the first three characters only, so that a secret cut off partway would be
        // found as well.
        Assert.DoesNotContain(secret[..3], logger.All, StringComparison.Ordinal);
        // Single also requires that exactly one request block is written at Trace; the failed
        // response is expected at Warning.
        var requestBlock = logger.At(LogLevel.Trace).Single(l => l.StartsWith("Http Request", StringComparison.Ordinal));
        Assert.StartsWith("Http Request\nPOST " + server.Url + "session?access_token=***&game=1\n\n", requestBlock, StringComparison.Ordinal);
        Assert.Contains("Authorization: ***\n", requestBlock, StringComparison.Ordinal);
        Assert.Contains(padding[..900], requestBlock, StringComparison.Ordinal);
        var responseBlock = logger.At(LogLevel.Warning).Single(l => l.StartsWith("Http Response", StringComparison.Ordinal));
        Assert.StartsWith("Http Response\nInternalServerError HttpError ", responseBlock, StringComparison.Ordinal);
        Assert.Contains("\"id\":7", responseBlock, StringComparison.Ordinal);
    }

    /// <summary>
    /// In these cases a parameter is masked when its name ends in token, in either spelling
    /// (access_token, refreshToken), while tokens is left alone. The second case shows that a URL
    /// inside a longer message is handled too.
    /// </summary>
    [Theory]
    [InlineData("https://h/p?access_token=abc&x=1", "https://h/p?access_token=***&x=1")]
    [InlineData("Failed GET https://h/p?a=1&refreshToken=abc", "Failed GET https://h/p?a=1&refreshToken=***")]
    [InlineData("https://h/p?tokens=abc", "https://h/p?tokens=abc")]
    public void Token_parameters_are_masked_in_urls_and_error_texts(string text, string masked) =>
        Assert.Equal(masked, HttpExchangeLog.MaskText(text));

    /// <summary>
    /// The first body is form text and not JSON, and is masked by parameter. In the second the
    /// number 1 becomes the string "***", so the masked body is still valid JSON.
    /// </summary>
    [Theory]
    [InlineData("token=abc&user=1", "token=***&user=1")]
    [InlineData("{\"list\":[{\"apiSecret\":1}],\"name\":\"a\"}", "{\"list\":[{\"apiSecret\":\"***\"}],\"name\":\"a\"}")]
    public void Secret_members_are_masked_at_any_depth(string body, string masked) =>
        Assert.Equal(masked, HttpExchangeLog.MaskBody(body));

    /// <summary>
    /// The connection failure test has already disposed the server by now, so its Dispose must bear
    /// a second call.
    /// </summary>
    public void Dispose() => server.Dispose();
}
