namespace Fandrel.Game;

/// <summary>A pile of money growing on an income field.</summary>
public sealed class GrowingMoney : Behaviour
{
    /// <summary>The pile is flying to the stack.</summary>
    public bool isMoving;

    public void SetIsMoving(bool moving) => isMoving = moving;

    public bool GetIsMoving() => isMoving;
}
