namespace Fandrel.Game;

/// <summary>Shows a building's animated look or its static one, as the remote switch says.</summary>
public sealed class AnimatedBuildingsRemoteScript : Behaviour
{
    public SceneObject? animatedObject { get; init; }
    public SceneObject? staticObject { get; init; }

    protected override void OnStart()
    {
        if (IdleAreaController.instance is { idleAnimationActive: true })
        {
            animatedObject?.SetActive(true);
            staticObject?.SetActive(false);
        }
        else if (staticObject is not null)
        {
            staticObject.SetActive(true);
            animatedObject?.SetActive(false);
        }
    }
}
