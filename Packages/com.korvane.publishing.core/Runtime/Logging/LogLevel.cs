namespace Korvane.Publishing.Core;

/// <summary>The severity of a log line; its name is what the line shows.</summary>
public enum LogLevel
{
    Trace = 0,
    Debug = 1,
    Info = 2,
    Warning = 3,
    Error = 4,
}
