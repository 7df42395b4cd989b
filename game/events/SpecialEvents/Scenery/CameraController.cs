using Fandrel.Platform.Physics;

namespace Fandrel.Game;

/// <summary>
/// The camera's body in the event scene: it rides with the main camera, fades the scenery it touches and tells
/// the camera brain when to follow in the physics step, while the ball flies, and when to follow the frame again.
/// </summary>
public sealed class CameraController : Singleton<CameraController>
{
    public required CameraDirector _cameraBrain { get; init; }
    public Transform? player { get; init; }

    /// <summary>Follow and blend in the physics step, for a ball thrown by physics.</summary>
    public void SetCameraPhysicsMode()
    {
        _cameraBrain.FollowUpdate = CameraUpdate.PhysicsStep;
        _cameraBrain.BlendUpdate = CameraUpdate.PhysicsStep;
    }

    /// <summary>Follow smartly and blend in the late frame, for a ball running on the ground.</summary>
    public void SetCameraDefaultMode()
    {
        _cameraBrain.FollowUpdate = CameraUpdate.Smart;
        _cameraBrain.BlendUpdate = CameraUpdate.LateFrame;
    }

    // The body stands where the view is before each step's contacts are tested.
    protected override void OnPhysicsStep() => Transform.Position = _cameraBrain.Pose.Position;

    protected override void OnStart() => Transform.Position = _cameraBrain.Pose.Position;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Get<Fader>() is { } fader) fader.Fade();
    }
}
