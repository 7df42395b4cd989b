/*
 * Hands stage outcomes to SuperBowlUI, if present.
 */
namespace Fandrel.Game;

public sealed partial class CustomEventManager
{
    /// <summary>
    /// Event indexes above 0 also show the star panel.
    /// </summary>
    partial void OpenCompletedScreen() => SuperBowlUI.instance?.ShowLevelCompleted();

    partial void OpenFailedScreen() => SuperBowlUI.instance?.ShowLevelFailed();

    partial void CloseCurtain() => SuperBowlUI.instance?.MoveTransition(false);
}
