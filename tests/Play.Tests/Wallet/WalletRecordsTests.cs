/*
 * Plays the real game from a script of pointer actions, then compares the transaction records it
 * sent with the money left in its saved preferences. Each script ends with two prints, so the
 * first output holds the preferences and the second the requests. The records are read in the
 * order they were sent, because each final amount has to equal the balance before it plus the
 * record's own amount. The order of the taps therefore decides the order of the expected sources.
 */
using Newtonsoft.Json.Linq;
using Fandrel.Tests.Play;

namespace Fandrel.Tests.Wallet;

/// <summary>What the wallet's changes leave in the label's records, in the real game played through the pointer.</summary>
public sealed class WalletRecordsTests : IDisposable
{
    readonly PlayedGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public async Task Each_purchase_and_payment_is_recorded_with_its_source_and_the_balance_it_leaves()
    {
        var output = await game.Play("""
            pref int Level 2
            pref int Money 100000
            pref int Keys 3
            pref int StartingCoinLevel 6
            remote multiple_upgrade_active true
            start
            until tapToStartButton
            wait 1
            tap x10.startingCoin
            tap btn.startingCoin
            wait 4
            tap x1.startingCoin
            tap btn.startingCoin
            tap btn.passiveIncome
            tap trBtnShop
            tap btnAddDiamonds
            wait 1
            tap btnRandomUnlock
            wait 5
            tap btnClose
            until tapToStartButton
            tap tapToStartButton
            steer best
            tap chestButton.0
            wait 1
            tap chestButton.1
            wait 1
            tap chestButton.2
            wait 2
            tap btnClose
            tap btnCollect1
            until "LEVEL 4"
            print prefs
            print requests
            """);

        var records = PlayedGame.Records(output[1], "/v3/transaction");
        Assert.Equal(
            ["coin_upgrade", "coin_upgrade", "income_upgrade", "free_diamond", "unlock_item", "highscore_reward", "chest", "chest", "chest", "level_end_earning"],
            records.Select(r => (string)r["source"]!));
        // The saved Level of 2 is reported as 3. The payment collected at the end still carries 3,
        // although the screen then moves on to LEVEL 4.
        Assert.All(records, r => Assert.Equal(3, (int)r["level"]!));
        Assert.All(records, r => Assert.Equal("dollar", (string)r["type"]!));

        // Debits are negative, credits positive: the bulk purchase charges ten levels at the capped price at once, a
        // single starting coin that price, the first income level its own, the unlock its price.
        var amounts = records.Select(r => (long)r["amount"]!).ToList();
        Assert.Equal([-1000 * 10, -1000, -50], amounts.Take(3));
        Assert.Equal([500, -5000], amounts.Skip(3).Take(2));
        // Only the sign of the last five is checked here; their sizes are tested through the
        // running balance below.
        Assert.All(amounts.Skip(5), a => Assert.True(a > 0, "the run's payments are credits"));

        // Every record carries the balance it leaves, the last one what the wallet holds.
        long balance = 100000;
        // The three upgrades take 100000 to 90000, 89000 and 88950, the credit of 500 lifts it to
        // 89450 and the unlock leaves 84450. The five payments of the run are added to that.
        foreach (var r in records)
        {
            balance += (long)r["amount"]!;
            Assert.Equal(balance, (long)r["final_amount"]!);
        }
        Assert.Equal(balance, (int)PlayedGame.Prefs(output[0])["Money"]!);
    }

    [Fact]
    public async Task A_won_level_records_each_wallet_change_with_its_source_and_the_balance_after_it()
    {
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
        // A request's body is JSON whose "data" field is itself JSON held as a string, so each
        // record has to be parsed twice.
        var records = JArray.Parse(output[1])
            .Where(r => ((string)r["path"]!).EndsWith("/transaction", StringComparison.Ordinal))
            .Select(r => JObject.Parse((string)JObject.Parse((string)r["body"]!)["data"]!))
            .ToList();
        Assert.Equal(["highscore_reward", "level_end_earning"], records.Select(r => (string)r["source"]!));
        Assert.All(records, r => Assert.Equal("dollar", (string)r["type"]!));
        Assert.All(records, r => Assert.Equal(3, (int)r["level"]!));
        // The script sets no Money, and the first record's amount equals its final amount, so the
        // wallet starts this run at zero.
        Assert.Equal((long)records[0]["amount"]!, (long)records[0]["final_amount"]!);
        Assert.Equal((long)records[0]["final_amount"]! + (long)records[1]["amount"]!, (long)records[1]["final_amount"]!);
        Assert.Equal(money, (long)records[1]["final_amount"]!);
    }
}
