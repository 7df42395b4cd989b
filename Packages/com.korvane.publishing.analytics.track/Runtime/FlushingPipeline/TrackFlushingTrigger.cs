/*
 * Decides when buffered events are uploaded and raises OnTrigger with a fresh context for the
 * pipeline to process. A repeating timer, added events, network changes and the app going inactive
 * all lead to TriggerIfNeeded, which walks through the gates under one lock. Starting resets the
 * interval and runs the timer, and stopping ends it. The time of the last trigger is shared
 * between these paths, so it is read and written only under the lock once construction is over.
 */
using Korvane.Publishing.Analytics.Telemetry.Events;
using Korvane.Publishing.Core;
using Korvane.Publishing.KorvaneServices;
using ITimer = Korvane.Publishing.Core.ITimer;

namespace Korvane.Publishing.Analytics.Track;

/// <summary>
/// Starts a flush when every gate is open: started, switched on, online, a usable token, unsent events, and either
/// a full batch or the flushing interval since the last trigger, not too soon after a failed flush.
/// </summary>
public sealed class TrackFlushingTrigger : ITrackFlushingTrigger
{
    static readonly TimeSpan LongestTick = TimeSpan.FromSeconds(1);

    readonly IConfigProvider configProvider;
    readonly IPersistentList<Event> buffer;
    readonly IBatchManager batchManager;
    readonly INetStatusProvider netStatus;
    readonly IKorvaneIdentityStore identityStore;
    readonly ITimer timer;
    readonly IThreadDispatcher dispatcher;
    readonly IAppLifecycleStateProvider? lifecycle;
    readonly IReadOnlyCollection<ILogger> loggers;
    readonly TimeProvider clock;
    /// <summary>
    /// Makes checking the gates and recording the trigger time one step, so two callers cannot both
    /// pass on the same elapsed interval.
    /// </summary>
    readonly Lock triggerLock = new();
    DateTimeOffset lastTrigger;
    /// <summary>
    /// A nullable bool cannot be volatile, so the value is wrapped in an immutable object whose
    /// reference can be.
    /// </summary>
    volatile Box started = new(null);

    public TrackFlushingTrigger(IConfigProvider configProvider, IPersistentList<Event> buffer, IBatchManager batchManager, INetStatusProvider netStatus,
        IKorvaneIdentityStore identityStore, ITimer timer, IThreadDispatcher dispatcher, IAppLifecycleStateProvider? lifecycle,
        IReadOnlyCollection<ILogger> loggers, TimeProvider clock)
    {
        this.configProvider = configProvider;
        this.buffer = buffer;
        this.batchManager = batchManager;
        this.netStatus = netStatus;
        this.identityStore = identityStore;
        this.timer = timer;
        this.dispatcher = dispatcher;
        this.lifecycle = lifecycle;
        this.loggers = loggers;
        this.clock = clock;
        // Until a start resets it, the interval counts from construction.
        lastTrigger = clock.GetUtcNow();
        if (lifecycle is not null)
            lifecycle.OnStateChanged += OnLifecycleChanged;
        buffer.OnItemAdded += OnItemAdded;
        netStatus.OnStatusChanged += OnNetStatusChanged;
        configProvider.OnRetrievedRemoteConfig += OnRemoteConfig;
    }

    public event Func<TrackFlushingContext, Task>? OnTrigger;

    public bool? IsStarted
    {
        get => started.Value;
        set
        {
            if (started.Value == value)
                return;
            started = new(value);
            if (value is null)
                return;
            if (value == false)
            {
                loggers.LogDebug("The SDK is stopped. Stop the timer.");
                timer.Stop();
                return;
            }
            // The earliest date makes the interval count as elapsed, so the first tick can flush a
            // partly filled batch left in the buffer.
            lock (triggerLock)
                lastTrigger = DateTimeOffset.MinValue;
            StartTick();
        }
    }

    public void Dispose()
    {
        if (lifecycle is not null)
            lifecycle.OnStateChanged -= OnLifecycleChanged;
        buffer.OnItemAdded -= OnItemAdded;
        netStatus.OnStatusChanged -= OnNetStatusChanged;
        configProvider.OnRetrievedRemoteConfig -= OnRemoteConfig;
        timer.Stop();
    }

