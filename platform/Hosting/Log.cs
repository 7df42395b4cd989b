namespace Fandrel.Platform;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>Tracing detail.</summary>
    Debug,
    /// <summary>Normal progress.</summary>
    Info,
    /// <summary>Something unexpected that the game survives.</summary>
    Warning,
    /// <summary>A failure.</summary>
    Error,
}

/// <summary>
/// The game's log. Lines go to <see cref="Sink"/>, which the host replaces (the desktop keeps a bounded file);
/// by default they go to standard error, never to standard output.
/// </summary>
public static class Log
{
    static readonly Lock gate = new();
    static Action<LogLevel, string> sink = (level, line) => Console.Error.WriteLine($"[{level}] {line}");

    /// <summary>Receives every line; safe to call from any thread.</summary>
    public static Action<LogLevel, string> Sink
    {
        get { lock (gate) return sink; }
        set { lock (gate) sink = value; }
    }

    /// <summary>Lines below this level are dropped.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Writes a debug line.</summary>
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>Writes an information line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes an error with the exception's full text.</summary>
    public static void Exception(Exception exception, string context) =>
        Write(LogLevel.Error, $"{context}: {exception}");

    /// <summary>Writes a line at <paramref name="level"/>.</summary>
    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        Sink(level, message);
    }
}
