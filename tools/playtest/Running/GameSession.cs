using System.Diagnostics;
using System.Numerics;
using Fandrel.Desktop.Hosting;
using Fandrel.Platform;
using Fandrel.Platform.UI;
using Fandrel.Playtest.Scripts;

namespace Fandrel.Playtest.Running;

/// <summary>
/// The real game on a headless host: nothing is drawn, the clock moves 1/60 s a step as fast as the machine
/// allows, and the pointer is the script's. The screen is the design canvas itself.
/// </summary>
public sealed class GameSession : IGame
{
    readonly Launch launch;
    readonly HeadlessHost host;
    readonly Engine engine;
    readonly FrameStats stats = new();
    Vector2 pointer = new(PlatformInfo.CanvasWidth / 2f, PlatformInfo.CanvasHeight / 2f);
    bool quit;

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
            host = new HeadlessHost(SteppedClock.AtLocal(plan.LocalTime));
            engine = host.Start(plan.Seed);
            this.registerScenes = registerScenes;
        }
        catch
        {
            launch.Dispose();
            throw;
        }
    }

    readonly Action<Engine>? registerScenes;

    /// <inheritdoc/>
    public double Seconds => host.SteppedClock.Elapsed;

    /// <inheritdoc/>
    public IReadOnlyList<Exception> Faults => engine.Faults;

    UISystem UI => UISystem.Of(engine);

    /// <inheritdoc/>
    public void Start()
    {
        try
        {
            GameStart.Begin(engine, registerScenes);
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
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        host.Step();
        stats.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
    }

    /// <inheritdoc/>
    public IReadOnlyList<string> VisibleTexts() => [.. UI.VisibleTexts().Select(t => t.Shown)];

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
    public void Shot(string file) => throw new StepFailed("shot needs --window: nothing is drawn without one");

    /// <inheritdoc/>
    public IReadOnlyList<KeyValuePair<string, object>> Preferences() => launch.Preferences.Entries();

    /// <inheritdoc/>
    public IReadOnlyDictionary<string, object> TakeStats()
    {
        var figures = stats.Take();
        figures["liveObjects"] = LiveObjects();
        figures["heapBytes"] = GC.GetTotalMemory(forceFullCollection: false);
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
    public void Dispose() => launch.Dispose();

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

    static Vector2 ToCanvas(float x, float y) => new(x * PlatformInfo.CanvasWidth, (1 - y) * PlatformInfo.CanvasHeight);

    static (float X, float Y) ToScreen(Vector2 canvas) => (canvas.X / PlatformInfo.CanvasWidth, 1 - canvas.Y / PlatformInfo.CanvasHeight);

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
