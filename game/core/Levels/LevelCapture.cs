namespace Fandrel.Game;

/// <summary>The level editor's capture point; in the game it registers itself and saves nothing.</summary>
public sealed class LevelCapture : Behaviour
{
    public static LevelCapture? instance;

    protected override void OnCreate() => instance = this;

    /// <summary>Saving a captured level belongs to the editor; the game has nothing to save.</summary>
    public void Save() { }
}
