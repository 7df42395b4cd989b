using System.Numerics;
using Fandrel.Platform.Physics;

namespace Fandrel.Game;

/// <summary>Gravity of a coin's own, switched on when it falls off the crowd.</summary>
public sealed class CustomGravity : Behaviour
{
    /// <summary>Downward pull in world units a second squared.</summary>
    public static float globalGravity = -9.81f;

    /// <summary>Whether the pull acts.</summary>
    public bool UseGravity;

    /// <summary>Share of <see cref="globalGravity"/> this body feels.</summary>
    public float gravityScale = 1f;

    /// <summary>The body pulled.</summary>
    public Rigidbody? m_rb;

    protected override void OnEnable()
    {
        m_rb ??= Get<Rigidbody>();
        if (m_rb is not null) m_rb.UseGravity = false;
    }

    protected override void OnPhysicsStep()
    {
        if (UseGravity && m_rb is not null) m_rb.AddGravity(Vector3.UnitY * (globalGravity * gravityScale));
    }
}
