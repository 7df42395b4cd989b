/*
 * Tracks the level in play and gathers the session's performance samples. StartLevel stores the
 * level with its start time, which LevelTime later subtracts from the present time. Sample, meant
 * to be called once a frame, feeds a ring of recent frame rates, logs their average about once a
 * second beside the level number, and watches the connection. CreateMonitoringData copies the
 * gathered lists into a record and empties them, so each record covers the time since the one
 * before.
 */
using Fandrel.Platform;
using Fandrel.Platform.Storage;

namespace Dovetta.Pellora;

/// <summary>The level being played, frame-rate samples, memory and battery of the session, and the connection state.</summary>
public sealed class MonitoringUtils
{
    public enum BatteryMoment { SessionStart, SessionEnd }

    public const string CurrentLevelKey = "PelloraSDK_CurrentLevel";
    const int RingSize = 60;
    const double SampleIntervalSeconds = 1.0;

    static MonitoringUtils? instance;

    /// <summary>
    /// Filled from slot 0 upwards, then overwritten oldest first; ringCount says how many slots
    /// hold a real value and ringNext where the next goes.
    /// </summary>
    readonly double[] ring = new double[RingSize];
    int ringCount;
    int ringNext;
    double lastSampleAt;
    /// <summary>
    /// Null until the first sample, which tells an unknown state from a disconnected one.
    /// </summary>
    bool? lastConnected;
    /// <summary>
    /// Runs parallel to currentLevelLog: entry i of both belongs to the same sample, so they must
    /// be appended to and cleared together.
    /// </summary>
    readonly List<double> fpsLogs = [];
    readonly List<int> currentLevelLog = [];
    int memoryUsage;
    int memoryUsagePercentage;
    float startBattery;
    float endBattery;

    /// <summary>
    /// Restores the level stored by an earlier run, so LevelTime still counts from the original
    /// start after a restart.
    /// </summary>
    MonitoringUtils() => CurrentLevel = ReadCurrentLevel();

    public static MonitoringUtils GetInstance() => instance ??= new MonitoringUtils();

    public PelloraLevel CurrentLevel { get; private set; }

    /// <summary>The stored level record; a missing or unreadable one counts as level 0 started at time 0.</summary>
    static PelloraLevel ReadCurrentLevel() =>
        PelloraJson.TryDeserialize<PelloraLevel>(Preferences.GetString(CurrentLevelKey)) ?? new PelloraLevel { level = 0, original_level = "", level_time = 0 };

    public void StartLevel(int level, string levelId)
    {
        // The new level is set and stored before the level events go out, so code they trigger
        // already sees it as current.
        CurrentLevel = new PelloraLevel { level = level, original_level = levelId, level_time = Utils.Timestamp() };
        Preferences.SetString(CurrentLevelKey, PelloraJson.Serialize(CurrentLevel));
        DovettaEventUtils.GetInstance().SendLevelEvents(level);
    }

    /// <summary>Milliseconds since the current level started, or 0 when no start is known.</summary>
    public long LevelTime() => CurrentLevel.level_time > 0 ? Math.Max(0, Utils.Timestamp() - CurrentLevel.level_time) : 0;

    public void RecordBattery(BatteryMoment moment)
    {
        // A level of -1 means unknown, from a missing core or a missing native controller alike.
        var level = PelloraCore.Instance?.Native.GetBatteryLevel() ?? -1;
        if (moment == BatteryMoment.SessionStart) startBattery = level;
        else endBattery = level;
    }

    /// <summary>One frame's samples, while monitoring is on and the SDK is ready.</summary>
    public void Sample(PelloraCore core)
    {
        if (!core.sdkIsReady || !core.openResponse.internal_config.monitoring_enabled) return;
        if (core.openResponse.internal_config.memory_usage_enabled)
        {
            memoryUsage = core.Native.GameMemoryUsage();
            memoryUsagePercentage = core.Native.GameMemoryUsagePercentage();
        }
        var delta = Time.UnscaledDelta;
        // A frame with no elapsed time has no rate, and dividing by it would put an infinity in
        // the ring.
        if (delta > 0)
        {
            ring[ringNext] = 1.0 / delta;
            ringNext = (ringNext + 1) % RingSize;
            ringCount = Math.Min(ringCount + 1, RingSize);
        }
        if (PelloraHost.GameTime - lastSampleAt >= SampleIntervalSeconds && ringCount > 0)
        {
            lastSampleAt = PelloraHost.GameTime;
            // Averages the rates of up to 60 frames, not the frame times: frames of 0.01 and 0.03
            // seconds give 100 and 33.3, logged as 66.7. Slots not yet filled are left out, as
            // their zeros would pull the average down.
            var average = ring.Take(ringCount).Average();
            if (double.IsFinite(average))
            {
                fpsLogs.Add(Math.Round(average, 1));
                currentLevelLog.Add(CurrentLevel.level);
            }
        }
        var connected = PelloraHost.IsConnected;
        if (lastConnected != connected)
        {
            // The first sample only sets the baseline; listeners hear of changes after it.
            if (lastConnected != null)
            {
                PelloraLog.Log("INTERNET CONNECTION", "Connection State Changed: " + (connected ? "Connected" : "Disconnected"));
                PelloraCore.RaiseInternetConnectionChanged(connected);
            }
            lastConnected = connected;
        }
    }

    /// <summary>The session's samples as a record, filled for the session.</summary>
    public MonitoringData CreateMonitoringData(long sessionId)
    {
        var data = new MonitoringData
        {
            fpsLogs = [.. fpsLogs],
            currentLevelLog = [.. currentLevelLog],
            systemMemory = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)),
            memoryUsage = memoryUsage,
            memoryUsagePercentage = memoryUsagePercentage,
            sessionStartBatteryLevel = startBattery,
            sessionEndBatteryLevel = endBattery,
        };
        data.FillBaseData(sessionId);
        // Cleared only after the record has taken its own copies. Memory and battery figures are
        // kept and go into the next record too, unless measured again.
        fpsLogs.Clear();
        currentLevelLog.Clear();
        return data;
    }
}
