namespace Fandrel.Platform.Web;

/// <summary>How a web request ended.</summary>
public enum WebResult
{
    /// <summary>The request has not finished yet.</summary>
    InProgress = 0,

    /// <summary>An answer arrived with a status below 400.</summary>
    Success = 1,

    /// <summary>No answer: the host could not be reached, the connection broke, the time ran out or the request was aborted.</summary>
    ConnectionError = 2,

    /// <summary>An answer arrived with a status of 400 or more.</summary>
    ProtocolError = 3,

    /// <summary>An answer arrived but its body could not be taken in.</summary>
    DataProcessingError = 4,
}
