using System.Numerics;

namespace Fandrel.Platform;

/// <summary>Where the main camera is and what lens it has; the renderer draws from this.</summary>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView, float Near, float Far)
{
    /// <summary>The pose used before any virtual camera is live.</summary>
    public static readonly CameraPose Default = new(new Vector3(0, 1, -10), Quaternion.Identity, 60, 0.3f, 1000);

    /// <summary>Mixes two poses by <paramref name="t"/> from 0 to 1.</summary>
    public static CameraPose Lerp(CameraPose a, CameraPose b, float t) => new(
        Vector3.Lerp(a.Position, b.Position, t),
        Quaternion.Slerp(a.Rotation, b.Rotation, t),
        float.Lerp(a.FieldOfView, b.FieldOfView, t),
        float.Lerp(a.Near, b.Near, t),
        float.Lerp(a.Far, b.Far, t));

    /// <summary>World forward direction.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
}

/// <summary>When a virtual camera follows its targets.</summary>
public enum CameraUpdate
{
    /// <summary>In each physics step, for targets moved by physics.</summary>
    PhysicsStep,
    /// <summary>After the late hooks; the same as <see cref="LateFrame"/> here, since every target moves on the game step.</summary>
    Smart,
    /// <summary>After the late hooks, once a frame.</summary>
    LateFrame,
}
