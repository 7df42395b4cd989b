namespace Fandrel.Platform.UI;

/// <summary>A text a player can see.</summary>
/// <param name="Shown">The characters shown, markup removed.</param>
/// <param name="Bounds">Where it is on the design canvas, in canvas pixels from the lower left (y up); none on a world canvas.</param>
/// <param name="Text">The text component.</param>
public readonly record struct VisibleText(string Shown, Rect? Bounds, Text Text);
