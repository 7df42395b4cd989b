namespace Korvane.Publishing.Core;

/// <summary>
/// A timer over the given clock. A tick of a schedule that has been replaced or stopped does nothing,
/// and a callback that throws is logged instead of ending the process.
/// </summary>
public sealed class TimerImpl(TimeProvider clock, Func<IReadOnlyCollection<ILogger>> loggers) : ITimer, IDisposable
{
    readonly Lock timerLock = new();
    Action? callback;
    System.Threading.ITimer? running;
    bool tickOnStart;

    public TimerImpl() : this(TimeProvider.System, [])
    {
    }

    public TimerImpl(TimeProvider clock, IReadOnlyCollection<ILogger> loggers) : this(clock, () => loggers)
    {
    }

    public bool IsStarted
    {
        get
        {
            lock (timerLock)
                return running is not null;
        }
    }

    public TimeSpan Interval { get; set; }
    public bool AutoReset { get; set; }

    public void Start(Action callback, TimeSpan interval, bool tickOnStart, bool autoReset)
    {
        var period = interval < TimeSpan.Zero ? TimeSpan.Zero : interval > SdkConfig.LongestWait ? SdkConfig.LongestWait : interval;
        lock (timerLock)
        {
            running?.Dispose();
            this.callback = callback;
            Interval = interval;
            this.tickOnStart = tickOnStart;
            AutoReset = autoReset;
            System.Threading.ITimer? created = null;
            created = clock.CreateTimer(_ => Tick(created!), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            running = created;
            created.Change(tickOnStart ? TimeSpan.Zero : period, period == TimeSpan.Zero ? Timeout.InfiniteTimeSpan : period);
        }
    }

    public void Stop()
    {
        lock (timerLock)
        {
            running?.Dispose();
            running = null;
        }
    }

    public void Dispose() => Stop();

    void Tick(System.Threading.ITimer source)
    {
        Action? action;
        lock (timerLock)
        {
            if (!ReferenceEquals(source, running))
                return;
            if (!tickOnStart && !AutoReset)
            {
                running.Dispose();
                running = null;
            }
            else if (tickOnStart && Interval <= TimeSpan.Zero)
            {
                source.Change(TimeSpan.Zero, Timeout.InfiniteTimeSpan);
            }
            tickOnStart = false;
            action = callback;
        }
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            loggers().LogError("A timer tick failed.", exception);
        }
    }
}
