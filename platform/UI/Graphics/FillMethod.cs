namespace Fandrel.Platform.UI;

/// <summary>How an image shows only part of itself by <see cref="Image.FillAmount"/>.</summary>
public enum FillMethod
{
    /// <summary>The whole image always shows.</summary>
    None,
    /// <summary>A band from the <see cref="FillOrigin"/> edge (left or right) across.</summary>
    Horizontal,
    /// <summary>A band from the <see cref="FillOrigin"/> edge (bottom or top) up or down.</summary>
    Vertical,
    /// <summary>A sweep around the centre, starting at the <see cref="FillOrigin"/> edge.</summary>
    Radial,
}

/// <summary>Where a fill starts: the edge a band grows from, or the direction a sweep starts towards.</summary>
public enum FillOrigin
{
    /// <summary>The left edge.</summary>
    Left,
    /// <summary>The bottom edge.</summary>
    Bottom,
    /// <summary>The right edge.</summary>
    Right,
    /// <summary>The top edge.</summary>
    Top,
}
