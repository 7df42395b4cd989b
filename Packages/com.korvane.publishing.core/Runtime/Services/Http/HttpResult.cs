namespace Korvane.Publishing.Core;

public enum HttpResult
{
    NotReady = 0,
    Success = 1,
    HttpError = 2,
    ConnectionError = 3,
}
