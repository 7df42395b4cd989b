using System.Numerics;
using Fandrel.Content.Town.Characters;
using Fandrel.Game;
using Fandrel.Platform;

namespace Fandrel.Content.Scenes.Main;

/// <summary>
/// The scene's virtual cameras: the run camera behind and above the runner, the tower camera that follows the
/// tower's pusher, the slot machine's, the upgrade screen's and the plain environment camera.
/// </summary>
public static class CameraRig
{
    /// <summary>The run camera's pitch, in degrees down from level.</summary>
    public const float PitchDegrees = 20.75f;
    public static readonly Vector3 RunOffset = new(0, 1.8f, -3.21f);
    const float RunFieldOfView = 60f;
    const int RunPriority = 10, EndingPriority = 20;

    static readonly Vector3 TowerOffset = new(0, 3.1f, -3.2f);
    const float TowerPitchDegrees = 38f;
    static readonly Vector3 TowerDamping = new(0, 0.4f, 0.3f);

    static readonly Vector3 SlotPosition = new(0, 2.2f, -2.6f);
    static readonly Vector3 UpgradeOffset = new(0, 2.6f, -4.2f);
    static readonly Vector3 EnvironmentPosition = new(0, 6f, -12f);

    /// <summary>
    /// Builds the cameras under a root of their own and the manager that owns them, with the skins preview's camera
    /// and stand and the characters' stage when given.
    /// </summary>
    public static CameraManager Build(SceneObject? skinsCamera = null, SceneObject? skinParent = null, CharacterStage.Stage? characters = null)
    {
        var root = new SceneObject("cameraManager");
        var main = Camera(root, "mainVirtualCamera", RunPriority, RunOffset, PitchDegrees);
        main.Add(new LockCameraX { camera = main.Get<VirtualCamera>()!, m_XPosition = 0 });
        var shaker = main.Add<CameraShaker>();

        var tower = Camera(root, "camHighScore", EndingPriority, TowerOffset, TowerPitchDegrees);
        var towerCamera = tower.Get<VirtualCamera>()!;
        towerCamera.Damping = TowerDamping;
        tower.SetActive(false);

        var slot = Camera(root, "slotMachineCamera", EndingPriority, Vector3.Zero, PitchDegrees);
        slot.Transform.Position = SlotPosition;
        slot.SetActive(false);

        var upgrade = Camera(root, "camForUpgradeAll", EndingPriority, UpgradeOffset, PitchDegrees);
        upgrade.SetActive(false);

        var environment = Camera(root, "envCamera", 0, Vector3.Zero, PitchDegrees);
        environment.Transform.Position = EnvironmentPosition;
        environment.SetActive(false);

        return root.Add(new CameraManager
        {
            mainVirtualCamera = main.Get<VirtualCamera>()!,
            camHighScore = towerCamera,
            slotMachineCamera = slot.Get<VirtualCamera>(),
            camForUpgradeAll = upgrade.Get<VirtualCamera>(),
            envCamera = environment.Get<VirtualCamera>(),
            cameraShaker = shaker,
            skinsCamera = skinsCamera,
            skinParent = skinParent,
            characterParent = characters?.Parent,
            characterAnimator = characters?.Animator,
            characterUIController = characters is null ? null : characters.Preview.ChangeCharacter,
        });
    }

    static SceneObject Camera(SceneObject root, string name, int priority, Vector3 offset, float pitch)
    {
        var o = new SceneObject(name, root.Transform);
        o.Transform.LocalEulerAngles = new Vector3(pitch, 0, 0);
        o.Add(new VirtualCamera
        {
            Priority = priority,
            FollowOffset = offset,
            FieldOfView = RunFieldOfView,
            Near = 0.1f,
            // The camera keeps its own pitch, which camera turns tween; its targets only carry it along.
            Aims = false,
        });
        return o;
    }
}
