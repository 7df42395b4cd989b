using Fandrel.Game;
using Fandrel.Tests.Play;
using Newtonsoft.Json.Linq;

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
            UIController.MoneyChanged -= Told;
        }
    }

    [Fact]
    public async Task A_won_level_records_each_wallet_change_with_its_source_and_the_balance_after_it()
    {
        using var game = new PlayedGame();
        var output = await game.Play("""
            pref int Level 2
            start
            tap tapToStartButton
            steer best
            tap btnCollect1
            until "LEVEL 4"
            print prefs
            print requests
            """);

        int money = (int)PlayedGame.Prefs(output[0])["Money"]!;
        var records = JArray.Parse(output[1])
            .Where(r => ((string)r["path"]!).EndsWith("/transaction", StringComparison.Ordinal))
            .Select(r => JObject.Parse((string)JObject.Parse((string)r["body"]!)["data"]!))
            .ToList();
        Assert.Equal(["highscore_reward", "level_end_earning"], records.Select(r => (string)r["source"]!));
        Assert.All(records, r => Assert.Equal("dollar", (string)r["type"]!));
        Assert.All(records, r => Assert.Equal(3, (int)r["level"]!));
        Assert.Equal((long)records[0]["amount"]!, (long)records[0]["final_amount"]!);
        Assert.Equal((long)records[0]["final_amount"]! + (long)records[1]["amount"]!, (long)records[1]["final_amount"]!);
        Assert.Equal(money, (long)records[1]["final_amount"]!);
    }
}
