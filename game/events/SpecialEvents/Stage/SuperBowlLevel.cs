using System.Numerics;

namespace Fandrel.Game;

/// <summary>
/// The root of a special-event stage: where the ball shoots from, the finish gate's place, the money the shot needs
/// and the stage's basket count, cameras, paths and water looks. Its walkable ground is rebuilt when it is made.
/// </summary>
public sealed class SuperBowlLevel : Behaviour
{
    public SceneObject? confettiRain { get; init; }
    public Transform? shootPoint { get; init; }

    /// <summary>Football: the world position the ball moves to at the finish.</summary>
    public Vector3 shootPos { get; init; } = new(-0.174f, 0.019f, 92.89673f);

    /// <summary>Football: the rotation the ball turns to at the finish, in degrees.</summary>
    public Vector3 shootEuler { get; init; } = new(0, 0, -90);

    /// <summary>The anchored height the aim bar slides to.</summary>
    public float indicatorY { get; init; } = 482;

    public VirtualCamera? shootCvc { get; init; }

    /// <summary>Where a launched ball shoots from; its first child's fifth child carries the level-end basket marker.</summary>
    public Transform? waypointManager { get; init; }

    /// <summary>Football: the kick's path, which the aim turns.</summary>
    public Transform? path { get; init; }

    /// <summary>The local z the finish gate is put at.</summary>
    public float gatePosX { get; init; }

    /// <summary>Added to the finish gate's local y in the lighthouse and halloween events.</summary>
    public float gatePosY { get; init; }

    /// <summary>Cents the ball must carry at the finish to be allowed to shoot.</summary>
    public int needDollar { get; init; } = 200;

    public NavigationBake? currentNavigation { get; init; }

    /// <summary>Baskets on the stage: the denominator of its star ratio.</summary>
    public int totalBasketCount { get; init; }

    /// <summary>Lighthouse: the apex height of the final launch.</summary>
    public int hPow { get; init; }

    public SceneObject? underwaterEnvironment { get; init; }
    public SceneObject? overwaterEnvironment { get; init; }

    protected override void OnCreate() => currentNavigation?.BuildNavMesh();

    /// <summary>The camera went under water: the under-water world and its bubbles show.</summary>
    public void PassingToUnderWater()
    {
        underwaterEnvironment?.Show();
        CustomEventManager.Instance?.lightHouseAmbientController?.OpenUnderwaterBubble(true);
    }

    /// <summary>The camera came back over the water.</summary>
    public void PassingToOverWater()
    {
        underwaterEnvironment?.Hide();
        CustomEventManager.Instance?.lightHouseAmbientController?.OpenUnderwaterBubble(false);
    }
}
