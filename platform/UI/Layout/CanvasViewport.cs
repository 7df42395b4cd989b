using System.Numerics;

namespace Fandrel.Platform.UI;

/// <summary>
/// How the design canvas sits in a window: scaled uniformly to the largest size that fits, centred, with bars of
/// the letterbox colour on the sides left over. Window pixels count from the window's upper left corner, y down;
/// canvas pixels from the canvas's lower left corner, y up.
/// </summary>
public readonly record struct CanvasViewport
{
    /// <summary>The design canvas width in canvas pixels.</summary>
    public const float DesignWidth = PlatformInfo.CanvasWidth;
    /// <summary>The design canvas height in canvas pixels.</summary>
    public const float DesignHeight = PlatformInfo.CanvasHeight;

    /// <summary>The viewport of a window of the given size in pixels.</summary>
    public CanvasViewport(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(windowWidth, 1);
        WindowHeight = Math.Max(windowHeight, 1);
        Scale = MathF.Min(WindowWidth / DesignWidth, WindowHeight / DesignHeight);
        Width = Math.Clamp((int)MathF.Round(DesignWidth * Scale), 1, WindowWidth);
        Height = Math.Clamp((int)MathF.Round(DesignHeight * Scale), 1, WindowHeight);
        Left = (WindowWidth - Width) / 2;
        Top = (WindowHeight - Height) / 2;
    }

    /// <summary>The window's width in pixels.</summary>
    public int WindowWidth { get; }
    /// <summary>The window's height in pixels.</summary>
    public int WindowHeight { get; }
    /// <summary>Window pixels per canvas pixel.</summary>
    public float Scale { get; }
    /// <summary>The canvas area's left edge in window pixels.</summary>
    public int Left { get; }
    /// <summary>The canvas area's top edge in window pixels.</summary>
    public int Top { get; }
    /// <summary>The canvas area's width in window pixels.</summary>
    public int Width { get; }
    /// <summary>The canvas area's height in window pixels.</summary>
    public int Height { get; }

    /// <summary>Whether bars of the letterbox colour show beside or above and below the canvas.</summary>
    public bool IsLetterboxed => Width != WindowWidth || Height != WindowHeight;

    /// <summary>A window point (pixels from the upper left, y down) in canvas pixels (y up).</summary>
    public Vector2 ToCanvas(Vector2 window) =>
        new((window.X - Left) / Width * DesignWidth, (1 - (window.Y - Top) / Height) * DesignHeight);

    /// <summary>A canvas point (y up) in window pixels (from the upper left, y down).</summary>
    public Vector2 ToWindow(Vector2 canvas) =>
        new(Left + canvas.X / DesignWidth * Width, Top + (1 - canvas.Y / DesignHeight) * Height);

    /// <summary>A point given in fractions of the window from its upper left corner, in canvas pixels.</summary>
    public Vector2 FractionToCanvas(float x, float y) => ToCanvas(new(x * WindowWidth, y * WindowHeight));

    /// <summary>A canvas point as fractions of the window from its upper left corner.</summary>
    public Vector2 CanvasToFraction(Vector2 canvas)
    {
        var w = ToWindow(canvas);
        return new(w.X / WindowWidth, w.Y / WindowHeight);
    }
}
