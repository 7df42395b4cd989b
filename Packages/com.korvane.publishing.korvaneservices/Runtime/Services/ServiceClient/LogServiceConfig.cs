using Korvane.Publishing.Core;

namespace Korvane.Publishing.KorvaneServices;

/// <summary>The remote log settings: whether lines are uploaded, which are sampled, and how they are batched.</summary>
public sealed class LogServiceConfig
{
    public bool IsEnabled { get; set; }
    public List<LogSamplingRule>? Sampling { get; set; }
    public int MaxBatchSize { get; set; } = 20;
    public int MaxBatchIntervalSecs { get; set; } = 10;
    public int MaxStackTraceLength { get; set; }
}

public sealed class LogSamplingRule
{
    public LogLevel? LogLevel;
    public string? Pattern;
    public float? SamplingRate;
}
