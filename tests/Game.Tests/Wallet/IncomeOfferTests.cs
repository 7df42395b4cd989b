/*
 * Checks that the level income in GameManager.currentIncomeMoney is paid exactly once, whether the
 * offer is declined, tripled by a video or cut off by the end of the game. Open sets the income
 * before it shows the panel.
 */
using Fandrel.Game;
using Fandrel.Platform.Storage;

namespace Fandrel.Tests.Wallet;

public sealed class IncomeOfferTests
{
    static void Open(WalletScene scene, int income)
    {
        GameManager.currentIncomeMoney = income;
        scene.Hub.incomeUpgradeOfferHandler!.Owner.Show();
        IncomeUpgradeOfferHandler.instance!.OpenPanel();
        scene.host.Step();
    }

    [Fact]
    public void Declining_pays_the_plain_income_once_however_often_no_thanks_is_tapped()
    {
        using var scene = new WalletScene();
        Open(scene, 250);
        scene.TapWhenReady("noThanksBtn");
        scene.Tap("noThanksBtn");
        // Calling the handler directly goes past the button, so paying once cannot rest on the
        // button being disabled.
        scene.Hub.incomeUpgradeOfferHandler!.NoThanks();
        scene.Hub.incomeUpgradeOfferHandler.ClosePanel();
        scene.Run(1);
        Assert.Equal(250, GameManager.Money);
        Assert.Single(scene.Events, e => e == "incomeupgrade_offer_refused");
    }

    [Fact]
    public void A_watched_video_pays_the_income_times_three_and_nothing_more()
    {
        using var scene = new WalletScene(videos: true);
        Open(scene, 250);
        scene.TapWhenReady("rewardedButton");
        // Closing after the video must not add the plain income: 3 × 250 = 750, not 1000.
        scene.Hub.incomeUpgradeOfferHandler!.ClosePanel();
        scene.Run(5);
        Assert.False(scene.CanPress("noThanksBtn"));
        Assert.Equal(750, GameManager.Money);
    }

    [Fact]
    public void An_offer_left_unanswered_when_the_game_ends_is_paid_plain_at_the_next_start()
    {
        var store = PreferenceStore.InMemory();
        using (var first = new WalletScene(store: store))
        {
            GameManager.Level = 3;
            Open(first, 400);
        }
        // Disposing the first scene pays nothing; the 400 arrives while the second is built on the
        // same store.
        Assert.Equal(0, GameManager.Money);
        using var second = new WalletScene(store: store);
        Assert.Equal(400, GameManager.Money);
    }
}
