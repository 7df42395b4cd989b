namespace Fandrel.Content.Audio.Synth;

/// <summary>A voice of white noise, shaped by its envelope and filter: hiss, whoosh, clap, rumble.</summary>
public sealed record NoiseLayer : SoundLayer
{
    /// <summary>Picks the noise, so one recipe always sounds the same.</summary>
    public int Seed { get; init; } = 1;
}
