using Fandrel.Platform.Navigation;

namespace Fandrel.Game;

/// <summary>Holds the level's walkable surface, which the coins' agents keep to.</summary>
public sealed class NavigationBake : Behaviour
{
    /// <summary>The baker of the current level.</summary>
    public static NavigationBake? instance;

    public required WalkableSurface surface { get; init; }

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance.Exists() && instance != this) instance.Owner.Destroy();
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Bakes the surface as the level stands now: the roads under the baker and whatever else of its level is solid
    /// ground, the steps and the ramp among them.
    /// </summary>
    public void BuildNavMesh()
    {
        surface.Source = Transform.Parent ?? Transform;
        surface.Bake();
    }

    /// <summary>Drops the baked surface.</summary>
    public void RemoveNavMesh() => surface.Clear();
}
