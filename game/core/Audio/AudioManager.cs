using Fandrel.Platform.Haptics;

namespace Fandrel.Game;

/// <summary>
/// A scene's sounds: one source for short effects, one for music, and the scene's authored clip list addressed
/// by fixed index. It applies the player's sound, music and vibration settings.
/// </summary>
public sealed partial class AudioManager : Behaviour
{
    const int MainSceneBuildIndex = 2;

    /// <summary>The most recently created sound object.</summary>
    public static AudioManager? instance;

    /// <summary>The effect source; its mute and pitch apply to every effect.</summary>
    public required AudioSource source { get; init; }

    /// <summary>The music source.</summary>
    public required AudioSource musicSource { get; init; }

    /// <summary>The scene's effect clips, at least 36.</summary>
    public required List<AudioClip> clips { get; init; }

    static bool NewSounds => RemoteHandler.instance.Exists() && RemoteHandler.instance.isNewSoundsActive;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        source.Mute = SoundToggle == Off;
        if (Scenes.Active.BuildIndex == MainSceneBuildIndex)
        {
            musicSource.Mute = MusicToggle == Off;
            if (!NewSounds) musicSource.Mute = true;
        }
        bool remoteOff = RemoteHandler.instance.Exists() && RemoteHandler.instance.vibrationABRemote;
        Haptics.Enabled = !remoteOff && VibrationToggle == On;
    }

    /// <summary>Replaces the clip at <paramref name="id"/>; the special events put their basket sound at 30.</summary>
    public void ChangeEventSound(int id, AudioClip clip) => clips[id] = clip;

    void Play(int clip) => source.PlayOneShot(clips[clip]);
}
