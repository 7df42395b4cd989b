using System.Numerics;

namespace Fandrel.Content.Events.Kit;

/// <summary>
/// Where a stage's shot is taken from and how it is seen: the shot camera's place and pitch, and either the kick's
/// path (football) or the way points whose first lies where a launched ball shoots from (the other events).
/// </summary>
public sealed record StageShot
{
    /// <summary>Football: where the ball is placed for the kick, in world space.</summary>
    public Vector3 ShootPos { get; init; } = new(0, 0.2f, StageKit.FinishZ + 3f);

    /// <summary>Football: the ball's rotation for the kick.</summary>
    public Vector3 ShootEuler { get; init; } = new(0, 0, -90);

    /// <summary>Football: the kick's path through points relative to <see cref="ShootPos"/>; the aim turns it about its start.</summary>
    public IReadOnlyList<Vector3> KickPath { get; init; } = [];

    /// <summary>
    /// The other events: the shoot position and the way on from it, in stage space. The first point holds the way
    /// points; its first child holds the rest, so a fifth point carries the level-end basket marker.
    /// </summary>
    public IReadOnlyList<Vector3> WayPoints { get; init; } = [];

    /// <summary>The shot camera's place in world space and its angles in degrees.</summary>
    public Vector3 CameraAt { get; init; } = new(0, 1.6f, StageKit.FinishZ - 1.5f);
    public Vector3 CameraEuler { get; init; } = new(6, 0, 0);
    public float CameraFieldOfView { get; init; } = 55f;

    /// <summary>
    /// Whether the shot camera rides behind the ball, from the finish to the shoot position and after the launch,
    /// drawing back as the ball flies; otherwise it stands where it is placed.
    /// </summary>
    public bool CameraRides { get; init; }

    /// <summary>The anchored height the aim bar slides to.</summary>
    public float IndicatorY { get; init; } = 482f;
}
