namespace Korvane.Publishing.Core;

public interface IHttpResponse
{
    IHttpRequest Request { get; }
    HttpResult Result { get; }

    /// <summary>The received status when it is a standard code, else 0.</summary>
    int StatusCode { get; }

    IDictionary<string, string>? Headers { get; }
    byte[]? Body { get; }
    string? ErrorMessage { get; }
}
