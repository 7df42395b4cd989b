using System.Globalization;
using Korvane.Publishing.Core;
using HttpMethod = Korvane.Publishing.Core.HttpMethod;

namespace Korvane.Publishing.KorvaneServices;

/// <summary>
/// Resolves the base URL, adds the identification and authorisation headers, compresses a large body and sends
/// through the SDK's HTTP client. Header values that would break the header line are refused.
/// </summary>
public sealed class KorvaneServiceClient(
    IHttpClient httpClient,
    IConfigProvider configProvider,
    IKorvaneIdentityStore identityStore,
    IDeviceInfo deviceInfo,
    IAppLoadIdProvider appLoadIds,
    IReadOnlyCollection<ILogger> loggers) : IKorvaneServiceClient
{
    public const string AppIdHeader = "app-id";
    public const string ClientIdHeader = "client-id";
    public const string AppLoadIdHeader = "Kt-App-Load-Id";
    public const string NetworkIdHeader = "network-id";
    public const string AuthorizationHeader = "Authorization";
    public const string ContentTypeHeader = "Content-Type";
    public const string ContentEncodingHeader = "Content-Encoding";
    const string JsonContentType = "application/json; charset=utf-8";
    const string JwtPrefix = "JWT.";
    const string TokenScheme = "token ";

    public static readonly IReadOnlyList<string> NoAuthEndpoints = ["/account/create/v2", "/token/refresh/v2", "krids/map", "session?access_token="];

    public IHttpRequest CreateRequest(HttpMethod method, string path, byte[]? body)
    {
        var identity = identityStore.Identity;
        var config = configProvider.Get<KorvaneServicesConfig>();
        var request = httpClient.CreateRequest(method, KorvaneServiceUrls.For(config.ServiceEnvironment) + path, body);
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
        {
            [AppIdHeader] = HeaderValue(identityStore.GameId),
            [ClientIdHeader] = (config.ClientId ?? (int)deviceInfo.ClientId).ToString(CultureInfo.InvariantCulture),
            [AppLoadIdHeader] = appLoadIds.ServerLoadId.ToString(CultureInfo.InvariantCulture),
        };
        if (identity is not null && !IsNoAuth(path))
        {
            if (identity.NetworkId > 0)
                headers[NetworkIdHeader] = identity.NetworkId.ToString(CultureInfo.InvariantCulture);
            if (!identity.IsTokenExpired && !string.IsNullOrWhiteSpace(identity.Token))
                headers[AuthorizationHeader] = HeaderValue(identity.Token.StartsWith(JwtPrefix, StringComparison.Ordinal) ? identity.Token : TokenScheme + identity.Token);
        }
        if (body is not null && method is HttpMethod.Post or HttpMethod.Put or HttpMethod.Patch)
            headers[ContentTypeHeader] = JsonContentType;
        request.Headers = headers;
        return request;
    }

    public Task<IHttpResponse> SendRequestAsync(IHttpRequest request)
    {
        var threshold = configProvider.Get<KorvaneServicesConfig>().MaxUncompressedRequestSize;
        if (request.Body is { } body && body.Length > threshold)
        {
            request.Body = body.GzipCompress();
            request.Headers ??= new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            if (request.Headers.Keys.Any(k => string.Equals(k, ContentEncodingHeader, StringComparison.OrdinalIgnoreCase)))
                loggers.LogDebug("Overwriting the provided Content-Encoding headers with 'gzip'.");
            foreach (var key in request.Headers.Keys.Where(k => string.Equals(k, ContentEncodingHeader, StringComparison.OrdinalIgnoreCase)).ToList())
                request.Headers.Remove(key);
            request.Headers[ContentEncodingHeader] = "gzip";
        }
        return httpClient.SendRequestAsync(request);
    }

    public static bool IsNoAuth(string path) =>
        NoAuthEndpoints.Any(endpoint => path.StartsWith(endpoint, StringComparison.Ordinal) || path.EndsWith(endpoint, StringComparison.Ordinal));

    /// <summary>A value with a line break or another control character could add headers of its own, so it is refused.</summary>
    static string HeaderValue(string value) =>
        value.Any(char.IsControl) ? throw new ArgumentException("A header value holds a control character.", nameof(value)) : value;
}
