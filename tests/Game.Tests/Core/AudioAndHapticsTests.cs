/*
 * Checks the coin and step haptics and the sound, music and vibration switches of AudioManager
 * against a headless engine. Haptic tests count pulses through the running total in Haptics.Given.
 * Audio tests go through StartAudio, which fills the remote settings, adds the handler and the
 * manager, and steps a frame. Preferences, remote variables and Haptics.Enabled are static, so the
 * constructor resets them before each test.
 */
using Dovetta.Pellora;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Haptics;
using Fandrel.Platform.Storage;

namespace Fandrel.Tests.Core;

public sealed class AudioAndHapticsTests : IDisposable
{
    readonly HeadlessHost host = new();

    public AudioAndHapticsTests()
    {
        host.Start(seed: 1);
        Preferences.Use(PreferenceStore.InMemory());
        RemoteConfig.GetInstance().variables.Clear();
        Haptics.Enabled = true;
    }

    // The sound object outlives scene loads, so it is torn down here or the next test's scenes would find it.
    public void Dispose()
    {
        var engine = host.Engine!;
        engine.DestroyEveryObject();
    }

    /// <summary>
    /// Haptics.Given is a running total shared by the process, so the count is a difference taken
    /// around the call, not the total itself.
    /// </summary>
    static int PulsesGiven(Action give)
    {
        long before = Haptics.Given;
        give();
        return (int)(Haptics.Given - before);
    }

    /// <summary>
    /// The rows fit one pulse per started 50 cents, capped at 10, with nothing below 5 cents: 125 /
    /// 50 = 2.5 gives 3, and 1000 would give 20 but stops at 10. A loss gives none.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(25, 1)]
    [InlineData(49, 1)]
    [InlineData(50, 1)]
    [InlineData(55, 2)]
    [InlineData(75, 2)]
    [InlineData(100, 2)]
    [InlineData(125, 3)]
    [InlineData(450, 9)]
    [InlineData(499, 10)]
    [InlineData(1000, 10)]
    [InlineData(-50, 0)]
    public void A_gain_is_felt_as_a_burst_weighed_by_its_coins(int cents, int pulses) =>
        Assert.Equal(pulses, PulsesGiven(() => HapticManager.CoinCollectPulse(cents)));

    [Fact]
    public void Pin_taps_closer_than_a_tenth_of_a_second_are_felt_once()
    {
        Assert.Equal(1, PulsesGiven(HapticManager.StepHaptic));
        host.Run(0.05);
        Assert.Equal(0, PulsesGiven(HapticManager.StepHaptic));
        host.Run(0.05);
        Assert.Equal(1, PulsesGiven(HapticManager.StepHaptic));
    }

    AudioManager StartAudio(params (string Key, string Value)[] remote)
    {
        // Values go in before RemoteHandler exists and before the frame runs, so the handler and
        // the manager start with them in place.
        foreach (var (key, value) in remote) RemoteConfig.GetInstance().variables[key] = value;
        new SceneObject("remoteHandler").Add<RemoteHandler>();
        var holder = new SceneObject("audio");
        var manager = holder.Add(new AudioManager
        {
            source = holder.Add<AudioSource>(),
            musicSource = holder.Add<AudioSource>(),
            clips = [.. Enumerable.Range(0, 36).Select(_ => new AudioClip("clip", [0f, 0f], 1, 44100))],
        });
        host.Step();
        return manager;
    }

    [Fact]
    public void Sound_toggles_off_then_on_and_mutes_the_effects()
    {
        var audio = StartAudio();
        Assert.False(audio.ToggleSound());
        Assert.True(audio.source.Mute);
        Assert.True(audio.ToggleSound());
        Assert.False(audio.source.Mute);
        Assert.Equal(0, AudioManager.SoundToggle);
    }

    [Fact]
    public void The_remote_vibration_switch_starts_haptics_off_until_the_player_turns_them_on()
    {
        StartAudio(("vibration_ab_remote", "true"));
        var audio = AudioManager.instance!;
        Assert.False(Haptics.Enabled);
        // The first toggle still reports off; it takes the second to turn haptics on.
        Assert.False(audio.ToggleVibration());
        Assert.False(Haptics.Enabled);
        Assert.True(audio.ToggleVibration());
        Assert.True(Haptics.Enabled);
    }

    [Fact]
    public void Without_the_new_sounds_music_cannot_be_switched_and_idle_sounds_keep_the_pitch()
    {
        var audio = StartAudio();
        Assert.False(audio.ToggleMusic());
        audio.PlayMoneyCollectSound();
        Assert.Equal(1f, audio.source.Pitch);
    }

    [Fact]
    public void Collecting_money_raises_the_pitch_to_about_one_point_three_and_no_further()
    {
        // Unlike the test above, the new sounds are on here, which is what lets the pitch climb.
        var audio = StartAudio(("new_sounds_active", "true"));
        for (int i = 0; i < 5; i++) audio.PlayMoneyCollectSound();
        Assert.Equal(1.30f, audio.source.Pitch, 3);
        audio.PlayMoneyCollectSound();
        Assert.Equal(1.30f, audio.source.Pitch, 3);
        audio.ReleasePitchIncreasement();
        Assert.Equal(1f, audio.source.Pitch);
    }
}
