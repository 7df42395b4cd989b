namespace Korvane.Publishing.Core;

/// <summary>An HTTP method; on the wire its name in upper case.</summary>
public enum HttpMethod
{
    Get = 0,
    Post = 1,
    Put = 2,
    Patch = 3,
    Delete = 4,
}
