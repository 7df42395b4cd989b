using System.Collections.Concurrent;
using Korvane.Publishing.Core;

namespace Fandrel.Tests;

/// <summary>Keeps every line it is given, from any thread.</summary>
sealed class RecordingLogger : ILogger
{
    public ConcurrentQueue<(LogLevel Level, string Message, Exception? Exception)> Lines { get; } = new();

    public IReadOnlyCollection<ILogger> AsList() => [this];

    public IEnumerable<string> At(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    public string All => string.Join("\n", Lines.Select(l => l.Message + (l.Exception is null ? "" : " " + l.Exception.Message)));

    public void Log(LogLevel level, string message, Exception? exception, string sourceMemberName, string sourceFilePath, int sourceLineNumber) =>
        Lines.Enqueue((level, message, exception));
}
