namespace Fandrel.Platform.UI;

/// <summary>What decides how a text is broken and sized.</summary>
/// <param name="Font">The face.</param>
/// <param name="Size">The size asked for, in canvas pixels (an em).</param>
/// <param name="MinSize">The smallest size the text may shrink to so that it fits; equal to <paramref name="Size"/> to never shrink.</param>
/// <param name="Wrap">Whether long lines break at spaces (and between ideographs) to fit the width.</param>
/// <param name="Alignment">Where the lines sit in the rectangle.</param>
/// <param name="LineSpacing">Baseline distance as a multiple of the face's own.</param>
/// <param name="Outline">Width of the outline around the letters at the asked size; it is kept inside the rectangle.</param>
/// <param name="DropEdge">Depth of the drop edge below the letters at the asked size; it is kept inside the rectangle.</param>
public readonly record struct TextSettings(
    TextFont Font,
    float Size,
    float MinSize,
    bool Wrap,
    TextAlignment Alignment,
    float LineSpacing = 1,
    float Outline = 0,
    float DropEdge = 0);
