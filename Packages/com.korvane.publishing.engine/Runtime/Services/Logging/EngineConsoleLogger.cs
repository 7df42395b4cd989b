using Korvane.Publishing.Core;
using ConsoleLog = Fandrel.Platform.Log;
using LogLevel = Korvane.Publishing.Core.LogLevel;

namespace Korvane.Publishing.Engine;

/// <summary>Writes the SDK's lines to the engine console: warnings and errors on their own channels, the rest on the plain one.</summary>
public sealed class EngineConsoleLogger(IConfigProvider configProvider) : ILogger
{
    public void Log(LogLevel level, string message, Exception? exception, string sourceMemberName, string sourceFilePath, int sourceLineNumber)
    {
        if (LogLine.Filter(configProvider.Get<SdkConfig>(), level) is not { } shown)
            return;
        var line = LogLine.Build(shown, message, exception, sourceMemberName, sourceFilePath, sourceLineNumber);
        switch (shown)
        {
            case LogLevel.Warning:
                ConsoleLog.Warning(line);
                break;
            case LogLevel.Error:
                ConsoleLog.Error(line);
                break;
            default:
                ConsoleLog.Info(line);
                break;
        }
    }
}
