/*
 * Checks the text layouter without a scene: Lay passes a string, settings and a rectangle to it
 * with the fallback measurer, so widths don't depend on installed fonts. The rectangle is centred
 * on the origin with y pointing up, so edges lie at plus and minus half its size. The last test
 * covers the rich text parser, which separates shown text from its colour spans.
 */
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.UI;

public class TextLayoutTests
{
    static readonly ITextMeasurer M = FallbackTextMeasurer.Instance;

    /// <summary>
    /// The minimum equals the size by default, so text can't shrink unless a test passes a smaller
    /// min.
    /// </summary>
    static TextLayout Lay(string text, float w, float h, float size = 100, float min = 100, bool wrap = false,
        TextAlignment align = TextAlignment.Centre, float outline = 0, float drop = 0) =>
        TextLayouter.Layout(text, new TextSettings(TextFont.Display, size, min, wrap, align, 1, outline, drop), new Rect(-w / 2, -h / 2, w, h), M);

    [Fact]
    public void A_label_that_fits_keeps_its_size()
    {
        var l = Lay("RETRY", 400, 200, min: 20);
        Assert.Equal(100, l.FontSize);
        Assert.False(l.Overflows);
        Assert.Equal("RETRY", l.LineText(0));
    }

    /// <summary>
    /// At 51.5 the label is 198.3 px wide and fits in 200; at 52 it would be 200.2. At its minimum
    /// of 40 it is still 154 px wide, so the 100 px box overflows.
    /// </summary>
    [Theory]
    // "COLLECT" at 100 px is 385 px wide in the fallback face; a 200 px box needs at most 51.9 px.
    [InlineData(200, 20, 51.5f)]
    [InlineData(385, 20, 100)]
    [InlineData(100, 40, 40)]
    public void A_label_too_wide_shrinks_to_the_largest_step_that_fits_but_not_below_its_minimum(float width, float min, float expected)
    {
        var l = Lay("COLLECT", width, 500, min: min);
        Assert.Equal(expected, l.FontSize);
        Assert.Equal(expected / 100, l.Shrink);
        Assert.Equal(width < 385 * min / 100, l.Overflows);
    }

    [Fact]
    public void Shrinking_leaves_room_for_the_outline_and_drop_edge()
    {
        var plain = Lay("COLLECT", 200, 500, min: 10);
        var outlined = Lay("COLLECT", 200, 500, min: 10, outline: 10, drop: 8);
        Assert.True(outlined.FontSize < plain.FontSize);
        var line = outlined.Lines[0];
        // The outline shrinks with the font, so the margin to keep on each side is 10 times the
        // shrink factor, not the full 10.
        var side = 10 * outlined.Shrink;
        Assert.True(line.X >= -100 + side - 0.01f && line.X + line.Width <= 100 - side + 0.01f);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_between_ideographs()
    {
        var words = Lay("TAP TO START NOW", 450, 1000, wrap: true);
        // The space at a break belongs to neither line, so "TAP TO" has no trailing blank.
        Assert.Equal(["TAP TO", "START", "NOW"], Enumerable.Range(0, words.Lines.Count).Select(words.LineText));

        var chinese = Lay("双倍奖励金币", 250, 1000, wrap: true);
        Assert.Equal(["双倍", "奖励", "金币"], Enumerable.Range(0, chinese.Lines.Count).Select(chinese.LineText));
    }

    [Fact]
    public void A_word_longer_than_the_line_is_cut_rather_than_lost()
    {
        var l = Lay("MILLIONAIRE", 300, 2000, wrap: true);
        // Joining the pieces must give the word back, which shows that cutting neither drops nor
        // adds a character.
        Assert.Equal("MILLIONAIRE", string.Concat(Enumerable.Range(0, l.Lines.Count).Select(l.LineText)));
        Assert.All(l.Lines, line => Assert.True(line.Width <= 300.01f));
    }

    [Fact]
    public void Wrapped_text_shrinks_until_every_line_fits_the_height()
    {
        var l = Lay("WATCH A VIDEO TO GET FIVE TIMES MORE", 600, 260, min: 20, wrap: true);
        Assert.False(l.Overflows);
        Assert.True(l.FontSize < 100);
        // The block reaches from the first baseline plus the ascent to the last baseline minus the
        // descent, and must stay within 130 above and below the origin.
        var bottom = l.Lines[^1].Baseline - l.Metrics.Descent;
        var top = l.Lines[0].Baseline + l.Metrics.Ascent;
        Assert.True(top <= 130.01f && bottom >= -130.01f);
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, -300, 400 - 80)]
    [InlineData(TextAlignment.Centre, -110, 50 - 80)]
    [InlineData(TextAlignment.BottomRight, 300 - 220, -400 + 20)]
    public void Alignment_places_the_line_in_its_rectangle(TextAlignment align, float x, float baseline)
    {
        // "GOLD" is 220 px wide; ascent 80, descent 20.
        var l = Lay("GOLD", 600, 800, align: align);
        Assert.Equal(x, l.Lines[0].X, 3);
        Assert.Equal(baseline, l.Lines[0].Baseline, 3);
    }

    [Fact]
    public void Rich_colour_tags_are_hidden_and_colour_their_stretch()
    {
        var (shown, spans) = RichText.Parse("GET <color=#ff0000>x5</color> NOW <b>");
        Assert.Equal("GET x5 NOW <b>", shown);
        // The span counts in shown characters: start 4 and length 2 cover indices 4 and 5, and 6
        // is white again. The unknown tag <b> stays as text.
        Assert.Equal(new ColorSpan(4, 2, new Color(1, 0, 0)), Assert.Single(spans));
        Assert.Equal(new Color(1, 0, 0), RichText.ColorAt(spans, 5, Color.White));
        Assert.Equal(Color.White, RichText.ColorAt(spans, 6, Color.White));
        // A colour that can't be read leaves its tag in the text.
        Assert.Equal("<color=nope>A", RichText.Parse("<color=nope>A").Shown);
    }
}
