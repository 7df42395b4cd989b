namespace Fandrel.Platform.UI;

/// <summary>What a <see cref="UIDrawItem"/> asks the renderer to do.</summary>
public enum UIDrawKind
{
    /// <summary>Draw an <see cref="Image"/>.</summary>
    Image,
    /// <summary>Draw a <see cref="Text"/>.</summary>
    Text,
    /// <summary>From here, clip to the item's rectangle (and corner radius) as well as any clip already in force.</summary>
    BeginMask,
    /// <summary>Drop the clip of the matching <see cref="BeginMask"/>.</summary>
    EndMask,
}
