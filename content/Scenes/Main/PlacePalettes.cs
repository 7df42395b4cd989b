using Fandrel.Content.Materials;
using Fandrel.Content.Theme;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Scenes.Main;

/// <summary>The scene's palettes, one a place: its sky, haze and light, and the colours its track pieces wear.</summary>
public static class PlacePalettes
{
    /// <summary>The palettes in the order levels move through them.</summary>
    public static IReadOnlyList<EnvPalette> Build() => [.. Places.All.Select(Of)];

    public static EnvPalette Of(Place place) => new()
    {
        colorSky = place.Horizon,
        colorSkyTop = place.SkyTop,
        colorSun = place.Sun,
        colorSkyLight = place.SkyLight,
        colorGroundLight = place.GroundLight,
        colorShadow = place.Shadow,
        matPlatform = Tinted(TrackMaterials.Platform, place.Name, place.Track.Middle),
        matSides = Tinted(TrackMaterials.Sides, place.Name, place.Track.StripeA),
        matJumps = Tinted(TrackMaterials.Jumps, place.Name, place.Track.Edge),
    };

    static Material Tinted(Material shared, string place, Color color)
    {
        var m = shared.Clone();
        m.Name = shared.Name + "." + place;
        m.Color = color;
        return m;
    }
}
