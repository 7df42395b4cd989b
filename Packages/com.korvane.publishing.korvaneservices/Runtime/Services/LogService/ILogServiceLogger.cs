using Korvane.Publishing.Core;

namespace Korvane.Publishing.KorvaneServices;

/// <summary>The sink that uploads the SDK's own log lines when the remote configuration asks for them.</summary>
public interface ILogServiceLogger : ILogger
{
    bool? IsStarted { get; set; }
}

public interface ILogServiceClient
{
    Task<LogServiceResponse?> LogEntries(IReadOnlyCollection<LogServiceEntry> entries);
}
