/*
 * Checks how AudioSource playback is mixed, clipped, paused and ended. Most tests pull samples
 * straight from the engine's mixer through Render, so playback advances by exactly the frames
 * asked for and no audio device is involved. The last one renders nothing and lets game time end
 * the sounds instead.
 */
using Fandrel.Platform;

namespace Fandrel.Tests;

public class AudioMixerTests
{
    /// <summary>
    /// At 100 frames a second a default Tone lasts one second, and frame counts read as hundredths
    /// of a second.
    /// </summary>
    const int Rate = 100;

    static AudioClip Tone(float level, int frames = Rate) => new("tone", Enumerable.Repeat(level, frames).ToArray(), 1, Rate);

    static float[] Render(AudioMixer mixer, int frames)
    {
        // Two channels are interleaved, so each frame takes two samples.
        var buffer = new float[frames * 2];
        mixer.Render(buffer, 2, Rate);
        return buffer;
    }

    [Fact]
    public void Playing_sources_are_mixed_at_their_volume_into_both_channels_and_clipped()
    {
        using var world = new TestWorld();
        var source = new SceneObject("music").Add(new AudioSource { Clip = Tone(0.5f), Volume = 0.5f });
        source.Play();
        source.PlayOneShot(Tone(0.8f), 2);
        var mixed = Render(world.Engine.Mixer, 10);
        // The clip gives 0.5 × 0.5 = 0.25 and the one-shot is heard at 0.8; their sum of 1.05 is
        // clipped to 1.
        Assert.All(mixed, s => Assert.Equal(1, s, 4));
        source.Mute = true;
        // Muting takes away the source's own 0.25 but leaves the one-shot that is already playing.
        Assert.All(Render(world.Engine.Mixer, 10), s => Assert.Equal(0.8f, s, 4));
    }

    /// <summary>
    /// Clipping comes before volume: a level of 1.5 is cut to 1 and halved to 0.5, where the
    /// reverse order would give 0.75.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1f, 0.3f)]
    [InlineData(-0.7f, 1f, -0.7f)]
    [InlineData(1.5f, 0.5f, 0.5f)]
    [InlineData(-3f, 0.5f, -0.5f)]
    public void A_clip_plays_back_its_level_and_one_beyond_full_scale_is_clipped(float level, float volume, float heard)
    {
        using var world = new TestWorld();
        new SceneObject("tone").Add(new AudioSource { Clip = Tone(level), Volume = volume }).Play();
        Assert.All(Render(world.Engine.Mixer, 10), s => Assert.Equal(heard, s, 4));
    }

    [Fact]
    public void A_clip_ends_unless_it_loops_and_the_listener_pause_holds_it()
    {
        using var world = new TestWorld();
        var mixer = world.Engine.Mixer;
        var once = new SceneObject("once").Add(new AudioSource { Clip = Tone(0.25f) });
        var loop = new SceneObject("loop").Add(new AudioSource { Clip = Tone(0.25f), Loop = true });
        once.Play();
        loop.Play();
        Render(mixer, 50);
        AudioListener.Paused = true;
        // 200 frames would outlast the clip, so the pause has to hold its position and not just
        // silence it.
        Assert.All(Render(mixer, 200), s => Assert.Equal(0, s));
        AudioListener.Paused = false;
        var rest = Render(mixer, 100);
        // Half of each clip is left. Both sound at first, 0.25 + 0.25, and after 50 frames only
        // the loop remains.
        Assert.Equal(0.5f, rest[0], 4);
        Assert.Equal(0.25f, rest[^1], 4);
        Assert.False(once.IsPlaying);
        Assert.True(loop.IsPlaying);
    }

    [Fact]
    public void Without_a_device_sounds_still_end_on_game_time_and_disabling_a_source_stops_it()
    {
        using var world = new TestWorld();
        var once = new SceneObject("coin").Add(new AudioSource { Clip = Tone(1, Rate / 2) });
        var roll = new SceneObject("roll").Add(new AudioSource { Clip = Tone(1), Loop = true });
        once.Play();
        roll.Play();
        // The clip has 50 frames, or 0.5 s, so 0.6 s of game time ends it without a Render call.
        world.Seconds(0.6);
        Assert.False(once.IsPlaying);
        Assert.True(roll.IsPlaying);
        // Hiding the owner disables the source, which also takes its sound out of the mixer.
        roll.Owner.Hide();
        Assert.False(roll.IsPlaying);
        Assert.Equal(0, world.Engine.Mixer.Playing);
    }
}
