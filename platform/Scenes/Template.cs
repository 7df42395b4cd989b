using System.Numerics;

namespace Fandrel.Platform;

/// <summary>
/// A named function that builds and wires a tree of objects. Each <see cref="Instantiate(Transform?)"/> builds a new
/// copy; its creation hooks run once the whole tree is built, in tree order.
/// </summary>
public class Template(string name, Func<SceneObject> build)
{
    /// <summary>The template's name, for logs and lookups.</summary>
    public string Name { get; } = name;

    /// <summary>Builds a copy under <paramref name="parent"/> (or at the root).</summary>
    public SceneObject Instantiate(Transform? parent = null) => SceneObject.Instantiate(build, parent);

    /// <summary>Builds a copy with its root at a world position and rotation.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        SceneObject.Instantiate(build, position, rotation, parent);

    /// <inheritdoc/>
    public override string ToString() => Name;
}

/// <summary>A template whose root carries a <typeparamref name="T"/>, handed back by <see cref="Instantiate(Transform?)"/>.</summary>
public sealed class Template<T>(string name, Func<SceneObject> build) : Template(name, build) where T : class
{
    /// <summary>Builds a copy under <paramref name="parent"/> and returns its root's <typeparamref name="T"/>.</summary>
    public new T Instantiate(Transform? parent = null) => Part(base.Instantiate(parent));

    /// <summary>Builds a copy at a world position and rotation and returns its root's <typeparamref name="T"/>.</summary>
    public new T Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Part(base.Instantiate(position, rotation, parent));

    T Part(SceneObject root) =>
        root.Get<T>() ?? throw new InvalidOperationException($"Template {Name} built {root.Name} without a {typeof(T).Name}.");
}
