/*
 * Follows skins from being offered to being worn: the progress bar after a won level, the shop's
 * cells, the random unlock and the preview stand. Each test builds a WalletScene, which resets the
 * static progress, then acts through named controls or SkinProgress and reads back the owned
 * skins, the worn skin and the events sent. Animations and rolls take time, so the scene has to be
 * run before their results are read.
 */
using Fandrel.Game;

namespace Fandrel.Tests.Wallet;

public sealed class SkinTests
{
    /// <summary>
    /// last and next are positions in the skin order, not skin ids. With skins 0, 1, 14 and 3 owned
    /// and position 11 offered last, the search wraps to the start, passes four owned entries and
    /// stops at position 4. With all twelve skins of the last case owned, the answer is -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 0, 1)]
    [InlineData(new[] { 0, 1 }, 1, 2)]
    [InlineData(new[] { 0, 1, 14, 3 }, 11, 4)]
    [InlineData(new[] { 0 }, 5, 6)]
    [InlineData(new[] { 0, 1, 14, 3, 4, 15, 7, 8, 9, 10, 11 }, 6, 5)]
    [InlineData(new[] { 0, 1, 14, 3, 4, 5, 15, 7, 8, 9, 10, 11 }, 3, -1)]
    public void The_next_skin_offered_is_the_first_unowned_after_the_last_offered_then_from_the_start(int[] owned, int last, int next)
    {
        using var scene = new WalletScene();
        SkinProgress.UnlockedSkins = owned;
        SkinProgress.LastDisplayedSkinIndex = last;
        Assert.Equal(next, SkinProgress.NextSkinToDisplayIndex);
    }

