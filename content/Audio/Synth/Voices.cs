namespace Fandrel.Content.Audio.Synth;

/// <summary>Voices that recipes reach for again and again, so a recipe reads as a short list of them.</summary>
public static class Voices
{
    /// <summary>The frequency of a note, counting semitones from middle C's octave (60 is middle C).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    /// <summary>A struck bell or coin: a sine with a bright, quickly fading modulator.</summary>
    public static ToneLayer Bell(float hz, float delay = 0, float release = 0.3f, float gain = 1, float ratio = 3.5f, float depth = 1.6f) => new()
    {
        Hz = hz,
        Delay = delay,
        Gain = gain,
        Envelope = Envelope.Pluck(release, 0.003f),
        FmRatio = ratio,
        FmDepth = depth,
        FmDecay = release * 0.3f,
    };

    /// <summary>A soft pitched blip that may glide, for taps and pops.</summary>
    public static ToneLayer Blip(float hz, float? endHz, float release, float delay = 0, float gain = 1, Waveform wave = Waveform.Sine) => new()
    {
        Hz = hz,
        EndHz = endHz,
        Delay = delay,
        Gain = gain,
        Wave = wave,
        Envelope = Envelope.Pluck(release, 0.004f),
        Filter = wave == Waveform.Sine ? FilterKind.None : FilterKind.LowPass,
        CutoffHz = hz * 4,
    };

    /// <summary>A burst of filtered noise: a clap, a click, a puff.</summary>
    public static NoiseLayer Burst(FilterKind filter, float cutoffHz, float release, float delay = 0, float gain = 1, int seed = 1, float attack = 0.003f, float? cutoffEndHz = null) => new()
    {
        Filter = filter,
        CutoffHz = cutoffHz,
        CutoffEndHz = cutoffEndHz,
        Resonance = filter == FilterKind.BandPass ? 0.5f : 0.1f,
        Delay = delay,
        Gain = gain,
        Seed = seed,
        Envelope = new Envelope(attack, 0, release, 3f),
    };

    /// <summary>A low thump: a sine falling quickly in pitch.</summary>
    public static ToneLayer Thump(float hz, float endHz, float release, float delay = 0, float gain = 1) => new()
    {
        Hz = hz,
        EndHz = endHz,
        GlideSeconds = release * 0.5f,
        Delay = delay,
        Gain = gain,
        Envelope = new Envelope(0.003f, 0, release, 2.5f),
    };

    /// <summary>A warm plucked note of a filtered saw, for fanfares and music.</summary>
    public static ToneLayer Pluck(float hz, float delay, float release, float gain = 1, Waveform wave = Waveform.Saw, float brightness = 3f) => new()
    {
        Hz = hz,
        Delay = delay,
        Gain = gain,
        Wave = wave,
        Envelope = Envelope.Pluck(release, 0.006f),
        Filter = FilterKind.LowPass,
        CutoffHz = hz * brightness * 2,
        CutoffEndHz = hz * brightness * 0.5f,
    };
}
