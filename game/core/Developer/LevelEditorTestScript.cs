namespace Fandrel.Game;

/// <summary>The level editor's test object, kept over scene loads.</summary>
public sealed class LevelEditorTestScript : Behaviour
{
    public static LevelEditorTestScript? instance;

    protected override void OnCreate()
    {
        instance = this;
        Owner.KeepAcrossLoads();
    }
}
