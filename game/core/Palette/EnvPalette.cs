using Fandrel.Platform.Rendering;

namespace Fandrel.Game;

/// <summary>
/// One place's colours: its sky and fog, and the looks of the track, its sides and its steps. The sky's top and
/// the light are optional, so that a place can be more than another tint of the same day.
/// </summary>
public sealed record EnvPalette
{
    /// <summary>The sky at the horizon and the fog.</summary>
    public required Color colorSky { get; init; }
    public Color? colorSkyTop { get; init; }
    public Color? colorSun { get; init; }
    public Color? colorSkyLight { get; init; }
    public Color? colorGroundLight { get; init; }
    public Color? colorShadow { get; init; }

    public required Material matPlatform { get; init; }
    public required Material matSides { get; init; }
    public required Material matJumps { get; init; }
}
