namespace Fandrel.Content.Audio.Synth;

/// <summary>One voice of a <see cref="SoundRecipe"/>, starting <see cref="Delay"/> seconds in.</summary>
public abstract record SoundLayer
{
    /// <summary>Seconds from the start of the sound to the start of this voice.</summary>
    public float Delay { get; init; }

    /// <summary>Linear level of this voice before the whole sound is levelled.</summary>
    public float Gain { get; init; } = 1f;

    /// <summary>The voice's loudness over its life.</summary>
    public required Envelope Envelope { get; init; }

    /// <summary>Which band the voice keeps, swept from <see cref="CutoffHz"/> to <see cref="CutoffEndHz"/>.</summary>
    public FilterKind Filter { get; init; }

    public float CutoffHz { get; init; } = 8000f;

    /// <summary>The cutoff at the end of the envelope; the sweep is exponential. Unset keeps it still.</summary>
    public float? CutoffEndHz { get; init; }

    public float Resonance { get; init; } = 0.2f;

    /// <summary>Seconds from the voice's start to the end of its envelope, after its delay.</summary>
    public float End => Delay + Envelope.Length;
}
