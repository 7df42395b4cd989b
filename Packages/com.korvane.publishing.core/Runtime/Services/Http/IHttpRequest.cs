namespace Korvane.Publishing.Core;

/// <summary>One request; it is sent at most once.</summary>
public interface IHttpRequest
{
    HttpMethod Method { get; set; }
    string Url { get; set; }
    IDictionary<string, string>? Headers { get; set; }
    byte[]? Body { get; set; }

    /// <summary>Whole seconds of at least one count; anything shorter leaves the transport's default.</summary>
    TimeSpan Timeout { get; set; }

    HttpRequestState State { get; }
}
