using System.Numerics;

namespace Fandrel.Platform.Navigation;

/// <summary>Height queries over the running engine's baked walkable surfaces.</summary>
public static class Navigation
{
    /// <summary>
    /// The height of the highest walkable ground under <paramref name="position"/> that is no more than
    /// <paramref name="maxRise"/> above it; false when there is none.
    /// </summary>
    public static bool TryGetHeight(Vector3 position, out float height, float maxRise = NavAgent.DefaultStepHeight) =>
        NavigationWorld.Of(Engine.Current).Height(position.X, position.Z, position.Y, maxRise, float.PositiveInfinity, out height);
}
