/*
 * Routes ball events to SuperBowlUI, doing nothing without an instance.
 */
namespace Fandrel.Game;

public sealed partial class BallController
{
    partial void FlashDamage() => SuperBowlUI.instance?.damageFilter?.OnEnemyTriggered();

    partial void OpenFailedScreen() => SuperBowlUI.instance?.ShowLevelFailed();

    partial void SetEarnedMoney(float earned)
    {
        // ShowLevelCompleted multiplies this by ten, so 2.5 offers 25.
        if (SuperBowlUI.instance is { } ui) ui.earnedMoney = earned;
    }
}
