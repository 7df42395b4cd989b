using System.Collections.Concurrent;

namespace Fandrel.Platform.Web;

/// <summary>
/// Carries web requests. By default they go over HTTP; a host name can be mounted on a handler inside the
/// process instead (the local stand-in servers), so that requests to it never leave the machine.
/// </summary>
public static class WebTransport
{
    /// <summary>How long a connection attempt may take before the request fails, in seconds.</summary>
    public const int ConnectTimeoutSeconds = 15;

    static readonly ConcurrentDictionary<string, HttpMessageInvoker> mounts = new(StringComparer.OrdinalIgnoreCase);
    static readonly Lazy<HttpMessageInvoker> network = new(() => new HttpMessageInvoker(new SocketsHttpHandler
    {
        ConnectTimeout = TimeSpan.FromSeconds(ConnectTimeoutSeconds),
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 5,
        UseCookies = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    }));

    /// <summary>Sends every later request for <paramref name="host"/> (a host name, any port) to <paramref name="handler"/>.</summary>
    public static void Mount(string host, HttpMessageHandler handler)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(host);
        ArgumentNullException.ThrowIfNull(handler);
        mounts[host] = new HttpMessageInvoker(handler, disposeHandler: false);
    }

    /// <summary>Lets requests for <paramref name="host"/> go over the network again.</summary>
    public static void Unmount(string host) => mounts.TryRemove(host, out _);

    /// <summary>Whether requests for <paramref name="host"/> are answered inside the process.</summary>
    public static bool IsMounted(string host) => mounts.ContainsKey(host);

    internal static HttpMessageInvoker For(Uri url) =>
        mounts.TryGetValue(url.Host, out var mounted) ? mounted : network.Value;
}
