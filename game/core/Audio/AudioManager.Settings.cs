using Fandrel.Platform.Haptics;

namespace Fandrel.Game;

/// <summary>The player's three switches, stored as 0 for on and -1 for off.</summary>
public sealed partial class AudioManager
{
    const int On = 0, Off = -1;
    const string SoundKey = "SoundToggle", MusicKey = "MusicToggle", VibrationKey = "VibrationToggle";

    public static int SoundToggle { get => Preferences.GetInt(SoundKey, On); set => Preferences.SetInt(SoundKey, value); }
    public static int MusicToggle { get => Preferences.GetInt(MusicKey, On); set => Preferences.SetInt(MusicKey, value); }
    public static int VibrationToggle { get => Preferences.GetInt(VibrationKey, On); set => Preferences.SetInt(VibrationKey, value); }

    /// <summary>Flips sound; true when it is now on. The rolling loop follows it.</summary>
    public bool ToggleSound()
    {
        SoundToggle = Flipped(SoundToggle);
        source.Mute = SoundToggle == Off;
        if (MovementController.instance.Exists()) MovementController.instance.sourceRoll.Mute = source.Mute;
        return SoundToggle == On;
    }

    /// <summary>Flips music while the new sounds are on; true when music is now on.</summary>
    public bool ToggleMusic()
    {
        if (!NewSounds) return false;
        MusicToggle = Flipped(MusicToggle);
        musicSource.Mute = MusicToggle == Off;
        return MusicToggle == On;
    }

    /// <summary>Flips vibration and sets the haptic switch from it; true when it is now on.</summary>
    public bool ToggleVibration()
    {
        VibrationToggle = Flipped(VibrationToggle);
        Haptics.Enabled = VibrationToggle == On;
        return VibrationToggle == On;
    }

    static int Flipped(int value) => value == Off ? On : Off;
}
