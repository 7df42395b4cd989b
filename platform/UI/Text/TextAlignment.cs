namespace Fandrel.Platform.UI;

/// <summary>Where a text's lines sit in its rectangle.</summary>
public enum TextAlignment
{
    /// <summary>Upper left.</summary>
    TopLeft,
    /// <summary>Top edge, centred across.</summary>
    Top,
    /// <summary>Upper right.</summary>
    TopRight,
    /// <summary>Left edge, centred up and down.</summary>
    Left,
    /// <summary>The middle.</summary>
    Centre,
    /// <summary>Right edge, centred up and down.</summary>
    Right,
    /// <summary>Lower left.</summary>
    BottomLeft,
    /// <summary>Bottom edge, centred across.</summary>
    Bottom,
    /// <summary>Lower right.</summary>
    BottomRight,
}
