
namespace Fandrel.Game;

/// <summary>The six stage templates of one special event, by stage.</summary>
public sealed class CustomEventLevelData
{
    public required IReadOnlyList<Func<SceneObject>> levelPrefabs { get; init; }
}
