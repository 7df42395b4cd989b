/*
 * Drives the settings bar in the corner of the home screen: folding, the sound, music and
 * vibration switches, and the contact form. The switches are tapped through the pointer, which
 * works only when the bar is unfolded, so the tests open it and run 0.25 s first. A switch is then
 * checked in several places that must agree: the stored preference, the audio or haptics it
 * controls, its sprite, and the label events that LabelEvents.During collects while the tap runs.
 */
using Fandrel.Platform.Haptics;
using Fandrel.Platform.Storage;
using Fandrel.Platform.UI;
using Fandrel.Tests.Core;

namespace Fandrel.Tests.Ui;

public sealed class SettingsBarTests
{
    /// <summary>
    /// The bar folds by its vertical scale: 0 is folded and 1 is fully open.
    /// </summary>
    static float BarScale(HomeCornerScene scene) => scene.Bar.Owner.Transform.LocalScale.Y;

    [Fact]
    public void The_gear_unfolds_the_bar_and_folds_it_again_and_a_folded_bar_cannot_be_pressed()
    {
        using var scene = new HomeCornerScene();
        // The bar starts folded, so its buttons must be out of the pointer's reach before the gear
        // is tapped.
        Assert.False(scene.Tap("btnSound"));

        var opened = LabelEvents.During(() => scene.Tap("btnSettings"));
        scene.host.Run(0.25);
        Assert.Equal(1f, BarScale(scene));
        Assert.True(scene.Bar.isOpen);
        Assert.Equal(["settings_tapped"], opened);
        Assert.All(["btnSound", "btnMusic", "btnVibration", "btnPrivacy", "btnContact"], name => Assert.NotNull(UISystem.Current.FindPressable(name)));

        Assert.True(scene.Tap("btnSettings"));
        scene.host.Run(0.25);
        Assert.Equal(0f, BarScale(scene));
        Assert.False(scene.Tap("btnSound"));
    }

    [Fact]
    public void Opening_and_closing_at_once_finishes_the_opening_before_folding_so_the_bar_never_stops_half_way()
    {
        using var scene = new HomeCornerScene();
        scene.Bar.ToggleOpen();
        // The opening needs up to 0.25 s, so the second toggle arrives while it is still under
        // way.
        scene.host.Run(0.05);
        scene.Bar.ToggleOpen();
        scene.host.Step();
        var folding = BarScale(scene);
        // One step after the second toggle the scale is just below 1, because the opening was
        // completed first and the folding starts from full height. The later checks then see it
        // shrink and reach 0.
        Assert.InRange(folding, 0.5f, 0.999f);
        scene.host.Run(0.1);
        Assert.True(BarScale(scene) < folding);
        scene.host.Run(0.15);
        Assert.Equal(0f, BarScale(scene));
        Assert.False(scene.Bar.isOpen);
    }

    [Fact]
    public void The_sound_switch_mutes_and_unmutes_the_game_shows_its_state_and_says_so()
    {
        using var scene = new HomeCornerScene();
        scene.Bar.ToggleOpen();
        scene.host.Run(0.25);

        var off = LabelEvents.During(() => scene.Tap("btnSound"));
        Assert.Equal(["sound_disabled"], off);
        // The stored value is -1 for off and 0 for on, so a preference of 0 means that the sound
        // plays.
        Assert.Equal(-1, Preferences.GetInt("SoundToggle"));
        Assert.True(scene.Audio.source.Mute);
        Assert.Same(scene.Bar.soundOff, scene.Bar.imgSound.Sprite);

        var on = LabelEvents.During(() => scene.Tap("btnSound"));
        Assert.Equal(["sound_enabled"], on);
        Assert.Equal(0, Preferences.GetInt("SoundToggle"));
        Assert.False(scene.Audio.source.Mute);
        Assert.Same(scene.Bar.soundOn, scene.Bar.imgSound.Sprite);
    }

    [Fact]
    public void The_vibration_switch_turns_the_haptics_off_and_on()
    {
        using var scene = new HomeCornerScene();
        scene.Bar.ToggleOpen();
        scene.host.Run(0.25);

        Assert.Equal(["vibration_disabled"], LabelEvents.During(() => scene.Tap("btnVibration")));
        Assert.False(Haptics.Enabled);
        Assert.Same(scene.Bar.vibrationOff, scene.Bar.imgVibration.Sprite);
        Assert.Equal(["vibration_enabled"], LabelEvents.During(() => scene.Tap("btnVibration")));
        Assert.True(Haptics.Enabled);
        Assert.Same(scene.Bar.vibrationOn, scene.Bar.imgVibration.Sprite);
    }

    /// <summary>
    /// Music starts switched off at -1. With the new sounds the tap turns it on and stores 0;
    /// without them the tap changes nothing. In both cases no label event is sent, unlike the sound
    /// and vibration switches.
    /// </summary>
    [Theory]
    [InlineData(false, -1)]
    [InlineData(true, 0)]
    public void The_music_switch_only_works_with_the_new_sounds_and_sends_nothing(bool newSounds, int stored)
    {
        using var scene = new HomeCornerScene(remote: ("new_sounds_active", newSounds ? "true" : "false"));
        Preferences.SetInt("MusicToggle", -1);
        scene.Bar.ToggleOpen();
        scene.host.Run(0.25);

        Assert.Empty(LabelEvents.During(() => scene.Tap("btnMusic")));
        Assert.Equal(stored, Preferences.GetInt("MusicToggle"));
        Assert.Same(newSounds ? scene.Bar.musicOn : scene.Bar.musicOff, scene.Bar.imgMusic.Sprite);
    }

    [Fact]
    public void Switches_turned_off_stay_off_after_a_restart_and_the_bar_shows_them_off()
    {
        // A directory with a fresh GUID keeps parallel or earlier runs from sharing the file, and
        // lets the cleanup delete the whole directory.
        var file = Path.Combine(Path.GetTempPath(), "fandrel-settings-" + Guid.NewGuid().ToString("N"), "prefs.json");
        try
        {
            // The first scene must be saved and disposed before the second opens the same file, so
            // that the second can know the switches only from what was written to disk.
            using (var first = new HomeCornerScene(PreferenceStore.Open(file)))
            {
                first.Bar.ToggleOpen();
                first.host.Run(0.25);
                first.Tap("btnSound");
                first.Tap("btnVibration");
                Assert.True(Preferences.Store.Save());
            }

            using var second = new HomeCornerScene(PreferenceStore.Open(file));
            Assert.Same(second.Bar.soundOff, second.Bar.imgSound.Sprite);
            Assert.Same(second.Bar.vibrationOff, second.Bar.imgVibration.Sprite);
            // Music was not touched in the first scene, so it must come back on; this shows that
            // the switches are stored apart from one another.
            Assert.Same(second.Bar.musicOn, second.Bar.imgMusic.Sprite);
            Assert.True(second.Audio.source.Mute);
            Assert.False(Haptics.Enabled);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
        }
    }

    [Fact]
    public void The_contact_button_opens_the_contact_form()
    {
        using var scene = new HomeCornerScene();
        Assert.False(scene.ContactForm.ActiveSelf);
        scene.Bar.ToggleOpen();
        scene.host.Run(0.25);
        Assert.True(scene.Tap("btnContact"));
        Assert.True(scene.ContactForm.ActiveInHierarchy);
        Assert.NotNull(UISystem.Current.FindPressable("_sendButton"));
        // The bar is still unfolded, but the open form keeps the pointer from reaching the buttons
        // behind it.
        Assert.Null(UISystem.Current.FindPressable("btnSound"));
    }
}
