namespace Korvane.Publishing.Core;

/// <summary>A sink for the SDK's log lines.</summary>
public interface ILogger
{
    void Log(LogLevel level, string message, Exception? exception, string sourceMemberName, string sourceFilePath, int sourceLineNumber);
}
