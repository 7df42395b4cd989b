namespace Korvane.Publishing.Core;

public enum HttpRequestState
{
    Initializing = 0,
    InProgress = 1,
    Completed = 2,
}
