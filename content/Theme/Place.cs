using Fandrel.Content.Meshes;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Theme;

/// <summary>
/// One place the run can pass through: its sky and haze, its sea, its track and its scenery. Places differ in
/// their trees and ground as much as in their tint.
/// </summary>
public sealed record Place
{
    public required string Name { get; init; }
    public required Color SkyTop { get; init; }
    /// <summary>The sky at the horizon, which is also the haze distant things fade into.</summary>
    public required Color Horizon { get; init; }
    public required Color SeaDeep { get; init; }
    public required Color SeaShallow { get; init; }
    public required Color Sun { get; init; }
    public required Color SkyLight { get; init; }
    public required Color GroundLight { get; init; }
    /// <summary>What shadows lean towards: violet, never grey.</summary>
    public required Color Shadow { get; init; }
    public required TrackColors Track { get; init; }
    public required SceneryColors Scenery { get; init; }
    /// <summary>Share of trees that are pines rather than round trees, 0 to 1.</summary>
    public float PineShare { get; init; } = 0.25f;

    /// <summary>Sets a scene's light, sky and haze to this place.</summary>
    public void ApplyTo(RenderEnvironment environment)
    {
        environment.SkyTop = SkyTop;
        environment.FogColor = Horizon;
        environment.SunColor = Sun;
        environment.SkyLight = SkyLight;
        environment.GroundLight = GroundLight;
        environment.ShadowColor = Shadow;
    }
}
