namespace Fandrel.Platform;

/// <summary>Plays a clip, or one-shot clips over it, through the engine's mixer. Disabling it stops its sound.</summary>
public sealed class AudioSource : Behaviour
{
    AudioMixer.Voice? voice;
    float volume = 1;
    float pitch = 1;
    bool loop;
    bool mute;
    bool paused;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Volume from 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0, 1);
            Push();
        }
    }

    /// <summary>Playback speed (1 normal), which also shifts the pitch.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Max(0.01f, value);
            Push();
        }
    }

    /// <summary>Whether the clip starts over when it ends.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            Push();
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            Push();
        }
    }

    /// <summary>Starts <see cref="Clip"/> when the source is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Keeps playing while the listener is paused.</summary>
    public bool IgnoreListenerPause { get; set; }

    AudioMixer Mixer => Owner.Engine.Mixer;

    float Gain => mute ? 0 : volume;

    /// <summary>Whether the main clip is playing (one-shots not counted).</summary>
    public bool IsPlaying => voice is not null && Mixer.Query(voice).Playing;

    /// <summary>Seconds into the main clip.</summary>
    public float PlaybackSeconds => voice is null ? 0 : (float)Mixer.Query(voice).Seconds;

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        paused = false;
        voice = Mixer.Start(Clip, Gain, pitch, loop, IgnoreListenerPause, voice);
    }

    /// <summary>Stops the main clip.</summary>
    public void Stop()
    {
        if (voice is not null) Mixer.Stop(voice);
    }

    /// <summary>Holds the main clip where it is.</summary>
    public void Pause()
    {
        paused = true;
        Push();
    }

    /// <summary>Plays a held clip on.</summary>
    public void UnPause()
    {
        paused = false;
        Push();
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever is playing, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1)
    {
        if (!IsActiveAndEnabled) return;
        Mixer.Start(clip, Gain * volumeScale, pitch, false, IgnoreListenerPause);
    }

    void Push()
    {
        if (voice is not null) Mixer.Set(voice, Gain, pitch, loop, paused);
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => Stop();
}
