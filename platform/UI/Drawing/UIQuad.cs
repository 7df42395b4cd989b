namespace Fandrel.Platform.UI;

/// <summary>
/// Four corners to fill as two triangles (bottom left, bottom right, top right and bottom left, top right, top left).
/// A triangle is a quad whose last two corners are the same.
/// </summary>
public readonly record struct UIQuad(UIVertex BottomLeft, UIVertex BottomRight, UIVertex TopRight, UIVertex TopLeft);
