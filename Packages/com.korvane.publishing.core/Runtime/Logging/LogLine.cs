using System.Globalization;

namespace Korvane.Publishing.Core;

/// <summary>The console loggers' shared filtering and line format.</summary>
public static class LogLine
{
    const string Format = "[KorvanePublishing] [{0}:{1}] [{2}] [{3}] {4}";

    /// <summary>
    /// The level a line prints at under <paramref name="config"/>, or null when it is dropped.
    /// Debug mode prints everything, labelled Trace.
    /// </summary>
    public static LogLevel? Filter(SdkConfig config, LogLevel level)
    {
        if (config.DebugMode)
            return LogLevel.Trace;
        return level < config.LogLevel ? null : level;
    }

    public static string Build(LogLevel level, string message, Exception? exception, string member, string file, int line)
    {
        var text = string.Format(CultureInfo.InvariantCulture, Format,
            FileName(file), line.ToString(CultureInfo.InvariantCulture), member, level.ToString(), message);
        return exception is null ? text : text + "\nException: " + exception;
    }

    static string FileName(string path)
    {
        var cut = path.LastIndexOfAny(['/', '\\']);
        return cut < 0 ? path : path[(cut + 1)..];
    }
}
