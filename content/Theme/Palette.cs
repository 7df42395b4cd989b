using Fandrel.Platform;

namespace Fandrel.Content.Theme;

/// <summary>
/// Every colour the screens use. Saturated, with dark outlines tinted towards each fill's hue rather than
/// black, and shadows leaning violet.
/// </summary>
public static class Palette
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Ink = new(0.09f, 0.13f, 0.36f);
    /// <summary>Outline of white display type: a deep navy, never black.</summary>
    public static readonly Color TextOutline = new(0.07f, 0.16f, 0.42f);
    /// <summary>The drop edge under display type, a shade deeper than its outline.</summary>
    public static readonly Color TextDrop = new(0.04f, 0.09f, 0.28f);

    public static readonly Color GreenLight = new(0.70f, 0.94f, 0.42f);
    public static readonly Color Green = new(0.30f, 0.80f, 0.16f);
    public static readonly Color GreenDark = new(0.08f, 0.41f, 0.09f);

    public static readonly Color BlueLight = new(0.45f, 0.78f, 1f);
    public static readonly Color Blue = new(0.12f, 0.50f, 0.95f);
    public static readonly Color BlueDark = new(0.05f, 0.23f, 0.62f);

    public static readonly Color VioletLight = new(0.74f, 0.64f, 0.99f);
    public static readonly Color Violet = new(0.49f, 0.31f, 0.95f);
    public static readonly Color VioletDark = new(0.27f, 0.14f, 0.66f);

    public static readonly Color RedLight = new(1f, 0.49f, 0.58f);
    public static readonly Color Red = new(0.89f, 0.16f, 0.29f);
    public static readonly Color RedDark = new(0.55f, 0.03f, 0.17f);

    public static readonly Color OrangeLight = new(1f, 0.83f, 0.35f);
    public static readonly Color Orange = new(0.98f, 0.60f, 0.08f);
    public static readonly Color OrangeDark = new(0.72f, 0.33f, 0f);

    /// <summary>The gold ramp of coins, dark to light, in the 2D art as on the meshes.</summary>
    public static readonly Color GoldShade = new(0.80f, 0.33f, 0f);
    public static readonly Color Gold = new(1f, 0.74f, 0.04f);
    public static readonly Color GoldHighlight = new(1f, 0.97f, 0.5f);

    public static readonly Color SilverShade = new(0.42f, 0.48f, 0.64f);
    public static readonly Color Silver = new(0.80f, 0.84f, 0.93f);
    public static readonly Color SilverHighlight = new(1f, 1f, 1f);

    /// <summary>Dark translucent body of counters and bar tracks.</summary>
    public static readonly Color Well = new(0.16f, 0.27f, 0.62f);
    public static readonly Color WellDark = new(0.09f, 0.17f, 0.46f);
    /// <summary>Light card behind icons and on pop-up panels.</summary>
    public static readonly Color Card = new(0.96f, 0.97f, 1f);
    public static readonly Color CardShade = new(0.82f, 0.86f, 1f);
    /// <summary>The veil behind a pop-up.</summary>
    public static readonly Color Scrim = new(0.10f, 0.06f, 0.28f, 0.62f);
    /// <summary>Letterbox bars around the canvas on wide windows.</summary>
    public static readonly Color Letterbox = new(0.20f, 0.14f, 0.45f);

    /// <summary>Gates that raise the total glow blue, gates that lower it red.</summary>
    public static readonly Color GateGain = new(0.16f, 0.55f, 1f);
    public static readonly Color GateGainEdge = new(0.55f, 0.85f, 1f);
    public static readonly Color GateLoss = new(1f, 0.25f, 0.38f);
    public static readonly Color GateLossEdge = new(1f, 0.70f, 0.75f);
}
