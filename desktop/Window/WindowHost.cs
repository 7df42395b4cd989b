using System.Diagnostics;
using System.Numerics;
using Fandrel.Desktop.Audio;
using Fandrel.Desktop.Rendering;
using Fandrel.Desktop.Text;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Desktop.Window;

/// <summary>
/// The game's host in a real window: frames drawn with OpenGL, sound through the default audio device (silent
/// when there is none), input from the window's events mapped to canvas pixels, the system clock and browser.
/// Call <see cref="PumpEvents"/> once a drawn frame, before the engine's frame.
/// </summary>
public sealed class WindowHost : IHost, ISurface, IInputSource, ILinkOpener, IDisposable
{
    readonly GameWindow window;
    readonly FrameRenderer renderer;
    readonly SdlAudioDevice audio = new();
    readonly SceneWalker walker = new();
    readonly SceneView view = new();
    readonly UiDrawList ui = new();
    readonly UiDrawList worldUi = new();
    readonly List<WindowEvent> events = [];
    readonly List<WindowEvent> pending = [];
    readonly FontSet fonts = new();
    readonly SkiaTextMeasurer measurer;
    readonly UiTextCache texts;
    readonly UiCollector collector;
    readonly long startTimestamp;
    (int, int) drawnSize;

    /// <summary>Opens the window.</summary>
    /// <exception cref="WindowStartException">There is no display or no OpenGL 3.3; the message is one line for the player.</exception>
    public WindowHost(WindowOptions options)
    {
        window = GameWindow.Open(options);
        renderer = new FrameRenderer(window.Gl, window.IsSoftware);
        measurer = new SkiaTextMeasurer(fonts);
        UISystem.Measurer = measurer;
        texts = new UiTextCache(renderer.Textures, fonts, measurer);
        collector = new UiCollector(texts);
        startTimestamp = Clock.GetTimestamp();
    }

    /// <summary>Raised when the player asks to close the window.</summary>
    public event Action? CloseRequested;
    /// <summary>Raised with true when the window gains focus and false when it loses it.</summary>
    public event Action<bool>? FocusChanged;
    /// <summary>Raised with true when the window is minimised and false when it is restored.</summary>
    public event Action<bool>? MinimizedChanged;

    /// <summary>Whether the window is minimised (the game pauses meanwhile).</summary>
    public bool IsMinimized => window.IsMinimized;
    /// <summary>Why the game is silent, or none when sound plays.</summary>
    public string? AudioProblem => audio.Problem;
    /// <summary>The driver's name for the renderer.</summary>
    public string RendererName => window.RendererName;
    /// <summary>What drawing costs.</summary>
    public RenderStats Stats => renderer.Stats;

    /// <summary>Textures held for baked interface texts.</summary>
    internal int TextTextures => texts.TextureCount;
    /// <summary>
    /// Whether each drawn frame waits for its drawing and presenting to finish, so that <see cref="Stats"/> holds
    /// their true cost; otherwise the driver may overlap a frame with the next.
    /// </summary>
    public bool MeasureTimes { get; set; }

    public ISurface Surface => this;
    public IAudioDevice Audio => audio;
    public IInputSource InputSource => this;
    public TimeProvider Clock => TimeProvider.System;
    public ILinkOpener Links => this;

    public bool Draws => !window.IsMinimized;
    public (int Width, int Height) Size => (window.PixelWidth, window.PixelHeight);

    /// <summary>Reads the window's events: window changes are raised at once, input waits for the next game step.</summary>
    public void PumpEvents()
    {
        events.Clear();
        window.PollEvents(events);
        foreach (var e in events)
        {
            switch (e.Kind)
            {
                case WindowEventKind.CloseRequested:
                    CloseRequested?.Invoke();
                    break;
                case WindowEventKind.FocusGained:
                    FocusChanged?.Invoke(true);
                    break;
                case WindowEventKind.FocusLost:
                    FocusChanged?.Invoke(false);
                    break;
                case WindowEventKind.Minimized:
                    MinimizedChanged?.Invoke(true);
                    break;
                case WindowEventKind.Restored:
                    MinimizedChanged?.Invoke(false);
                    break;
                case WindowEventKind.Resized:
                    break;
                default:
                    pending.Add(e);
                    break;
            }
        }
    }

