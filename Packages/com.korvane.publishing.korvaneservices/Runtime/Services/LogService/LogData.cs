using Korvane.Publishing.Core;

namespace Korvane.Publishing.KorvaneServices;

/// <summary>A log line held back until the first remote configuration decides whether it is uploaded.</summary>
public sealed record LogData(LogLevel LogLevel, string Message, Exception? Exception, string SourceMemberName, string SourceFilePath, int SourceLineNumber);
