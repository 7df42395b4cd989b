/*
 * Turns markup-free text into positioned lines inside a rectangle, shrinking it when asked. The
 * asked size is tried first, then a binary search between the minimum and that size looks for the
 * largest step that fits. Each trial clears and refills one shared list of lines, so the list must
 * hold the breaks of the chosen size before the lines are placed. Placing then gives each line its
 * X and baseline, with y up, and records whether the block still overflows.
 */
using System.Numerics;

namespace Fandrel.Platform.UI;

/// <summary>Breaks text into lines and finds the largest size, down to the allowed minimum, at which it fits.</summary>
public static class TextLayouter
{
    /// <summary>Sizes are searched in steps of this many canvas pixels.</summary>
    public const float SizeStep = 0.5f;
    /// <summary>
    /// Absorbs float rounding so that text exactly as large as its area still counts as fitting;
    /// the fit test and the overflow flag share it.
    /// </summary>
    const float Slack = 0.01f;

    /// <summary>Lays out <paramref name="shown"/> (markup already removed) in <paramref name="area"/>.</summary>
    public static TextLayout Layout(string shown, TextSettings settings, Rect area, ITextMeasurer measurer)
    {
        // Returning here also keeps the later divisions by the asked size away from zero.
        if (shown.Length == 0 || settings.Size <= 0)
            return TextLayout.Empty;
        var max = settings.Size;
        var min = Math.Clamp(settings.MinSize, SizeStep, max);

        var lines = new List<TextLine>();
        // The fit test must run first even when no shrinking is allowed, because it fills the
        // lines that are placed here.
        if (Fits(shown, settings, max, area, measurer, lines) || min >= max)
            return Place(shown, settings, max, area, measurer, lines);

        // Fitting is monotonic in size for all practical text, so a binary search over the steps finds the largest fit.
        var lo = 0;
        // Steps count up from the minimum: 40 to 48 gives 0 to 16, with step 16 being 48.
        var hi = (int)MathF.Floor((max - min) / SizeStep);
        var best = -1;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (Fits(shown, settings, min + mid * SizeStep, area, measurer, lines))
            {
                best = mid;
                lo = mid + 1;
            }
            else
                hi = mid - 1;
        }
        // When no step fits, the minimum is used and the layout reports the overflow.
        var size = best < 0 ? min : min + best * SizeStep;
        // The last size tried may not be the chosen one, so the lines are broken again; the result
        // is not needed.
        Fits(shown, settings, size, area, measurer, lines);
        return Place(shown, settings, size, area, measurer, lines);
    }

    /// <summary>
    /// Room kept for outline and drop edge, scaled with the text: outline 4 and drop 6 asked at
    /// size 48 become side 2, top 2 and bottom 5 at size 24.
    /// </summary>
    static (float Side, float Top, float Bottom) Insets(TextSettings s, float size)
    {
        var k = size / s.Size;
        return (s.Outline * k, s.Outline * k, (s.Outline + s.DropEdge) * k);
    }

    static bool Fits(string text, TextSettings s, float size, Rect area, ITextMeasurer m, List<TextLine> lines)
    {
        var (side, top, bottom) = Insets(s, size);
        var width = area.Width - 2 * side;
        Break(text, s, size, width, m, lines);
        var metrics = m.Metrics(s.Font, size);
        var height = metrics.Ascent + metrics.Descent + (lines.Count - 1) * metrics.LineHeight * s.LineSpacing;
        if (height > area.Height - top - bottom + Slack)
            return false;
        // Catches unwrapped lines, and single characters wider than the area.
        foreach (var line in lines)
            if (line.Width > width + Slack)
                return false;
        return true;
    }

    static TextLayout Place(string text, TextSettings s, float size, Rect area, ITextMeasurer m, List<TextLine> lines)
    {
        var metrics = m.Metrics(s.Font, size);
        var (side, top, bottom) = Insets(s, size);
        var step = metrics.LineHeight * s.LineSpacing;
        var blockHeight = metrics.Ascent + metrics.Descent + (lines.Count - 1) * step;
        var inner = new Rect(area.X + side, area.Y + bottom, area.Width - 2 * side, area.Height - top - bottom);
        var (h, v) = Split(s.Alignment);
        // Finds the block's top edge. Centred in an inner area from 0 to 100, a block 40 high
        // starts at 70.
        var blockTop = v switch
        {
            > 0 => inner.Y + inner.Height,
            < 0 => inner.Y + blockHeight,
            _ => inner.Y + inner.Height / 2 + blockHeight / 2,
        };
        var fits = blockHeight <= inner.Height + Slack;
        var placed = new TextLine[lines.Count];
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            fits &= line.Width <= inner.Width + Slack;
            var x = h switch
            {
                < 0 => inner.X,
                > 0 => inner.X + inner.Width - line.Width,
                _ => inner.X + (inner.Width - line.Width) / 2,
            };
            placed[i] = line with { X = x, Baseline = blockTop - metrics.Ascent - i * step };
        }
        return new TextLayout(text, size, size / s.Size, metrics, placed, !fits);
    }

    /// <summary>The horizontal and vertical sense of an alignment: -1 left or bottom, 0 middle, 1 right or top.</summary>
    static (int H, int V) Split(TextAlignment a) => a switch
    {
        TextAlignment.TopLeft => (-1, 1),
        TextAlignment.Top => (0, 1),
        TextAlignment.TopRight => (1, 1),
        TextAlignment.Left => (-1, 0),
        TextAlignment.Centre => (0, 0),
        TextAlignment.Right => (1, 0),
        TextAlignment.BottomLeft => (-1, -1),
        TextAlignment.Bottom => (0, -1),
        _ => (1, -1),
    };

    /// <summary>Fills <paramref name="lines"/> with the text broken for the width (only at new lines when not wrapping).</summary>
    static void Break(string text, TextSettings s, float size, float width, ITextMeasurer m, List<TextLine> lines)
    {
        lines.Clear();
        var start = 0;
        // Runs at least once, and a final new line yields one more, empty line.
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var stop = end < 0 ? text.Length : end;
            if (s.Wrap)
                BreakParagraph(text, start, stop, s.Font, size, width, m, lines);
            else
                AddLine(text, start, stop, s.Font, size, m, lines);
            if (end < 0)
                return;
            start = end + 1;
        }
    }

    static void BreakParagraph(string text, int start, int stop, TextFont font, float size, float width, ITextMeasurer m, List<TextLine> lines)
    {
        var lineStart = start;
        while (lineStart < stop)
        {
            // The longest run from lineStart that ends at a break and fits; failing that, the longest that fits at all.
            var lastBreak = -1;
            var i = lineStart + 1;
            for (; i <= stop; i++)
            {
                var atBreak = i == stop || TextBreaks.CanBreakBetween(text[i - 1], text[i]);
                if (!atBreak)
                    continue;
                // Trailing spaces are not measured: if "ab" fits but "ab cd" does not, the cut
                // falls after the space.
                if (Width(text, lineStart, i, font, size, m) <= width + Slack)
                    lastBreak = i;
                else
                    break;
            }
            var cut = lastBreak;
            if (cut < 0)
            {
                // Takes one character even if it is too wide, so the loop always advances.
                cut = lineStart + 1;
                while (cut < stop && Width(text, lineStart, cut + 1, font, size, m) <= width + Slack)
                    cut++;
                // Keeps a surrogate pair on one line.
                if (cut < stop && char.IsHighSurrogate(text[cut - 1]))
                    cut++;
            }
            AddLine(text, lineStart, cut, font, size, m, lines);
            lineStart = cut;
            // Spaces at a wrap belong to neither line.
            while (lineStart < stop && text[lineStart] == ' ')
                lineStart++;
        }
        // An empty paragraph still takes up a line.
        if (start == stop)
            AddLine(text, start, stop, font, size, m, lines);
    }

    static void AddLine(string text, int start, int stop, TextFont font, float size, ITextMeasurer m, List<TextLine> lines)
    {
        while (stop > start && text[stop - 1] == ' ')
            stop--;
        // X and baseline stay 0 until the lines are placed.
        lines.Add(new TextLine(start, stop - start, Width(text, start, stop, font, size, m), 0, 0));
    }

    static float Width(string text, int start, int stop, TextFont font, float size, ITextMeasurer m)
    {
        while (stop > start && text[stop - 1] == ' ')
            stop--;
        return m.MeasureWidth(text.AsSpan(start, stop - start), font, size);
    }

    /// <summary>The size of the drawn block of a layout: its widest line and its lines' full height.</summary>
    public static Vector2 BlockSize(TextLayout layout, float lineSpacing = 1)
    {
        var widest = 0f;
        foreach (var line in layout.Lines)
            widest = MathF.Max(widest, line.Width);
        var m = layout.Metrics;
        // Outline and drop edge are left out; the spacing must be passed in because the layout
        // does not hold it.
        return new(widest, layout.Lines.Count == 0 ? 0 : m.Ascent + m.Descent + (layout.Lines.Count - 1) * m.LineHeight * lineSpacing);
    }
}
