namespace Fandrel.Platform;

/// <summary>Facts about the platform layer itself.</summary>
public static class PlatformInfo
{
    /// <summary>The design canvas that every screen is laid out on, in pixels.</summary>
    public const int CanvasWidth = 1080, CanvasHeight = 1920;
}
