namespace Fandrel.Platform.UI;

/// <summary>A stretch of shown text drawn in its own colour instead of the text's.</summary>
/// <param name="Start">Index of the first character in the shown text.</param>
/// <param name="Length">Number of characters.</param>
/// <param name="Color">The colour; its alpha multiplies the text's own opacity.</param>
public readonly record struct ColorSpan(int Start, int Length, Color Color);
