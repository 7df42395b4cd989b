/*
 * Pushes a runner along z into slot machine gates and plays the panel that opens. Contact with a
 * gate pauses the run; PlayGate then spins, claims, waits for the run to go on and returns the
 * prize's name. Gates stand down without lottery_active, so tests that need a live one pass On to
 * the scene. The scene must exist before a gate is placed, since the gate reads that switch.
 */
using System.Numerics;
using Fandrel.Content.Catalogue;
using Fandrel.Game;

namespace Fandrel.Tests.Wallet;

public sealed class SlotMachineTests
{
    static readonly (string Key, string Value)[] On = [("lottery_active", "true")];

    /// <summary>
    /// With the runner at x 0, it passes 0.48 to the positive side of the gate's origin, which is a
    /// hit. The steering test passes 0.5 to the negative side, which is a miss.
    /// </summary>
    static void PlaceGate(WalletScene scene, float z)
    {
        var gate = SlotMachineTemplates.Gate().Instantiate();
        gate.Transform.Position = new Vector3(-0.48f, 0, z);
        scene.host.Step();
    }

    static void RunTo(WalletScene scene, float z)
    {
        // Stops at z or as soon as a gate pauses the game, so callers can pass the gate's own z
        // even if contact comes earlier. Steps of 0.05 are a quarter of the runner's 0.2 box, so
        // it cannot jump over a trigger.
        for (int step = 0; scene.Runner.Transform.Position.Z < z && !Game(scene).isGamePaused; step++)
        {
            // Fails after 3000 steps, 150 units of pushing, instead of looping forever.
            Assert.True(step < 3000, $"the runner never reached {z}");
            scene.Runner.Transform.Position += new Vector3(0, 0, 0.05f);
            scene.host.Step();
        }
        scene.host.Step(2);
    }

    static GameManager Game(WalletScene scene) => scene.Game;

    /// <summary>Runs into the gate ahead, spins for a video, claims and waits for the run to go on; answers the prize's name.</summary>
    static string PlayGate(WalletScene scene, float gateZ)
    {
        RunTo(scene, gateZ);
        Assert.True(Game(scene).isGamePaused);
        scene.TapWhenReady("spinButton");
        scene.TapWhenReady("claimButton");
        scene.Run(2);
        Assert.False(Game(scene).isGamePaused);
        return scene.Hub.slotMachineUI!.scroller!.rewardName;
    }

    [Fact]
    public void Two_slot_machines_in_a_row_each_roll_and_grant_their_own_prize()
    {
        using var scene = new WalletScene(level: 4, videos: true, remote: [.. On, ("lottery_first_guarantee_active", "true"), ("lottery_probability", "11,0,0,0,0,0,0,0")]);
        PlaceGate(scene, 3);
        PlaceGate(scene, 8);

        Assert.Equal("cool", PlayGate(scene, 3));
        // Skin 0 is owned from the start, so the prize is the second entry.
        var owned = SkinProgress.UnlockedSkins;
        Assert.Equal(2, owned.Length);
        Assert.Equal(SkinType.cool, scene.Skins[owned[1]].skinType);
        Assert.Equal(owned[1], SkinController.CurrentSkin);
        Assert.Contains("Cool Skin", scene.Hub.slotMachineUI!.rewardName!.Value);
        Assert.Equal(1, GameManager.IsLotteryFirstTime);

        int money = GameManager.Money;
        string second = PlayGate(scene, 8);
        // Either prize passes: another skin makes three owned, and money must come on top of the
        // amount noted before this gate.
        if (second == "cool") Assert.Equal(3, SkinProgress.UnlockedSkins.Length);
        else
        {
            Assert.Equal("1.5kdollars", second);
            Assert.Equal(money + 1500, GameManager.Money);
            Assert.Equal("1500", scene.Hub.slotMachineUI.rewardName.Value);
        }

        // Running on past the second gate gives a wrong miss report time to appear. The events
        // carry the saved level 4, not levelNumberForEvent, which the scene sets to 5.
        RunTo(scene, 11.5f);
        Assert.Equal([4, 4], scene.LevelsOf("lottery_gate_passed"));
        Assert.Equal([4, 4], scene.LevelsOf("lottery_reward_claimed"));
        Assert.Empty(scene.LevelsOf("lottery_missed"));
    }

