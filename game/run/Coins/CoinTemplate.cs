using System.Numerics;

namespace Fandrel.Game;

/// <summary>
/// A coin object's template. Its value and thickness are known without building a copy, so the pool can pick a
/// list and the tower can be measured from the template alone.
/// </summary>
public sealed class CoinTemplate(string name, int value, float height, Func<SceneObject> build)
{
    readonly Template<Coin> template = new(name, build);

    /// <summary>5, 25 or 50 cents.</summary>
    public int value { get; } = value;

    /// <summary>The coin's thickness, as its follower's <c>Height</c>.</summary>
    public float Height { get; } = height;

    /// <summary>Builds a copy under <paramref name="parent"/>.</summary>
    public Coin Instantiate(Transform? parent = null) => template.Instantiate(parent);

    /// <summary>Builds a copy at a world position and rotation.</summary>
    public Coin Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Instantiate(position, rotation, parent);

    /// <inheritdoc/>
    public override string ToString() => template.Name;
}
