using Fandrel.Platform;

namespace Fandrel.Tests;

/// <summary>
/// A fresh engine on a headless host and a stepped clock. Engines share process-wide state, so this assembly runs
/// its tests one at a time. Disposing fails the test if a hook threw and the test did not take the fault.
/// </summary>
public sealed class TestWorld : IDisposable
{
    int faultsTaken;

    /// <summary>Starts an engine whose random source begins at <paramref name="seed"/>, with the clock at <paramref name="startUtc"/>.</summary>
    public TestWorld(int seed = 1, DateTimeOffset? startUtc = null)
    {
        Host = new HeadlessHost(new SteppedClock(startUtc ?? new DateTimeOffset(2026, 3, 7, 20, 30, 0, TimeSpan.Zero)));
        Engine = Host.Start(seed);
    }

    /// <summary>The headless host: input, links, size.</summary>
    public HeadlessHost Host { get; }

    /// <summary>The engine under test.</summary>
    public Engine Engine { get; }

    /// <summary>Runs <paramref name="count"/> game steps of 1/60 s.</summary>
    public void Frames(int count = 1) => Host.Step(count);

    /// <summary>Runs game steps covering <paramref name="seconds"/>.</summary>
    public void Seconds(double seconds) => Host.Run(seconds);

    /// <summary>Steps until <paramref name="condition"/> holds, at most <paramref name="maxSeconds"/>; says whether it held.</summary>
    public bool Until(Func<bool> condition, double maxSeconds = 10) => Host.RunUntil(condition, maxSeconds);

    /// <summary>Registers <paramref name="build"/> as scene <paramref name="name"/>, loads it and runs the frame that performs the load.</summary>
    public Scene Load(string name, Action<Scene> build, int buildIndex = 0)
    {
        Engine.Scenes.Register(name, buildIndex, build);
        Engine.Scenes.Load(name);
        Frames();
        return Engine.Scenes.Active;
    }

    /// <summary>Hands over the faults raised since the last call, so that disposing does not fail the test.</summary>
    public IReadOnlyList<Exception> TakeFaults()
    {
        var taken = Engine.Faults.Skip(faultsTaken).ToList();
        faultsTaken = Engine.Faults.Count;
        return taken;
    }

    /// <summary>Fails if a hook threw without the test taking the fault.</summary>
    public void Dispose()
    {
        var left = Engine.Faults.Skip(faultsTaken).ToList();
        if (left.Count > 0)
            throw new Xunit.Sdk.XunitException($"A hook threw during the test: {left[0]}");
    }
}
