/*
 * Bakes a multi-line label into a pixel array. Bake measures the text, sizes a bitmap with room
 * for outline and drop edge, draws each line centred, and copies the pixels out before the bitmap
 * is freed. LineWidth and DrawLine both split a line through FontSet and build fonts with the same
 * helper, so the measured width matches what is drawn.
 */
using System.Runtime.InteropServices;
using Fandrel.Platform;
using SkiaSharp;

namespace Fandrel.Desktop.Text;

/// <summary>Lays out and draws labels with Skia: runs per typeface, lines split at newlines, outline and drop edge.</summary>
sealed class TextBaker(FontSet fonts)
{
    /// <summary>Line height as a multiple of the font size.</summary>
    const float LineHeight = 1.18f;

    /// <summary>
    /// Scratch list refilled by both LineWidth and DrawLine. Neither may be called while the other
    /// is looping over it, or the enumeration throws.
    /// </summary>
    readonly List<(string Text, SKTypeface Face)> runs = [];

    public FontSet Fonts { get; } = fonts;

    /// <summary>The size of <paramref name="text"/> at <paramref name="sizePx"/>: widest line, and lines times line height.</summary>
    public (float Width, float Height) Measure(string text, float sizePx, float lineSpacing = 1f)
    {
        // Empty text still yields one empty line, so it has width 0 and the height of one line; a
        // trailing newline adds a line too.
        var lines = text.Split('\n');
        float w = 0;
        foreach (var line in lines)
            w = Math.Max(w, LineWidth(line, sizePx));
        return (w, lines.Length * sizePx * LineHeight * lineSpacing);
    }

    public BakedText Bake(in TextLook look)
    {
        var lines = look.Text.Split('\n');
        var (tw, th) = Measure(look.Text, look.SizePx, look.LineSpacing);
        // Size 20 on one line is 23.6 high; with outline 3 and drop 4 the padding is 5 above and 9
        // below, so the image is 38 pixels high.
        float pad = look.OutlinePx + 2f;
        float padBottom = pad + look.DropPx;
        int width = Math.Max(1, (int)MathF.Ceiling(tw + pad * 2));
        int height = Math.Max(1, (int)MathF.Ceiling(th + pad + padBottom));
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            float line = look.SizePx * LineHeight * look.LineSpacing;
            // The baseline sits 0.36 of the size below the line's middle: in that example 5 + 11.8
            // + 7.2 = 24.
            float baseline = pad + line * 0.5f + look.SizePx * 0.36f;
            foreach (var text in lines)
            {
                float x = pad + (tw - LineWidth(text, look.SizePx)) / 2f;
                // Order matters, as each layer covers the one before: drop edge, outline, fill.
                // The drop edge is stroked as wide as the outline, so it follows the outlined
                // shape.
                if (look.DropPx > 0 && look.Drop.A > 0)
                    DrawLine(canvas, text, x, baseline + look.DropPx, look.SizePx, look.Drop, look.OutlinePx, fill: true);
                if (look.OutlinePx > 0 && look.Outline.A > 0)
                    DrawLine(canvas, text, x, baseline, look.SizePx, look.Outline, look.OutlinePx, fill: false);
                DrawLine(canvas, text, x, baseline, look.SizePx, look.Fill, 0, fill: true);
                baseline += line;
            }
        }
        var pixels = new byte[width * height * 4];
        Marshal.Copy(bitmap.GetPixels(), pixels, 0, pixels.Length);
        return new BakedText(width, height, pixels, tw, th, pad, pad);
    }

    float LineWidth(string line, float sizePx)
    {
        Fonts.Runs(line, runs);
        float w = 0;
        foreach (var (text, face) in runs)
        {
            using var font = Font(face, sizePx);
            w += font.MeasureText(text);
        }
        return w;
    }

    void DrawLine(SKCanvas canvas, string line, float x, float baseline, float sizePx, Color color, float strokePx, bool fill)
    {
        // A stroke is centred on the glyph's edge, so its width is doubled to reach strokePx
        // outward; the fill drawn afterwards covers the inner half.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = ToSk(color),
            Style = fill && strokePx > 0 ? SKPaintStyle.StrokeAndFill : fill ? SKPaintStyle.Fill : SKPaintStyle.Stroke,
            StrokeWidth = strokePx * 2f,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        Fonts.Runs(line, runs);
        foreach (var (text, face) in runs)
        {
            using var font = Font(face, sizePx);
            canvas.DrawText(text, x, baseline, SKTextAlign.Left, font, paint);
            // Advances by the same measure LineWidth sums, which keeps runs of different faces
            // adjoining and the line centred.
            x += font.MeasureText(text);
        }
    }

    static SKFont Font(SKTypeface face, float sizePx) => new(face, sizePx) { Subpixel = true, Edging = SKFontEdging.Antialias };

    /// <summary>
    /// Components outside 0 to 1 are clamped, since a bare byte cast could wrap: 1.5 becomes 382
    /// and then 255.
    /// </summary>
    static SKColor ToSk(Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255), 0, 255));
}
