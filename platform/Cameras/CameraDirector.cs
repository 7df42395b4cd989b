using System.Numerics;

namespace Fandrel.Platform;

/// <summary>
/// Chooses the live virtual camera and blends the main camera's pose towards it when the choice changes.
/// The renderer reads <see cref="Pose"/>.
/// </summary>
public sealed class CameraDirector
{
    readonly List<VirtualCamera> enabled = [];
    VirtualCamera? live;
    CameraPose blendFrom;
    float blendElapsed;
    float blendSeconds;
    bool blending;

    /// <summary>Seconds a switch between cameras takes (0 cuts).</summary>
    public float BlendSeconds { get; set; } = 2;

    /// <summary>Easing of a switch.</summary>
    public Ease BlendEase { get; set; } = Ease.InOutQuad;

    /// <summary>The main camera's pose after the last update.</summary>
    public CameraPose Pose { get; private set; } = CameraPose.Default;

    /// <summary>The live virtual camera, if any.</summary>
    public VirtualCamera? Live => live;

    /// <summary>Whether the main camera is blending between two virtual cameras.</summary>
    public bool IsBlending => blending;

    /// <summary>
    /// The main camera's own object, if any. Its local position and rotation are added to the live pose, so a
    /// shake tweened on it shakes the view whatever the virtual cameras do.
    /// </summary>
    public Transform? MainCamera { get; set; }

    /// <summary>
    /// Whether the director follows the virtual cameras (the default). While off, the view holds where it was and
    /// only <see cref="MainCamera"/>'s own offset moves it, as a shake independent of the cameras wants.
    /// </summary>
    public bool Following { get; set; } = true;

    /// <summary>Where the main camera stands when no virtual camera is live.</summary>
    public CameraPose Fallback { get; set; } = CameraPose.Default;

    /// <summary>
    /// When set, every virtual camera follows its target at this stage instead of at its own
    /// <see cref="VirtualCamera.Timing"/>: a target thrown by physics is followed in the physics step.
    /// </summary>
    public CameraUpdate? FollowUpdate { get; set; }

    /// <summary>The stage at which the main camera takes the live pose and a switch blends: the late frame, or the physics step.</summary>
    public CameraUpdate BlendUpdate { get; set; } = CameraUpdate.LateFrame;

    internal void Enabled(VirtualCamera camera)
    {
        enabled.Remove(camera);
        enabled.Add(camera);
    }

    internal void Disabled(VirtualCamera camera) => enabled.Remove(camera);

    VirtualCamera? Choose()
    {
        VirtualCamera? best = null;
        for (int i = 0; i < enabled.Count; i++)
        {
            var c = enabled[i];
            if (best is null || c.Priority >= best.Priority) best = c;
        }
        return best;
    }

    internal void Update(CameraUpdate stage)
    {
        float dt = stage == CameraUpdate.PhysicsStep ? Time.Delta : Engine.Current.clock.Delta;
        for (int i = 0; i < enabled.Count; i++)
        {
            var c = enabled[i];
            bool physics = (FollowUpdate ?? c.Timing) == CameraUpdate.PhysicsStep;
            if (physics == (stage == CameraUpdate.PhysicsStep)) c.UpdatePose(dt);
        }
        bool blendsInPhysics = BlendUpdate == CameraUpdate.PhysicsStep;
        if (Following && blendsInPhysics == (stage == CameraUpdate.PhysicsStep))
            Follow(stage == CameraUpdate.PhysicsStep ? Time.UnscaledDelta : Engine.Current.clock.UnscaledDelta);
        if (stage == CameraUpdate.PhysicsStep) return;
        Pose = MainCamera.Exists()
            ? unshaken with
            {
                Position = unshaken.Position + Vector3.Transform(MainCamera.LocalPosition, unshaken.Rotation),
                Rotation = Quaternion.Normalize(unshaken.Rotation * MainCamera.LocalRotation),
            }
            : unshaken;
    }

    void Follow(float unscaledDelta)
    {
        var next = Choose();
        if (next != live)
        {
            if (live is not null && next is not null && BlendSeconds > 0 && !cutNext)
            {
                blendFrom = unshaken;
                blendElapsed = 0;
                blendSeconds = BlendSeconds;
                blending = true;
            }
            else
            {
                blending = false;
            }
            live = next;
        }
        cutNext = false;
        var target = live?.Pose ?? Fallback;
        if (blending)
        {
            blendElapsed += unscaledDelta;
            float f = Math.Clamp(blendElapsed / blendSeconds, 0, 1);
            unshaken = CameraPose.Lerp(blendFrom, target, Easing.Evaluate(BlendEase, f));
            if (f >= 1) blending = false;
        }
        else
        {
            unshaken = target;
        }
    }

    CameraPose unshaken = CameraPose.Default;

    /// <summary>
    /// Cuts instead of blending: a blend under way ends, and the switch the next update finds (if any) is made at
    /// once, so the view starts afresh where the live camera stands.
    /// </summary>
    public void Cut()
    {
        blending = false;
        cutNext = true;
    }

    bool cutNext;

    /// <summary>The main camera's forward direction.</summary>
    public Vector3 Forward => Pose.Forward;
}
