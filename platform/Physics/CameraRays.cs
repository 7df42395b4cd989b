using System.Numerics;

namespace Fandrel.Platform.Physics;

/// <summary>Rays from a camera through points of the canvas, where the pointer is reported.</summary>
public static class CameraRays
{
    /// <summary>
    /// The ray from <paramref name="camera"/> through <paramref name="canvasPoint"/>, in canvas pixels with y up: the
    /// 3D view fills the canvas, so this is the line of sight behind that point of the screen.
    /// </summary>
    public static Ray RayThrough(this CameraPose camera, Vector2 canvasPoint)
    {
        float aspect = PlatformInfo.CanvasWidth / (float)PlatformInfo.CanvasHeight;
        float tan = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) * 0.5f);
        float x = (canvasPoint.X / PlatformInfo.CanvasWidth * 2 - 1) * tan * aspect;
        float y = (canvasPoint.Y / PlatformInfo.CanvasHeight * 2 - 1) * tan;
        var direction = Vector3.Transform(new Vector3(x, y, 1), camera.Rotation);
        return new Ray(camera.Position, direction);
    }
}