    /// <summary>Checks the gates in order and, when all are open, starts one flush.</summary>
    public void TriggerIfNeeded(bool sendImmediately)
    {
        loggers.LogTrace("TriggerIfNeeded is called. sendImmediately: " + sendImmediately);
        lock (triggerLock)
        {
            var sdk = configProvider.Get<SdkConfig>();
            var track = configProvider.Get<TrackConfig>();
            if (IsStarted is null)
            {
                loggers.LogDebug("The SDK is not started.");
                return;
            }
            if (IsStarted == false)
            {
                loggers.LogDebug("The SDK is stopped.");
                return;
            }
            if (sdk.EnableSDK is null)
            {
                loggers.LogDebug("SdkConfig.EnableSDK is not set yet.");
                return;
            }
            if (sdk.EnableSDK == false)
            {
                // Being switched off discards the buffered events, whereas the other closed gates
                // leave them for a later check.
                loggers.LogDebug("SdkConfig.EnableSDK is false. Stopping the timer and clearing the cached events.");
                timer.Stop();
                if (buffer.Count > 0)
                    buffer.Clear();
                return;
            }
            if (!netStatus.IsOnline)
            {
                loggers.LogDebug("NetStatus is offline.");
                return;
            }
            if (identityStore.Identity is not { IsTokenExpired: false })
            {
                loggers.LogDebug("No valid Korvane service token to use.");
                return;
            }
            // Events in flight are still in the buffer, so the difference is what waits: 12
            // buffered with 10 processing leaves 2, which is below a batch size of 10 and must
            // wait for the interval.
            var processing = batchManager.ProcessingEventCount;
            var count = buffer.Count;
            if (count == processing)
            {
                loggers.LogTrace("No events to flush.");
                return;
            }
            var now = clock.GetUtcNow();
            // An immediate send skips the pause after a failed response as well as the size and
            // interval checks, but not the gates above or the event config check below.
            if (sendImmediately)
                loggers.LogTrace("Send Immediately. Skipping BatchSize or FlushingInterval checking.");
            else
            {
                if (count - processing < track.MaxBatchSize && now - lastTrigger < track.MaxFlushingInterval)
                {
                    loggers.LogTrace("MaxBatchSize or MaxFlushingInterval is not reached yet.");
                    return;
                }
                // The pause applies even to a full batch, so a failing service is not called again
                // on every added event.
                if (batchManager.LastResponseErrorTime is { } failed && now - failed < track.MaxFlushingInterval)
                {
                    loggers.LogTrace("Not enough time has passed since the last response error.");
                    return;
                }
            }
            // Null means no remote configuration has arrived; an empty table passes.
            if (track.EventConfigs is null)
            {
                loggers.LogTrace("TrackConfig.EventConfigs is not set yet. Waiting for the remote config update.");
                return;
            }
            loggers.LogTrace("Triggering the pipeline");
            // Set before the handlers run, so the next interval counts from the start of this
            // flush and not from its end.
            lastTrigger = now;
            try
            {
                // With no subscriber the whole chain is skipped. The catch handles only what a
                // subscriber throws before returning its task, since the task itself is not
                // awaited.
                OnTrigger?.Invoke(new TrackFlushingContext()).FireAndForget();
            }
            catch (Exception exception)
            {
                loggers.LogWarning("Flushing of the events failed.", exception);
            }
        }
    }

    void StartTick()
    {
        // Ticks come at least once a second so that reopened gates are noticed soon: an interval
        // of 10 seconds gives a 1 second period, one of 500 milliseconds gives 500.
        var interval = configProvider.Get<TrackConfig>().MaxFlushingInterval;
        var period = interval < LongestTick ? interval : LongestTick;
        timer.Start(() => dispatcher.EnqueueOnMainThread(() => TriggerIfNeeded(false)).FireAndForget(), period, tickOnStart: true, autoReset: true);
    }

    void OnItemAdded()
    {
        lock (triggerLock)
        {
            // After a quiet spell the window restarts at the new event, giving others time to join
            // it. With a 10 second interval and the last trigger 60 seconds ago, one event would
            // otherwise be sent alone at once.
            var now = clock.GetUtcNow();
            if (now - lastTrigger > configProvider.Get<TrackConfig>().MaxFlushingInterval)
                lastTrigger = now;
        }
        TriggerIfNeeded(false);
    }

    void OnNetStatusChanged(NetStatus status)
    {
        if (status != NetStatus.NoConnection)
            TriggerIfNeeded(false);
    }

    void OnLifecycleChanged(AppLifecycleState old, AppLifecycleState now)
    {
        // Going inactive may be the last chance to run, so waiting events are sent without regard
        // to batch size.
        if (now == AppLifecycleState.Inactive)
            TriggerIfNeeded(true);
    }

    void OnRemoteConfig()
    {
        // The period is worked out only in StartTick, so a changed interval takes effect through
        // this restart.
        timer.Stop();
        StartTick();
    }

    sealed record Box(bool? Value);
}
