namespace Korvane.Publishing.Core;

/// <summary>The SDK's only HTTP transport: sends once online and retries server and connection failures.</summary>
public interface IHttpClient
{
    IHttpRequest CreateRequest(HttpMethod method, string url, byte[]? body);

    /// <summary>Completes with a response in every outcome; it never faults.</summary>
    Task<IHttpResponse> SendRequestAsync(IHttpRequest request);
}
