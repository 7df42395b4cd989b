namespace Fandrel.Game;

/// <summary>Which side a moving gate first slides to.</summary>
public enum MovingDirection
{
    none = 0,
    left = 1,
    right = 2,
}
