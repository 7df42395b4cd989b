using System.Numerics;

namespace Fandrel.Platform;

/// <summary>
/// A host with no window and no sound, on a <see cref="SteppedClock"/>: time passes only through
/// <see cref="Step"/> and <see cref="Run"/>, as fast as the machine allows. Input comes from <see cref="Press"/>,
/// <see cref="Release"/> and the like; links are recorded instead of opened.
/// </summary>
public sealed class HeadlessHost : IHost, ISurface, IAudioDevice, IInputSource, ILinkOpener
{
    readonly List<Action<InputFeed>> queued = [];
    readonly List<string> opened = [];

    /// <summary>Creates a headless host on <paramref name="clock"/>, by default a clock at 2026-01-01 12:00 UTC.</summary>
    public HeadlessHost(SteppedClock? clock = null) =>
        SteppedClock = clock ?? new SteppedClock(new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero));

    /// <summary>The stepped clock behind <see cref="Clock"/>.</summary>
    public SteppedClock SteppedClock { get; }

    /// <summary>The engine this host steps, once <see cref="Start"/> has made it.</summary>
    public Engine? Engine { get; private set; }

    /// <summary>Links the game asked to open, in order.</summary>
    public IReadOnlyList<string> OpenedLinks => opened;

    /// <summary>Window size reported to the game, in pixels.</summary>
    public (int Width, int Height) Size { get; set; } = (PlatformInfo.CanvasWidth, PlatformInfo.CanvasHeight);

    ISurface IHost.Surface => this;
    IAudioDevice IHost.Audio => this;
    IInputSource IHost.InputSource => this;
    TimeProvider IHost.Clock => SteppedClock;
    ILinkOpener IHost.Links => this;

    /// <summary>The host's clock.</summary>
    public TimeProvider Clock => SteppedClock;

    bool ISurface.Draws => false;

    void ISurface.Draw(Engine engine, float physicsInterpolation) { }

    bool IAudioDevice.Pulls => false;

    void IAudioDevice.Attach(AudioMixer mixer) { }

    void IInputSource.Poll(InputFeed feed)
    {
        foreach (var write in queued) write(feed);
        queued.Clear();
    }

    void ILinkOpener.Open(string url) => opened.Add(url);

    /// <summary>Creates the engine on this host.</summary>
    public Engine Start(int? seed = null) => Engine = new Engine(this, seed);

    /// <summary>Runs <paramref name="steps"/> game steps, moving the clock 1/60 s before each.</summary>
    public void Step(int steps = 1)
    {
        var engine = Engine ?? throw new InvalidOperationException("Start the engine first.");
        for (int i = 0; i < steps; i++)
        {
            SteppedClock.Advance(Engine.StepSeconds);
            engine.Step();
        }
    }

    /// <summary>Runs game steps covering <paramref name="seconds"/> of real time (rounded up to whole steps).</summary>
    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / Engine.StepSeconds - 1e-6));

    /// <summary>Runs steps until <paramref name="condition"/> holds or <paramref name="maxSeconds"/> pass; says whether it held.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        int limit = (int)Math.Ceiling(maxSeconds / Engine.StepSeconds);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Presses the pointer at <paramref name="canvas"/> (canvas pixels, y up) at the next step.</summary>
    public void Press(Vector2 canvas) => queued.Add(f => f.Press(canvas));

    /// <summary>Moves the pointer to <paramref name="canvas"/> at the next step.</summary>
    public void Move(Vector2 canvas) => queued.Add(f => f.Move(canvas));

    /// <summary>Releases the pointer at <paramref name="canvas"/> at the next step.</summary>
    public void Release(Vector2 canvas) => queued.Add(f => f.Release(canvas));

    /// <summary>Presses and releases at <paramref name="canvas"/>, both arriving in the next step.</summary>
    public void Tap(Vector2 canvas)
    {
        Press(canvas);
        Release(canvas);
    }

    /// <summary>Sends a key press and release at the next step.</summary>
    public void Key(Key key)
    {
        queued.Add(f => f.KeyDown(key));
        queued.Add(f => f.KeyUp(key));
    }

    /// <summary>Sends a key going down or up at the next step.</summary>
    public void Key(Key key, bool down) => queued.Add(f =>
    {
        if (down) f.KeyDown(key);
        else f.KeyUp(key);
    });

    /// <summary>Types <paramref name="text"/> at the next step.</summary>
    public void Type(string text) => queued.Add(f => f.Text(text));
}
