namespace Fandrel.Platform.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, spread over the next physics step.</summary>
    Force,
    /// <summary>An acceleration in metres per second squared over the next physics step, whatever the mass.</summary>
    Acceleration,
    /// <summary>A blow in newton-seconds, changing the velocity at once by the vector divided by the mass.</summary>
    Impulse,
    /// <summary>A change of velocity in metres per second, at once, whatever the mass.</summary>
    VelocityChange,
}
