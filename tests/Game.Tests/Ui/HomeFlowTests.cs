using Fandrel.Game;

namespace Fandrel.Tests.Ui;

public sealed class HomeFlowTests
{
    [Fact]
    public void A_warm_opening_uncovers_the_screen_in_a_second_and_offers_tap_to_start_showing_level_and_wallet()
    {
        GameManager.Money = 0;
        using var scene = new HubScene(level: 4);
        Assert.True(scene.Covered);
        Assert.Contains("LEVEL 5", scene.Texts);
        Assert.Contains("0", scene.Texts);
        scene.host.Run(1.05);
        Assert.False(scene.Covered);
        Assert.True(scene.CanPress("tapToStartButton"));
        Assert.True(scene.CanPress("trBtnShop"));
    }

    [Fact]
    public void Tap_to_start_starts_the_run_once_and_puts_the_home_controls_away()
    {
        using var scene = new HubScene(level: 2);
        int starts = 0;
        void Started() => starts++;
        GameManager.GameStarted += Started;
        try
        {
            Assert.True(scene.WaitFor("tapToStartButton"));
            Assert.True(scene.Tap("tapToStartButton"));
            Assert.True(scene.Game.didGameStart);
            Assert.False(scene.CanPress("tapToStartButton"));
            Assert.False(scene.CanPress("trBtnShop"));
            Assert.DoesNotContain("SWIPE TO STEER", scene.Texts);
            scene.host.Run(6);
            Assert.False(scene.CanPress("tapToStartButton"));
            Assert.Equal(1, starts);
        }
        finally
        {
            GameManager.GameStarted -= Started;
        }
    }
}
