using System.Numerics;

namespace Fandrel.Platform;

/// <summary>
/// Moves its object along a <see cref="SplinePath"/> at a steady speed while enabled, from the path's start each
/// time it is enabled, and stops at its end. The path is read in world space every step, so it may turn meanwhile.
/// </summary>
public sealed class SplineFollower : Behaviour
{
    /// <summary>The path followed.</summary>
    public SplinePath? Path { get; set; }

    /// <summary>Metres a second along the path.</summary>
    public float Speed { get; set; } = 10f;

    /// <summary>Whether the object turns to face along the path.</summary>
    public bool Faces { get; set; }

    /// <summary>How far along the path the object is.</summary>
    public float Distance { get; private set; }

    /// <summary>Whether the object is on its way; false before the start, after the end and after <see cref="Stop"/>.</summary>
    public bool IsMoving { get; private set; }

    /// <summary>Called once when the object reaches the path's end.</summary>
    public event Action? Reached;

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        Distance = 0;
        IsMoving = Path is not null;
        Place();
    }

    /// <inheritdoc/>
    protected internal override void OnFrame()
    {
        if (!IsMoving || Path is null) return;
        Distance = MathF.Min(Distance + Speed * Time.Delta, Path.Length);
        Place();
        if (Distance < Path.Length) return;
        IsMoving = false;
        Reached?.Invoke();
    }

    /// <summary>Stops where the object is.</summary>
    public void Stop() => IsMoving = false;

    void Place()
    {
        if (Path is null || Path.IsDestroyed) return;
        Transform.Position = Path.PointAt(Distance);
        if (Faces) Transform.Rotation = Transform.LookRotation(Path.DirectionAt(Distance), Vector3.UnitY);
    }
}
