/*
 * Checks sound output through a real window host, once with a driver name that does not exist and
 * once with SDL's dummy driver. Each test opens the host through OpenWithAudioDriver, creates an
 * engine on it, plays a generated beep and steps the engine until the expected playback state can
 * be checked.
 */
using System.Diagnostics;
using Fandrel.Desktop.Window;
using Fandrel.Platform;

namespace Fandrel.Tests;

[Collection(WindowCollection.Name)]
public sealed class AudioOutputTests
{
    const int SampleRate = 48000;

    static AudioSource Beep(float seconds)
    {
        var samples = new float[(int)(SampleRate * seconds)];
        // An 880 Hz sine at a fifth of full volume; 0.25 seconds gives 12000 mono samples.
        for (int i = 0; i < samples.Length; i++)
            samples[i] = 0.2f * MathF.Sin(i * 880f * MathF.Tau / SampleRate);
        var source = new SceneObject("beep").Add<AudioSource>();
        source.Clip = new AudioClip("beep", samples, 1, SampleRate);
        return source;
    }

    static WindowHost OpenWithAudioDriver(string driver)
    {
        // The variable is set only while the host is being opened, and removed even if that
        // throws, so that later windows do not inherit the driver.
        WindowHostTests.NativeEnvironment.setenv("SDL_AUDIO_DRIVER", driver, 1);
        try
        {
            return new WindowHost(new WindowOptions { Title = "Fandrel audio test", Size = (270, 480), VSync = false });
        }
        finally
        {
            WindowHostTests.NativeEnvironment.unsetenv("SDL_AUDIO_DRIVER");
        }
    }

    [Fact]
    public void Without_an_audio_device_the_game_plays_silently_and_sounds_still_end()
    {
        using var host = OpenWithAudioDriver("no-such-driver");
        var engine = new Engine(host, seed: 1);
        Assert.False(host.Audio.Pulls);
        Assert.NotNull(host.AudioProblem);

        var beep = Beep(0.25f);
        beep.Play();
        Assert.True(beep.IsPlaying);
        for (int i = 0; i < 30; i++)
            engine.Step();
        Assert.False(beep.IsPlaying);
    }

    [Fact]
    public void An_audio_device_pulls_the_mix_on_its_own()
    {
        using var host = OpenWithAudioDriver("dummy");
        var engine = new Engine(host, seed: 1);
        Assert.True(host.Audio.Pulls, host.AudioProblem);

        var beep = Beep(2f);
        beep.Play();
        var clock = Stopwatch.StartNew();
        // The device runs in real time, so this waits by the clock, stopping at the first progress
        // or after ten seconds.
        while (beep.PlaybackSeconds <= 0 && clock.Elapsed < TimeSpan.FromSeconds(10))
            engine.Step();
        Assert.True(beep.PlaybackSeconds > 0, "the device should have rendered some of the sound");
    }
}
