/*
 * Relays shot prompts to SuperBowlUI.
 */
namespace Fandrel.Game;

public sealed partial class ShootHandler
{
    /// <summary>
    /// Sets isShootMode only after the prompt's one-second growth.
    /// </summary>
    partial void OpenShotPrompt() => SuperBowlUI.instance?.TapToShootOpen();

    partial void RefuseShot() => SuperBowlUI.instance?.NotEnoughMoney();
}
