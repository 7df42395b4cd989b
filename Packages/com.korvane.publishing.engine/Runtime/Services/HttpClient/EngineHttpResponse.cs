/*
 * Holds the outcome of one HTTP exchange as values fixed at construction; a null logger list
 * becomes an empty one, so code that reads Loggers needs no null check.
 */
using Korvane.Publishing.Core;

namespace Korvane.Publishing.Engine;

public sealed class EngineHttpResponse(
    IHttpRequest request,
    HttpResult result,
    int statusCode,
    IDictionary<string, string>? headers,
    byte[]? body,
    string? errorMessage,
    IReadOnlyCollection<ILogger>? loggers) : IHttpResponse
{
    public IHttpRequest Request { get; } = request;
    public HttpResult Result { get; } = result;
    public int StatusCode { get; } = statusCode;
    public IDictionary<string, string>? Headers { get; } = headers;
    public byte[]? Body { get; } = body;
    public string? ErrorMessage { get; } = errorMessage;
    internal IReadOnlyCollection<ILogger> Loggers { get; } = loggers ?? [];

    /// <summary>
    /// Pairs ConnectionError with status code 0, which HttpStatusNames.Name prints as "0", and
    /// leaves headers and body null.
    /// </summary>
    internal static EngineHttpResponse Failure(IHttpRequest request, string message, IReadOnlyCollection<ILogger>? loggers) =>
        new(request, HttpResult.ConnectionError, 0, null, null, message, loggers);
}
