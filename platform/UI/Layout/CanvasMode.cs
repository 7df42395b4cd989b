namespace Fandrel.Platform.UI;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasMode
{
    /// <summary>Over the whole game view, on the letterboxed design canvas; touches reach its controls.</summary>
    Screen,
    /// <summary>In the 3D world, placed and sized by its own object (a label above the crowd); it takes no touches.</summary>
    World,
}
