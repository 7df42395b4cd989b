using System.Diagnostics;
using System.Numerics;
using Fandrel.Desktop.Hosting;
using Fandrel.Platform;
using Fandrel.Platform.UI;
using Fandrel.Playtest.Scripts;

namespace Fandrel.Playtest.Running;

/// <summary>
/// The real game as a script plays it: headless, where nothing is drawn and the clock moves 1/60 s a step as fast
/// as the machine allows (or, when asked, no faster than the real clock), or in a window on the real clock. The pointer is the script's, given in fractions of
/// the screen and landing on the letterboxed canvas as a player's touch would.
/// </summary>
public sealed class GameSession : IGame
{
    readonly Launch launch;
    readonly IPlayHost host;
    readonly Engine engine;
    readonly FrameStats stats = new();
    readonly Action<Engine>? registerScenes;
    Vector2 pointer = new(PlatformInfo.CanvasWidth / 2f, PlatformInfo.CanvasHeight / 2f);
    bool quit;
    // When the next step is due on the real clock, at real pace.
    long nextStepDue;

    /// <summary>Prepares the run that <paramref name="plan"/> describes; <paramref name="registerScenes"/> stands in for the game's scenes.</summary>
    public GameSession(LaunchPlan plan, Action<Engine>? registerScenes = null)
    {
        launch = Launch.Begin(new LaunchOptions
        {
            DataFolder = plan.DataFolder,
            SettingOverrides = plan.Settings,
            RemoteValues = ServedRemoteValues(plan),
            RecordRequests = plan.RecordRequests,
        });
        try
        {
            foreach (var pref in plan.Prefs)
            {
                switch (pref.Kind)
                {
                    case PrefKind.Int: launch.Preferences.SetInt(pref.Key, (int)pref.Value); break;
                    case PrefKind.Float: launch.Preferences.SetFloat(pref.Key, (float)pref.Value); break;
                    default: launch.Preferences.SetString(pref.Key, (string)pref.Value); break;
                }
            }
            launch.Preferences.Save();
            host = plan.Window ? new WindowPlayHost(plan.LocalTime, plan.WindowSize, plan.VSync) : new HeadlessPlayHost(plan.LocalTime);
            engine = host.StartEngine(plan.Seed);
            this.registerScenes = registerScenes;
        }
        catch
        {
            launch.Dispose();
            throw;
        }
    }

    /// <inheritdoc/>
    public double Seconds => host.Seconds;

    /// <inheritdoc/>
    public IReadOnlyList<Exception> Faults => engine.Faults;

    UISystem UI => UISystem.Of(engine);

    /// <inheritdoc/>
    public void Start()
    {
        try
        {
            GameStart.Begin(engine, launch, registerScenes);
        }
        catch (LaunchException e)
        {
            throw new StepFailed(e.Message);
        }
        Step();
    }

    /// <inheritdoc/>
    public void Step()
    {
        if (RealPace && host is HeadlessPlayHost) AwaitStepDue();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var pausedBefore = GC.GetTotalPauseDuration();
        var started = Stopwatch.GetTimestamp();
        host.Step();
        stats.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore,
            (GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds);
    }

    /// <inheritdoc/>
    public bool RealPace { get; set; }

    /// <summary>Waits until the real clock calls for the next step; a step that came late does not hurry the ones after it.</summary>
    void AwaitStepDue()
    {
        long now = Stopwatch.GetTimestamp();
        long interval = (long)(Stopwatch.Frequency * Engine.StepSeconds);
        // The wait stands where a player's game waits for the display, between two steps: it stalls no frame.
#pragma warning disable RS0030
        if (nextStepDue > now) Thread.Sleep(Stopwatch.GetElapsedTime(now, nextStepDue));
#pragma warning restore RS0030
        nextStepDue = Math.Max(nextStepDue, now) + interval;
    }

    /// <inheritdoc/>
    public IReadOnlyList<string> VisibleTexts() => [.. UI.VisibleTexts().Select(t => t.Shown)];

    /// <inheritdoc/>
    public IReadOnlyList<ScreenText> PlacedTexts()
    {
        var placed = new List<ScreenText>();
        foreach (var text in UI.VisibleTexts())
        {
            if (text.Bounds is not { } bounds) continue;
            var (left, top) = ToScreen(new Vector2(bounds.X, bounds.Y + bounds.Height));
            var (right, bottom) = ToScreen(new Vector2(bounds.X + bounds.Width, bounds.Y));
            placed.Add(new ScreenText(text.Shown, left, top, right - left, bottom - top, text.Text.Owner.GetInParent<Canvas>()));
        }
        return placed;
    }

