namespace Fandrel.Desktop.Text;

/// <summary>
/// A label drawn into premultiplied RGBA pixels (top row first). The text's own box starts <see cref="PadLeft"/>
/// by <see cref="PadTop"/> pixels into the image, so outline and drop edge may reach beyond it.
/// </summary>
sealed class BakedText(int width, int height, byte[] pixels, float textWidth, float textHeight, float padLeft, float padTop)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Pixels { get; } = pixels;
    public float TextWidth { get; } = textWidth;
    public float TextHeight { get; } = textHeight;
    public float PadLeft { get; } = padLeft;
    public float PadTop { get; } = padTop;
}
