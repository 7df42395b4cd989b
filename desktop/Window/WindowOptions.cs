namespace Fandrel.Desktop.Window;

/// <summary>How to open the game window.</summary>
public sealed record WindowOptions
{
    /// <summary>The title bar's text.</summary>
    public string Title { get; init; } = "Fandrel";
    /// <summary>A fixed size in screen points, or none to fit the screen in portrait.</summary>
    public (int Width, int Height)? Size { get; init; }
    /// <summary>Whether the window starts hidden (for runs that only read frames back).</summary>
    public bool Hidden { get; init; }
    /// <summary>Whether presenting waits for the display's refresh.</summary>
    public bool VSync { get; init; } = true;
}
