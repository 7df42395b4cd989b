namespace Fandrel.Content.Audio.Synth;

/// <summary>Repeatable white noise from a seed, so a recipe renders the same every time.</summary>
public struct NoiseSource(int seed)
{
    uint state = (uint)seed * 2654435761u | 1u;

    /// <summary>The next sample, evenly spread over -1 to 1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }
}
