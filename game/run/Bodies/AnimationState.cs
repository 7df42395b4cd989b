namespace Fandrel.Game;

/// <summary>A money man's gait.</summary>
public enum AnimationState
{
    idle = 0,
    crawling = 1,
    walking = 2,
    injuredL = 3,
    injuredR = 4,
}
