/*
 * Plays the chest room through a WalletScene: keys are set, Show gets a callback, chests are
 * tapped by name, and the wallet, skins, events and callback count are read afterwards. Keys and
 * owned skins are static state, so each test builds its scene first, which swaps in fresh
 * preferences, and only then sets them. The callback is how the room gives control back, so every
 * test checks it.
 */
using Fandrel.Game;

namespace Fandrel.Tests.Wallet;

public sealed class ChestRoomTests
{
    /// <summary>
    /// Comes to 3400 for eight chests. The ninth holds the skin, so a wallet that starts at 0 must
    /// end on exactly this sum.
    /// </summary>
    const int AllSums = 250 + 300 + 350 + 400 + 450 + 500 + 550 + 600;

    /// <summary>Opens the room as the level end does and opens all nine chests, asking twice for more keys.</summary>
    static (List<int> Prizes, int HandOvers) OpenAllNine(WalletScene scene)
    {
        GameManager.Keys = 3;
        int handOvers = 0;
        scene.Hub.chestController!.Show(() => handOvers++);
        scene.Run(0.5);
        var prizes = new List<int>();
        for (int round = 0; round < 3; round++)
        {
            if (round > 0) scene.TapWhenReady("btnMore");
            for (int k = 0; k < 3; k++)
            {
                // Chests are opened in list order, so an index in prizes is also the order of
                // opening. This relies on opened being true once the tap returns; otherwise the
                // same chest would be picked again.
                var chest = scene.Hub.chestController.listOfAllChestButtons.First(c => !c.opened);
                Assert.True(scene.Tap(chest.Name));
                prizes.Add(chest.prize);
            }
        }
        scene.Run(1.5);
        return (prizes, handOvers);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void Nine_chests_hold_the_eight_sums_and_the_skin_and_the_room_hands_over_once(int seed, bool guarantee)
    {
        using var scene = new WalletScene(videos: true, seed: seed, remote: ("chest_definite_active", guarantee ? "true" : "false"));
        var (prizes, handOvers) = OpenAllNine(scene);
        Assert.Equal(AllSums, GameManager.Money);
        Assert.Single(prizes, p => p == ChestController.SkinPrize);
        int skinAt = prizes.IndexOf(ChestController.SkinPrize);
        // Index 1 is the second chest opened. Without the guarantee the skin may only come from
        // index 3 on, after the first three keys are spent.
        if (guarantee) Assert.Equal(1, skinAt);
        else Assert.True(skinAt >= 3, $"the skin came from chest {skinAt + 1}");
        var skin = scene.Hub.chestController!.claimableSkin!.id;
        Assert.Equal(skin, SkinController.CurrentSkin);
        Assert.Contains(skin, SkinProgress.AllSkinsArray);
        Assert.Contains(skin, SkinProgress.UnlockedSkins);
        Assert.Equal(1, handOvers);
        Assert.False(scene.Hub.chestController.Owner.ActiveSelf);
        Assert.Equal(9, scene.Events.Count(e => e == "chest_tapped"));
        Assert.Equal(guarantee ? 0 : 1, scene.Events.Count(e => e == "chest_item_unlock"));
        Assert.Equal(guarantee ? 1 : 0, RemoteHandler.ChestDefiniteActive);
    }

    [Fact]
    public void With_every_skin_of_the_progress_order_owned_the_room_is_skipped_and_the_keys_stay()
    {
        using var scene = new WalletScene();
        SkinProgress.UnlockedSkins = SkinProgress.AllSkinsArray;
        GameManager.Keys = 3;
        bool handedOver = false;
        scene.Hub.chestController!.Show(() => handedOver = true);
        Assert.True(handedOver);
        Assert.Equal(3, GameManager.Keys);
        Assert.False(scene.Hub.chestController.Owner.ActiveSelf);
    }

    [Fact]
    public void Without_a_video_the_keys_stay_spent_and_closing_hands_over()
    {
        using var scene = new WalletScene();
        GameManager.Keys = 3;
        int handOvers = 0;
        scene.Hub.chestController!.Show(() => handOvers++);
        scene.Run(0.5);
        for (int k = 0; k < 3; k++) Assert.True(scene.Tap(scene.Hub.chestController.listOfAllChestButtons.First(c => !c.opened).Name));
        // A fourth chest still takes the tap with no key left, but the count must stay at 0 and
        // not drop to -1.
        Assert.True(scene.Tap(scene.Hub.chestController.listOfAllChestButtons.First(c => !c.opened).Name));
        Assert.Equal(0, GameManager.Keys);
        scene.TapWhenReady("btnMore");
        Assert.Equal(0, GameManager.Keys);
        scene.TapWhenReady("btnClose");
        // The result is ignored because the button may already be gone; a second close must not
        // hand over again.
        scene.Tap("btnClose");
        Assert.Equal(1, handOvers);
    }
}
