using Fandrel.Platform.Rendering;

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

    /// <summary>The label as a texture for materials, in straight alpha.</summary>
    public Texture ToTexture(string name = "text")
    {
        var rgba = new byte[Pixels.Length];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = Pixels[i + 3];
            if (a == 0)
                continue;
            rgba[i] = (byte)Math.Min(255, Pixels[i] * 255 / a);
            rgba[i + 1] = (byte)Math.Min(255, Pixels[i + 1] * 255 / a);
            rgba[i + 2] = (byte)Math.Min(255, Pixels[i + 2] * 255 / a);
            rgba[i + 3] = (byte)a;
        }
        return Texture.FromPixels(Width, Height, rgba, name);
    }
}
