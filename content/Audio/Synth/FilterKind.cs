namespace Fandrel.Content.Audio.Synth;

/// <summary>Which band a <see cref="Filter"/> lets through.</summary>
public enum FilterKind
{
    None,
    LowPass,
    HighPass,
    BandPass,
}
