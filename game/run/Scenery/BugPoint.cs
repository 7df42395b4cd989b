namespace Fandrel.Game;

/// <summary>A place on a moving object where one walker can ride.</summary>
public sealed class BugPoint
{
    public bool filled;
    public SceneObject? objectToFollow;
    public WalkAround? bug;
}
