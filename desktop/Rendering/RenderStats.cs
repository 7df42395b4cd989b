namespace Fandrel.Desktop.Rendering;

/// <summary>What drawing costs: draw calls of the last frame and the times of recent frames.</summary>
public sealed class RenderStats
{
    const int Window = 240;

    readonly Queue<double> drawn = new(), empty = new();

    /// <summary>Draw calls issued by the last drawn frame.</summary>
    public int DrawCalls { get; internal set; }
    /// <summary>The most draw calls a frame made since the last <see cref="Reset"/>.</summary>
    public int MostDrawCalls { get; private set; }
    /// <summary>Triangles sent by the last drawn frame.</summary>
    public long Triangles { get; internal set; }

    /// <summary>Records the time of a drawn frame, in milliseconds.</summary>
    public void AddDrawn(double ms) => Push(drawn, ms);
    /// <summary>Records the time of a frame that drew nothing, in milliseconds.</summary>
    public void AddEmpty(double ms) => Push(empty, ms);

    /// <summary>The median time of recent drawn frames, in milliseconds.</summary>
    public double DrawMsMedian => Median(drawn);
    /// <summary>The median time of recent frames that drew nothing, in milliseconds.</summary>
    public double EmptyFrameMsMedian => Median(empty);

    /// <summary>Ends a drawn frame's count of draw calls.</summary>
    internal void EndFrame() => MostDrawCalls = Math.Max(MostDrawCalls, DrawCalls);

    /// <summary>Forgets the recent times and the most draw calls.</summary>
    public void Reset()
    {
        MostDrawCalls = 0;
        drawn.Clear();
        empty.Clear();
    }

    static void Push(Queue<double> q, double v)
    {
        if (q.Count == Window)
            q.Dequeue();
        q.Enqueue(v);
    }

    static double Median(Queue<double> q)
    {
        if (q.Count == 0)
            return 0;
        var a = q.ToArray();
        Array.Sort(a);
        return a.Length % 2 == 1 ? a[a.Length / 2] : (a[a.Length / 2 - 1] + a[a.Length / 2]) * 0.5;
    }
}
