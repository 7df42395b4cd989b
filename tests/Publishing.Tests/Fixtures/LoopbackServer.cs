using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Fandrel.Tests;

/// <summary>An HTTP server on the loopback interface that answers with the statuses it is given, in turn.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly ConcurrentQueue<(int Status, string Body)> answers = new();
    readonly Channel<Received> received = Channel.CreateUnbounded<Received>();

    public sealed record Received(string Method, string Url, IReadOnlyDictionary<string, string> Headers, byte[] Body);

    public LoopbackServer()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Url = "http://127.0.0.1:" + port + "/";
        listener.Prefixes.Add(Url);
        listener.Start();
        _ = Serve();
    }

    public string Url { get; }

    public LoopbackServer Answer(int status, string body = "")
    {
        answers.Enqueue((status, body));
        return this;
    }

    public int Count => received.Reader.Count;

    public async Task<Received> Next()
    {
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        return await received.Reader.ReadAsync(limit.Token);
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            using var body = new MemoryStream();
            await context.Request.InputStream.CopyToAsync(body);
            var headers = context.Request.Headers.AllKeys.Where(k => k is not null).ToDictionary(k => k!, k => context.Request.Headers[k]!, StringComparer.OrdinalIgnoreCase);
            var (status, text) = answers.TryDequeue(out var answer) ? answer : (200, "");
            context.Response.StatusCode = status;
            var bytes = System.Text.Encoding.UTF8.GetBytes(text);
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
            received.Writer.TryWrite(new(context.Request.HttpMethod, context.Request.Url!.ToString(), headers, body.ToArray()));
        }
    }

    public void Dispose()
    {
        if (listener.IsListening)
            listener.Close();
    }
}
