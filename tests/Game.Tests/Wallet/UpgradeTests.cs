/*
 * Buys upgrades through the hub's cards and checks price, level and effect for cash, videos, bulk
 * buying, the forced-video flow and a restart. Remote values choose the flow and go to the
 * WalletScene constructor, which loads them before it builds the hub. Tests that change
 * StartingCoinLevel afterwards call Init on the buttons so that the cards take up the new level.
 * Bulk levels arrive over time, so the scene is run before they are counted.
 */
using Fandrel.Game;
using Fandrel.Platform.Storage;

namespace Fandrel.Tests.Wallet;

public sealed class UpgradeTests
{
    [Fact]
    public void Cash_upgrades_charge_fifty_then_two_hundred_more_a_level_up_to_a_thousand_and_take_effect()
    {
        using var scene = new WalletScene(money: 10_000);
        // The price is 50 + 200 × (level - 1), capped at 1000: level 5 costs 850, and level 6
        // would cost 1050 but is cut to 1000.
        int[] expected = [50, 250, 450, 650, 850, 1000, 1000];
        int before = scene.Crowd.currentTotal;
        foreach (int price in expected)
        {
            int money = GameManager.Money;
            Assert.True(scene.Tap("btn.startingCoin"));
            Assert.Equal(money - price, GameManager.Money);
        }
        // Each purchase appends the value it added to the crowd. Levels start at 1, so the level
        // stays one ahead of the list's length.
        Assert.Equal(expected.Length, GameManager.StartingCoinOrder.Length);
        Assert.Equal(expected.Length + 1, GameManager.StartingCoinLevel);
        Assert.Equal(before + GameManager.StartingCoinOrder.Sum(), scene.Crowd.currentTotal);
        Assert.Equal(expected.Length, scene.Events.Count(e => e == "cash_coinupgrade"));

        Assert.True(scene.Tap("btn.passiveIncome"));
        Assert.Equal(2, GameManager.PassiveIncomeLevel);
        Assert.Contains("1.1 per min.", scene.Texts);
        Assert.Contains("LEVEL 2", scene.Texts);
    }

