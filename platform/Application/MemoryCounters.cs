using System.Collections.Concurrent;
using System.Diagnostics;

namespace Fandrel.Platform.Application;

/// <summary>
/// Reads the game's memory counters in bytes. The process and managed-heap counters come from the runtime;
/// the renderer and the audio output report theirs through <see cref="Report"/>; a counter nobody reports reads 0.
/// </summary>
public static class MemoryCounters
{
    static readonly ConcurrentDictionary<MemoryCounter, Func<long>> reporters = new();

    /// <summary>Makes <paramref name="counter"/> read what <paramref name="bytes"/> answers.</summary>
    public static void Report(MemoryCounter counter, Func<long> bytes) => reporters[counter] = bytes ?? throw new ArgumentNullException(nameof(bytes));

    /// <summary>The counter's current value in bytes.</summary>
    public static long Read(MemoryCounter counter)
    {
        if (reporters.TryGetValue(counter, out var reporter)) return reporter();
        switch (counter)
        {
            case MemoryCounter.GcUsed: return GC.GetTotalMemory(forceFullCollection: false);
            case MemoryCounter.GcReserved: return GC.GetGCMemoryInfo().TotalCommittedBytes;
            case MemoryCounter.TotalUsed: return Environment.WorkingSet;
            case MemoryCounter.TotalReserved:
            case MemoryCounter.SystemUsed:
                using (var process = Process.GetCurrentProcess())
                    return counter == MemoryCounter.TotalReserved ? process.VirtualMemorySize64 : process.PrivateMemorySize64;
            default: return 0;
        }
    }
}
