namespace Fandrel.Standins.Servers;

/// <summary>A request as a local server received it; the body is the uncompressed text.</summary>
public sealed record ServerRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body);

/// <summary>A server's answer: a status and a body, and whether to hold it back for ever.</summary>
public sealed record ServerAnswer(int Status, string Body = "")
{
    /// <summary>Never answers; the caller's own time limit ends the exchange.</summary>
    public bool Hang { get; init; }

    public static ServerAnswer Json(string body) => new(200, body);

    public static readonly ServerAnswer Empty = new(200);

    public static readonly ServerAnswer Hanging = new(0) { Hang = true };
}
