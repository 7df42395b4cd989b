using System.Text;
using SkiaSharp;

namespace Fandrel.Desktop.Text;

/// <summary>
/// The display font shipped beside the executable, a bold system font when it is missing, and per character a
/// system font that has the glyph (Chinese, symbols) when neither does.
/// </summary>
sealed class FontSet : IDisposable
{
    /// <summary>Where the build puts the display font, beside the executable.</summary>
    public const string DisplayFontFile = "fonts/LilitaOne-Regular.ttf";

    readonly Dictionary<int, SKTypeface> fallbacks = [];
    readonly SKFont probe;

    public SKTypeface Display { get; }
    /// <summary>The plain bold face of longer lines and small print.</summary>
    public SKTypeface Body { get; }
    /// <summary>Whether <see cref="Display"/> is the shipped display font rather than a system fallback.</summary>
    public bool HasDisplayFont { get; }

    public FontSet(string? baseDirectory = null)
    {
        var path = Path.Combine(baseDirectory ?? AppContext.BaseDirectory, DisplayFontFile);
        var shipped = File.Exists(path) ? SKTypeface.FromFile(path) : null;
        HasDisplayFont = shipped is not null;
        Display = shipped ?? SKTypeface.FromFamilyName(null, SKFontStyle.Bold) ?? SKTypeface.Default;
        probe = new SKFont(Display);
        Body = SKTypeface.FromFamilyName(null, SKFontStyle.Bold) ?? SKTypeface.Default;
    }

    /// <summary>Splits <paramref name="text"/> into runs, each drawn with one typeface.</summary>
    public void Runs(string text, List<(string Text, SKTypeface Face)> into) => Runs(text, Display, into);

    /// <summary>Splits <paramref name="text"/> into runs of <paramref name="primary"/> and, where it lacks glyphs, system faces that have them.</summary>
    public void Runs(string text, SKTypeface primary, List<(string Text, SKTypeface Face)> into)
    {
        into.Clear();
        var run = new StringBuilder();
        SKTypeface? face = null;
        foreach (var rune in text.EnumerateRunes())
        {
            var f = FaceFor(rune.Value, primary);
            if (face is not null && !ReferenceEquals(f, face))
            {
                into.Add((run.ToString(), face));
                run.Clear();
            }
            face = f;
            run.Append(rune.ToString());
        }
        if (face is not null && run.Length > 0)
            into.Add((run.ToString(), face));
    }

    SKTypeface FaceFor(int codepoint, SKTypeface primary)
    {
        if (codepoint < 0x20 || (ReferenceEquals(primary, Display) ? probe.ContainsGlyph(codepoint) : Has(primary, codepoint)))
            return primary;
        if (!fallbacks.TryGetValue(codepoint, out var f))
            fallbacks[codepoint] = f = SKFontManager.Default.MatchCharacter(null, SKFontStyleWeight.Bold, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright, null, codepoint) ?? Display;
        return f;
    }

    static bool Has(SKTypeface face, int codepoint)
    {
        using var f = new SKFont(face);
        return f.ContainsGlyph(codepoint);
    }

    public void Dispose()
    {
        foreach (var f in fallbacks.Values.Distinct())
            if (!ReferenceEquals(f, Display))
                f.Dispose();
        probe.Dispose();
        if (!ReferenceEquals(Body, Display))
            Body.Dispose();
        Display.Dispose();
    }
}
