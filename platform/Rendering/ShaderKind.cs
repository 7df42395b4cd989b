namespace Fandrel.Platform.Rendering;

/// <summary>How a material's surface is shaded.</summary>
public enum ShaderKind
{
    /// <summary>Vertex colours under the sun and the two-tone sky light, with rim light, shadows and fog.</summary>
    Lit,
    /// <summary>Vertex colours and texture as they are, fogged.</summary>
    Unlit,
    /// <summary>Metal: a three-colour ramp, a fake reflection, a hard glint and a rim.</summary>
    Coin,
    /// <summary>A glowing translucent pane, brighter at its edges.</summary>
    GlassGate,
    /// <summary>A dome or backdrop coloured by height, never fogged or shadowed.</summary>
    Sky,
    /// <summary>A sea: depth colour towards the horizon, shallow colour and a moving sparkle near by.</summary>
    Water,
    /// <summary>Camera-facing sprites, tinted and faded.</summary>
    Particles,
}