    [Fact]
    public void A_chinese_build_shows_the_income_rate_from_the_sheet()
    {
        using var scene = new WalletScene(money: 10_000, language: Language.cn);
        Assert.True(scene.Tap("btn.passiveIncome"));
        Assert.Contains("每分钟1.1", scene.Texts);
        Assert.DoesNotContain(scene.Texts, t => t.Contains("per min.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_wallet_short_of_the_price_is_offered_the_upgrade_for_a_video_that_charges_nothing()
    {
        using var refused = new WalletScene(money: 10);
        Assert.True(refused.Tap("btn.startingCoin"));
        Assert.Equal(1, GameManager.StartingCoinLevel);
        Assert.Equal(10, GameManager.Money);
        // Both scenes share static state, and Dispose clears the singletons, so the first must go
        // before the second is built. The using disposes it again at the end of the method, so
        // WalletScene.Dispose has to bear a second call.
        refused.Dispose();

        using var watched = new WalletScene(money: 10, videos: true);
        Assert.Contains("FREE", watched.Texts);
        Assert.True(watched.Tap("btn.startingCoin"));
        Assert.Equal(2, GameManager.StartingCoinLevel);
        Assert.Equal(10, GameManager.Money);
        Assert.Contains("rv_coinupgrade", watched.Events);
    }

    [Fact]
    public void Before_the_first_level_is_won_no_upgrade_is_offered()
    {
        using var scene = new WalletScene(level: 0, money: 10_000);
        // The wallet could pay for any first upgrade, so it is the level that hides the cards, not
        // the price.
        Assert.DoesNotContain(scene.Pressable, n => n.StartsWith("btn.", StringComparison.Ordinal) || n == "rewardedMaxButton");
    }

    [Fact]
    public void A_hundredfold_purchase_charges_once_and_lands_in_five_steps_of_twenty()
    {
        using var scene = new WalletScene(money: 100_000, remote: ("multiple_upgrade_active", "true"));
        // At level 6 the price has reached its cap, so a hundred levels cost exactly the 100,000
        // in the wallet. Five entries in the order list match that level.
        GameManager.StartingCoinLevel = 6;
        GameManager.StartingCoinOrder = [5, 5, 5, 5, 5];
        foreach (var b in scene.Hub.upgradeButtons) b.Init();
        scene.host.Step();
        int raised = 0;
        void Count(UpgradeType t) => raised++;
        UpgradeButton.Upgraded += Count;
        try
        {
            Assert.True(scene.Tap("x100.startingCoin"));
            Assert.True(scene.Tap("btn.startingCoin"));
            // The whole price is taken at the tap, while the levels come in during the run: five
            // raises of 20 take level 6 to 106.
            Assert.Equal(0, GameManager.Money);
            scene.Run(0.5);
        }
        finally
        {
            UpgradeButton.Upgraded -= Count;
        }
        Assert.Equal(106, GameManager.StartingCoinLevel);
        Assert.Equal(5, raised);
        Assert.Contains("cash_coinupgrade x100", scene.Events);
        Assert.Equal(1, MultipleUpgradeHandler.MultipleNumberCoin);
    }

    [Fact]
    public void A_bulk_choice_the_wallet_cannot_pay_any_more_buys_what_it_can_and_never_overdraws()
    {
        using var scene = new WalletScene(money: 100_000, remote: [("multiple_upgrade_active", "true"), ("coinupgrade_max_cost", "5000")]);
        // Level 40 would cost 50 + 200 × 39 = 7850, cut to the cap of 5000. A hundred levels would
        // need 500,000, so the purchase drops to ten: 50,000 is spent and level 50 reached,
        // although twenty could be paid for.
        GameManager.StartingCoinLevel = 40;
        foreach (var b in scene.Hub.upgradeButtons) b.Init();
        scene.host.Step();
        Assert.True(scene.Tap("x100.startingCoin"));
        Assert.True(scene.Tap("btn.startingCoin"));
        scene.Run(0.5);
        Assert.Equal(50_000, GameManager.Money);
        Assert.Equal(50, GameManager.StartingCoinLevel);
    }

    [Fact]
    public void After_five_cash_upgrades_of_the_forced_flow_both_buttons_ask_for_a_video_which_resets_the_count()
    {
        using var scene = new WalletScene(money: 100_000, videos: true, remote: ("forced_rvupgrade_active", "true"));
        // Taps alternate between the cards because both feed one shared count.
        for (int i = 0; i < 5; i++) Assert.True(scene.Tap(i % 2 == 0 ? "btn.startingCoin" : "btn.passiveIncome"));
        Assert.Equal(5, RemoteHandler.ForcedRvUpgradeTapNumber);
        Assert.All(scene.Hub.upgradeButtons, b => Assert.True(b.IsRewardForAd));
        int money = GameManager.Money;
        Assert.True(scene.Tap("btn.passiveIncome"));
        Assert.Equal(money, GameManager.Money);
        Assert.Equal(0, RemoteHandler.ForcedRvUpgradeTapNumber);
        Assert.All(scene.Hub.upgradeButtons, b => Assert.False(b.IsRewardForAd));
    }

    [Fact]
    public void The_max_coins_video_fills_the_starting_crowd_with_sixty_fifty_cent_coins()
    {
        using var scene = new WalletScene(videos: true);
        scene.TapWhenReady("rewardedMaxButton");
        // Sixty coins of fifty cents: the total is counted in cents.
        Assert.Equal(3000, scene.Crowd.currentTotal);
        Assert.True(scene.Crowd.maximized);
        Assert.False(scene.CanPress("rewardedMaxButton"));
    }

    [Fact]
    public void What_was_bought_is_there_after_a_restart()
    {
        var store = PreferenceStore.InMemory();
        // WalletScene ignores its level and money arguments when given a store, so the starting
        // values are written here.
        store.SetInt("Level", 1);
        store.SetInt("Money", 1000);
        using (var first = new WalletScene(store: store))
        {
            Assert.True(first.Tap("btn.startingCoin"));
            Assert.True(first.Tap("btn.passiveIncome"));
        }
        using var second = new WalletScene(store: store);
        // Both cards cost 50 at their first level: 1000 - 50 - 50 = 900.
        Assert.Equal(900, GameManager.Money);
        Assert.Equal(2, GameManager.StartingCoinLevel);
        Assert.Equal(2, GameManager.PassiveIncomeLevel);
        // The crowd starts at 50, and the one saved purchase is added on top.
        Assert.Equal(50 + GameManager.StartingCoinOrder.Single(), second.Crowd.currentTotal);
    }
}
