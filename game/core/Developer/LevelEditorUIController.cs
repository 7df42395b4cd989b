namespace Fandrel.Game;

/// <summary>The level editor's interface root; it holds no behaviour of its own.</summary>
public sealed class LevelEditorUIController : Behaviour
{
}
