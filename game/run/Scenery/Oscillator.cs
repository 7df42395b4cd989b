using System.Numerics;

namespace Fandrel.Game;

/// <summary>Swings its object back and forth along a vector, or turns it to and fro, over a period.</summary>
public sealed class Oscillator : Behaviour
{
    public Vector3 movementVector;
    public Vector3 movementVectorForRotation;
    public bool isRot;
    public bool isPos;
    public bool isMove;

    /// <summary>Seconds for one swing there and back.</summary>
    public float period = 2f;

    public float movementRange;
    public Vector3 startPosition;
    public Vector3 startEulerAngles;

    protected override void OnStart()
    {
        startEulerAngles = Transform.LocalEulerAngles;
        startPosition = Transform.Position;
    }

    protected override void OnFrame()
    {
        if (!isMove || period <= float.Epsilon) return;
        movementRange = 0.5f * MathF.Sin(2f * MathF.PI * Time.Now / period) + 0.5f;
        if (isRot) Transform.LocalEulerAngles = startEulerAngles + movementVectorForRotation * movementRange;
        if (isPos) Transform.Position = startPosition + movementVector * movementRange;
    }
}
