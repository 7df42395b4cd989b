namespace Fandrel.Game;

public sealed partial class DebugPanel
{
    /// <summary>The run HUD's money bar is switched on; it is unless a tester turned it off.</summary>
    public bool isTotalOn => StoredArrays.GetBool(TotalOnKey, true);
}
