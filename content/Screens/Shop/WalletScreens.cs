using Fandrel.Content.Screens.Chest;
using Fandrel.Content.Screens.SlotMachine;
using Fandrel.Content.Screens.Upgrades;
using Fandrel.Content.Widgets;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.UI;

namespace Fandrel.Content.Screens.Shop;

/// <summary>
/// Puts what the wallet buys on the hub: the upgrade cards and the max-coins button on the home screen, the skin
/// bar on the reward screen, and over the screens the key slots, the chest room, the slot panel, the income and
/// seasonal offers, the new-skin screen and the shop, which the home screen's shop button opens.
/// </summary>
public static class WalletScreens
{
    const float KeySlotsY = -210f, SkinBarY = -560f;

    public static void Attach(UIController hub, SceneObject root, SceneObject home, Button shopButton, Button tapToStart,
        List<SceneObject> homeControls, LevelEndScreen reward)
    {
        var (upgrades, buttons, max) = UpgradeCards.Build();
        home.Add(upgrades);
        foreach (var button in buttons) homeControls.Add(button.Owner);
        // The selectors go with their cards when the run starts; the next home opening sets them up again.
        tapToStart.Clicked.Add(() =>
        {
            foreach (var button in buttons)
                foreach (var selector in button.multipleUpgradeButtons) selector.Transform.Parent?.Owner.Hide();
        });

        var bar = SkinProgressBar.Build();
        bar.Owner.At(Anchor.Top, 0, SkinBarY);
        reward.Owner.Add(bar.Owner);
        reward.skinProgress = bar;
        bar.Owner.Hide();

        var keys = KeySlotsHud.Build();
        keys.Owner.At(Anchor.Top, 0, KeySlotsY);
        var chest = ChestRoomScreen.Build();
        var slot = SlotMachinePanel.Build();
        var income = IncomeOfferScreen.Build();
        var seasonal = SeasonalOfferScreen.Build();
        var newSkin = SkinUnlockedPanel.Build();
        var shop = ShopScreen.Build();
        int at = reward.Transform.SiblingIndex + 1;
        foreach (var screen in new SceneObject[] { keys.Owner, chest.Owner, slot.Owner, income.Owner, seasonal.Owner, newSkin.Owner, shop.Owner })
        {
            root.Add(screen);
            screen.Transform.SiblingIndex = at++;
        }

        shopButton.Clicked.Set(() => shop.OnMenuSelectedOnProgress(0, null));

        hub.upgradeButtons = buttons;
        hub.rewardedMaxButton = max;
        hub.incomeUpgradeOfferHandler = income;
        hub.shopController = shop;
        hub.skinUnlockedScreen = newSkin;
        hub.mothersDayPanel = seasonal;
        hub.chestController = chest;
        hub.keyTargets = keys;
        hub.slotMachineUI = slot;
        hub.dynamicCanvasGroup ??= hub.dynamicCanvas?.Owner.Get<CanvasGroup>();
    }
}
