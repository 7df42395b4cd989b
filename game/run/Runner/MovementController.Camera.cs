/*
 * Aims the main virtual camera at mainNavAgent once from OnStart; a missing CameraManager leaves
 * it untouched.
 */
namespace Fandrel.Game;

public sealed partial class MovementController
{
    void AimCamera()
    {
        if (!CameraManager.instance.Exists()) return;
        var camera = CameraManager.instance.mainVirtualCamera;
        camera.Follow = mainNavAgent;
        camera.LookAt = mainNavAgent;
    }
}
