namespace Fandrel.Platform;

/// <summary>Scene loading for game code, on the running engine.</summary>
public static class Scenes
{
    /// <summary>The loaded scene.</summary>
    public static Scene Active => Engine.Current.Scenes.Active;

    /// <summary>Loads the scene named <paramref name="name"/> at the end of this frame.</summary>
    public static void Load(string name) => Engine.Current.Scenes.Load(name);

    /// <summary>Loads the scene with build index <paramref name="buildIndex"/> at the end of this frame.</summary>
    public static void Load(int buildIndex) => Engine.Current.Scenes.Load(buildIndex);

    /// <summary>Registers a scene builder under a name and a build index.</summary>
    public static void Register(string name, int buildIndex, Action<Scene> build) => Engine.Current.Scenes.Register(name, buildIndex, build);
}
