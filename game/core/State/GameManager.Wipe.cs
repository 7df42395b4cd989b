namespace Fandrel.Game;

public sealed partial class GameManager
{
    /// <summary>Drops what the process keeps of the saved progress, so the next reads come from the preferences again.</summary>
    public static void ForgetCachedProgress() => startingCoinOrder = null;
}
