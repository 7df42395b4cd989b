/*
 * Drives the settings drop-down by scaling it vertically, and keeps the three switch icons in step
 * with AudioManager. OnStart subscribes the switches and draws the stored states; after that each
 * switch asks AudioManager to flip its setting and draws the state that comes back. Folding
 * depends on isOpen alone and is independent of the switches.
 */
using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Platform.UI;

namespace Fandrel.Game;

/// <summary>The home screen's drop-down of sound, music and vibration switches, with the privacy and contact buttons.</summary>
public sealed class SettingsBar : Behaviour
{
    const float FoldSeconds = 0.2f;
    const string OpenedEvent = "settings_tapped";
    const string SoundOnEvent = "sound_enabled", SoundOffEvent = "sound_disabled";
    const string VibrationOnEvent = "vibration_enabled", VibrationOffEvent = "vibration_disabled";

    public required Sprite vibrationOn { get; init; }
    public required Sprite vibrationOff { get; init; }
    public required Sprite soundOn { get; init; }
    public required Sprite soundOff { get; init; }
    public required Sprite musicOn { get; init; }
    public required Sprite musicOff { get; init; }

    public required Button btnSound { get; init; }
    public required Button btnMusic { get; init; }
    public required Button btnVibration { get; init; }
    public required Image imgSound { get; init; }
    public required Image imgMusic { get; init; }
    public required Image imgVibration { get; init; }

    /// <summary>The contact form's object.</summary>
    public required SceneObject _contactPanel { get; init; }

    /// <summary>
    /// ToggleOpen takes its direction from this flag, not from the scale, so the two must agree at
    /// the start.
    /// </summary>
    public bool isOpen;

    protected override void OnStart()
    {
        btnSound.Clicked.Add(ToggleSound);
        btnMusic.Clicked.Add(ToggleMusic);
        btnVibration.Clicked.Add(ToggleVibration);
        // The stored values are inverted: 0 means on and any other value means off, while the
        // toggle methods of AudioManager answer true for on.
        imgSound.Sprite = AudioManager.SoundToggle != 0 ? soundOff : soundOn;
        imgMusic.Sprite = AudioManager.MusicToggle != 0 ? musicOff : musicOn;
        imgVibration.Sprite = AudioManager.VibrationToggle != 0 ? vibrationOff : vibrationOn;
    }

    /// <summary>Unfolds the bar when it is folded and folds it when it is open.</summary>
    public void ToggleOpen()
    {
        var wasOpen = isOpen;
        isOpen = !isOpen;
        var bar = Owner.Transform;
        // Finishing a running fold first settles the scale, so a quick second tap starts from the
        // end of the previous fold.
        bar.KillTweens(complete: true);
        var scale = bar.LocalScale;
        bar.ScaleTo(new Vector3(scale.X, wasOpen ? 0 : 1, scale.Z), FoldSeconds);
        // Sent on folding as well as unfolding.
        AnalyticsExtension.LogRVWatched(OpenedEvent);
    }

    public void ToggleSound()
    {
        // With no AudioManager the press leaves the icon as it is and sends no event.
        if (!AudioManager.instance.Exists()) return;
        var on = AudioManager.instance.ToggleSound();
        imgSound.Sprite = on ? soundOn : soundOff;
        AnalyticsExtension.LogRVWatched(on ? SoundOnEvent : SoundOffEvent);
    }

    /// <summary>
    /// Unlike the sound and vibration switches, this one logs no event.
    /// </summary>
    public void ToggleMusic()
    {
        if (!AudioManager.instance.Exists()) return;
        imgMusic.Sprite = AudioManager.instance.ToggleMusic() ? musicOn : musicOff;
    }

    public void ToggleVibration()
    {
        if (!AudioManager.instance.Exists()) return;
        var on = AudioManager.instance.ToggleVibration();
        imgVibration.Sprite = on ? vibrationOn : vibrationOff;
        AnalyticsExtension.LogRVWatched(on ? VibrationOnEvent : VibrationOffEvent);
    }

    public void OnPrivacyButtonClicked() => Pellora.ShowSettingsView();

    /// <summary>
    /// The form is only opened here; ContactPanel hides itself through its own close button.
    /// </summary>
    public void OnContactButtonClicked() => _contactPanel.Show();
}
