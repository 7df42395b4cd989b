using Fandrel.Platform.Rendering;

namespace Fandrel.Game;

/// <summary>One place's colours: its sky and fog, and the looks of the track, its sides and its steps.</summary>
public sealed record EnvPalette
{
    public required Color colorSky { get; init; }
    public required Material matPlatform { get; init; }
    public required Material matSides { get; init; }
    public required Material matJumps { get; init; }
}
