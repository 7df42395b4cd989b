using Fandrel.Platform.Application;
using Korvane.Publishing.Core;
using ITimer = Korvane.Publishing.Core.ITimer;

namespace Korvane.Publishing.Engine;

/// <summary>
/// The platform's reachability, read on the main thread at construction, on every read and at every tick of
/// a periodic timer. A read off the main thread answers the last status while a fresh read is queued.
/// </summary>
public sealed class NetStatusProvider : INetStatusProvider
{
    readonly IConfigProvider configProvider;
    readonly ITimer timer;
    readonly IThreadDispatcher dispatcher;
    readonly IReadOnlyCollection<ILogger> loggers;
    readonly Func<NetworkReachability> readReachability;
    readonly Lock onlineLock = new();
    TaskCompletionSource<bool> onlineSignal = TaskCompletionSourceExt.NewSignal<bool>();
    volatile NetStatus status = NetStatus.NoConnection;

    public NetStatusProvider(IConfigProvider configProvider, ITimer timer, IThreadDispatcher dispatcher, IReadOnlyCollection<ILogger> loggers)
        : this(configProvider, timer, dispatcher, loggers, () => AppInfo.InternetReachability)
    {
    }

    public NetStatusProvider(IConfigProvider configProvider, ITimer timer, IThreadDispatcher dispatcher, IReadOnlyCollection<ILogger> loggers,
        Func<NetworkReachability> readReachability)
    {
        this.configProvider = configProvider;
        this.timer = timer;
        this.dispatcher = dispatcher;
        this.loggers = loggers;
        this.readReachability = readReachability;
        Refresh(fromTimer: false);
        StartTimer(configProvider.Get<SdkConfig>().NetStatusUpdateInterval);
    }

    public event Action<NetStatus>? OnStatusChanged;

    public NetStatus Status
    {
        get
        {
            Refresh(fromTimer: false);
            return status;
        }
    }

    public bool IsOnline => Status != NetStatus.NoConnection;

    public Task<bool> WaitForOnline
    {
        get
        {
            Refresh(fromTimer: false);
            lock (onlineLock)
                return onlineSignal.Task;
        }
    }

    public void Dispose() => timer.Stop();

    void StartTimer(TimeSpan interval) => timer.Start(() => Refresh(fromTimer: true), interval, tickOnStart: false, autoReset: true);

    void Refresh(bool fromTimer)
    {
        if (fromTimer && configProvider.Get<SdkConfig>().NetStatusUpdateInterval is var interval && interval != timer.Interval)
            StartTimer(interval);
        dispatcher.EnqueueOnMainThread(() => SetStatus(Classify(readReachability()))).FireAndForget();
    }

    static NetStatus Classify(NetworkReachability reachability) => reachability switch
    {
        NetworkReachability.ReachableViaLocalAreaNetwork => NetStatus.WiFi,
        NetworkReachability.ReachableViaCarrierDataNetwork => NetStatus.MobileData,
        _ => NetStatus.NoConnection,
    };

    void SetStatus(NetStatus value)
    {
        if (value == status)
            return;
        loggers.LogDebug("Net status changed from " + status + " to " + value);
        status = value;
        OnStatusChanged?.Invoke(value);
        // A listener may read the status again and change it meanwhile; the signal follows the status as it now
        // stands, or it would stay pending while the provider reports online and every send would wait for ever.
        var online = status != NetStatus.NoConnection;
        lock (onlineLock)
            onlineSignal = onlineSignal.TryUpdate(online, online);
    }
}
