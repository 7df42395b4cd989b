using System.Runtime.CompilerServices;

namespace Korvane.Publishing.Core;

/// <summary>Fans a log line out to every logger of a collection, in collection order.</summary>
public static class LoggerListExt
{
    public static void LogTrace(this IReadOnlyCollection<ILogger> loggers, string message,
        [CallerMemberName] string member = "", [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        loggers.Log(LogLevel.Trace, message, null, member, file, line);

    public static void LogDebug(this IReadOnlyCollection<ILogger> loggers, string message,
        [CallerMemberName] string member = "", [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        loggers.Log(LogLevel.Debug, message, null, member, file, line);

    public static void LogInfo(this IReadOnlyCollection<ILogger> loggers, string message,
        [CallerMemberName] string member = "", [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        loggers.Log(LogLevel.Info, message, null, member, file, line);

    public static void LogWarning(this IReadOnlyCollection<ILogger> loggers, string message, Exception? exception = null,
        [CallerMemberName] string member = "", [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        loggers.Log(LogLevel.Warning, message, exception, member, file, line);

    public static void LogError(this IReadOnlyCollection<ILogger> loggers, string message, Exception? exception = null,
        [CallerMemberName] string member = "", [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        loggers.Log(LogLevel.Error, message, exception, member, file, line);

    /// <summary>A logger that throws stops the line there: later loggers do not get it.</summary>
    public static void Log(this IReadOnlyCollection<ILogger> loggers, LogLevel level, string message, Exception? exception,
        [CallerMemberName] string member = "", [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    {
        foreach (var logger in loggers)
            logger.Log(level, message, exception, member, file, line);
    }
}
