namespace Fandrel.Content.Audio.Synth;

/// <summary>
/// The last steps every sound takes: the offset is taken out, the level is set so all sounds are about equally
/// loud, the peak stays clear of full scale, and one-shots end on exact silence.
/// </summary>
public static class Mastering
{
    /// <summary>Loudest window of an effect at 0 dB, as ear-weighted RMS (about -16 dBFS).</summary>
    public const float TargetRms = 0.16f;

    /// <summary>No sample goes past this (-1 dBFS), leaving room for a few sounds at once.</summary>
    public const float PeakCeiling = 0.89f;

    /// <summary>Window over which loudness is measured, in seconds: about as long as the ear sums a sound over.</summary>
    public const float LoudnessWindowSeconds = 0.1f;

    // The ear hardly hears the lowest bass and is keenest around 2 to 4 kHz; loudness is measured through this
    // rough weighting so a bright tick and a low thud come out equally loud.
    const float WeightLowCutHz = 60f;
    const float WeightShelfHz = 1700f;
    const float WeightShelfGain = 1.58f;

    const float DcCutoffHz = 25f;
    const float EndFadeSeconds = 0.004f;

    /// <summary>Finishes a one-shot in place.</summary>
    public static void FinishOneShot(float[] samples, int sampleRate, float levelDb)
    {
        var highPass = new Filter(FilterKind.HighPass, 0);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = highPass.Process(samples[i], DcCutoffHz, sampleRate);
        Level(samples, sampleRate, levelDb);
        var fade = Math.Min(samples.Length, (int)(EndFadeSeconds * sampleRate));
        for (var i = 0; i < fade; i++)
            samples[samples.Length - 1 - i] *= (float)i / fade;
        samples[0] = 0;
    }

    /// <summary>Finishes a loop in place, keeping it periodic so its end runs straight into its start.</summary>
    public static void FinishLoop(float[] samples, int sampleRate, float levelDb)
    {
        var mean = 0.0;
        foreach (var s in samples)
            mean += s;
        mean /= Math.Max(1, samples.Length);
        for (var i = 0; i < samples.Length; i++)
            samples[i] -= (float)mean;
        Level(samples, sampleRate, levelDb);
    }

    /// <summary>Scales to the target loudness, or less where the peak would pass the ceiling.</summary>
    public static void Level(float[] samples, int sampleRate, float levelDb)
    {
        var loudness = Loudness(samples, sampleRate);
        var peak = Peak(samples);
        if (loudness <= 1e-6f || peak <= 1e-6f)
            return;
        var gain = TargetRms * MathF.Pow(10, levelDb / 20) / loudness;
        gain = MathF.Min(gain, PeakCeiling / peak);
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    /// <summary>The ear-weighted RMS of the loudest window, the measure by which effects are levelled.</summary>
    public static float Loudness(ReadOnlySpan<float> samples, int sampleRate)
    {
        var weighted = new float[samples.Length];
        var lowCut = new Filter(FilterKind.HighPass, 0.3f);
        var shelf = new Filter(FilterKind.HighPass, 0.3f);
        for (var i = 0; i < samples.Length; i++)
        {
            var x = lowCut.Process(samples[i], WeightLowCutHz, sampleRate);
            weighted[i] = x + (WeightShelfGain - 1) * shelf.Process(x, WeightShelfHz, sampleRate);
        }
        return LoudestRms(weighted, sampleRate);
    }

    /// <summary>The plain RMS of the loudest window.</summary>
    public static float LoudestRms(ReadOnlySpan<float> samples, int sampleRate)
    {
        var window = Math.Max(1, (int)(LoudnessWindowSeconds * sampleRate));
        if (samples.Length <= window)
            return Rms(samples);
        var hop = Math.Max(1, window / 5);
        var best = 0f;
        for (var start = 0; start + window <= samples.Length; start += hop)
            best = MathF.Max(best, Rms(samples.Slice(start, window)));
        return best;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
            return 0;
        var sum = 0.0;
        foreach (var s in samples)
            sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }
}
