using System.Numerics;
using Fandrel.Platform;

namespace Fandrel.Desktop.Rendering;

/// <summary>
/// Where the portrait canvas lies in the window: scaled to fit whole, centred, with bars on the two spare sides.
/// Converts window pixels (y down) to canvas pixels (y up) and back.
/// </summary>
readonly record struct CanvasFit(int X, int Y, int Width, int Height, float Scale)
{
    public static CanvasFit For(int windowWidth, int windowHeight)
    {
        float scale = Math.Min(windowWidth / (float)PlatformInfo.CanvasWidth, windowHeight / (float)PlatformInfo.CanvasHeight);
        int w = Math.Max(1, (int)MathF.Round(PlatformInfo.CanvasWidth * scale));
        int h = Math.Max(1, (int)MathF.Round(PlatformInfo.CanvasHeight * scale));
        return new CanvasFit((windowWidth - w) / 2, (windowHeight - h) / 2, w, h, scale);
    }

    /// <summary>A window pixel from the top left as a canvas point from the bottom left.</summary>
    public Vector2 ToCanvas(float windowX, float windowY, int windowHeight) =>
        new((windowX - X) / Scale, (windowHeight - windowY - Y) / Scale);
}
