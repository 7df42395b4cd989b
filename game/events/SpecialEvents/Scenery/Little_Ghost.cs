namespace Fandrel.Game;

/// <summary>A little ghost haunting the halloween track; its look is all it has.</summary>
public sealed class Little_Ghost : Behaviour
{
    /// <summary>The objects of its look; nothing reads them.</summary>
    public IReadOnlyList<SceneObject> My_Objects { get; init; } = [];
}
