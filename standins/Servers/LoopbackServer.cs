/*
 * Listens on a free loopback port and turns each HTTP request into a ServerRequest, which the
 * given ILocalServer answers or leaves hanging. The constructor starts the listener and leaves
 * AcceptAsync running in the background; that loop hands each context to its own ServeAsync task.
 * Dispose cancels the shared token and closes the listener, which ends both the loop and the
 * exchanges still held back.
 */
using System.Net;
using System.Net.Sockets;

namespace Fandrel.Standins.Servers;

/// <summary>Serves a local server over real HTTP on 127.0.0.1, on a free port.</summary>
public sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly ILocalServer servers;
    readonly CancellationTokenSource stopping = new();

    public LoopbackServer(ILocalServer servers)
    {
        this.servers = servers;
        // Port has to be set before BaseAddress is read, because the prefix is built from it.
        Port = FreePort();
        listener.Prefixes.Add(BaseAddress.ToString());
        listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public int Port { get; }

    public Uri BaseAddress => new("http://127.0.0.1:" + Port + "/");

    static int FreePort()
    {
        // Port 0 lets the system choose; the probe closes on return, so the listener can bind the
        // same number.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    async Task AcceptAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            // Not awaited, so a hanging answer does not keep later requests from being accepted.
            _ = Task.Run(() => ServeAsync(context));
        }
    }

    async Task ServeAsync(HttpListenerContext context)
    {
        try
        {
            using var body = new MemoryStream();
            await context.Request.InputStream.CopyToAsync(body).ConfigureAwait(false);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var name in context.Request.Headers.AllKeys)
                if (name != null) headers[name] = context.Request.Headers[name] ?? "";
            var answer = servers.Answer(new ServerRequest(context.Request.HttpMethod, context.Request.Url?.PathAndQuery ?? "/", headers, LabelServers.BodyText(body.ToArray())));
            // A hanging answer may carry status 0, which is no valid HTTP status, so this branch
            // returns before the status is set. Cancelling the token ends the wait by exception,
            // and the response is aborted below.
            if (answer.Hang)
            {
                await Task.Delay(Timeout.Infinite, stopping.Token).ConfigureAwait(false);
                return;
            }
            context.Response.StatusCode = answer.Status;
            context.Response.ContentType = "application/json";
            var bytes = System.Text.Encoding.UTF8.GetBytes(answer.Body);
            await context.Response.OutputStream.WriteAsync(bytes).ConfigureAwait(false);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            context.Response.Abort();
        }
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Close();
        stopping.Dispose();
    }
}
