using Korvane.Publishing.Core;

namespace Korvane.Publishing.KorvaneServices;

/// <summary>The services package's configuration: client id, environment, compression threshold, refresh window and remote logs.</summary>
public sealed class KorvaneServicesConfig : Config
{
    const string MaxUncompressedRequestSizeKey = "korvaneMaxUncompressedRequestSize";
    const string MinDurationNotToRefreshTokenKey = "korvaneMinDurationNotToRefreshTokenMins";
    const string LogServiceConfigKey = "korvaneLogServiceConfig";
    const int DefaultMaxUncompressedRequestSize = 100;
    static readonly TimeSpan DefaultMinDurationNotToRefreshToken = TimeSpan.FromHours(8);

    volatile Box<int?> codeSize = new(null);
    volatile Box<int?> remoteSize = new(null);
    volatile Box<TimeSpan?> codeWindow = new(null);
    volatile Box<TimeSpan?> remoteWindow = new(null);
    volatile LogServiceConfig? logServiceConfig;

    public int? ClientId { get; set; }
    public ServiceEnvironment ServiceEnvironment { get; set; } = ServiceEnvironment.Production;
    public RemoteConfigEnvironment RemoteConfigEnvironment { get; set; } = RemoteConfigEnvironment.Production;

    public int MaxUncompressedRequestSize
    {
        get => codeSize.Value ?? remoteSize.Value ?? DefaultMaxUncompressedRequestSize;
        set => codeSize = new(value < 0 ? null : value);
    }

    public TimeSpan MinDurationNotToRefreshToken
    {
        get => codeWindow.Value ?? remoteWindow.Value ?? DefaultMinDurationNotToRefreshToken;
        set => codeWindow = new(value < TimeSpan.Zero ? null : value);
    }

    /// <summary>Null until the first remote configuration; then the remote settings, or the defaults when they are missing or unreadable.</summary>
    public LogServiceConfig? LogServiceConfig => logServiceConfig;

    /// <summary>The settings used where no readable remote settings arrived.</summary>
    public LogServiceConfig DefaultLogServiceConfig { get; } = new();

    public override void SetRemoteConfig(IDictionary<string, object?>? remoteConfig, IJsonSerializer? jsonSerializer)
    {
        if (remoteConfig is null)
        {
            remoteSize = new(null);
            remoteWindow = new(null);
            return;
        }
        remoteSize = new(remoteConfig.GetValue<long>(MaxUncompressedRequestSizeKey, null) is { } size and >= 0 and <= int.MaxValue ? (int)size : null);
        remoteWindow = new(remoteConfig.GetValue<long>(MinDurationNotToRefreshTokenKey, null) is { } minutes and >= 0 and <= int.MaxValue
            ? TimeSpan.FromMinutes(minutes)
            : null);
        var text = remoteConfig.GetValue<string>(LogServiceConfigKey, null) ?? "";
        logServiceConfig = (text.Length == 0 ? null : jsonSerializer?.Deserialize<LogServiceConfig?>(text, null, null)) ?? DefaultLogServiceConfig;
    }

    sealed record Box<T>(T Value);
}
