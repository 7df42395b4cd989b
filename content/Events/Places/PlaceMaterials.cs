using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Events.Places;

/// <summary>The event places' own materials: light that glows without being lit, beams and haze laid over the world.</summary>
static class PlaceMaterials
{
    /// <summary>Lamps, lit windows and carved faces: their vertex colours as they are, whatever the night.</summary>
    public static readonly Material Lamp = new() { Name = "place.lamp", Shader = ShaderKind.Unlit, ReceivesShadows = false, Fogged = false };

    /// <summary>Halos and pools of light added over what lies behind them.</summary>
    public static readonly Material Glow = new()
    {
        Name = "place.glow",
        Shader = ShaderKind.Unlit,
        Blend = BlendMode.Additive,
        DoubleSided = true,
        ReceivesShadows = false,
        Fogged = false,
        SortOrder = 2,
    };

    /// <summary>A sky of its own, drawn behind everything, never hazed.</summary>
    public static readonly Material Backdrop = new() { Name = "place.backdrop", Shader = ShaderKind.Unlit, DoubleSided = true, ReceivesShadows = false, Fogged = false };

    /// <summary>Low banks of mist, see-through and lit by the night.</summary>
    public static Material Mist(Color color) => new()
    {
        Name = "place.mist",
        Shader = ShaderKind.Unlit,
        Color = color,
        Blend = BlendMode.Alpha,
        DoubleSided = true,
        ReceivesShadows = false,
        SortOrder = 3,
    };

    /// <summary>What a fading obstacle wears: the painted look, see-through.</summary>
    public static readonly Material Fading = new() { Name = "place.fading", Shader = ShaderKind.Lit, Blend = BlendMode.Alpha, ReceivesShadows = false, SortOrder = 1 };
}
