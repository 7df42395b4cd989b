using Fandrel.Platform;

namespace Fandrel.Content.Meshes;

/// <summary>The colours of one place: its grass, beaches, trees, mountains and clouds.</summary>
public sealed record SceneryColors
{
    public required Color GrassTop { get; init; }
    public required Color GrassEdge { get; init; }
    public required Color Sand { get; init; }
    /// <summary>The island's flank just under the water.</summary>
    public required Color Shallows { get; init; }
    public required Color Trunk { get; init; }
    /// <summary>Crowns of round trees; each tree takes one.</summary>
    public required IReadOnlyList<Color> Foliage { get; init; }
    public required Color Pine { get; init; }
    public required Color MountainFoot { get; init; }
    public required Color MountainTop { get; init; }
    public required Color Snow { get; init; }
    public required Color CloudTop { get; init; }
    public required Color CloudBottom { get; init; }
}
