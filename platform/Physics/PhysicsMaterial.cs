namespace Fandrel.Platform.Physics;

/// <summary>How a solid collider rubs and bounces against others.</summary>
public sealed class PhysicsMaterial
{
    /// <summary>Friction while sliding, 0 for ice.</summary>
    public float Friction { get; init; } = 0.4f;

    /// <summary>Share of the speed kept in a bounce, from 0 (none) to 1.</summary>
    public float Bounciness { get; init; }
}