    [Fact]
    public void A_crowd_that_steers_past_the_gate_is_reported_once_and_the_gate_goes()
    {
        using var scene = new WalletScene(remote: On);
        var gate = SlotMachineTemplates.Gate().Instantiate();
        gate.Transform.Position = new Vector3(0, 0, 3);
        scene.Runner.Transform.Position = new Vector3(-0.5f, 0, 0);
        scene.host.Step();
        RunTo(scene, 6);
        Assert.Equal([1], scene.LevelsOf("lottery_missed"));
        Assert.False(gate.ActiveSelf);
    }

    [Fact]
    public void With_the_switch_off_the_gate_stands_down()
    {
        using var scene = new WalletScene();
        var gate = SlotMachineTemplates.Gate().Instantiate();
        scene.host.Step();
        Assert.False(gate.Transform.Find("slotMachineGate")!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_skin_roll_with_no_skin_left_to_win_pays_money_instead()
    {
        using var scene = new WalletScene(videos: true, remote: [.. On, ("lottery_first_guarantee_active", "true")]);
        SkinProgress.UnlockedSkins = [.. Enumerable.Range(0, scene.Skins.Count)];
        PlaceGate(scene, 3);
        int crowd = scene.Crowd.currentTotal;
        string prize = PlayGate(scene, 3);
        Assert.Contains(prize, new[] { "30coin", "15coin", "3kdollars", "1.5kdollars" });
        // A prize can land in the wallet, which starts at 0, or in the crowd, so both gains are
        // added: 1.5kdollars gives 1500 + 0.
        int paid = GameManager.Money + scene.Crowd.currentTotal - crowd;
        Assert.Contains(paid, new[] { 30, 15, 3000, 1500 });
    }

    [Fact]
    public void A_skin_prize_after_the_boost_keeps_the_runs_money()
    {
        using var scene = new WalletScene(videos: true, remote: [.. On, ("lottery_first_guarantee_active", "true")]);
        scene.Crowd.UpgradeStartingCoinsToMax();
        scene.Crowd.Sum(120, GateCurrency.cent);
        scene.host.Step();
        // Taken after the boost and the extra 120, so a change of skin that rebuilt only the
        // starting crowd would show as a lower total.
        int before = scene.Crowd.currentTotal;
        PlaceGate(scene, 3);
        PlayGate(scene, 3);
        Assert.Equal(before, scene.Crowd.currentTotal);
        Assert.All(scene.Crowd.activeCoins, c => Assert.StartsWith($"skin{SkinController.CurrentSkin}.", WalletScene.MeshOf(c)));
    }

    /// <summary>
    /// The first case is a full list of eight whose running sums plus one match the thresholds: 5 +
    /// 1 = 6, 5 + 3 + 1 = 9, up to 110 + 1 = 111. The two shorter lists must give those same
    /// numbers.
    /// </summary>
    [Theory]
    [InlineData("5,3,1,1,10,20,30,40")]
    [InlineData("1,2")]
    [InlineData("")]
    public void A_weights_list_short_of_eight_entries_gives_the_default_thresholds(string weights)
    {
        using var scene = new WalletScene(remote: [.. On, ("lottery_probability", weights)]);
        PlaceGate(scene, 3);
        RunTo(scene, 3);
        var reel = scene.Hub.slotMachineUI!.scroller!;
        Assert.Equal([6, 9, 10, 11, 21, 41, 71, 111], Enumerable.Range(1, 8).Select(reel.GetProbability));
    }
}
