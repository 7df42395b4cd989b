namespace Fandrel.Platform.Application;

/// <summary>What the renderer reports of the graphics device it opened.</summary>
/// <param name="DeviceType">The graphics interface.</param>
/// <param name="Vendor">The device's maker as the driver names it.</param>
/// <param name="Name">The device's name as the driver names it.</param>
/// <param name="Version">The interface's version text as the driver gives it ("OpenGL 3.3 (Core Profile) Mesa 25.0").</param>
/// <param name="MemoryMegabytes">The device's memory in mebibytes, or 0 when the driver does not tell.</param>
public sealed record GraphicsFacts(GraphicsDeviceType DeviceType, string Vendor, string Name, string Version, int MemoryMegabytes)
{
    /// <summary>The facts of a run that draws nothing.</summary>
    public static GraphicsFacts None { get; } = new(GraphicsDeviceType.Null, "Unknown", "Null Device", "NULL 1.0 [1.0]", 0);
}
