using System.Numerics;

namespace Fandrel.Platform.UI;

/// <summary>
/// One step of drawing a canvas, in order. Everything the renderer needs is here or in the graphic, which it
/// reads and never changes.
/// </summary>
/// <param name="Kind">Draw an image, a text, or begin or end a clip.</param>
/// <param name="Transform">
/// From the item's own space to the canvas's drawing space (row vectors: p × M). For a screen canvas that is canvas
/// pixels from the design canvas's lower left corner, y up, as the pointer reports them. For a world canvas it is
/// world space.
/// </param>
/// <param name="Rect">The rectangle to fill, or to clip to, in the item's own space.</param>
/// <param name="Color">The final tint: the graphic's colour, its control's state tint, and the opacity of every group above.</param>
/// <param name="Graphic">The <see cref="Image"/> or <see cref="Text"/> drawn, none for clips.</param>
/// <param name="CornerRadius">Corner radius of an image or clip, in the item's own pixels.</param>
/// <param name="Gradient">The gradient laid over the graphic, if one is enabled; its colours multiply <paramref name="Color"/>.</param>
public readonly record struct UIDrawItem(
    UIDrawKind Kind,
    Matrix4x4 Transform,
    Rect Rect,
    Color Color,
    Graphic? Graphic,
    float CornerRadius,
    GradientLook? Gradient)
{
    /// <summary>The image drawn, for <see cref="UIDrawKind.Image"/>.</summary>
    public Image? Image => Graphic as Image;

    /// <summary>The text drawn, for <see cref="UIDrawKind.Text"/>.</summary>
    public Text? Text => Graphic as Text;
}
