namespace Korvane.Publishing.Core;

/// <summary>Writes the SDK's log lines to the process's standard output.</summary>
public sealed class StandardOutputLogger(IConfigProvider configProvider) : ILogger
{
    public void Log(LogLevel level, string message, Exception? exception, string sourceMemberName, string sourceFilePath, int sourceLineNumber)
    {
        if (LogLine.Filter(configProvider.Get<SdkConfig>(), level) is not { } shown)
            return;
        Console.Out.WriteLine(LogLine.Build(shown, message, exception, sourceMemberName, sourceFilePath, sourceLineNumber));
    }
}
