namespace Fandrel.Content.Audio.Synth;

/// <summary>
/// A pitched voice gliding from <see cref="Hz"/> to <see cref="EndHz"/>, optionally frequency-modulated for a
/// bell or metal colour (a modulator at <see cref="FmRatio"/> times the pitch, its depth falling away with
/// <see cref="FmDecay"/>).
/// </summary>
public sealed record ToneLayer : SoundLayer
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    public required float Hz { get; init; }

    /// <summary>The pitch at the end of the envelope; the glide is exponential. Unset keeps the pitch.</summary>
    public float? EndHz { get; init; }

    /// <summary>Seconds the glide takes; unset spreads it over the whole envelope.</summary>
    public float? GlideSeconds { get; init; }

    public float FmRatio { get; init; }

    /// <summary>Modulation index at the start.</summary>
    public float FmDepth { get; init; }

    /// <summary>Seconds for the modulation index to fall to a third.</summary>
    public float FmDecay { get; init; } = 0.1f;

    /// <summary>Vibrato rate in hertz and depth in semitones.</summary>
    public float VibratoHz { get; init; }

    public float VibratoSemitones { get; init; }
}
