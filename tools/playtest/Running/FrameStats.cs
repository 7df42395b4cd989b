namespace Fandrel.Playtest.Running;

/// <summary>Times and allocations of the frames since the last <c>print stats</c>.</summary>
sealed class FrameStats
{
    readonly List<double> stepMilliseconds = [];
    readonly List<long> bytes = [];
    double collectorMilliseconds;

    /// <summary>Records a frame: its time, the bytes it allocated and how long the collector held the game still in it.</summary>
    public void Add(double milliseconds, long allocated, double collecting = 0)
    {
        stepMilliseconds.Add(milliseconds);
        bytes.Add(allocated);
        collectorMilliseconds += collecting;
    }

    /// <summary>The figures so far, then starts counting again.</summary>
    public Dictionary<string, object> Take()
    {
        var sorted = stepMilliseconds.Order().ToList();
        var result = new Dictionary<string, object>(StringComparer.Ordinal)
        {
            ["frames"] = sorted.Count,
            ["stepMsMean"] = sorted.Count == 0 ? 0.0 : Math.Round(sorted.Average(), 4),
            ["stepMsP99"] = sorted.Count == 0 ? 0.0 : Math.Round(sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(sorted.Count * 0.99) - 1)], 4),
            ["bytesPerFrameMedian"] = bytes.Count == 0 ? 0L : bytes.Order().ElementAt(bytes.Count / 2),
            ["collectorMs"] = Math.Round(collectorMilliseconds, 4),
        };
        stepMilliseconds.Clear();
        bytes.Clear();
        collectorMilliseconds = 0;
        return result;
    }
}
