namespace Korvane.Publishing.Core;

/// <summary>The core package's configuration: the SDK switch, logging, network refresh and HTTP retries.</summary>
public sealed class SdkConfig : Config
{
    public const string EnableSdkKey = "enableSdk";
    const string LogLevelKey = "logLevel";
    const string NetStatusUpdateIntervalKey = "netStatusUpdateIntervalSecs";
    const string HttpRetryInitialDelayKey = "httpRetryInitialDelayMs";
    const string HttpRetryMultiplierKey = "httpRetryMultiplier";
    const string HttpRetryMaxDelayKey = "httpRetryMaxDelaySeconds";
    const string HttpRetryMaxRetriesKey = "httpRetryMaxRetries";

    /// <summary>
    /// The longest wait a pool timer or a delay accepts (just under 50 days); a longer interval or delay
    /// counts as absent instead of failing the timer.
    /// </summary>
    public static readonly TimeSpan LongestWait = TimeSpan.FromMilliseconds(uint.MaxValue - 1.0);

    static readonly TimeSpan DefaultNetStatusUpdateInterval = TimeSpan.FromSeconds(10);
    static readonly TimeSpan DefaultHttpRetryInitialDelay = TimeSpan.FromSeconds(2);
    const int DefaultHttpRetryMultiplier = 2;
    static readonly TimeSpan DefaultHttpRetryMaxDelay = TimeSpan.FromSeconds(10);
    const int DefaultHttpRetryMaxRetries = 3;

    volatile Layer<LogLevel> logLevel = new(null, null);
    volatile Layer<TimeSpan> netStatusUpdateInterval = new(null, null);
    volatile Layer<TimeSpan> httpRetryInitialDelay = new(null, null);
    volatile Layer<int> httpRetryMultiplier = new(null, null);
    volatile Layer<TimeSpan> httpRetryMaxDelay = new(null, null);
    volatile Layer<int> httpRetryMaxRetries = new(null, null);
    volatile Box<bool?> enableSdk = new(null);

    /// <summary>Absent until the first remote push; the remote switch overwrites a value set by code.</summary>
    public bool? EnableSDK { get => enableSdk.Value; set => enableSdk = new(value); }

    public bool DebugMode { get; set; }

    public LogLevel LogLevel
    {
        get => logLevel.Read(LogLevel.Warning);
        set => logLevel = logLevel with { Code = value };
    }

    public TimeSpan NetStatusUpdateInterval
    {
        get => netStatusUpdateInterval.Read(DefaultNetStatusUpdateInterval);
        set => netStatusUpdateInterval = netStatusUpdateInterval with { Code = Wait(value) };
    }

    public TimeSpan HttpRetryInitialDelay
    {
        get => httpRetryInitialDelay.Read(DefaultHttpRetryInitialDelay);
        set => httpRetryInitialDelay = httpRetryInitialDelay with { Code = Wait(value) };
    }

    public int HttpRetryMultiplier
    {
        get => httpRetryMultiplier.Read(DefaultHttpRetryMultiplier);
        set => httpRetryMultiplier = httpRetryMultiplier with { Code = value > 0 ? value : null };
    }

    public TimeSpan HttpRetryMaxDelay
    {
        get => httpRetryMaxDelay.Read(DefaultHttpRetryMaxDelay);
        set => httpRetryMaxDelay = httpRetryMaxDelay with { Code = Wait(value) };
    }

    /// <summary>0 means no retry.</summary>
    public int HttpRetryMaxRetries
    {
        get => httpRetryMaxRetries.Read(DefaultHttpRetryMaxRetries);
        set => httpRetryMaxRetries = httpRetryMaxRetries with { Code = value >= 0 ? value : null };
    }

    /// <summary>
    /// Remote numbers count only as 64-bit integers and the switch only as a boolean; anything else is absent.
    /// </summary>
    public override void SetRemoteConfig(IDictionary<string, object?>? remoteConfig, IJsonSerializer? jsonSerializer)
    {
        if (remoteConfig is null)
        {
            logLevel = logLevel with { Remote = null };
            netStatusUpdateInterval = netStatusUpdateInterval with { Remote = null };
            httpRetryInitialDelay = httpRetryInitialDelay with { Remote = null };
            httpRetryMultiplier = httpRetryMultiplier with { Remote = null };
            httpRetryMaxDelay = httpRetryMaxDelay with { Remote = null };
            httpRetryMaxRetries = httpRetryMaxRetries with { Remote = null };
            return;
        }
        logLevel = logLevel with { Remote = ParseLevel(remoteConfig.GetValue<string>(LogLevelKey, null)) };
        netStatusUpdateInterval = netStatusUpdateInterval with
        {
            Remote = Wait(Int32(remoteConfig.GetValue<long>(NetStatusUpdateIntervalKey, null))?.ToTimeSpanAsSeconds()),
        };
        httpRetryInitialDelay = httpRetryInitialDelay with
        {
            Remote = Wait(remoteConfig.GetValue<long>(HttpRetryInitialDelayKey, null)?.ToTimeSpanAsMilliSeconds()),
        };
        httpRetryMultiplier = httpRetryMultiplier with
        {
            Remote = LowBits(remoteConfig.GetValue<long>(HttpRetryMultiplierKey, null)) is > 0 and var multiplier ? multiplier : null,
        };
        httpRetryMaxDelay = httpRetryMaxDelay with
        {
            Remote = Wait(Int32(remoteConfig.GetValue<long>(HttpRetryMaxDelayKey, null))?.ToTimeSpanAsSeconds()),
        };
        httpRetryMaxRetries = httpRetryMaxRetries with { Remote = LowBits(remoteConfig.GetValue<long>(HttpRetryMaxRetriesKey, null)) };
        EnableSDK = remoteConfig.GetValue<bool>(EnableSdkKey, null) ?? true;
    }

    static TimeSpan? Wait(TimeSpan? value) => value > TimeSpan.Zero && value <= LongestWait ? value : null;

    /// <summary>A count of seconds that does not fit 32 bits is an overflow, not a smaller interval.</summary>
    static int? Int32(long? value) => value is >= int.MinValue and <= int.MaxValue ? (int)value.Value : null;

    static int? LowBits(long? value) => value is { } whole ? unchecked((int)whole) : null;

    static LogLevel? ParseLevel(string? text) =>
        text is not null && Enum.TryParse<LogLevel>(text.Trim(), ignoreCase: true, out var level) && Enum.IsDefined(level) && !text.Contains(',', StringComparison.Ordinal)
            ? level
            : null;

    /// <summary>A value set by code over a remote value; replaced whole, so a read sees one consistent pair.</summary>
    sealed record Layer<T>(T? Code, T? Remote) where T : struct
    {
        public T Read(T fallback) => Code ?? Remote ?? fallback;
    }

    sealed record Box<T>(T Value);
}
