using SkiaSharp;
using Svg.Skia;

namespace Fandrel.Desktop.Text;

/// <summary>Draws an SVG document into premultiplied RGBA pixels, fitted to the requested size.</summary>
static class SvgBaker
{
    /// <summary>The picture at <paramref name="width"/> by <paramref name="height"/>, or none when the document cannot be read.</summary>
    public static SKBitmap? Bake(string svg, int width, int height)
    {
        using var doc = SKSvg.CreateFromSvg(svg);
        var picture = doc.Picture;
        if (picture is null)
            return null;
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return null;
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        float scale = Math.Min(width / bounds.Width, height / bounds.Height);
        canvas.Translate((width - bounds.Width * scale) / 2f, (height - bounds.Height * scale) / 2f);
        canvas.Scale(scale);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return bitmap;
    }
}
