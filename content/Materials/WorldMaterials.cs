using Fandrel.Content.Theme;
using Fandrel.Platform;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Materials;

/// <summary>The shared materials of the 3D world. Renderers share these; copy one before changing it.</summary>
public static class WorldMaterials
{
    /// <summary>Gold coins, on the three-colour ramp.</summary>
    public static readonly Material Gold = Metal("coin.gold", Palette.GoldShade, Palette.Gold, Palette.GoldHighlight, new(1f, 0.95f, 0.7f));

    /// <summary>Silver coins, the crowd's small change.</summary>
    public static readonly Material Silver = Metal("coin.silver", Palette.SilverShade, Palette.Silver, Palette.SilverHighlight, new(0.9f, 0.95f, 1f));

    public static readonly Material GainPane = Pane("gate.pane.gain", Palette.GateGain, Palette.GateGainEdge);
    public static readonly Material LossPane = Pane("gate.pane.loss", Palette.GateLoss, Palette.GateLossEdge);
    public static readonly Material GainPool = Pool("gate.pool.gain", Palette.GateGain);
    public static readonly Material LossPool = Pool("gate.pool.loss", Palette.GateLoss);

    /// <summary>Everything coloured by its vertices under the world's light: track, posts, islands, trees.</summary>
    public static readonly Material Painted = new() { Name = "painted", Shader = ShaderKind.Lit, Rim = 0.3f };

    /// <summary>Far scenery that casts no shadow and fades into the haze.</summary>
    public static readonly Material Distant = new() { Name = "distant", Shader = ShaderKind.Lit, Rim = 0.15f, ReceivesShadows = false };

    public static readonly Material Clouds = new()
    {
        Name = "clouds",
        Shader = ShaderKind.Lit,
        Rim = 0.5f,
        RimColor = Color.White,
        ReceivesShadows = false,
        Emission = new(0.42f, 0.42f, 0.46f),
    };

    public static Material Sea(Color deep, Color shallow) => new()
    {
        Name = "sea",
        Shader = ShaderKind.Water,
        ShadeColor = deep,
        HighlightColor = shallow,
        Color = Color.Lerp(deep, shallow, 0.5f),
        ReceivesShadows = false,
    };

    /// <summary>A coin's metal on the three-colour ramp, from its shade through its colour to its highlight, with a rim of light.</summary>
    public static Material Metal(string name, Color shade, Color colour, Color highlight, Color rim, Color? emission = null) => new()
    {
        Name = name,
        Shader = ShaderKind.Coin,
        ShadeColor = shade,
        Color = colour,
        HighlightColor = highlight,
        RimColor = rim,
        Rim = 0.45f,
        Emission = emission ?? Color.Black,
    };

    /// <summary>A gate's glass pane, tinted by its sign and lit at its edge.</summary>
    public static Material Pane(string name, Color glass, Color edge) => new()
    {
        Name = name,
        Shader = ShaderKind.GlassGate,
        Color = glass.WithAlpha(0.62f),
        HighlightColor = edge,
        Emission = glass.Scaled(0.35f),
        Blend = BlendMode.Alpha,
        DoubleSided = true,
        ReceivesShadows = false,
        SortOrder = 1,
    };

    /// <summary>The pool of light a gate casts on the road.</summary>
    public static Material Pool(string name, Color light) => Glow(name, light.Scaled(0.55f).WithAlpha(1f));

    /// <summary>Light added over what lies behind, in its own colour whatever the world's light: glows, fields and pools.</summary>
    public static Material Glow(string name, Color light) => new()
    {
        Name = name,
        Shader = ShaderKind.Unlit,
        Color = light,
        Blend = BlendMode.Additive,
        ReceivesShadows = false,
    };
}
