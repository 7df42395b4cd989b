namespace Fandrel.Platform;

/// <summary>
/// A sound: interleaved samples at a sample rate, kept as 16-bit integers, where <see cref="FullScale"/> stands for 1.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The stored sample that stands for a level of 1 (and its negative for -1).</summary>
    public const int FullScale = short.MaxValue;

    readonly short[] samples;

    /// <summary>Creates a clip from interleaved samples from -1 to 1; those beyond are clipped.</summary>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        this.samples = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            this.samples[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * FullScale);
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Interleaved samples, <see cref="FullScale"/> for a level of 1.</summary>
    public ReadOnlySpan<short> Samples => samples;

    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int Channels { get; }

    /// <summary>Samples per second per channel.</summary>
    public int SampleRate { get; }

    /// <summary>Sample frames (samples per channel).</summary>
    public int Frames => samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
