using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Fandrel.Platform;
using SDL;
using static SDL.SDL3;

namespace Fandrel.Desktop.Audio;

/// <summary>
/// The system's default sound output, pulling the mixer's buffer from SDL's audio thread. When there is no audio
/// device the game plays silently: <see cref="Pulls"/> stays false and the engine advances the mixer itself.
/// </summary>
sealed unsafe class SdlAudioDevice : IAudioDevice, IDisposable
{
    const int SampleRate = 48000;
    const int Channels = 2;

    SDL_AudioStream* stream;
    GCHandle self;
    AudioMixer? mixer;
    float[] buffer = new float[4096];

    /// <summary>Why there is no sound, when there is none.</summary>
    public string? Problem { get; private set; }

    public bool Pulls => stream != null;

    public void Attach(AudioMixer mixer)
    {
        this.mixer = mixer;
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Problem = SDL_GetError();
            return;
        }
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = SampleRate };
        self = GCHandle.Alloc(this);
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, GCHandle.ToIntPtr(self));
        if (stream == null)
        {
            Problem = SDL_GetError();
            self.Free();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return;
        }
        SDL_ResumeAudioStreamDevice(stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(nint user, SDL_AudioStream* stream, int additional, int total)
    {
        if (additional <= 0 || GCHandle.FromIntPtr(user).Target is not SdlAudioDevice device || device.mixer is not { } mixer)
            return;
        int floats = additional / sizeof(float);
        floats -= floats % Channels;
        if (device.buffer.Length < floats)
            device.buffer = new float[floats];
        var span = device.buffer.AsSpan(0, floats);
        mixer.Render(span, Channels, SampleRate);
        fixed (float* p = span)
            SDL_PutAudioStreamData(stream, (nint)p, floats * sizeof(float));
    }

    public void Dispose()
    {
        if (stream == null)
            return;
        SDL_DestroyAudioStream(stream);
        stream = null;
        self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
