using System.Diagnostics;
using Fandrel.Platform.Application;

namespace Fandrel.Tests.Application;

/// <summary>A stand-in frame loop: a thread of its own that is the main thread and drains its queue every frame.</summary>
public static class MainLoop
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>Runs <paramref name="frame"/>, then drains the main thread's queue, until <paramref name="frame"/> answers false.</summary>
    public static void Run(Func<bool> frame)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                MainThread.Capture();
                var clock = Stopwatch.StartNew();
                while (frame())
                {
                    if (clock.Elapsed > Patience) throw new TimeoutException("the main loop never finished");
                    Thread.Yield();
                }
            }
            catch (Exception e) { failure = e; }
        });
        thread.Start();
        thread.Join();
        if (failure is not null) throw new Xunit.Sdk.XunitException("main loop failed: " + failure);
    }

    /// <summary>Drains the main thread's queue until <paramref name="done"/> holds.</summary>
    public static void RunUntil(Func<bool> done) => Run(() =>
    {
        MainThread.Drain();
        return !done();
    });
}
