using System.Numerics;

namespace Fandrel.Platform;

/// <summary>One live particle, as the renderer draws it: a round sprite of <see cref="Size"/> at <see cref="Position"/> (world space).</summary>
public struct Particle
{
    /// <summary>World position.</summary>
    public Vector3 Position;

    /// <summary>World velocity in units a second.</summary>
    public Vector3 Velocity;

    /// <summary>Current diameter in world units.</summary>
    public float Size;

    /// <summary>Diameter at birth.</summary>
    public float StartSize;

    /// <summary>Current colour.</summary>
    public Color Color;

    /// <summary>Seconds since birth.</summary>
    public float Age;

    /// <summary>Seconds the particle lives.</summary>
    public float Lifetime;

    /// <summary>Turn of the sprite in degrees.</summary>
    public float Rotation;

    /// <summary>Turning speed in degrees a second.</summary>
    public float Spin;
}

/// <summary>Where an emitter places new particles, and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>From the emitter's position, in every direction.</summary>
    Point,
    /// <summary>From within a sphere of the shape radius, outwards.</summary>
    Sphere,
    /// <summary>From within the upper half of a sphere, outwards and up.</summary>
    Hemisphere,
    /// <summary>From a disc of the shape radius, within the cone angle around the emitter's up axis.</summary>
    Cone,
    /// <summary>From within a box of the shape size, along the emitter's up axis.</summary>
    Box,
}

/// <summary>A number drawn between two bounds for each new particle.</summary>
public readonly record struct Spread(float Min, float Max)
{
    /// <summary>A fixed number.</summary>
    public static implicit operator Spread(float value) => new(value, value);

    /// <summary>Draws a value from <paramref name="random"/>.</summary>
    public float Draw(RandomStream random) => random.Range(Min, Max);
}
