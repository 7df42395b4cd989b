using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using Korvane.Publishing.Core;

namespace Korvane.Publishing.KorvaneServices;

/// <summary>
/// Receives every SDK log line, holds them until the first remote configuration, then samples them into the
/// log batcher. Lines the upload logs itself stay out, and only a bounded number are held.
/// </summary>
public sealed class LogServiceLogger : ILogServiceLogger
{
    /// <summary>The most lines held before the first remote configuration; later ones are dropped.</summary>
    public const int MaxHeldLines = 1000;

    const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff";
    static readonly TimeSpan PatternTimeLimit = TimeSpan.FromMilliseconds(50);

    readonly IConfigProvider configProvider;
    readonly IBatcher<LogServiceEntry> batcher;
    readonly IRandomProvider random;
    readonly TimeProvider clock;
    readonly ConcurrentQueue<LogData> held = new();
    int heldCount;
    volatile Box started = new(null);

    public LogServiceLogger(IConfigProvider configProvider, IBatcher<LogServiceEntry> batcher, IRandomProvider random, TimeProvider clock)
    {
        this.configProvider = configProvider;
        this.batcher = batcher;
        this.random = random;
        this.clock = clock;
        configProvider.OnRetrievedRemoteConfig += OnRetrievedRemoteConfig;
    }

    public bool? IsStarted
    {
        get => started.Value;
        set
        {
            if (started.Value == value)
                return;
            started = new(value);
            if (value == false)
                while (held.TryDequeue(out _))
                    Interlocked.Decrement(ref heldCount);
        }
    }

    public void Log(LogLevel level, string message, Exception? exception, string sourceMemberName, string sourceFilePath, int sourceLineNumber)
    {
        try
        {
            if (IsStarted == false || LogUpload.IsSending)
                return;
            var config = configProvider.Get<KorvaneServicesConfig>();
            if (config.LogServiceConfig is not { } logConfig)
            {
                if (Interlocked.Increment(ref heldCount) <= MaxHeldLines)
                    held.Enqueue(new(level, message, exception, sourceMemberName, sourceFilePath, sourceLineNumber));
                else
                    Interlocked.Decrement(ref heldCount);
                return;
            }
            if (!logConfig.IsEnabled || !ShouldSample(logConfig, level, message))
                return;
            batcher.Add(Entry(logConfig, level, message, exception, sourceMemberName, sourceFilePath, sourceLineNumber));
        }
        catch (Exception)
        {
        }
    }

    public bool ShouldSample(LogServiceConfig config, LogLevel level, string message)
    {
        if (config.Sampling is not { } rules)
            return false;
        var rate = rules.FirstOrDefault(r => r.LogLevel is { } ruleLevel && ruleLevel == level) is { } byLevel ? byLevel.SamplingRate ?? 0 : 0;
        if (rules.FirstOrDefault(r => !string.IsNullOrWhiteSpace(r.Pattern) && Matches(r.Pattern, message)) is { } byPattern)
            rate = byPattern.SamplingRate ?? 0;
        if (rate >= 0.9999f)
            return true;
        if (rate <= 0.0001f)
            return false;
        var draw = random.GetRandomNumber(0, 1000);
        return Math.Round(rate * 1000.0, MidpointRounding.ToEven) >= draw;
    }

    void OnRetrievedRemoteConfig()
    {
        if (IsStarted == false || configProvider.Get<KorvaneServicesConfig>().LogServiceConfig is not { } logConfig)
            return;
        batcher.MaxBatchSize = logConfig.MaxBatchSize;
        batcher.MaxBatchInterval = TimeSpan.FromSeconds(logConfig.MaxBatchIntervalSecs);
        while (held.TryDequeue(out var line))
        {
            Interlocked.Decrement(ref heldCount);
            Log(line.LogLevel, line.Message, line.Exception, line.SourceMemberName, line.SourceFilePath, line.SourceLineNumber);
        }
    }

    static bool Matches(string pattern, string message)
    {
        try
        {
            return Regex.IsMatch(message, pattern, RegexOptions.None, PatternTimeLimit);
        }
        catch (Exception exception) when (exception is RegexMatchTimeoutException or ArgumentException)
        {
            return false;
        }
    }

    LogServiceEntry Entry(LogServiceConfig config, LogLevel level, string message, Exception? exception, string member, string file, int line)
    {
        var name = level.ToString().ToLowerInvariant();
        var entry = new LogServiceEntry
        {
            ["level"] = name,
            ["logLevel"] = name,
            ["message"] = message,
            ["logSourceFile"] = string.Format(CultureInfo.InvariantCulture, "{0}:{1}", Path.GetFileName(file.Replace('\\', '/')), line),
            ["logSourceMember"] = member,
            ["occurredAt"] = clock.GetUtcNow().ToString(TimeFormat, CultureInfo.InvariantCulture),
        };
        if (exception is not null)
        {
            var trace = exception.StackTrace ?? "";
            entry["exceptionType"] = exception.GetType().FullName;
            entry["exceptionMessage"] = exception.Message;
            entry["exceptionStackTrace"] = config.MaxStackTraceLength > 0 && trace.Length > config.MaxStackTraceLength ? trace[..config.MaxStackTraceLength] : trace;
        }
        return entry;
    }

    sealed record Box(bool? Value);
}