    /// <inheritdoc/>
    public ScreenText? ControlBox(string name)
    {
        if (UI.FindPressable(name) is not { } control) return null;
        var b = control.Bounds;
        var (left, top) = ToScreen(new Vector2(b.X, b.Y + b.Height));
        var (right, bottom) = ToScreen(new Vector2(b.X + b.Width, b.Y));
        return new ScreenText(name, left, top, right - left, bottom - top);
    }

    /// <inheritdoc/>
    public IReadOnlyList<string> OpenPopUps() => PopUps.Open(UI);

    /// <inheritdoc/>
    public IReadOnlyList<string> PressableControls() => [.. UI.PressableControls().Select(c => c.Name)];

    /// <inheritdoc/>
    public (float X, float Y)? Locate(string name)
    {
        if (UI.FindPressable(name) is { } control) return ToScreen(control.TapPoint);
        foreach (var text in UI.VisibleTexts())
            if (text.Shown.Contains(name, StringComparison.Ordinal))
                return text.Bounds is { } bounds ? ToScreen(bounds.Centre) : (0.5f, 0.5f);
        return null;
    }

    /// <inheritdoc/>
    public void Press(float x, float y)
    {
        pointer = ToCanvas(x, y);
        host.Press(pointer);
    }

    /// <inheritdoc/>
    public void MoveTo(float x, float y)
    {
        pointer = ToCanvas(x, y);
        host.Move(pointer);
    }

    /// <inheritdoc/>
    public void Release() => host.Release(pointer);

    /// <inheritdoc/>
    public void Type(string text) => host.Type(text);

    /// <inheritdoc/>
    public void Focus(bool focused) => engine.Focus(focused);

    /// <inheritdoc/>
    public void Shot(string file) => host.Shot(file);

    /// <inheritdoc/>
    public IReadOnlyList<KeyValuePair<string, object>> Preferences() => launch.Preferences.Entries();

    /// <inheritdoc/>
    public IReadOnlyList<IReadOnlyDictionary<string, object>> Requests() =>
        [.. (OutsideWorld.Current?.Servers.Requests ?? []).Select(r => new Dictionary<string, object>(StringComparer.Ordinal)
        {
            ["method"] = r.Method,
            ["path"] = r.Path,
            ["headers"] = r.Headers,
            ["body"] = r.Body,
        })];

    /// <inheritdoc/>
    public IReadOnlyDictionary<string, object> TakeStats()
    {
        var figures = stats.Take();
        figures["liveObjects"] = LiveObjects();
        figures["heapBytes"] = GC.GetTotalMemory(forceFullCollection: false);
        host.AddDrawStats(figures);
        return figures;
    }

    /// <inheritdoc/>
    public void Quit()
    {
        if (quit) return;
        quit = true;
        engine.Quit();
        launch.Preferences.Save();
    }

    /// <inheritdoc/>
    public void FlushSaves() => launch.Preferences.Save();

    /// <summary>Ends the run: the data folder is free for the next one.</summary>
    public void Dispose()
    {
        host.Dispose();
        launch.Dispose();
    }

    int LiveObjects()
    {
        var count = 0;
        var pending = new Stack<Transform>(engine.Scenes.AllRoots().Select(root => root.Transform));
        while (pending.Count > 0)
        {
            var transform = pending.Pop();
            count++;
            foreach (var child in transform.Children) pending.Push(child);
        }
        return count;
    }

    /// <summary>Where the letterboxed canvas lies on the screen: its scale and the offset of its lower left, in screen pixels.</summary>
    (float Scale, float Left, float Bottom) Fit()
    {
        var (width, height) = host.ScreenSize;
        var scale = MathF.Min(width / (float)PlatformInfo.CanvasWidth, height / (float)PlatformInfo.CanvasHeight);
        return (scale, (width - PlatformInfo.CanvasWidth * scale) / 2, (height - PlatformInfo.CanvasHeight * scale) / 2);
    }

    Vector2 ToCanvas(float x, float y)
    {
        var (width, height) = host.ScreenSize;
        var (scale, left, bottom) = Fit();
        return new((x * width - left) / scale, ((1 - y) * height - bottom) / scale);
    }

    (float X, float Y) ToScreen(Vector2 canvas)
    {
        var (width, height) = host.ScreenSize;
        var (scale, left, bottom) = Fit();
        return ((canvas.X * scale + left) / width, 1 - (canvas.Y * scale + bottom) / height);
    }

    static List<KeyValuePair<string, string>> ServedRemoteValues(LaunchPlan plan)
    {
        var served = plan.RemoteShipped ? RemoteConfigFile.Read(RemoteConfigFile.ShippedPath) : [];
        foreach (var (key, value) in plan.Remote)
        {
            served.RemoveAll(entry => entry.Key == key);
            served.Add(new(key, value));
        }
        return served;
    }
}
