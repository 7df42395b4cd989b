namespace Fandrel.Content.Audio.Synth;

/// <summary>
/// A short sound described by its voices. <see cref="LevelDb"/> sets how loud it sits against the others:
/// 0 is the common level of effects, negative values sit below it.
/// </summary>
public sealed record SoundRecipe(string Name, IReadOnlyList<SoundLayer> Layers)
{
    public SoundRecipe(string name, params SoundLayer[] layers) : this(name, (IReadOnlyList<SoundLayer>)layers) { }

    /// <summary>Loudness relative to the common effect level, in decibels.</summary>
    public float LevelDb { get; init; }

    /// <summary>Seconds until the last voice has faded out.</summary>
    public float Length => Layers.Count == 0 ? 0 : Layers.Max(l => l.End);
}
