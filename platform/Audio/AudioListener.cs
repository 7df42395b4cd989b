namespace Fandrel.Platform;

/// <summary>The ears of the game on the running engine: a master volume and a pause.</summary>
public static class AudioListener
{
    /// <summary>Whether all sound (except sources that ignore the pause) is held.</summary>
    public static bool Paused
    {
        get => Engine.Current.Mixer.Paused;
        set => Engine.Current.Mixer.Paused = value;
    }

    /// <summary>Master volume from 0 to 1.</summary>
    public static float Volume
    {
        get => Engine.Current.Mixer.Volume;
        set => Engine.Current.Mixer.Volume = value;
    }
}
