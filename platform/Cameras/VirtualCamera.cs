using System.Numerics;

namespace Fandrel.Platform;

/// <summary>How a virtual camera's follow offset is read.</summary>
public enum FollowBinding
{
    /// <summary>The offset is in world axes.</summary>
    World,
    /// <summary>The offset turns with the follow target's yaw.</summary>
    TargetYaw,
    /// <summary>The offset turns with the follow target's full rotation.</summary>
    Target,
}

/// <summary>
/// A virtual camera: a placement the main camera can take. The live one is the enabled camera of highest
/// <see cref="Priority"/>, the most recently enabled among equals; switching blends the main camera over.
/// With a follow target it sits at the target plus <see cref="FollowOffset"/>; with a look-at target it faces it,
/// otherwise it keeps its own rotation.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    Vector3 dampedPosition;
    bool placed;

    /// <summary>Higher wins among enabled cameras.</summary>
    public int Priority { get; set; } = 10;

    /// <summary>The target the camera moves with, if any.</summary>
    public Transform? Follow { get; set; }

    /// <summary>The target the camera faces, if any.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>
    /// Whether the look-at target turns the camera (the default). When off, the camera keeps its own rotation,
    /// which tweens may turn, and the look-at target is only remembered.
    /// </summary>
    public bool Aims { get; set; } = true;

    /// <summary>Offset from the follow target, read as <see cref="Binding"/> says.</summary>
    public Vector3 FollowOffset { get; set; } = new(0, 0, -10);

    /// <summary>How <see cref="FollowOffset"/> is read.</summary>
    public FollowBinding Binding { get; set; } = FollowBinding.World;

    /// <summary>How many seconds the camera takes to catch up with its follow target, per axis; 0 is rigid.</summary>
    public Vector3 Damping { get; set; } = Vector3.Zero;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Near clipping distance.</summary>
    public float Near { get; set; } = 0.3f;

    /// <summary>Far clipping distance.</summary>
    public float Far { get; set; } = 1000;

    /// <summary>When the camera follows its targets.</summary>
    public CameraUpdate Timing { get; set; } = CameraUpdate.LateFrame;

    /// <summary>Called after the follow stage with the raw position, which it may change (to pin a coordinate, for example).</summary>
    public event PositionStage? AfterBody;

    /// <summary>Rewrites a camera position after the follow stage.</summary>
    public delegate void PositionStage(ref Vector3 position);

    /// <summary>The placement computed at the last update.</summary>
    public CameraPose Pose { get; private set; }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        placed = false;
        Owner.Engine.Cameras.Enabled(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => Owner.Engine.Cameras.Disabled(this);

    /// <summary>Places the camera at its targets; <paramref name="dt"/> drives the damping.</summary>
    internal void UpdatePose(float dt)
    {
        var t = Transform;
        var position = t.Position;
        if (Follow.Exists())
        {
            var offset = Binding switch
            {
                FollowBinding.Target => Vector3.Transform(FollowOffset, Follow.Rotation),
                FollowBinding.TargetYaw => Vector3.Transform(FollowOffset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, Follow.EulerAngles.Y * MathF.PI / 180f)),
                _ => FollowOffset,
            };
            var goal = Follow.Position + offset;
            if (!placed || dt <= 0)
            {
                dampedPosition = goal;
            }
            else
            {
                dampedPosition = new Vector3(
                    Approach(dampedPosition.X, goal.X, Damping.X, dt),
                    Approach(dampedPosition.Y, goal.Y, Damping.Y, dt),
                    Approach(dampedPosition.Z, goal.Z, Damping.Z, dt));
            }
            position = dampedPosition;
        }
        AfterBody?.Invoke(ref position);
        placed = true;
        t.Position = position;
        if (Aims && LookAt.Exists() && (LookAt.Position - position).LengthSquared() > 1e-10f) t.LookAt(LookAt.Position);
        Pose = new CameraPose(position, t.Rotation, FieldOfView, Near, Far);
    }

    static float Approach(float current, float goal, float seconds, float dt) =>
        seconds <= 0 ? goal : goal + (current - goal) * MathF.Exp(-dt / (seconds * DampingTimeScale));

    const float DampingTimeScale = 0.2f;
}