    [Fact]
    public void Every_fourth_level_the_bar_fills_and_a_claimed_skin_is_worn_and_its_page_opens()
    {
        using var scene = new WalletScene(videos: true);
        var bar = Assert.IsType<SkinProgress>(scene.Hub.levelCompletedScreen!.skinProgress);
        for (int i = 0; i < 3; i++)
        {
            bar.Owner.Show();
            Assert.NotNull(bar.Progress());
            scene.Run(1.2);
            Assert.False(scene.CanPress("btnClaim"));
        }
        // Each call adds 25, so three leave the bar at 75 with nothing to claim. The fourth fills
        // it, and the count is back at 0 once the skin is claimed.
        Assert.Equal(75, SkinProgress.CurrentProgress);
        Assert.NotNull(bar.Progress());
        scene.TapWhenReady("btnClaim");
        scene.Run(0.2);
        Assert.Equal(0, SkinProgress.CurrentProgress);
        Assert.Equal(1, SkinController.CurrentSkin);
        Assert.Equal([0, 1], SkinProgress.UnlockedSkins);
        Assert.Contains("rv_skiningame", scene.Events);
        Assert.True(scene.CanPress("skinButton.1"), "the claimed skin's cell is on the open page");
        Assert.Equal("Tab1", scene.Hub.shopController!.menuSkins.Front!.Name);

        scene.Tap("btnClose");
        scene.Run(0.5);
        Assert.NotEmpty(scene.Crowd.activeCoins);
        // Coins already in the crowd must change skin too. The dot in the prefix keeps skin1 from
        // matching skin14.
        Assert.All(scene.Crowd.activeCoins, c => Assert.StartsWith("skin1.", WalletScene.MeshOf(c)));
        Assert.False(scene.Hub.skinUnlockedScreen!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_lost_skin_opens_the_third_page_and_comes_back_only_after_the_later_ones()
    {
        using var scene = new WalletScene();
        // Starting at 75 stands for three won levels, so a single Progress call fills the bar.
        SkinProgress.CurrentProgress = 75;
        scene.Hub.levelCompletedScreen!.skinProgress!.Progress();
        scene.ForgetEvents();
        scene.TapWhenReady("btnLose");
        scene.Run(0.2);
        Assert.Equal("Tab3", scene.Hub.shopController!.menuSkins.Front!.Name);
        Assert.Equal([0], SkinProgress.UnlockedSkins);
        // Position 1 is still unowned but was offered last, so the search moves on to 2 and
        // reaches 1 again only after wrapping.
        Assert.Equal(2, SkinProgress.NextSkinToDisplayIndex);

        // Closing the shop fades the screen out; a tap on it on its way out opens nothing again.
        scene.Tap("btnClose");
        Assert.False(scene.CanPress("btnClaim") || scene.CanPress("btnLose"), "the answered screen still takes taps");
        scene.Run(1);
        Assert.Single(scene.Events, e => e == "shop_button_tapped");
    }

    [Fact]
    public void A_skin_won_elsewhere_is_unlocked_in_the_shop_at_its_next_opening()
    {
        using var scene = new WalletScene();
        scene.Tap("trBtnShop");
        Assert.True(scene.Hub.shopController!.Owner.Get<ShopController>()!.Owner.ActiveSelf);
        // The cell is held across closing and reopening, so this same object has to go from locked
        // to unlocked.
        var cell = scene.Hub.shopController.Owner.GetAllInChildren<SkinButton>(true).Single(c => c.id == 4);
        Assert.True(cell.locked);
        scene.Tap("btnClose");
        SkinProgress.GrantSkin(4);
        scene.Tap("trBtnShop");
        Assert.False(cell.locked);
        Assert.True(scene.Tap("skinButton.4"));
        Assert.Equal(4, SkinController.CurrentSkin);
    }

    [Fact]
    public void After_skin_21_the_preview_shows_the_next_skin_asked_for()
    {
        using var scene = new WalletScene();
        var preview = scene.SkinRegistry;
        // Destroyed children may still be attached, so they are filtered out. Single then also
        // fails if a replaced coin is left alive beside the new one.
        string Shown() => WalletScene.MeshOf(preview.displayPlacements[2].Transform.Children.Single(c => !c.Owner.IsDestroyed).Owner.Get<Coin>()!);
        preview.Show(5);
        scene.host.Step();
        Assert.StartsWith("skin5.", Shown());
        preview.Show(21);
        scene.host.Step();
        Assert.StartsWith("skin21.", Shown());
        preview.Show(5);
        scene.host.Step();
        Assert.StartsWith("skin5.", Shown());
    }

    [Fact]
    public void A_rewarded_cell_counts_its_videos_and_unlocks_and_selects_at_the_last()
    {
        using var scene = new WalletScene(videos: true);
        scene.Tap("trBtnShop");
        var epic = scene.Hub.shopController!.tabButtons[2];
        Assert.True(scene.Tap(epic.Name));
        // This cell costs two videos: the first tap only moves the count to 1/2, the second
        // unlocks the skin and puts it on.
        Assert.True(scene.Tap("skinButton.2"));
        Assert.Contains("1/2", scene.Texts);
        Assert.True(scene.Tap("skinButton.2"));
        Assert.Contains(2, SkinProgress.UnlockedSkins);
        Assert.Equal(2, SkinController.CurrentSkin);
        Assert.Equal(["rv_skinmenu", "rv_skinmenu", "unlock_shop_epic"], scene.Events.Where(e => e is "rv_skinmenu" or "unlock_shop_epic"));
    }

    [Fact]
    public void The_random_unlock_charges_five_thousand_once_and_wears_one_of_the_pages_locked_skins()
    {
        using var scene = new WalletScene(money: 6000);
        scene.Tap("trBtnShop");
        Assert.True(scene.Tap("btnRandomUnlock"));
        // The price goes at the tap, 6000 - 5000 = 1000, before the roll has ended. Until then the
        // shop cannot be closed, and the four-second run outlasts the roll.
        Assert.Equal(1000, GameManager.Money);
        Assert.False(scene.CanPress("btnClose"));
        scene.Run(4);
        int won = SkinController.CurrentSkin;
        Assert.Contains(won, new[] { 1, 14, 3, 4, 5 });
        Assert.Contains(won, SkinProgress.UnlockedSkins);
        Assert.True(scene.CanPress("btnClose"));
        Assert.Contains("unlock_shop_cool", scene.Events);
    }

    [Fact]
    public void The_random_unlock_takes_no_money_when_no_locked_skin_is_left_on_its_page()
    {
        using var scene = new WalletScene(money: 6000);
        scene.Tap("trBtnShop");
        // Ownership changes while the shop is already open, so the button still takes the tap. The
        // wallet is read after four seconds so that a late charge would show as well.
        SkinProgress.UnlockedSkins = [0, 1, 14, 3, 4, 5];
        Assert.True(scene.Tap("btnRandomUnlock"));
        scene.Run(4);
        Assert.Equal(6000, GameManager.Money);
    }

    [Fact]
    public void Free_coins_pay_five_hundred_for_a_video()
    {
        using var scene = new WalletScene(videos: true);
        scene.Tap("trBtnShop");
        Assert.Contains("FREE +500", scene.Texts);
        Assert.True(scene.Tap("btnAddDiamonds"));
        Assert.Equal(500, GameManager.Money);
        Assert.Contains("rv_freediamonds", scene.Events);
    }
}
