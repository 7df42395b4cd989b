using System.Numerics;
using Fandrel.Desktop.Hosting;
using Fandrel.Desktop.Window;
using Fandrel.Platform;

namespace Fandrel.Playtest.Running;

/// <summary>
/// The game's real window, stepped by the real clock and drawing every frame, with the script's pointer in place of the
/// player's (the window's own input is read and dropped, so a stray mouse cannot disturb the run).
/// </summary>
sealed class WindowPlayHost : IPlayHost, IHost, IInputSource
{
    /// <summary>How many empty frames are timed for each <c>print stats</c>.</summary>
    const int EmptyFramesMeasured = 30;

    /// <summary>How many frames the dropped window input collects in one sink before it is let go.</summary>
    const int FramesPerDiscardSink = 60;

    readonly WindowHost window;
    readonly List<Action<InputFeed>> queued = [];
    readonly ShiftedClock clock;
    Engine? engine;

    /// <summary>Opens the window (of <paramref name="size"/> points, or fitted to the screen); the game's local time starts at <paramref name="localTime"/> and runs on in real time.</summary>
    public WindowPlayHost(DateTime localTime, (int Width, int Height)? size = null, bool vsync = true)
    {
        clock = new ShiftedClock(localTime);
        window = new WindowHost(new WindowOptions { Title = "Fandrel playtest", Size = size, VSync = vsync }) { MeasureTimes = true };
        DesktopFacts.Report();
    }

    public Engine Engine => engine ?? throw new InvalidOperationException("The engine has not started.");

    /// <summary>
    /// Game time: the steps run so far, 1/60 s each. The steps follow the real clock, but a loaded machine drops
    /// what one drawn frame cannot catch up, so a script's waits count steps and read the same under any load.
    /// </summary>
    public double Seconds => engine is null ? 0 : Time.FrameCount * Engine.StepSeconds;

    public (int Width, int Height) ScreenSize => ((ISurface)window).Size;

    ISurface IHost.Surface => window;
    IAudioDevice IHost.Audio => window.Audio;
    IInputSource IHost.InputSource => this;
    TimeProvider IHost.Clock => clock;
    ILinkOpener IHost.Links => window.Links;

    public Engine StartEngine(int seed) => engine = new Engine(this, seed);

    /// <summary>Draws frames until at least one game step has run, so that queued input has arrived.</summary>
    public void Step()
    {
        var before = Time.FrameCount;
        do
        {
            window.PumpEvents();
            // The window's own input is dropped; a fresh sink now and then keeps it from piling up.
            if (++framesSinceFreshSink == FramesPerDiscardSink)
            {
                discarded = new InputFeed();
                framesSinceFreshSink = 0;
            }
            ((IInputSource)window).Poll(discarded);
            Engine.Frame();
        }
        while (Time.FrameCount == before);
    }

    InputFeed discarded = new();
    int framesSinceFreshSink;

    void IInputSource.Poll(InputFeed feed)
    {
        foreach (var write in queued) write(feed);
        queued.Clear();
    }

    public void Press(Vector2 canvas) => queued.Add(f => f.Press(canvas));

    public void Move(Vector2 canvas) => queued.Add(f => f.Move(canvas));

    public void Release(Vector2 canvas) => queued.Add(f => f.Release(canvas));

    public void Type(string text) => queued.Add(f => f.Text(text));

    public void Shot(string file)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        window.SaveShot(Engine, file);
    }

    public void AddDrawStats(Dictionary<string, object> figures)
    {
        window.MeasureEmptyFrames(EmptyFramesMeasured);
        figures["drawMsMedian"] = Math.Round(window.Stats.DrawMsMedian, 4);
        figures["emptyFrameMsMedian"] = Math.Round(window.Stats.EmptyFrameMsMedian, 4);
        figures["drawCalls"] = window.Stats.DrawCalls;
        figures["drawCallsMost"] = window.Stats.MostDrawCalls;
        window.Stats.Reset();
    }

    public void Dispose() => window.Dispose();

    /// <summary>The real clock, with its wall time moved so that the local time (in UTC) starts where the script says.</summary>
    sealed class ShiftedClock(DateTime localTime) : TimeProvider
    {
        readonly long origin = System.GetTimestamp();
        readonly DateTimeOffset startUtc = new(DateTime.SpecifyKind(localTime, DateTimeKind.Unspecified), TimeSpan.Zero);

        public override long TimestampFrequency => System.TimestampFrequency;

        public override long GetTimestamp() => System.GetTimestamp();

        public override DateTimeOffset GetUtcNow() => startUtc + System.GetElapsedTime(origin);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }
}
