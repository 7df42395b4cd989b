using Fandrel.Game;
using Fandrel.Platform.UI;
using Fandrel.Playtest.Running;

namespace Fandrel.Tests.Ui;

/// <summary>What the playtest tool's pop-up watcher takes for a pop-up up on the hub's screens.</summary>
public sealed class PopUpsTests
{
    static List<string> Up() => PopUps.Open(UISystem.Current);

    [Fact]
    public void The_home_screen_is_no_pop_up_two_panels_with_a_veil_are_two_and_an_opaque_one_in_front_hides_what_is_behind()
    {
        using var scene = new HubScene(level: 6, setUp: _ => GameManager.Keys = 3);
        Assert.True(scene.WaitFor("tapToStartButton"));
        // The home screen, the wallet bar, the upgrade cards and the transition cover are the screen, not pop-ups.
        Assert.Empty(Up());

        scene.Hub.ShowLevelFailed();
        scene.host.Run(0.5);
        Assert.Equal(["levelFailedScreen"], Up());

        // A second veiled panel over the first: two at once, whatever each holds inside.
        scene.Hub.chestController!.Show(() => { });
        scene.host.Run(1);
        Assert.Equal(["chestController", "levelFailedScreen"], Up().Order());

        // The new-skin screen's backdrop is opaque: once it stands at full opacity it alone is seen.
        scene.Hub.skinUnlockedScreen!.Show();
        scene.host.Run(1);
        Assert.Equal(["skinUnlockedScreen"], Up());
    }

    [Theory]
    [InlineData("event hub")]
    [InlineData("shop")]
    public void While_a_window_is_open_nothing_of_the_home_screen_behind_it_can_be_pressed(string window)
    {
        // The basketball event's entry is on the home screen, and its pop-up is not due on this level.
        using var scene = new HubScene(level: 8, remote: [("nba_active", "true")]);
        Assert.True(scene.WaitFor("tapToStartButton"));
        string[] home = ["_customEventButtonObject", "trBtnShop", "tapToStartButton", "btn.startingCoin"];
        Assert.All(home, name => Assert.True(scene.CanPress(name), $"{name} is not on the home screen"));

        if (window == "shop") scene.Hub.shopController!.OnMenuSelectedOnProgress(0, null);
        else
        {
            scene.Hub.SetSpecialEventPanel();
            scene.Hub.OpenSuperBowlPanel();
        }
        scene.host.Run(1);
        Assert.DoesNotContain(home, scene.CanPress);
    }

    [Theory]
    [InlineData(true, "levelEndScreen")]
    [InlineData(false, "levelFailedScreen")]
    public void A_run_that_ends_while_the_player_writes_to_support_opens_its_end_screen_once_the_form_is_closed(bool won, string screen)
    {
        using var scene = new HubScene(level: 6);
        Assert.True(scene.WaitFor("tapToStartButton"));
        Assert.True(scene.Tap("btnSettings"));
        scene.host.Run(0.5);
        Assert.True(scene.Tap("btnContact"));
        scene.host.Run(0.5);
        Assert.Equal(["contactPanel"], Up());

        if (won) scene.Hub.ShowLevelCompleted();
        else scene.Hub.ShowLevelFailed();
        scene.host.Run(1.5);
        Assert.Equal(["contactPanel"], Up());

        Assert.True(scene.Tap("_closeButton"));
        scene.host.Run(1.5);
        Assert.Equal([screen], Up());
    }

    [Fact]
    public void A_pop_up_the_home_screen_offers_waits_until_the_panel_the_player_opened_meanwhile_is_closed()
    {
        using var scene = new HubScene(level: 3, remote: [("challenge_level_active", "true"), ("all_events_panel_active", "true")]);
        // The player opens the all-events panel before the home screen's pop-up falls due.
        scene.Hub.OpenAllEventPanel();
        scene.host.Run(2);
        Assert.Equal(["allEventPanel"], Up());

        Assert.True(scene.Tap("closeAllEvents"));
        scene.host.Run(2);
        Assert.Equal(["bonusLevelPopUp"], Up());
    }

    [Fact]
    public void A_pop_up_counts_only_while_it_stands_at_full_opacity_with_something_drawn_to_press()
    {
        using var scene = new HubScene(level: 6);
        Assert.True(scene.WaitFor("tapToStartButton"));
        scene.Hub.ShowLevelFailed();
        // The failed screen fades in over 0.2 s: on its way in it is not up yet.
        scene.host.Step();
        Assert.Empty(Up());
        scene.host.Run(0.5);
        Assert.Equal(["levelFailedScreen"], Up());
        scene.Hub.CloseLevelFailed();
        scene.host.Step();
        Assert.Empty(Up());
    }
}
