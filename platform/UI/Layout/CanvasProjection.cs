using System.Numerics;

namespace Fandrel.Platform.UI;

/// <summary>
/// Where world points appear on the design canvas as the main camera sees them. The game view has the canvas's
/// shape, so a viewport position maps straight onto canvas pixels.
/// </summary>
public static class CanvasProjection
{
    const float Aspect = CanvasViewport.DesignWidth / CanvasViewport.DesignHeight;

    /// <summary>
    /// The viewport position of <paramref name="world"/> seen from <paramref name="camera"/>: x and y from 0 to 1 across
    /// the view from its lower left, z the distance in front of the camera (zero or less: behind it).
    /// </summary>
    public static Vector3 ToViewport(CameraPose camera, Vector3 world)
    {
        var inView = Vector3.Transform(world - camera.Position, Quaternion.Inverse(camera.Rotation));
        if (inView.Z <= 1e-5f)
            return new Vector3(0.5f, 0.5f, inView.Z);
        var f = 1 / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var x = inView.X * f / Aspect / inView.Z;
        var y = inView.Y * f / inView.Z;
        return new Vector3((x + 1) / 2, (y + 1) / 2, inView.Z);
    }

    /// <summary>Where <paramref name="world"/> appears in canvas pixels from the lower left, or none when it is behind the camera.</summary>
    public static Vector2? ToCanvas(CameraPose camera, Vector3 world)
    {
        var v = ToViewport(camera, world);
        if (v.Z <= 1e-5f)
            return null;
        return new Vector2(v.X * CanvasViewport.DesignWidth, v.Y * CanvasViewport.DesignHeight);
    }
}
