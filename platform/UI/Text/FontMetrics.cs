namespace Fandrel.Platform.UI;

/// <summary>The vertical measures of a face at one size, in canvas pixels.</summary>
/// <param name="Ascent">From the baseline up to the top of the tallest letters.</param>
/// <param name="Descent">From the baseline down to the bottom of the deepest letters, positive.</param>
/// <param name="LineHeight">From one baseline to the next.</param>
public readonly record struct FontMetrics(float Ascent, float Descent, float LineHeight);
