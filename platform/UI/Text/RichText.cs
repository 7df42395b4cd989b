namespace Fandrel.Platform.UI;

/// <summary>
/// The markup a text may carry: <c>&lt;color=#rrggbb&gt;</c> (or <c>#rgb</c>, <c>#rrggbbaa</c>) up to
/// <c>&lt;/color&gt;</c>, nested as deep as needed. Anything else, including a tag that does not parse, is shown as written.
/// </summary>
public static class RichText
{
    const string Open = "<color=", Close = "</color>";

    /// <summary>The text without its markup, and the coloured stretches of that text.</summary>
    public static (string Shown, IReadOnlyList<ColorSpan> Spans) Parse(string markup)
    {
        if (!markup.Contains('<', StringComparison.Ordinal))
            return (markup, []);
        var shown = new System.Text.StringBuilder(markup.Length);
        var spans = new List<ColorSpan>();
        var open = new Stack<(int Start, Color Color)>();
        var i = 0;
        while (i < markup.Length)
        {
            if (markup[i] == '<')
            {
                if (string.CompareOrdinal(markup, i, Open, 0, Open.Length) == 0)
                {
                    var end = markup.IndexOf('>', i + Open.Length);
                    if (end > 0 && TryColor(markup.AsSpan(i + Open.Length, end - i - Open.Length), out var color))
                    {
                        open.Push((shown.Length, color));
                        i = end + 1;
                        continue;
                    }
                }
                else if (open.Count > 0 && string.CompareOrdinal(markup, i, Close, 0, Close.Length) == 0)
                {
                    var (start, color) = open.Pop();
                    AddSpan(spans, start, shown.Length, color);
                    i += Close.Length;
                    continue;
                }
            }
            shown.Append(markup[i]);
            i++;
        }
        while (open.Count > 0)
        {
            var (start, color) = open.Pop();
            AddSpan(spans, start, shown.Length, color);
        }
        // Inner spans were closed first; drawing in start order with later (inner) ones over earlier ones keeps nesting right.
        spans.Sort((a, b) => a.Start != b.Start ? a.Start.CompareTo(b.Start) : b.Length.CompareTo(a.Length));
        return (shown.ToString(), spans);
    }

    /// <summary>The colour of each character in turn: the innermost span that covers it, else <paramref name="baseColor"/>.</summary>
    public static Color ColorAt(IReadOnlyList<ColorSpan> spans, int index, Color baseColor)
    {
        var color = baseColor;
        var bestLength = int.MaxValue;
        foreach (var s in spans)
            if (index >= s.Start && index < s.Start + s.Length && s.Length <= bestLength)
            {
                color = s.Color;
                bestLength = s.Length;
            }
        return color;
    }

    static void AddSpan(List<ColorSpan> spans, int start, int end, Color color)
    {
        if (end > start)
            spans.Add(new ColorSpan(start, end - start, color));
    }

    static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        var v = value.Trim().Trim('"');
        if (v.Length is not (4 or 7 or 9) || v[0] != '#')
            return false;
        try
        {
            color = Color.FromHex(v.ToString());
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
