namespace Fandrel.Game;

public sealed partial class UIController
{
    /// <summary>Offers tap-to-start again, to continue a paused run.</summary>
    public void OnGameContinue() => ShowTapToStart();
}
