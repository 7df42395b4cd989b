/*
 * Drives a headless hub scene to check that AddMoney moves the wallet, redraws the amount without
 * separators and raises MoneyChanged once per call, while SetTextOnly only redraws.
 */
using Fandrel.Game;

namespace Fandrel.Tests.Ui;

public sealed class WalletTests
{
    [Fact]
    public void Every_wallet_change_shows_the_plain_amount_and_tells_the_listeners_once_and_a_text_refresh_tells_nobody()
    {
        using var scene = new HubScene(setUp: _ => GameManager.Money = 100);
        int told = 0;
        void Told() => told++;
        UIController.MoneyChanged += Told;
        try
        {
            scene.Hub.AddMoney(123456, "chest");
            Assert.Equal(123556, GameManager.Money);
            Assert.Contains("123556", scene.Texts);
            scene.Hub.AddMoney(-200000, "coin_upgrade");
            Assert.Equal(-76444, GameManager.Money);
            Assert.Contains("-76444", scene.Texts);
            Assert.Equal(2, told);

            GameManager.Money = 5;
            scene.Hub.SetTextOnly();
            Assert.Contains("5", scene.Texts);
            Assert.Equal(2, told);
        }
        finally
        {
            // MoneyChanged is static, so a handler left attached would outlive this test and be
            // called during later ones.
            UIController.MoneyChanged -= Told;
        }
    }
}
