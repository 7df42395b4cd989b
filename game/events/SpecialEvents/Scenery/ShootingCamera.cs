namespace Fandrel.Game;

/// <summary>The camera of the final shot: it follows the ball into the goal and draws back as the ball flies.</summary>
public sealed class ShootingCamera : Singleton<ShootingCamera>
{
    const float PullBackDelaySeconds = 0.2f, PullBackSeconds = 2.5f;

    public required VirtualCamera _camera { get; init; }
    /// <summary>The follow offset's depth the camera draws back to after a shot.</summary>
    public float _targetZOffset { get; init; }
    /// <summary>The camera's follow stage, taken when it is created.</summary>
    public VirtualCamera? _cameraTransposer;

    protected override void OnCreate()
    {
        base.OnCreate();
        _cameraTransposer = _camera;
    }

    /// <summary>Follows <paramref name="t"/>; none stops the following where the camera stands.</summary>
    public void SetTarget(Transform? t) => _camera.Follow = t;

    public void UpdateCameraAfterShoot()
    {
        var body = _cameraTransposer ?? _camera;
        Tween.To(() => body.FollowOffset.Z, z => body.FollowOffset = body.FollowOffset with { Z = z }, _targetZOffset, PullBackSeconds)
            .Delay(PullBackDelaySeconds)
            .InPhysicsStep()
            .Target(_camera);
    }
}
