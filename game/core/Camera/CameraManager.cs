using System.Numerics;

namespace Fandrel.Game;

/// <summary>
/// Owns the scene's cameras: turns and offsets the main camera at camera triggers, switches to the shop, slot
/// machine and high-score cameras, and shakes the view.
/// </summary>
public sealed class CameraManager : Behaviour
{
    const float MainFarMeters = 40f, EnvironmentFarMeters = 250f;
    const float TurnSeconds = 1f;
    const int MainGameSceneBuildIndex = 2;
    const string DanceTrigger = "Dance";

    /// <summary>The camera manager of the loaded scene.</summary>
    public static CameraManager? instance;

    public required VirtualCamera mainVirtualCamera { get; init; }
    public VirtualCamera? camHighScore { get; init; }
    public VirtualCamera? slotMachineCamera { get; set; }
    public VirtualCamera? camForUpgradeAll { get; init; }
    public VirtualCamera? envCamera { get; init; }
    public SceneObject? skinsCamera { get; init; }
    public SceneObject? skinParent { get; init; }
    public SceneObject? characterParent { get; init; }
    public Animator? characterAnimator { get; init; }

    /// <summary>Shows a character on the character preview.</summary>
    public Action<int>? characterUIController { get; init; }

    public CameraShaker? cameraShaker { get; init; }

    /// <summary>The main virtual camera's follow stage, taken at start.</summary>
    public VirtualCamera? transposer;
    public Vector3 camEuler;
    public Vector3 startOffset;

    protected override void OnCreate()
    {
        instance = this;
        mainVirtualCamera.Far = MainFarMeters;
        if (camHighScore is not null) camHighScore.Far = MainFarMeters;
        if (envCamera is not null) envCamera.Far = EnvironmentFarMeters;
    }

    protected override void OnStart()
    {
        camEuler = mainVirtualCamera.Transform.LocalEulerAngles;
        transposer = mainVirtualCamera;
        startOffset = mainVirtualCamera.FollowOffset;
        // A scene opens on its cameras' own poses; the view does not fly in from wherever the scene placed it.
        Engine.Current.Cameras.Cut();
    }

    /// <summary>
    /// Turns the main camera to its start angles plus <paramref name="euler"/> and moves its offset to the start
    /// offset plus <paramref name="offset"/>, so a later trigger replaces an earlier one. A camera that cannot move
    /// with the frame (<paramref name="_isFixed"/>) turns in the physics step.
    /// </summary>
    public void Rotate(Vector3 euler, Vector3 offset, bool _isFixed)
    {
        var body = transposer ?? mainVirtualCamera;
        var move = Tween.To(() => body.FollowOffset, v => body.FollowOffset = v, startOffset + offset, TurnSeconds)
            .Ease(Ease.InOutSine).Target(mainVirtualCamera);
        var turn = mainVirtualCamera.Transform.LocalRotateTo(camEuler + euler, TurnSeconds).Ease(Ease.InOutSine);
        if (!_isFixed) return;
        move.InPhysicsStep();
        turn.InPhysicsStep();
    }

    /// <summary>Puts the main camera back in its start pose, stopping any turn under way, so every level starts alike.</summary>
    public void ResetMainCamera()
    {
        if (transposer is null) return;
        Tween.KillAll(mainVirtualCamera);
        mainVirtualCamera.Transform.KillTweens();
        transposer.FollowOffset = startOffset;
        mainVirtualCamera.Transform.LocalEulerAngles = camEuler;
        // The view of a new level starts behind its runner rather than flying back from where the last one ended.
        Engine.Current.Cameras.Cut();
    }

    public void EnableSkinsCamera()
    {
        skinsCamera?.SetActive(true);
        if (Scenes.Active.BuildIndex != MainGameSceneBuildIndex) return;
        skinParent?.SetActive(true);
        characterParent?.SetActive(false);
    }

    public void DisableSkinsCamera()
    {
        skinsCamera?.SetActive(false);
        skinParent?.SetActive(false);
    }

    public void EnableCharactersCamera()
    {
        skinParent?.SetActive(false);
        skinsCamera?.SetActive(true);
        characterParent?.SetActive(true);
        if (RemoteHandler.instance.Exists()) characterUIController?.Invoke(RemoteHandler.instance.CurrentCharacterID);
        Log.Info("active " + (skinParent?.ActiveSelf ?? false));
    }

    public void DisableCharactersCamera() => skinsCamera?.SetActive(false);

    public void EnableSlotMachineCamera()
    {
        mainVirtualCamera.Owner.SetActive(false);
        slotMachineCamera?.Owner.SetActive(true);
    }

    public void DisableSlotMachineCamera()
    {
        slotMachineCamera?.Owner.SetActive(false);
        mainVirtualCamera.Owner.SetActive(true);
    }

    public void DanceCharacter() => characterAnimator?.SetTrigger(DanceTrigger);

    public void SetSlotMachineCamera(VirtualCamera slotCam) => slotMachineCamera = slotCam;

    public void ShakeCamera() => cameraShaker?.ShakeCamera();
}
