namespace Fandrel.Platform.Rendering;

/// <summary>How a camera projects the world and what it shows behind it.</summary>
public sealed class CameraSettings
{
    /// <summary>The vertical field of view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    /// <summary>The nearest distance drawn, in world units.</summary>
    public float NearClip { get; set; } = 0.3f;
    /// <summary>The farthest distance drawn, in world units.</summary>
    public float FarClip { get; set; } = 400f;
    /// <summary>Whether the background is the scene's sky gradient; otherwise <see cref="ClearColor"/>.</summary>
    public bool ClearWithSky { get; set; } = true;
    /// <summary>The background when there is no sky.</summary>
    public Color ClearColor { get; set; } = new(0.1f, 0.1f, 0.15f);
}
