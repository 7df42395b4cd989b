using Fandrel.Desktop.Window;
using Fandrel.Platform;
using static SDL.SDL3;

namespace Fandrel.Desktop.Hosting;

/// <summary>
/// Plays the game in its window until the player closes it or the system asks the process to end. Focus goes to
/// the game's focus hooks; minimising pauses it (no steps are run and its pause hooks hear it) until restored.
/// </summary>
public static class DesktopRun
{
    /// <summary>How long to wait for a window event while minimised, in milliseconds.</summary>
    const int MinimisedWaitMilliseconds = 100;

    /// <summary>
    /// Opens the window and plays the game (or the scenes of <paramref name="registerScenes"/>); answers the
    /// process's exit status. Throws <see cref="WindowStartException"/> when no window opens.
    /// </summary>
    public static int Play(Launch launch, Action<Engine>? registerScenes = null)
    {
        using var host = new WindowHost(new WindowOptions());
        DesktopFacts.Report();
        if (host.AudioProblem is { } silent) Log.Warning("The game plays silently: " + silent);
        var engine = new Engine(host);
        using var signals = QuitSignals.Listen();
        var closing = false;
        host.CloseRequested += () => closing = true;
        host.FocusChanged += engine.Focus;
        host.MinimizedChanged += engine.Pause;
        GameStart.Begin(engine, launch, registerScenes);

        while (!closing && !signals.Requested)
        {
            host.PumpEvents();
            if (host.IsMinimized)
            {
                WaitForEvent();
                continue;
            }
            engine.Frame();
        }

        engine.Quit();
        launch.Preferences.Save();
        return 0;
    }

    static unsafe void WaitForEvent() => SDL_WaitEventTimeout(null, MinimisedWaitMilliseconds);
}
