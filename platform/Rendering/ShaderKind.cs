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
    /// <summary>
    /// Lit, eaten away by a noisy edge and outlined by a rim light. It reads the material's numbers "_Fill" (how
    /// far the dissolve has gone: parts whose height plus noise lies below it are gone, or above it with "_Reveal"
    /// at 1), "_Height" (the height in the mesh's own units that "_Fill" 0 to 1 spans, 1 by default),
    /// "_Rimlightscale" (rim-light strength) and "_Enablerimlight" (1 shows the rim light, 0 hides it). The
    /// dissolving edge glows in <see cref="Material.HighlightColor"/>, the rim in <see cref="Material.RimColor"/>.
    /// </summary>
    Dissolve,
}
