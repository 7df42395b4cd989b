namespace Fandrel.Content.Audio.Synth;

/// <summary>
/// A seamless loop <see cref="Seconds"/> long. Voices that ring past the end carry on from the start, so the
/// last sample runs straight into the first.
/// </summary>
public sealed record LoopRecipe(string Name, float Seconds, IReadOnlyList<SoundLayer> Layers)
{
    /// <summary>Loudness relative to the common effect level, in decibels.</summary>
    public float LevelDb { get; init; }
}
