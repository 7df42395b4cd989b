/*
 * Readies the home screen's keys and upgrade buttons and opens its income offer and character
 * shop, leaving the work to those objects.
 */
namespace Fandrel.Game;

public sealed partial class UIController
{
    /// <summary>The key slots and the upgrade buttons are set up again for the level about to be played.</summary>
    void RefreshKeysAndUpgrades()
    {
        keyTargets?.SetKeyUI();
        foreach (var button in upgradeButtons) button.Init();
    }

    void OpenMultipleUpgradeButtons()
    {
        foreach (var button in upgradeButtons) button.MultipleUpgrade(true);
    }

    /// <summary>
    /// AddMoney ends with this call, so the buttons hear of wallet changes while a multiple upgrade
    /// is active.
    /// </summary>
    void MultipleUpgradeControl()
    {
        if (!MultipleUpgradeHandler.Active) return;
        foreach (var button in upgradeButtons) button.MultipleUpgradeControl(false);
    }

    void OpenIncomeUpgradeOfferPanel()
    {
        incomeUpgradeOfferHandler?.Owner.Show();
        if (!IncomeUpgradeOfferHandler.instance.Exists()) return;
        IncomeUpgradeOfferHandler.instance.OpenPanel();
        // The delayed call does nothing if the run has begun by then.
        Invoke(OpenTapToStartButton, PopUpTapToStartDelaySeconds);
    }

    void OpenCharacterShop()
    {
        shopController?.Owner.Show();
        shopController?.OpenCharacterShop();
        characterShopForceLandingCounter = 0;
    }
}