    void IInputSource.Poll(InputFeed feed)
    {
        var fit = new CanvasViewport(window.PixelWidth, window.PixelHeight);
        foreach (var e in pending)
        {
            switch (e.Kind)
            {
                case WindowEventKind.PointerDown:
                    feed.Press(fit.ToCanvas(new Vector2(e.X, e.Y)));
                    break;
                case WindowEventKind.PointerUp:
                    feed.Release(fit.ToCanvas(new Vector2(e.X, e.Y)));
                    break;
                case WindowEventKind.PointerMove:
                    feed.Move(fit.ToCanvas(new Vector2(e.X, e.Y)));
                    break;
                case WindowEventKind.KeyDown when KeyNames.From(e.Key) is var k and not Key.None:
                    feed.KeyDown(k);
                    break;
                case WindowEventKind.KeyUp when KeyNames.From(e.Key) is var k and not Key.None:
                    feed.KeyUp(k);
                    break;
                case WindowEventKind.Text when e.Text is { Length: > 0 } t:
                    feed.Text(t);
                    break;
            }
        }
        pending.Clear();
    }

    void ISurface.Draw(Engine engine, float physicsInterpolation)
    {
        long start = Stopwatch.GetTimestamp();
        Render(engine);
        window.Present();
        if (MeasureTimes)
        {
            renderer.Finish();
            Stats.AddDrawn(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    void Render(Engine engine)
    {
        drawnSize = Size;
        walker.Fill(engine, view, (float)Clock.GetElapsedTime(startTimestamp).TotalSeconds);
        ui.Clear();
        worldUi.Clear();
        var fit = new CanvasViewport(window.PixelWidth, window.PixelHeight);
        collector.Fill(engine, ui, worldUi, fit, Projection.ViewProjection(view, fit.Width / (float)fit.Height));
        renderer.Draw(view, worldUi, ui, window.PixelWidth, window.PixelHeight);
        texts.EndFrame();
    }

    /// <summary>Draws the world as it stands and saves the frame as a PNG file at <paramref name="path"/>.</summary>
    public void SaveShot(Engine engine, string path)
    {
        var pixels = Capture(engine);
        FrameCapture.SavePng(path, pixels, window.PixelWidth, window.PixelHeight);
    }

    /// <summary>Draws the world as it stands and returns the frame as straight RGBA bytes, top row first.</summary>
    internal byte[] Capture(Engine engine)
    {
        // The window system hands over a resized drawable only at the next present, so a frame drawn just after a
        // resize is drawn once more before it is read.
        if (drawnSize != Size)
        {
            Render(engine);
            window.Present();
        }
        Render(engine);
        var pixels = renderer.ReadBack(window.PixelWidth, window.PixelHeight);
        window.Present();
        return pixels;
    }

    /// <summary>
    /// Draws and presents <paramref name="frames"/> frames with nothing in them, timing each into <see cref="Stats"/>:
    /// the yardstick for what drawing the world costs.
    /// </summary>
    public void MeasureEmptyFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            renderer.DrawEmpty(window.PixelWidth, window.PixelHeight);
            window.Present();
            renderer.Finish();
            Stats.AddEmpty(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    /// <summary>Changes the window's size in screen points.</summary>
    public void Resize(int width, int height) => window.Resize(width, height);

    public void Open(string url)
    {
        if (!GameWindow.OpenUrl(url))
            Log.Warning($"could not open {url}");
    }

    public void Dispose()
    {
        audio.Dispose();
        texts.Dispose();
        renderer.Dispose();
        // Layouts made after the window closes (a headless run in the same process) must not reach its freed fonts.
        if (ReferenceEquals(UISystem.Measurer, measurer))
            UISystem.Measurer = FallbackTextMeasurer.Instance;
        fonts.Dispose();
        window.Dispose();
    }
}
