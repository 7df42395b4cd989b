/*
 * Answers layout's questions about text size from the faces in FontSet. MeasureWidth splits the
 * text into runs per face, sums their widths at a reference size and caches the result per unit of
 * size, so one entry serves every size. The scratch run list and the cache are shared between
 * calls, so calls must not overlap.
 */
using Fandrel.Platform.UI;
using SkiaSharp;

namespace Fandrel.Desktop.Text;

/// <summary>Measures text with the same faces and fallbacks that bake it, so layout and pixels agree.</summary>
sealed class SkiaTextMeasurer(FontSet fonts) : ITextMeasurer
{
    readonly List<(string Text, SKTypeface Face)> runs = [];
    readonly Dictionary<(TextFont, string), float> widths = [];
    const int MaxCachedWidths = 8192;
    const float ReferenceSize = 100f;

    public float MeasureWidth(ReadOnlySpan<char> text, TextFont font, float size)
    {
        var key = (font, text.ToString());
        if (!widths.TryGetValue(key, out float perSize))
        {
            // The whole cache is dropped when full, and only on a miss.
            if (widths.Count >= MaxCachedWidths)
                widths.Clear();
            fonts.Runs(key.Item2, Face(font), runs);
            float w = 0;
            foreach (var (run, face) in runs)
            {
                using var f = new SKFont(face, ReferenceSize);
                w += f.MeasureText(run);
            }
            widths[key] = perSize = w / ReferenceSize;
        }
        // A text 250 wide at the reference size is stored as 2.5 and measures 60 at size 24.
        return perSize * size;
    }

    public FontMetrics Metrics(TextFont font, float size)
    {
        using var f = new SKFont(Face(font), size);
        f.GetFontMetrics(out var m);
        // Skia gives the ascent as a negative number, up from the baseline.
        float ascent = -m.Ascent, descent = m.Descent;
        return new FontMetrics(ascent, descent, Math.Max(ascent + descent + m.Leading, size * 1.1f));
    }

    public SKTypeface Face(TextFont font) => font == TextFont.Body ? fonts.Body : fonts.Display;
}
