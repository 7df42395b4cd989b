namespace Fandrel.Platform;

/// <summary>
/// What differs between the desktop window and a headless run: where frames are drawn, where sound
/// goes, where input comes from, which clocks tell the time and how links are opened.
/// </summary>
public interface IHost
{
    /// <summary>Draws frames, or does nothing in a headless run.</summary>
    ISurface Surface { get; }

    /// <summary>Plays the mixed sound, or discards it.</summary>
    IAudioDevice Audio { get; }

    /// <summary>Delivers pointer and key events at the start of each frame.</summary>
    IInputSource InputSource { get; }

    /// <summary>The clocks: a monotonic timestamp for real time, the UTC wall clock and the local time zone.</summary>
    TimeProvider Clock { get; }

    /// <summary>Opens web links and mail addresses outside the game.</summary>
    ILinkOpener Links { get; }
}

/// <summary>Where drawn frames go.</summary>
public interface ISurface
{
    /// <summary>Whether frames are drawn at all; headless surfaces say no.</summary>
    bool Draws { get; }

    /// <summary>Size of the drawable area in window pixels.</summary>
    (int Width, int Height) Size { get; }

    /// <summary>Draws the world as it stands; <paramref name="physicsInterpolation"/> (0 to 1) places bodies between physics steps.</summary>
    void Draw(Engine engine, float physicsInterpolation);
}

/// <summary>An output for mixed sound.</summary>
public interface IAudioDevice
{
    /// <summary>
    /// Whether the device pulls samples from the mixer on its own. A device that does not (headless) leaves
    /// the engine to advance the mixer by game time, so sounds still end.
    /// </summary>
    bool Pulls { get; }

    /// <summary>Connects the mixer that the device renders from; called once when the engine starts.</summary>
    void Attach(AudioMixer mixer);
}

/// <summary>A source of pointer, key and text events.</summary>
public interface IInputSource
{
    /// <summary>Writes every event that arrived since the last call into <paramref name="feed"/>, in arrival order.</summary>
    void Poll(InputFeed feed);
}

/// <summary>Opens links outside the game.</summary>
public interface ILinkOpener
{
    /// <summary>Opens <paramref name="url"/> in the system's browser or mail program.</summary>
    void Open(string url);
}
