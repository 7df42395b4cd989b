namespace Fandrel.Content.Audio.Synth;

/// <summary>Turns recipes into mono float samples from -1 to 1.</summary>
public static class Synthesizer
{
    public const int SampleRate = 44100;

    /// <summary>Silence kept after the last voice, so the sound ends on a settled zero.</summary>
    const float TailSeconds = 0.01f;

    /// <summary>A swept cutoff moves on every this many samples: well under a millisecond, too quick to hear as steps.</summary>
    const int SweepStep = 16;

    /// <summary>Renders a one-shot: it starts and ends on silence and sits at the common loudness.</summary>
    public static float[] Render(SoundRecipe recipe, int sampleRate = SampleRate)
    {
        var samples = new float[(int)MathF.Ceiling((recipe.Length + TailSeconds) * sampleRate) + 1];
        foreach (var layer in recipe.Layers)
            Mix(layer, samples, sampleRate, 0, wrap: true);
        Mastering.FinishOneShot(samples, sampleRate, recipe.LevelDb);
        return samples;
    }

    /// <summary>Renders a loop whose end joins its start without a step.</summary>
    public static float[] RenderLoop(LoopRecipe recipe, int sampleRate = SampleRate)
    {
        var samples = new float[Math.Max(1, (int)MathF.Round(recipe.Seconds * sampleRate))];
        foreach (var layer in recipe.Layers)
            Mix(layer, samples, sampleRate, 0, wrap: true);
        Mastering.FinishLoop(samples, sampleRate, recipe.LevelDb);
        return samples;
    }

    /// <summary>
    /// Adds one voice into <paramref name="target"/>, starting <paramref name="offset"/> samples in plus the
    /// voice's delay. With <paramref name="wrap"/> whatever runs past the end continues from the start, so a
    /// loop's last notes ring on into its first bar.
    /// </summary>
    public static void Mix(SoundLayer layer, float[] target, int sampleRate, int offset, bool wrap)
    {
        var start = offset + (int)MathF.Round(layer.Delay * sampleRate);
        var count = (int)MathF.Ceiling(layer.Envelope.Length * sampleRate);
        var filter = new Filter(layer.Filter, layer.Resonance);
        var noise = new NoiseSource(layer is NoiseLayer n ? n.Seed : 0);
        var tone = layer as ToneLayer;
        double phase = 0, fmPhase = 0;
        var dt = 1f / sampleRate;
        var length = layer.Envelope.Length;
        var cutoff = layer.CutoffHz;

        for (var i = 0; i < count; i++)
        {
            var at = start + i;
            if (wrap)
                at %= target.Length;
            else if (at >= target.Length)
                break;
            if (at < 0)
                continue;

            var t = i * dt;
            var progress = length > 0 ? t / length : 0;
            float value;
            if (tone is not null)
            {
                var hz = Glide(tone, t, progress);
                if (tone.VibratoSemitones != 0)
                    hz *= MathF.Pow(2, tone.VibratoSemitones / 12 * MathF.Sin(2 * MathF.PI * tone.VibratoHz * t));
                var increment = hz / sampleRate;
                var pm = 0.0;
                if (tone.FmDepth != 0)
                {
                    fmPhase += increment * tone.FmRatio;
                    var index = tone.FmDepth * MathF.Exp(-t / MathF.Max(tone.FmDecay, 1e-4f));
                    pm = index * Math.Sin(2 * Math.PI * fmPhase) / (2 * Math.PI);
                }
                value = Oscillate(tone.Wave, Fraction(phase + pm), (float)increment);
                phase = Fraction(phase + increment);
            }
            else
            {
                value = noise.Next();
            }

            if (layer.CutoffEndHz is { } endCut && i % SweepStep == 0)
                cutoff = layer.CutoffHz * MathF.Pow(endCut / layer.CutoffHz, progress);
            value = filter.Process(value, cutoff, sampleRate);
            target[at] += value * layer.Gain * layer.Envelope.At(t);
        }
    }

    static float Glide(ToneLayer tone, float t, float progress)
    {
        if (tone.EndHz is not { } end)
            return tone.Hz;
        var p = tone.GlideSeconds is { } g && g > 0 ? MathF.Min(1, t / g) : progress;
        return tone.Hz * MathF.Pow(end / tone.Hz, p);
    }

    static double Fraction(double x) => x - Math.Floor(x);

    static float Oscillate(Waveform wave, double phase, float increment)
    {
        var p = (float)phase;
        switch (wave)
        {
            case Waveform.Sine:
                return MathF.Sin(2 * MathF.PI * p);
            case Waveform.Triangle:
                return 1 - 4 * MathF.Abs(p - 0.5f);
            case Waveform.Saw:
                return 2 * p - 1 - PolyBlep(p, increment);
            default:
                var square = p < 0.5f ? 1f : -1f;
                return square + PolyBlep(p, increment) - PolyBlep((p + 0.5f) % 1f, increment);
        }
    }

    // Smooths the jump of a saw or square over one sample either side, which removes most aliasing.
    static float PolyBlep(float p, float dt)
    {
        if (dt <= 0)
            return 0;
        if (p < dt)
        {
            var x = p / dt;
            return x + x - x * x - 1;
        }
        if (p > 1 - dt)
        {
            var x = (p - 1) / dt;
            return x * x + x + x + 1;
        }
        return 0;
    }
}
