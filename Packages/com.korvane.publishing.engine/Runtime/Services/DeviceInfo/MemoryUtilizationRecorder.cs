using Fandrel.Platform.Application;
using Korvane.Publishing.Core;

namespace Korvane.Publishing.Engine;

/// <summary>One sampling of the engine's memory counters, in whole mebibytes.</summary>
public sealed class MemoryUtilizationRecorder
{
    public const int BitShiftNeededForMbConversion = 20;
    const string PerformanceProfile = "Engine Memory Profiler";

    static readonly (MemoryUtilizationCounters Flag, MemoryCounter Counter)[] Counters =
    [
        (MemoryUtilizationCounters.VideoUsedMemory, MemoryCounter.VideoUsed),
        (MemoryUtilizationCounters.VideoReservedMemory, MemoryCounter.VideoReserved),
        (MemoryUtilizationCounters.TotalReservedMemory, MemoryCounter.TotalReserved),
        (MemoryUtilizationCounters.TotalUsedMemory, MemoryCounter.TotalUsed),
        (MemoryUtilizationCounters.ProfilerUsedMemory, MemoryCounter.ProfilerUsed),
        (MemoryUtilizationCounters.ProfilerReservedMemory, MemoryCounter.ProfilerReserved),
        (MemoryUtilizationCounters.GxfUsedMemory, MemoryCounter.GfxUsed),
        (MemoryUtilizationCounters.GxfReservedMemory, MemoryCounter.GfxReserved),
        (MemoryUtilizationCounters.GcUsedMemory, MemoryCounter.GcUsed),
        (MemoryUtilizationCounters.GcfReservedMemory, MemoryCounter.GcReserved),
        (MemoryUtilizationCounters.AudioUsedMemory, MemoryCounter.AudioUsed),
        (MemoryUtilizationCounters.AudioReservedMemory, MemoryCounter.AudioReserved),
        (MemoryUtilizationCounters.SystemUsedMemory, MemoryCounter.SystemUsed),
    ];

    readonly Dictionary<MemoryCounter, Func<long>> recorders = [];
    MemoryUtilizationCounters mask;
    bool started;

    public void PerformanceMemoryUtilizationInit(MemoryUtilizationCounters counters)
    {
        if (started)
            return;
        started = true;
        mask = counters;
        foreach (var (flag, counter) in Counters)
            if (ShouldRecordCounter(flag))
                recorders[counter] = StartMemoryRecorder(counter);
    }

    public MemoryUtilizationInfo GetPerformanceMemoryUtilization() => new(
        Mebibytes(MemoryCounter.VideoUsed),
        Mebibytes(MemoryCounter.VideoReserved),
        Mebibytes(MemoryCounter.TotalUsed),
        Mebibytes(MemoryCounter.TotalReserved),
        Mebibytes(MemoryCounter.SystemUsed),
        Mebibytes(MemoryCounter.ProfilerUsed),
        Mebibytes(MemoryCounter.ProfilerReserved),
        PerformanceProfile,
        Mebibytes(MemoryCounter.GfxUsed),
        Mebibytes(MemoryCounter.GfxReserved),
        Mebibytes(MemoryCounter.GcUsed),
        Mebibytes(MemoryCounter.GcReserved),
        Mebibytes(MemoryCounter.AudioUsed),
        Mebibytes(MemoryCounter.AudioReserved));

    public void PerformanceMemoryUtilizationDispose()
    {
        recorders.Clear();
        started = false;
    }

    public bool ShouldRecordCounter(MemoryUtilizationCounters counter) => (mask & counter) == counter;

    /// <summary>A recorder with room for one sample: it reads the counter when asked.</summary>
    public static Func<long> StartMemoryRecorder(MemoryCounter counter) => () => MemoryCounters.Read(counter);

    /// <summary>Whole mebibytes, rounded down.</summary>
    public static long ToMebibytes(long bytes) => bytes >> BitShiftNeededForMbConversion;

    long Mebibytes(MemoryCounter counter) => recorders.TryGetValue(counter, out var read) ? ToMebibytes(read()) : 0;
}
