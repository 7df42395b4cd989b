namespace Fandrel.Platform.Application;

/// <summary>The graphics interface the renderer draws through.</summary>
public enum GraphicsDeviceType
{
    /// <summary>Nothing is drawn (a headless run).</summary>
    Null = 0,
    /// <summary>Desktop OpenGL, core profile.</summary>
    OpenGLCore = 1,
    /// <summary>OpenGL ES 2.</summary>
    OpenGLES2 = 2,
    /// <summary>OpenGL ES 3.</summary>
    OpenGLES3 = 3,
    /// <summary>Direct3D 11.</summary>
    Direct3D11 = 4,
    /// <summary>Direct3D 12.</summary>
    Direct3D12 = 5,
    /// <summary>Metal.</summary>
    Metal = 6,
    /// <summary>Vulkan.</summary>
    Vulkan = 7,
    /// <summary>A games console's own interface (Xbox).</summary>
    Xbox = 8,
    /// <summary>A games console's own interface (PlayStation).</summary>
    PlayStation = 9,
    /// <summary>A games console's own interface (Switch).</summary>
    Switch = 10,
}
