namespace Fandrel.Platform.UI;

/// <summary>
/// Measures runs of text the way the renderer will draw them, so that wrapping and shrinking to fit agree with
/// the pixels on screen. The window supplies one built on its font engine; headless runs use
/// <see cref="FallbackTextMeasurer"/>.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of the run at the given size, in canvas pixels.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, TextFont font, float size);

    /// <summary>The vertical measures of the face at the given size.</summary>
    FontMetrics Metrics(TextFont font, float size);
}
