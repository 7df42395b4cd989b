namespace Fandrel.Platform.Application;

/// <summary>A connected display.</summary>
/// <param name="Width">Width in pixels.</param>
/// <param name="Height">Height in pixels.</param>
/// <param name="Dpi">Pixels per inch, or 0 when unknown.</param>
/// <param name="RefreshRate">Refresh rate in hertz, or 0 when unknown.</param>
public readonly record struct DisplayInfo(int Width, int Height, float Dpi, int RefreshRate);
