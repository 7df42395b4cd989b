using System.Numerics;

namespace Fandrel.Game;

/// <summary>A camera trigger on the track: its world rotation and <see cref="cameraOffset"/> are where the camera turns to.</summary>
public sealed class CameraRotator : Behaviour
{
    public const string TriggerTag = "CameraRotator";

    public Vector3 cameraOffset;
}
