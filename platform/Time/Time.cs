namespace Fandrel.Platform;

/// <summary>
/// Game time on the running engine. The game steps at a fixed 60 Hz; physics at <see cref="PhysicsDelta"/>.
/// A time scale of 0 stops scaled time, and with it scaled waits, delayed calls, physics and tweens not marked
/// unscaled; real-time waits and next-frame waits go on.
/// </summary>
public static class Time
{
    static GameClock Clock => Engine.Current.clock;

    /// <summary>Scaled seconds of the current step; inside a physics step, the scaled physics step.</summary>
    public static float Delta => Clock.InPhysicsStep ? Engine.PhysicsStepSeconds * Clock.Scale : Clock.Delta;

    /// <summary>Seconds of the current step regardless of the time scale.</summary>
    public static float UnscaledDelta => Clock.InPhysicsStep ? Engine.PhysicsStepSeconds : Clock.UnscaledDelta;

    /// <summary>A smoothed <see cref="Delta"/>.</summary>
    public static float SmoothDelta => Clock.SmoothDelta;

    /// <summary>Scaled seconds since the engine started.</summary>
    public static float Now => (float)Clock.Now;

    /// <summary>Scaled seconds since the engine started, in double precision.</summary>
    public static double NowExact => Clock.Now;

    /// <summary>Unscaled game seconds since the engine started (steps × 1/60).</summary>
    public static float UnscaledNow => (float)Clock.UnscaledNow;

    /// <summary>Real seconds since the engine started, from the host's clock.</summary>
    public static float RealSinceStart => (float)Engine.Current.RealSinceStart;

    /// <summary>How fast game time runs: 1 normal, 0 frozen.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = Math.Max(0, value);
    }

    /// <summary>Game steps completed since the engine started.</summary>
    public static long FrameCount => Clock.FrameCount;

    /// <summary>Seconds of one physics step.</summary>
    public static float PhysicsDelta => Engine.PhysicsStepSeconds;

    /// <summary>Whether code is running inside a physics step.</summary>
    public static bool InPhysicsStep => Clock.InPhysicsStep;

    /// <summary>Game steps per second.</summary>
    public const int StepsPerSecond = 60;
}
