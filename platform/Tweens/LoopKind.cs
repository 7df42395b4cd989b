namespace Fandrel.Platform;

/// <summary>How a looping tween starts its next round.</summary>
public enum LoopKind
{
    /// <summary>Jumps back to the start value and plays again.</summary>
    Restart,
    /// <summary>Plays backwards, then forwards, and so on.</summary>
    Yoyo,
    /// <summary>Each round continues from where the last ended, adding the same change again.</summary>
    Incremental,
}

/// <summary>Which clock a tween runner pass belongs to.</summary>
internal enum TweenClock
{
    Frame,
    PhysicsStep,
}

/// <summary>What a tween animates.</summary>
internal enum TweenKind
{
    Float,
    Vector3,
    Vector4,
    FloatOf,
    Vector4Of,
    Value,
    Position,
    PositionX,
    PositionY,
    PositionZ,
    LocalPosition,
    LocalX,
    LocalY,
    LocalZ,
    Rotation,
    LocalRotation,
    LocalTurn,
    Scale,
    PunchScale,
    PunchPosition,
    PunchRotation,
    ShakeRotation,
    ShakePosition,
    ShakeScale,
    Jump,
    LocalJump,
    Interval,
    Sequence,
}
