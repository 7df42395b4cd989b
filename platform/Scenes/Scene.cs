namespace Fandrel.Platform;

/// <summary>A loaded scene: its name, build index and root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The scene's registered name.</summary>
    public string Name { get; }

    /// <summary>The scene's position in the build, or -1 for the start-up and kept scenes.</summary>
    public int BuildIndex { get; }

    /// <summary>The scene's light, sky, fog and shadows, as the renderer draws them.</summary>
    public Rendering.RenderEnvironment Environment { get; set; } = new();

    /// <summary>The root objects in order.</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
