using System.Globalization;

namespace Fandrel.Platform.UI;

/// <summary>
/// A measurer that needs no fonts: every letter has a fixed width by kind, so layouts repeat exactly on any
/// machine. Headless runs and tests use it; it roughly matches the display face's proportions.
/// </summary>
public sealed class FallbackTextMeasurer : ITextMeasurer
{
    /// <summary>Widths in ems of a space, a narrow letter, an ordinary letter and a wide (ideographic) one.</summary>
    public const float SpaceEm = 0.25f, NarrowEm = 0.3f, LetterEm = 0.55f, WideEm = 1f;
    /// <summary>Vertical measures in ems.</summary>
    public const float AscentEm = 0.8f, DescentEm = 0.2f, LineEm = 1.2f;

    /// <summary>The one shared instance; it holds no state.</summary>
    public static readonly FallbackTextMeasurer Instance = new();

    /// <inheritdoc/>
    public float MeasureWidth(ReadOnlySpan<char> text, TextFont font, float size)
    {
        var ems = 0f;
        foreach (var c in text)
            ems += EmsOf(c);
        return ems * size;
    }

    /// <inheritdoc/>
    public FontMetrics Metrics(TextFont font, float size) => new(AscentEm * size, DescentEm * size, LineEm * size);

    static float EmsOf(char c)
    {
        if (c == ' ')
            return SpaceEm;
        if (char.IsLowSurrogate(c))
            return 0;
        if (TextBreaks.IsWide(c))
            return WideEm;
        return c is 'i' or 'l' or 'I' or '!' or '.' or ',' or ':' or ';' or '\'' or '|'
            || char.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark ? NarrowEm : LetterEm;
    }
}
