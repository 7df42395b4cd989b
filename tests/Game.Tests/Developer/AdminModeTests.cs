/*
 * Drives the tester panel through AdminScene and checks what it changes in the game's stored and
 * static state. A test seeds saved values in the before callback, taps buttons by name, steps the
 * host so that scene loads take effect, and then reads GameManager, SkinProgress and the scene's
 * load counters. The long test depends on its order, as each action starts from the state the
 * previous one left.
 */
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Storage;

namespace Fandrel.Tests.Developer;

public sealed class AdminModeTests
{
    const int WornSkin = 3;

    [Fact]
    public void The_tester_panel_stays_hidden_unless_remote_admin_mode_is_on()
    {
        // The first scene is disposed before the second is created, as both use the same static
        // game state.
        using (var off = new AdminScene(adminOn: false))
            Assert.DoesNotContain("btnAdmin", off.Controls);
        using var on = new AdminScene(adminOn: true);
        Assert.Contains("btnAdmin", on.Controls);
        // The panel starts closed: its opening button is there, but the buttons inside appear
        // after a tap on it.
        Assert.DoesNotContain("btnAddMoney", on.Controls);
    }

    [Fact]
    public void Through_the_pointer_a_tester_adds_money_unlocks_every_skin_jumps_to_a_level_and_wipes_the_game()
    {
        using var scene = new AdminScene(adminOn: true, before: () =>
        {
            GameManager.Money = 250;
            SkinController.CurrentSkin = WornSkin;
            SkinProgress.UnlockedSkins = [0, WornSkin];
            GameManager.StartingCoinOrder = [25, 50];
        });
        Assert.True(scene.Tap("btnAdmin"));

        Assert.True(scene.Tap("btnAddMoney"));
        // The seeded 250 plus 1,000 from the button; the next check makes sure the display has
        // followed the stored amount.
        Assert.Equal(1250, GameManager.Money);
        Assert.Contains("1250", Fandrel.Platform.UI.UISystem.Current.VisibleTexts().Select(t => t.Shown));

        Assert.True(scene.Tap("btnUnlockItems"));
        // Both sides are sorted, so the order in which skins are unlocked does not matter. The
        // worn skin must stay as it was.
        Assert.Equal(Enumerable.Range(0, AdminScene.CellCount).Order(), SkinProgress.UnlockedSkins.Order());
        Assert.Equal(WornSkin, SkinController.CurrentSkin);
        Assert.Equal(1, AdminMode.NotAgainUnlockItems);

        // A negative level ends as level 0 and the game scene is still loaded, so the load count
        // goes to 1.
        scene.TypeLevel("-3");
        Assert.True(scene.Tap("btnPlayLevel"));
        scene.host.Step();
        Assert.Equal((0, 1), (GameManager.Level, scene.gameLoads));
        scene.TypeLevel("7");
        Assert.True(scene.Tap("btnPlayLevel"));
        scene.host.Step(3);
        // The jump also moves levelNumberForEvent, which has to match the level; the second load
        // brings the count to 2.
        Assert.Equal((7, 7, 2), (GameManager.Level, GameManager.levelNumberForEvent, scene.gameLoads));

        Assert.Equal([25, 50], GameManager.StartingCoinOrder);
        // References are taken before the reset, since the static instances may point elsewhere
        // afterwards and could not show that the old objects were destroyed.
        var holder = RemoteHandler.instance;
        var counter = TimeSpentController.instance;
        Assert.True(scene.Tap("btnAdmin"));
        Assert.True(scene.Tap("btnResetGame"));
        scene.host.Step(2);
        Assert.Equal(1, scene.loaderLoads);
        Assert.False(holder.Exists() || counter.Exists(), "the kept holder and play-time counter go with the old game");
        Assert.Empty(GameManager.StartingCoinOrder);
        Assert.Equal((0, 0, 0), (GameManager.Money, GameManager.Level, SkinController.CurrentSkin));

        // Zeros in memory could be mere defaults, so the file is saved and opened again to show
        // that the keys themselves are gone.
        Preferences.Save();
        var again = PreferenceStore.Open(scene.PrefsFile);
        Assert.DoesNotContain(again.Entries(), e => e.Key is "Money" or "Level" or "CurrentSkin" or "UnlockedSkins" or "notAgainUnlock" or "StartingCoinOrder");

        // A new game must create one holder and one counter. A survivor of the reset would appear
        // as a duplicate or as the same instance.
        Fandrel.Platform.Scenes.Load(2);
        scene.host.Step(3);
        Assert.Single(SceneObject.FindAll<RemoteHandler>());
        Assert.Single(SceneObject.FindAll<TimeSpentController>());
        Assert.NotSame(holder, RemoteHandler.instance);
    }

    [Fact]
    public void Once_used_the_unlock_repeats_when_the_panel_starts_again()
    {
        // With the flag already stored as 1, the skins are unlocked without a tap, a little after
        // the panel starts, which is why the host runs for 1.2 seconds.
        using var scene = new AdminScene(adminOn: true, before: () =>
        {
            AdminMode.NotAgainUnlockItems = 1;
            SkinController.CurrentSkin = 2;
        });
        scene.host.Run(1.2);
        Assert.Equal(Enumerable.Range(0, AdminScene.CellCount).Order(), SkinProgress.UnlockedSkins.Order());
        Assert.Equal(2, SkinController.CurrentSkin);
    }

    [Fact]
    public void In_a_challenge_level_the_panel_keeps_only_the_level_jump_and_the_video_switch()
    {
        using var scene = new AdminScene(adminOn: true, challengeLevel: true);
        Assert.True(scene.Tap("btnAdmin"));
        Assert.Contains("btnPlayLevel", scene.Controls);
        Assert.Contains("btnSkipVideos", scene.Controls);
        Assert.DoesNotContain("btnAddMoney", scene.Controls);
        Assert.DoesNotContain("btnUnlockItems", scene.Controls);
        Assert.DoesNotContain("btnResetGame", scene.Controls);
    }

    /// <summary>
    /// The value is set, not toggled: false stores 1 even when 1 is already there. The name
    /// AdIsActiveForAdminMode can mislead, as 1 is stored when videos are not to be played.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    [InlineData(false, 1, 1)]
    public void The_video_switch_stores_whether_rewards_come_without_a_video(bool play, int stored, int expected)
    {
        using var scene = new AdminScene(adminOn: true, before: () => AdminMode.AdIsActiveForAdminMode = stored);
        AdminMode.instance!.AdControl(play);
        Assert.Equal(expected, AdminMode.AdIsActiveForAdminMode);
    }
}
