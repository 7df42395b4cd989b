namespace Fandrel.Game;

public sealed partial class UIController
{
    /// <summary>The chest room.</summary>
    public ChestController? chestController;

    /// <summary>The run HUD's key slots.</summary>
    public KeyTargetsUI? keyTargets;
}
