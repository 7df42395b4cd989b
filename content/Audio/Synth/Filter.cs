namespace Fandrel.Content.Audio.Synth;

/// <summary>
/// A two-pole state-variable filter whose cutoff may change every sample without zipper noise.
/// <see cref="Resonance"/> runs from 0 (gentle) to just below 1 (ringing).
/// </summary>
public struct Filter(FilterKind kind, float resonance = 0.2f)
{
    float ic1, ic2;
    float lastCutoff = -1, g;

    public readonly FilterKind Kind => kind;

    /// <summary>Filters one sample with the cutoff at <paramref name="cutoffHz"/>.</summary>
    public float Process(float input, float cutoffHz, int sampleRate)
    {
        if (kind == FilterKind.None)
            return input;
        if (cutoffHz != lastCutoff)
        {
            g = MathF.Tan(MathF.PI * Math.Clamp(cutoffHz, 10f, sampleRate * 0.45f) / sampleRate);
            lastCutoff = cutoffHz;
        }
        var k = 2f - 2f * Math.Clamp(resonance, 0f, 0.95f);
        var a1 = 1f / (1f + g * (g + k));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = input - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return kind switch
        {
            FilterKind.LowPass => v2,
            FilterKind.HighPass => input - k * v1 - v2,
            _ => k * v1,
        };
    }
}
