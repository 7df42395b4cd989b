using Fandrel.Platform;

namespace Fandrel.Tests;

static class SceneCleanup
{
    /// <summary>Destroys every object of the active and the kept scene at once, so the next test finds none of them.</summary>
    public static void DestroyEveryObject(this Engine engine)
    {
        foreach (var scene in new[] { engine.Scenes.Active, engine.Scenes.Kept })
            while (scene.Roots.Count > 0) scene.Roots[0].DestroyNow();
    }
}
