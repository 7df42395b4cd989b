namespace Fandrel.Platform.UI;

/// <summary>One laid-out line: a slice of the shown text and where its baseline starts in the text's rectangle.</summary>
/// <param name="Start">Index of the line's first character in the shown text.</param>
/// <param name="Length">Number of characters, trailing spaces left out.</param>
/// <param name="Width">Advance width of the line in canvas pixels.</param>
/// <param name="X">Left end of the line, in the text object's own space.</param>
/// <param name="Baseline">Height of the baseline, in the text object's own space (y up).</param>
public readonly record struct TextLine(int Start, int Length, float Width, float X, float Baseline);
